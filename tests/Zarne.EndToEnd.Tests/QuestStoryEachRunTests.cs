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

    private static Zarne.Scenario.Views.AdvView? Story(QuestSceneBoot boot)
    {
        var scenes = boot.Host.Context.Scenes;
        return new[] { scenes.ActiveScene, scenes.Persistent }.SelectMany(s => s.Roots).Where(r => !r.IsDestroyed)
            .Select(r => r.GameObject.GetComponentInChildren<Zarne.Scenario.Views.AdvView>()).FirstOrDefault(v => v is not null);
    }

    [Fact]
    public async Task A_played_skip_and_its_yes_end_the_battle_start_story_and_the_battle_goes_on()
    {
        await using var boot = await QuestSceneBoot.StartAsync(FirstQuest, StrongDeck);
        await boot.RunUntil(() => Story(boot) is { SkipButton.GameObject.ActiveInHierarchy: true }, "the battle-start story", 60);
        var story = Story(boot)!;

        // As the long play gives them: the yes is tapped once the question has opened, and the story ends at once.
        boot.Play("click \"SKIP\" 10\nclick \"はい\" 10\n");
        await boot.RunUntil(() => story.IsDestroyed, "the story's end", 10);

        Assert.Contains(boot.Log, l => l == "Scenario: skip confirmed, closing the skip question");
        Assert.Contains(boot.Log, l => l == "Scenario: skipped");
        await boot.RunUntil(() => QuestSceneBoot.Model.CurrentState == QuestState.BattleFlow, "the battle", 30);
    }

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
        await boot.RunUntil(() => (popup = boot.Popups.StackCount.Value > 0 ? boot.Popups.Top() : null)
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
