/*
 * Drives the normal and step-up execute buttons and reads back their labels, costs, panels and
 * grey-out. Each test builds a lottery model from hand-made rows plus an optional record of the
 * user's earlier draws, takes a detail model from it and gives that to the button's SetData. Some
 * tests call SetData twice on one button, so they also check that nothing of the first option
 * lingers. Time passes only as the bed is told to wait or run frames.
 */
using Zarne.Home.Gacha.Model;
using Zarne.Home.Gacha.UI;
using Zarne.Tests.UI.Views;
using Zoq.Common;
using W = Zoq.Gacha.ResponseList.Types;

namespace Zarne.Tests.Home.Gacha;

public sealed class GachaExecuteButtonTests : IDisposable
{
    private const int TicketId = 104000001;
    private readonly ViewsBed _bed = new(rows: DrawChecksTests.Tables);

    public void Dispose() => _bed.Dispose();

    /// <summary>
    /// Wraps one option in a lottery of its own, so the caller finds its model at Details[0]. A
    /// null record means no earlier draws, and omake adds one extra that is tied to the option by
    /// gacha and detail id.
    /// </summary>
    private static NormalGachaModel Normal(W.MGachaNormalDetail option, TUserGachaNormalDetail? record = null, bool omake = false)
    {
        var omakes = omake ? new[] { new W.MGachaNormalOmake { GachaId = option.GachaId, DetailId = option.DetailId, ResourceType = 1, ResourceId = 5,
            Amount = 1 } } : [];
        return new NormalGachaModel(Zarne.Player.LocalUser.Instance, GachaRows.Lottery(option.GachaId), [], [option], omakes, null,
            record == null ? [] : [record]);
    }

    /// <summary>
    /// The first row is both once a day and a draw of 10, and expects the daily label, so that
    /// label wins over the count.
    /// </summary>
    public static TheoryData<W.MGachaNormalDetail, string> Labels => new()
    {
        { GachaRows.Option(1, 1, oneDay: 1, drawCount: 10), WordManager.GetWord("gacha_execute_one_day") },
        { GachaRows.Option(1, 1), WordManager.GetWord("gacha_execute_once") },
        { GachaRows.Option(1, 1, drawCount: 10), WordManager.GetWordFormat("gacha_execute_any_count", 10) },
    };

    [Theory]
    [MemberData(nameof(Labels))]
    public void The_label_follows_the_option(W.MGachaNormalDetail option, string label)
    {
        var button = NormalGachaExecuteButton.Create(_bed.Parent());
        button.SetData(Normal(option).Details[0]);
        Assert.Equal(label, button.txtMsg.Value);
    }

    [Fact]
    public void A_usable_ticket_is_shown_as_the_cost_and_paid_crystals_carry_their_note()
    {
        // Three tickets are held, yet the text expected below is 1: the button shows the cost, not
        // the stock.
        _bed.Player.User.Update([new TUserItem { ItemId = TicketId, Amount = 3 }]);
        var button = NormalGachaExecuteButton.Create(_bed.Parent());
        button.SetData(Normal(GachaRows.Option(2, 1)).Details[0]);
        Assert.Equal("1", button.txtAmount.Value);
        Assert.False(button.txtNotes.GameObject.ActiveSelf);
        // Same button, new option: the amount has to change and the note, hidden until now, has to
        // appear.
        button.SetData(Normal(GachaRows.Option(1, 1, id: 1, amount: 60)).Details[0]);
        Assert.Equal(("60", true, WordManager.GetWord("gacha_is_payment")), (button.txtAmount.Value, button.txtNotes.GameObject.ActiveSelf,
            button.txtNotes.Value));
    }

    [Fact]
    public void A_limited_option_with_extras_swaps_its_panels_every_two_seconds_and_greys_when_used_up()
    {
        var button = NormalGachaExecuteButton.Create(_bed.Parent());
        // One draw recorded against a limit of three leaves two, the number expected in the limit
        // text.
        button.SetData(Normal(GachaRows.Option(1, 1, limit: 3), GachaRows.Record(1, 1, "", 1), omake: true).Details[0]);
        Assert.Equal(WordManager.GetWordFormat("gacha_execute_count_left", 2), button.txtExecuteLimit.Value);
        Assert.Equal((true, false), (button.omake.ActiveSelf, button.executeLimit.ActiveSelf));
        // Slightly more than two seconds, so one swap is surely due. The second wait ends at 4.1
        // seconds, after the swap back.
        _bed.Wait(2.05f);
        Assert.Equal((false, true), (button.omake.ActiveSelf, button.executeLimit.ActiveSelf));
        _bed.Wait(2.05f);
        Assert.Equal((true, false), (button.omake.ActiveSelf, button.executeLimit.ActiveSelf));
        Assert.False(button.grayout[0].ActiveSelf);

        // Three draws of three use the option up, and this time there are no extras, so the limit
        // panel is the only one to show.
        button.SetData(Normal(GachaRows.Option(1, 1, limit: 3), GachaRows.Record(1, 1, "", 3)).Details[0]);
        Assert.True(button.grayout[0].ActiveSelf);
        Assert.Equal((false, true), (button.omake.ActiveSelf, button.executeLimit.ActiveSelf));
        // Another full period passes to prove that the swapping begun by the first option has
        // stopped.
        _bed.Wait(2.05f);
        Assert.Equal((false, true), (button.omake.ActiveSelf, button.executeLimit.ActiveSelf));
    }

    [Fact]
    public void A_once_a_day_option_drawn_today_is_grey_but_still_reports_its_taps()
    {
        var button = NormalGachaExecuteButton.Create(_bed.Canvas.PageParent);
        // The grey-out asserted below needs this draw time to fall on the day the player's clock
        // counts as today.
        var detail = Normal(GachaRows.Option(1, 1, oneDay: 1), GachaRows.Record(1, 1, "2024-06-01 09:00:00")).Details[0];
        button.SetData(detail);
        Assert.True(button.grayout[0].ActiveSelf);
        var taps = new List<NormalGachaDetailModel>();
        using var watch = button.OnClick.Subscribe(taps.Add);
        _bed.Frame();
        _bed.Host.Click(button.Button);
        // The tap is given two frames to reach the subscriber before the list is read.
        _bed.Frames(2);
        // Comparing whole lists also proves that one click reports once, with the model given to
        // SetData.
        Assert.Equal([detail], taps);
    }

    /// <summary>
    /// Each step needs two draws, so the number shown is 2 minus those made. The second row is the
    /// last step of the last loop (one of two loops done, step 3 of 3), so no next step is named
    /// and one draw remains. The first row has no loop limit and the fourth has a loop still to
    /// come, so step 3 there still leads to a next step.
    /// </summary>
    public static TheoryData<int, int, int, int, bool, string> Steps => new()
    {
        // max loop (0 none), loops done, current step, draws made in it, loop limit reached, text
        { 0, 5, 3, 0, false, "次のステップまであと2回" },
        { 2, 1, 3, 1, false, "あと1回" },
        { 2, 1, 2, 0, false, "次のステップまであと2回" },
        { 2, 0, 3, 0, false, "次のステップまであと2回" },
    };

    [Theory]
    [MemberData(nameof(Steps))]
    public void A_step_shows_its_number_and_the_draws_left(int maxLoop, int loops, int step, int drawn, bool reached, string text)
    {
        // The user's record sets the position: Step picks the detail that NextDetail returns, and
        // StepCount holds the draws already made in it.
        var gacha = new StepupGachaModel(Zarne.Player.LocalUser.Instance, GachaRows.Lottery(7, type: 2), new W.MGachaStepup { GachaId = 7, MaxLoop = maxLoop },
            [],
            [GachaRows.Step(7, 1, nextStepCount: 2), GachaRows.Step(7, 2, drawCount: 5, nextStepCount: 2), GachaRows.Step(7, 3, drawCount: 10,
                nextStepCount: 2)],
            [], new TUserGachaStepup { GachaId = 7, Step = step, StepCount = drawn, LoopCount = loops });
        var button = StepupGachaExecuteButton.Create(_bed.Parent());
        button.SetData(gacha.NextDetail!, reached);
        Assert.Equal(WordManager.GetWord("title_step") + step, button.txtStep.Value);
        Assert.Equal(text, button.txtNextStepCount.Value);
        Assert.True(button.nextStepCount.ActiveSelf);
        Assert.False(button.grayout[0].ActiveSelf);
    }

    [Fact]
    public void A_step_up_lottery_past_its_loops_is_grey_without_the_step_count()
    {
        // One loop allowed and one done. NextDetail must still return a step here, because the
        // button is filled from it even when the lottery is over.
        var gacha = new StepupGachaModel(Zarne.Player.LocalUser.Instance, GachaRows.Lottery(7, type: 2), new W.MGachaStepup { GachaId = 7, MaxLoop = 1 }, [],
            [GachaRows.Step(7, 1)], [], new TUserGachaStepup { GachaId = 7, Step = 1, LoopCount = 1 });
        var button = StepupGachaExecuteButton.Create(_bed.Parent());
        // The caller passes in the fact that the limit is reached, and the button then hides the
        // step count while keeping its draw label.
        button.SetData(gacha.NextDetail!, maxLoopReached: true);
        Assert.True(button.grayout[0].ActiveSelf);
        Assert.False(button.nextStepCount.ActiveSelf);
        Assert.Equal(WordManager.GetWord("gacha_execute_once"), button.txtMsg.Value);
    }
}
