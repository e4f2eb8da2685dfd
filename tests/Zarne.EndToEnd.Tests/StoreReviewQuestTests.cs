/*
 * Boots straight into the quest named by LockUnlock.AnnounceEndQuestId, wins it, runs the result
 * to the end of its second page and leaves it by the next button, then looks for the review popup
 * among the drawn texts.
 */
using Zarne.Player;

namespace Zarne.EndToEnd.Tests;

/// <summary>The main-story battle that ends the beginner's guidance asks for a store review once its result is left.</summary>
[Collection(EndToEndCollection.Name)]
public sealed class StoreReviewQuestTests
{
    private const int StrongDeck = 1;

    [Fact]
    public async Task Leaving_the_result_of_the_guidance_quest_asks_for_the_store_review()
    {
        await using var boot = await QuestSceneBoot.StartAsync(LockUnlock.AnnounceEndQuestId, StrongDeck);
        Assert.NotNull(Zarne.Master.Quest.Get(LockUnlock.AnnounceEndQuestId));

        await boot.WinUntilClear();
        await boot.RunToSecondPageEnd();
        boot.Host.Click(QuestSceneBoot.Result!.NextButton);

        // A stacked popup alone could be a different one, so the wait also asks for the review
        // title among the drawn records.
        await boot.RunUntil(() => boot.Popups.StackCount.Value > 0
            && boot.Host.Recorder.Records.Any(r => r.Text == WordManager.GetWord("review_popup_title")), "the store review popup", 30);
        Assert.Contains(boot.Host.Recorder.Records, r => r.Text == WordManager.GetWord("review_popup_msg"));
    }
}
