using Zarne.Quest.Model;

namespace Zarne.EndToEnd.Tests;

/// <summary>
/// A quest's battle-start story plays once in each run of it: a second sortie plays it again, never twice in one run.
/// Its quest-clear story belongs to the tutorial's run only and never plays in an ordinary one.
/// </summary>
[RunsLong]
public sealed class QuestStoryEachRunTests
{
    private const int FirstQuest = 10101, StrongDeck = 1;
    private const string StartStory = "Main/main_01_01_start", ClearStory = "Main/main_01_01_clear";

    private static int Count(QuestSceneBoot boot, string story) => boot.Stories.Count(s => s == story);

    [Fact]
    public async Task The_battle_start_story_plays_in_every_run_of_the_quest_once_and_the_clear_story_in_none()
    {
        await using var boot = await QuestSceneBoot.StartAsync(FirstQuest, StrongDeck);
        var firstToken = QuestSceneBoot.Model.Token;
        await boot.WinUntilClear();
        await boot.RunToSecondPageEnd();
        Assert.Equal((1, 0), (Count(boot, StartStory), Count(boot, ClearStory)));

        boot.Host.Click(QuestSceneBoot.Result!.RestartButton);
        PopupBase? popup = null;
        await boot.RunUntil(() => (popup = PopupManager.StackCount.Value > 0 ? PopupManager.GetCurrentPopup() : null)
            is Zarne.UI.Popups.Small.QuestRetryPopup { IsOpen: true }, "the retry popup", 10);
        boot.Host.RunFrames(40);
        boot.Host.Click(((Zarne.UI.Popups.Small.QuestRetryPopup)popup!).BtnYes);
        await boot.RunUntil(() => QuestSceneBoot.Manager?.Scene?.Model is { Token: { } t } m && t != firstToken
            && m.CurrentState != QuestState.Result && QuestSceneBoot.Hud is not null, "the second run of the quest", 30);
        // The new run's story comes at its first battle, as in the first run.
        await boot.RunUntil(() => Count(boot, StartStory) == 2, "the second run's battle-start story", 60);
        await boot.WinUntilClear(clears: 2);
        // The second run's result opens as the first did.
        await boot.RunUntil(() => QuestSceneBoot.Result is { IsOpen: true }, "the second run's result", 30);

        Assert.Equal((2, 0), (Count(boot, StartStory), Count(boot, ClearStory)));
    }
}
