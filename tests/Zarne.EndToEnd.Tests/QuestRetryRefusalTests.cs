/*
 * Wins a quest on the headless client, asks for a retry from the result, and checks that the yes
 * of the retry popup is answered with a popup instead of a new run. Both tests bring about the
 * obstacle, go through Retry to get the popup, and count the logged "quest/start" lines before and
 * after the yes. The log and the popup stack of the boot carry the evidence, so the count has to
 * be taken before the tap.
 */
using Zarne.Player;
using Zarne.Player.Stamina;

namespace Zarne.EndToEnd.Tests;

/// <summary>The result's retry stopped by its checks: a quest whose period ended and stamina too short, each with its notice.</summary>
[Collection(EndToEndCollection.Name)]
public sealed class QuestRetryRefusalTests
{
    private const int Quest = 10102, StrongDeck = 1;

    /// <summary>
    /// The log already holds the start of the first run, so tests compare two counts and don't
    /// expect zero.
    /// </summary>
    private static int Starts(QuestSceneBoot boot) => boot.Log.Count(l => l.StartsWith("Stand-in: POST quest/start ", StringComparison.Ordinal));

    /// <summary>
    /// Top is asked only while the stack holds something, and a top popup of another type gives
    /// null, so the wait goes on. RunUntil fails the test after its 10 seconds, which is why the
    /// result is not null at the return.
    /// </summary>
    private static async Task<T> WaitPopup<T>(QuestSceneBoot boot, string what) where T : PopupBase
    {
        T? found = null;
        await boot.RunUntil(() => (found = boot.Popups.StackCount.Value > 0 ? boot.Popups.Top() as T : null) is { IsOpen: true }, what, 10);
        // Past the opening animation, when its buttons take taps.
        boot.Host.RunFrames(40);
        return found!;
    }

    private static async Task<Zarne.UI.Popups.Small.QuestRetryPopup> Retry(QuestSceneBoot boot)
    {
        await boot.WinUntilClear();
        await boot.RunToSecondPageEnd();
        boot.Host.Click(QuestSceneBoot.Result!.RestartButton);
        return await WaitPopup<Zarne.UI.Popups.Small.QuestRetryPopup>(boot, "the retry popup");
    }

    [Fact]
    public async Task A_retry_of_a_quest_whose_period_ended_shows_the_out_of_term_notice_and_its_button_closes_both_popups()
    {
        await using var boot = await QuestSceneBoot.StartAsync(Quest, StrongDeck);
        var row = Zarne.Master.Quest.Get(Quest)!;
        var endAt = row.end_at;
        try
        {
            await OutOfTerm(boot, row);
        }
        finally
        {
            // Put back even when an assertion throws, since the row comes from static master data
            // that could outlive this boot.
            row.end_at = endAt;
        }
    }

    private static async Task OutOfTerm(QuestSceneBoot boot, Zarne.Master.Quest row)
    {
        var popup = await Retry(boot);
        // The depth includes the retry popup itself: at a depth of 1 the notice makes 2, and
        // closing both leaves 0, which is depth - 1.
        int starts = Starts(boot), depth = boot.Popups.StackCount.Value;
        // The quest's period ended while the player looked at the result.
        row.end_at = new DateTime(2000, 1, 1);

        boot.Host.Click(popup.BtnYes);
        var notice = await WaitPopup<CommonPopup>(boot, "the out-of-term notice");

        Assert.Equal(WordManager.GetWord("msg_out_of_term"), notice.txtMessage!.Value);
        Assert.Equal(WordManager.GetWord("btn_confirm"), notice.txtPositive!.Value);
        Assert.Equal(depth + 1, boot.Popups.StackCount.Value);
        boot.Host.Click(notice.BtnPositive);
        await boot.RunUntil(() => boot.Popups.StackCount.Value == depth - 1, "both popups closed", 10);
        // A start sent late would show up in these frames, before the counts are compared.
        boot.Host.RunFrames(30);
        Assert.Equal(starts, Starts(boot));
        Assert.True(QuestSceneBoot.Result!.IsSecondPageShown);
    }

    [Fact]
    public async Task A_retry_with_too_little_stamina_offers_the_stamina_recovery_and_starts_nothing()
    {
        await using var boot = await QuestSceneBoot.StartAsync(Quest, StrongDeck);
        int cost = Zarne.Master.Quest.Get(Quest)!.stamina;
        var user = LocalUser.Instance;
        // Stamina spent on another device during the run: the clear's answer brings the rest.
        int left = user.CurrentStamina.Value;
        // With 50 left and a cost of 10 this spends 41 and leaves 9, one short of a retry.
        Assert.True(boot.Server.Players.Items.SpendStamina(user.UserID, left - (cost - 1), boot.Server.Options.Clock.GetUtcNow()));
        var popup = await Retry(boot);
        Assert.Equal(cost - 1, user.CurrentStamina.Value);
        int starts = Starts(boot);

        boot.Host.Click(popup.BtnYes);
        StaminaRecoverHandler? handler = null;
        // Looked up as a component under the popup parent, inactive ones included, so the wait
        // ends only when its RecoverPopup is open.
        await boot.RunUntil(() => (handler = CanvasManager.Instance!.PopupParent.GetComponentInChildren<StaminaRecoverHandler>(includeInactive: true))
            is { RecoverPopup.IsOpen: true }, "the stamina recovery offer", 10);
        boot.Host.RunFrames(30);

        Assert.Equal(starts, Starts(boot));
        Assert.Equal(cost - 1, user.CurrentStamina.Value);
        Assert.True(QuestSceneBoot.Result!.IsSecondPageShown);
    }
}
