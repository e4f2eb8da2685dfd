/*
 * Runs a draw from the button to the page that plays it, with the server's side played by a
 * function the test supplies. The executer checks the draw, opens a question or a refusal on its
 * popup layer, sends the request after a yes, takes the answer over into the player and the
 * lottery, and asks the navigator for the next page. The tests press the popups' buttons and let
 * frames pass in between, since the draw runs as a routine. They then compare the requests sent,
 * the player's state, the pages asked for and the touch guard, which must be down at the end.
 */
using System.Reactive.Linq;
using Zarne.Home;
using Zarne.Home.Gacha;
using Zarne.Home.Gacha.Model;
using Zarne.Master;
using Zarne.Navigation;
using Zarne.Net;
using Zarne.Tests.Navigation;
using Zarne.Tests.Player;
using Zarne.Tests.UI.Views;
using Zoq.Common;
using Zoq.Gacha;
using W = Zoq.Gacha.ResponseList.Types;

namespace Zarne.Tests.Home.Gacha;

public sealed class DrawFlowTests : IDisposable
{
    /// <summary>
    /// The player holds Owned from the start and never Fresh before a draw. A draw yields both, so
    /// one result is a duplicate and the other a new unit.
    /// </summary>
    private const int Owned = 311001001, Fresh = 311003001;

    private readonly ViewsBed _bed = new(rows: tables =>
    {
        DrawChecksTests.Tables(tables);
        PlayerFixture.Install(tables, Zarne.Master.Unit.Table, PlayerFixture.UnitRow(Owned), PlayerFixture.UnitRow(Fresh));
        PlayerFixture.Install(tables, UnitGrowth.Table, PlayerFixture.GrowthRow());
        // Turns a second Owned into 5 of an item. The duplicate in a draw needs this row to be
        // shown as replaced.
        PlayerFixture.Install(tables, ResourceReplace.Table,
            new ResourceReplace { resource_type = 3, resource_id = Owned, replace_item_id = 105000001, replace_amount = 5 });
    });
    private readonly FakeErrorDialogs _dialogs = new();
    private readonly List<PageRequest> _pages = [];
    private readonly GachaModelProvider _provider = new(Zarne.TestSupport.TestScene.Home());
    /// <summary>
    /// Times the crystal purchase screen was asked for. Page changes are kept in the list above
    /// instead.
    /// </summary>
    private int _purchases;
    private readonly NavigatorBed _navigation = new();

    public DrawFlowTests()
    {
        // The presenter is static and would outlive the test, so disposal sets it back to null.
        ErrorHandler.Presenter = _dialogs;
        _navigation.Navigator.Connect(Destinations.HomePage, r => _pages.Add(r.Request));
        _navigation.Navigator.Connect(Destinations.CrystalPurchase, _ => _purchases++);
        // Has to be there before a draw: it makes Owned a duplicate and the single entry of the
        // units held before.
        _bed.Player.User.Update([new TUserUnit { UnitId = Owned, Rarity = 1, Lv = 1, MaxLv = 40 }]);
    }

    public void Dispose()
    {
        _navigation.Dispose();
        ErrorHandler.Presenter = null;
        _provider.Dispose();
        _bed.Dispose();
    }

    // The draw's calls as the server would answer them; every request is kept.
    private sealed class FakeDrawRequests(Func<RequestDraw, (ResStatusCode, ResponseDraw)> server) : IGachaDrawRequests
    {
        public readonly List<RequestDraw> Requests = [];
        public int TutorialDraws;
        /// <summary>
        /// The tutorial's status is set here on its own, because its call ignores the status the
        /// server function returns.
        /// </summary>
        public ResStatusCode TutorialStatus = ResStatusCode.Success;

        public IObservable<(ResStatusCode Status, ResponseDraw Response)> Draw(int gachaId, int detailId, int step, bool isExchangeCrystal)
        {
            var request = new RequestDraw { GachaId = gachaId, DetailId = detailId, Step = step, IsExchangeCrystal = isExchangeCrystal };
            // Kept before the server function runs, so a request counts as sent whatever the
            // function does.
            Requests.Add(request);
            return Observable.Return(server(request));
        }

        public IObservable<(ResStatusCode Status, Zoq.Tutorial.ResponseDrawGacha Response)> TutorialDraw()
        {
            TutorialDraws++;
            // Reuses the ordinary answer for the units, the crystals and the effects, and adds a
            // player row with 777 gold. That number appears nowhere else, so finding it on the
            // player proves that the row was applied.
            var (_, drawn) = server(new RequestDraw());
            var reply = new Zoq.Tutorial.ResponseDrawGacha
            {
                UpdateResourceResult = drawn.UpdateResourceResult, TUser = new TUser { Gold = 777 },
                Effect1 = drawn.Effect1, Effect2 = drawn.Effect2, Effect3List = { drawn.Effect3List },
            };
            reply.DrawResultList.Add(drawn.DrawResultList);
            return Observable.Return((TutorialStatus, reply));
        }
    }

    // The scene's routine host: the draw runs on it, not on a process-wide one.
    private SceneRoutines? _routines;

    /// <summary>
    /// Builds an executer on the bed's popup layer, or on one the test wants to watch, together
    /// with the requests it will send. The routine host is created once per test and shared by
    /// later calls.
    /// </summary>
    private (GachaExecuter Executer, FakeDrawRequests Server) Executer(Func<RequestDraw, (ResStatusCode, ResponseDraw)> server,
        IPopups? popups = null)
    {
        var requests = new FakeDrawRequests(server);
        _routines ??= new Zarne.Engine.Core.GameObject("SceneRoutines", _bed.Host.Context).AddComponent<SceneRoutines>();
        var host = _routines;
        return (new GachaExecuter(HomeOn(popups ?? _bed.Popups), _provider, requests, () => host), requests);
    }

    // The page's services with the bed's live popup layer or one of the test's own.
    private static HomeServices HomeOn(IPopups popups)
    {
        // Copies the live shell service by service and swaps the popup layer alone, so that
        // loading mark, guard and canvas stay those of the scene.
        var live = Zarne.TestSupport.TestScene.Shell();
        var shell = new ShellServices(() => live.Context, () => live.Loading, () => live.TouchGuard, () => live.Sound, () => live.Canvas, live.Random, popups);
        return new HomeServices(Zarne.TestSupport.TestScene.Installed(), () => Zarne.Player.LocalUser.Instance, shell,
            Zarne.TestSupport.TestScene.HomeShell(), () => Zarne.Home.Campaign.CampaignManager.Instance, Zarne.TestSupport.TestScene.HowToPlay,
            Zarne.TestSupport.TestScene.QuestProgress());
    }

    private sealed class SceneRoutines : Zarne.Engine.Core.MonoBehaviour;

    // The server's side: two units drawn, 30 crystals taken, the option counted.
    private static (ResStatusCode, ResponseDraw) Drawn(RequestDraw request)
    {
        // The crystal row holds the new balance, not the change: a player with 100 who pays 30 is
        // told 70. Tests that check the balance therefore start from 100.
        var reply = new ResponseDraw
        {
            UpdateResourceResult = new UpdateResourceResult { TUserCrystal = new TUserCrystal { AmountFree = 70 } },
            TUserGachaNormal = new TUserGachaNormal { GachaId = request.GachaId },
            TUserGachaNormalDetail = GachaRows.Record(request.GachaId, request.DetailId, "2024-06-01 12:00:00"),
            Effect1 = 2, Effect2 = 3, Effect3List = { 1, 4 },
        };
        // Only Fresh comes as a new unit row. Owned appears in the results alone, since a
        // duplicate does not add a unit.
        reply.UpdateResourceResult.TUserUnitList.Add(new TUserUnit { UnitId = Fresh, Rarity = 1, Lv = 1, MaxLv = 40 });
        reply.DrawResultList.Add([new Resource { ResourceType = 3, ResourceId = Owned, Amount = 1 },
            new Resource { ResourceType = 3, ResourceId = Fresh, Amount = 1 }]);
        return (ResStatusCode.Success, reply);
    }

    /// <summary>
    /// Puts one option into the provider as a server list and returns its model, opened now. Tests
    /// of an ended term pass an end still ahead and move the clock afterwards, so the lottery is
    /// listed first and expires later.
    /// </summary>
    private NormalGachaModel Lottery(W.MGachaNormalDetail option, string end = "")
    {
        var reply = new ResponseList();
        reply.MGachaList.Add(GachaRows.Lottery(option.GachaId, end: end));
        reply.MGachaNormalDetailList.Add(option);
        _provider.Update(reply);
        var gacha = _provider.Normals[0];
        gacha.PageAccessDate = PlayerFixture.Now;
        return gacha;
    }

    private void Hold(int gold, int crystals)
    {
        _bed.Player.User.Update(new TUser { Gold = gold });
        _bed.Player.User.Update(new TUserCrystal { AmountFree = crystals });
    }

    /// <summary>
    /// Places the player on the second of two steps with no loop finished. The request must
    /// therefore carry step 2, and the model reads (2, 0) until an answer is taken over.
    /// </summary>
    private StepupGachaModel StepLottery()
    {
        var reply = new ResponseList();
        reply.MGachaList.Add(GachaRows.Lottery(7, type: 2));
        reply.MGachaStepupList.Add(new W.MGachaStepup { GachaId = 7 });
        reply.MGachaStepupDetailList.Add([GachaRows.Step(7, 1), GachaRows.Step(7, 2)]);
        reply.TUserGachaStepupList.Add(new TUserGachaStepup { GachaId = 7, Step = 2 });
        _provider.Update(reply);
        return _provider.Stepups[0];
    }

    // One draw of the kind, as its button makes it; the server answers a step-up draw with the lottery's next step.
    private IGachaDrawKind Kind(string kind)
    {
        if (kind == "stepup")
        {
            var stepup = StepLottery();
            return new StepupDrawKind(stepup, stepup.NextDetail!);
        }
        // One draw a day, so that a draw taken over leaves a waiting time on the option. The
        // tutorial kind wraps the same normal lottery, and there the wait has to stay at 0.
        var gacha = Lottery(GachaRows.Option(1, 4, oneDay: 1));
        return kind == "tutorial" ? new TutorialDrawKind(gacha, gacha.Details[0]) : Normal(gacha);
    }

    private static NormalDrawKind Normal(NormalGachaModel gacha) => new(gacha, gacha.Details[0]);

    private static (ResStatusCode, ResponseDraw) StepDrawn(RequestDraw request)
    {
        var (status, answer) = Drawn(request);
        // After step 2 of 2 the server starts again at step 1 with one loop done. The same answer
        // serves the other kinds, which lets one test run all three.
        answer.TUserGachaStepup = new TUserGachaStepup { GachaId = 7, Step = 1, LoopCount = 1 };
        return (status, answer);
    }

    // (kind, the question's word, the request sent as gacha, option, step, the kind the animation page is told)
    public static TheoryData<string, string, string, GachaType> Kinds => new()
    {
        { "normal", "gacha_msg_execute_confirm", "gacha/draw 1 4 0", GachaType.Normal },
        { "stepup", "gacha_msg_execute_confirm", "gacha/draw 7 0 2", GachaType.StepUp },
        { "tutorial", "tutorial_msg_confirm_gacha", "tutorial/draw_gacha", GachaType.Normal },
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_confirmed_draw_is_sent_taken_over_and_handed_to_the_animation_page(string kind, string question, string sent, GachaType shown)
    {
        Hold(0, 100);
        var draw = Kind(kind);
        var (executer, server) = Executer(StepDrawn);
        executer.TryExecute(draw);
        _bed.Frames(30);
        // The question is open and nothing has been sent: the request has to wait for the yes.
        Assert.Equal((0, 0), (server.Requests.Count, server.TutorialDraws));
        var confirm = Assert.IsType<CommonPopup>(_bed.Popups.Top(), exactMatch: false);
        var words = _bed.Host.DrawList.Select(r => r.Text).ToList();
        // The tutorial's question is a fixed text and can be compared whole. The others are filled
        // with price and counts, so it is enough to find the lottery's name in them.
        Assert.Contains(words, t => question == "tutorial_msg_confirm_gacha"
            ? t == WordManager.GetWord(question)
            : t != null && t.Contains(draw.Gacha.Name, StringComparison.Ordinal));
        _bed.Host.Click(confirm.BtnPositive);
        _bed.Until(() => _pages.Count == 1, "the animation page");

        // Sent: the request of its kind, once.
        Assert.Equal(1, server.Requests.Count + server.TutorialDraws);
        Assert.Equal(sent, server.TutorialDraws == 1 ? "tutorial/draw_gacha" : Sent(server.Requests));
        // Applied: the player's state always, the lottery's model or the player's row by kind.
        Assert.Equal(70, _bed.Player.User.CrystalFree.Value);
        Assert.True(_bed.Player.User.IsHaveUnit(Fresh));
        switch (draw)
        {
            case StepupDrawKind:
                // Moved from (2, 0) to what the answer says.
                Assert.Equal((1, 1), (_provider.Stepups[0].CurrentStep, _provider.Stepups[0].UserLoopCount));
                break;
            case TutorialDrawKind:
                // The tutorial's reply brings a player row but no record of the option, so the
                // gold changes and the waiting time does not.
                Assert.Equal(777, _bed.Player.User.Gold.Value);
                Assert.Equal(0, ((NormalGachaDetailModel)draw.Detail).NextExecutableTimeSec.Value);
                break;
            default:
                // The answer records a draw at noon today on an option allowed once a day, which
                // leaves a wait until it can be drawn again.
                Assert.True(((NormalGachaDetailModel)draw.Detail).NextExecutableTimeSec.Value > 0);
                break;
        }
        // Shown: the animation page with the draw.
        var drawn = Assert.IsType<GachaEffectRequest>(_pages[0]).Draw;
        Assert.Equal(shown, drawn.Type);
        Assert.Same(draw.Gacha, drawn.Gacha);
        Assert.Same(draw.Detail, drawn.Detail);
        // Fresh already belongs to the player by now, so this list must have been taken before the
        // answer was applied. The page needs it to tell new units from those held.
        Assert.Equal([Owned], drawn.UnitIdsBefore);
        // In the order of the answer: Owned is a duplicate and replaced, Fresh is new.
        Assert.Equal([true, false], drawn.Result.Units.Select(u => u.IsReplaced));
        Assert.Equal((2, 3), (drawn.Result.LeverType, drawn.Result.EffectType));
        Assert.False(TouchGuard.IsShown);
    }

    [Theory]
    [InlineData("normal", ResStatusCode.PartialMaintenance, "error_partial_maintenance")]
    [InlineData("normal", ResStatusCode.ShopOutOfPeriod, "gacha_msg_refused")]
    [InlineData("stepup", ResStatusCode.PartialMaintenance, "error_partial_maintenance")]
    [InlineData("stepup", ResStatusCode.QuestOutsidePeriod, "gacha_msg_refused")]
    [InlineData("tutorial", ResStatusCode.PartialMaintenance, "error_partial_maintenance")]
    [InlineData("tutorial", ResStatusCode.ShopOutOfPeriod, "gacha_msg_refused")]
    public void A_refusal_handed_to_the_caller_takes_nothing_over_and_explains_itself(string kind, ResStatusCode refusal, string word)
    {
        Hold(0, 100);
        var draw = Kind(kind);
        // The refusal comes with a complete answer, units and balance included. Were the status
        // ignored, the balance would drop to 70 and Fresh would appear, which the checks below
        // would catch.
        var (executer, server) = Executer(r => (refusal, StepDrawn(r).Item2));
        server.TutorialStatus = refusal;
        executer.TryExecute(draw);
        _bed.Frames(30);
        _bed.Host.Click(((CommonPopup)_bed.Popups.Top()).BtnPositive);
        _bed.Until(() => _dialogs.Stack.Count == 1, "the refusal's dialog");
        // Partial maintenance has words of its own, while the two period refusals fall back to the
        // draw's general word. The next check pins the word itself, so the helper is not merely
        // compared with itself.
        Assert.Equal((WordManager.GetWord("title_error"), RefusalNotice.MessageOf(refusal, "gacha_msg_refused")), (_dialogs.Top.Title, _dialogs.Top.Message));
        Assert.Equal(WordManager.GetWord(word), _dialogs.Top.Message);
        Assert.Equal(1, server.Requests.Count + server.TutorialDraws);
        Assert.Equal((100, 0), (_bed.Player.User.CrystalFree.Value, _bed.Player.User.Gold.Value));
        Assert.False(_bed.Player.User.IsHaveUnit(Fresh));
        // The lottery's own model must be untouched too: still step 2 without a loop, or no draw
        // counted.
        if (draw is StepupDrawKind) Assert.Equal((2, 0), (_provider.Stepups[0].CurrentStep, _provider.Stepups[0].UserLoopCount));
        else Assert.Equal(0, ((NormalGachaDetailModel)draw.Detail).UserExecutionCount);
        Assert.Empty(_pages);
        Assert.False(TouchGuard.IsShown);
    }

    [Fact]
    public void An_answer_with_a_reward_that_is_not_a_unit_ends_in_an_error_dialog_without_the_guard()
    {
        Hold(0, 100);
        var gacha = Lottery(GachaRows.Option(1, 1));
        var (executer, server) = Executer(r =>
        {
            var (status, reply) = Drawn(r);
            // The other results are units, of type 3. One reward of another type is enough to stop
            // the draw before the animation page, though the status says success.
            reply.DrawResultList[0].ResourceType = 2;
            return (status, reply);
        });
        executer.TryExecute(Normal(gacha));
        _bed.Frames(30);
        _bed.Host.Click(((CommonPopup)_bed.Popups.Top()).BtnPositive);
        _bed.Until(() => _dialogs.Stack.Count == 1, "the error dialog");
        Assert.Empty(_pages);
        Assert.False(TouchGuard.IsShown);
    }

    // A draw that breaks as it is sent or while its answer is taken over, with what breaks.
    private sealed class BreakingAnswerKind(IGachaDrawKind inner, Exception broken, bool onSend) : IGachaDrawKind
    {
        public GachaType Type => inner.Type;
        public IGachaModel Gacha => inner.Gacha;
        public IGachaDetailModel Detail => inner.Detail;
        public Zarne.Player.Models.ResourcePair Cost => inner.Cost;
        public CanNotExecuteReason Check(Zarne.Player.LocalUser user) => inner.Check(user);
        public string ConfirmMessage(Zarne.Player.LocalUser user) => inner.ConfirmMessage(user);
        public CanNotExecuteReason CheckOnYes() => inner.CheckOnYes();

        /// <summary>
        /// Throws straight out of the call when sending is to break, before the inner kind sends
        /// anything. Otherwise the real request goes out and only the step that applies its answer
        /// is replaced by one that throws.
        /// </summary>
        public IObservable<GachaDrawAnswer> Send(IGachaDrawRequests requests, bool isExchangeCrystal) => onSend
            ? throw broken
            : inner.Send(requests, isExchangeCrystal).Select(a => a with { TakeOver = (_, _, _) => throw broken });
    }

    [Theory]
    [InlineData("key", false)]
    [InlineData("format", false)]
    [InlineData("overflow", false)]
    [InlineData("invalid operation", false)]
    [InlineData("key", true)]
    public void Any_failure_sending_or_taking_the_answer_over_ends_in_the_layer_s_error_dialog_with_the_guard_down(string broken, bool onSend)
    {
        Hold(0, 100);
        // A layer with error dialogs of its own: the failure has to be shown on the layer the draw
        // was given, so the test looks there and not at the shared presenter.
        var popups = new RecordingPopups(popupParent: _bed.Canvas.PopupParent);
        var (executer, server) = Executer(Drawn, popups);
        // Four unrelated exception types that must all end in the same dialog with the same
        // message. A handler that caught just some of them would leave the guard up for the rest.
        Exception failure = broken switch
        {
            "key" => new KeyNotFoundException("a unit the tables lack"),
            "format" => new FormatException("a date the answer garbled"),
            "overflow" => new OverflowException("a count too large"),
            _ => new InvalidOperationException("a lottery the page no longer holds"),
        };
        executer.TryExecute(new BreakingAnswerKind(Normal(Lottery(GachaRows.Option(1, 1))), failure, onSend));
        _bed.Frames(30);
        ((CommonPopup)Assert.Single(popups.Stack)!).BtnPositive.OnClick.Invoke();
        _bed.Until(() => popups.Dialogs.Stack.Count == 1, "the error dialog");

        // A failure while sending leaves no request; a failure in taking over comes after exactly
        // one.
        Assert.Equal(onSend ? 0 : 1, server.Requests.Count);
        Assert.Equal(ErrorHandler.GetErrorCodeMessage(ErrorCode.UnknownError), popups.Dialogs.Top.Message);
        Assert.False(TouchGuard.IsShown);
        Assert.Empty(_pages);
        // Closing the dialog leads back to the title, and only once.
        popups.Dialogs.Press(0);
        Assert.Equal(1, popups.ToTitle);
    }

    // (the option, its last draw, the lottery's end that the clock then passes, the word, the page its button goes to or -1 to stay)
    public static TheoryData<W.MGachaNormalDetail, string, string, string, int> Refusals => new()
    {
        { GachaRows.Option(1, 1, oneDay: 1), "2024-06-01 09:00:00", "", "gacha_msg_limit_over_1", -1 },
        { GachaRows.Option(1, 1, limit: 3), "", "", "gacha_msg_limit_over_2", -1 },
        { GachaRows.Option(1, 1, oneDay: 1), "2024-05-31 09:00:00|opened yesterday", "", "achieve_msg_change_date", (int)PageType.Top },
        // the lottery ends while its page is open
        { GachaRows.Option(1, 1), "", "2024-06-01 12:30:00", "msg_out_of_term", (int)PageType.Top },
        // a ticket option, no ticket held
        { GachaRows.Option(1, 1, type: 1, id: 105000009, amount: 1), "", "", "gacha_msg_not_enough_item", -1 },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_refusal_is_explained_and_its_button_acts(W.MGachaNormalDetail option, string lastDraw, string end, string word, int page)
    {
        Hold(0, 100);
        var gacha = Lottery(option, end);
        // One minute past the end, 12:31 for an end of 12:30. The lottery was listed above while
        // it was still open, as on a page the player has left standing.
        if (end != "") _bed.Player.Clock.SetNow(DateTime.Parse(end, System.Globalization.CultureInfo.InvariantCulture).AddMinutes(1));
        // The text before the bar is the last draw; what follows it only marks the page as opened
        // the day before. The count of 3 reaches the limit of the second case and does not matter
        // where the option has no limit.
        gacha.Details[0].Update(GachaRows.Record(1, 1, lastDraw.Split('|')[0], 3));
        if (lastDraw.EndsWith("yesterday", StringComparison.Ordinal)) gacha.PageAccessDate = PlayerFixture.Now.AddDays(-1);
        var (executer, server) = Executer(Drawn);
        executer.TryExecute(Normal(gacha));
        _bed.Frames(30);
        var popup = (CommonPopup)_bed.Popups.Top();
        Assert.Contains(WordManager.GetWord(word), _bed.Host.DrawList.Select(r => r.Text));
        _bed.Host.Click(popup.BtnPositive);
        _bed.Frames(30);
        Assert.Equal(0, _bed.Popups.StackCount.Value);
        // A limit or a missing ticket leaves the player on the page, while an ended term or a
        // changed day leads to the top, where the lists are loaded afresh.
        Assert.Equal(page == -1 ? [] : [(PageType)page], _pages.Select(p => p.PageType));
        Assert.Empty(server.Requests);
    }

    // The question stays open while the clock runs on: "yes" checks the term and the day again before anything is sent.
    [Theory]
    [InlineData(0, "2024-06-01 12:30:00", "2024-06-01 12:31:00", "msg_out_of_term")]
    [InlineData(1, "", "2024-06-02 00:01:00", "achieve_msg_change_date")]
    public void A_term_or_day_that_ends_while_the_question_is_open_refuses_the_yes_and_goes_to_the_top(int oneDay, string end, string yesAt,
        string word)
    {
        Hold(0, 100);
        var gacha = Lottery(GachaRows.Option(1, 1, oneDay: oneDay), end);
        var (executer, server) = Executer(Drawn);
        executer.TryExecute(Normal(gacha));
        _bed.Frames(30);
        var question = (CommonPopup)_bed.Popups.Top();
        Assert.Contains(_bed.Host.DrawList, r => r.Text != null && r.Text.Contains(gacha.Name, StringComparison.Ordinal));

        // The first check passed when the question opened. Now the clock goes one minute past the
        // end, or one minute into the next day for the daily option, so only a second check at the
        // yes can refuse.
        _bed.Player.Clock.SetNow(DateTime.Parse(yesAt, System.Globalization.CultureInfo.InvariantCulture));
        _bed.Host.Click(question.BtnPositive);
        // The question and the refusal each make a stack of one, so the count alone could be met
        // by the question still closing. Waiting for an open popup and the refusal's text rules
        // that out.
        _bed.Until(() => _bed.Popups.StackCount.Value == 1 && _bed.Popups.Top().IsOpen
            && _bed.Host.DrawList.Any(r => r.Text == WordManager.GetWord(word)), "the refusal");
        Assert.Empty(server.Requests);
        _bed.Host.Click(((CommonPopup)_bed.Popups.Top()).BtnPositive);
        _bed.Frames(30);

        Assert.Equal(0, _bed.Popups.StackCount.Value);
        Assert.Equal([PageType.Top], _pages.Select(p => p.PageType));
        Assert.Empty(server.Requests);
        Assert.Equal(100, _bed.Player.User.CrystalFree.Value);
        Assert.False(TouchGuard.IsShown);
    }

    // The live layer, and a layer whose shared offer is not the live one's: the draw fills the offer it opens.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_gold_shortfall_covered_with_crystals_draws_at_once_on_the_offer_of_the_draw_s_layer(bool ownOffer)
    {
        Hold(850, 5);
        var gacha = Lottery(GachaRows.Option(1, 2, type: 4, id: 0, amount: 1000));
        var live = new Zarne.Wiring.LivePopups();
        var own = ConfirmFillDeficitPopup.Create(_bed.Popups);
        // The second layer has its own gold offer and borrows the other shared popups from the
        // live one. An executer that reached for the live offer would fill a popup the test does
        // not look at.
        IPopups popups = ownOffer
            ? new RecordingPopups(new SharedPopups(() => live.Shared.WeaponDetail, () => own, () => live.Shared.RecipeDetail, () => live.Shared.Campaigns))
            : live;
        var (executer, server) = Executer(Drawn, popups);
        executer.TryExecute(Normal(gacha));
        _bed.Frames(30);
        var offer = popups.Shared.FillDeficit;
        Assert.Contains<PopupBase>(offer, popups.Stack);
        Assert.Equal(1, popups.StackCount.Value);
        // 150 gold short: two crystals.
        Assert.Equal(("5", "3"), (offer.txtBeforeCount.Value, offer.txtAfterCount.Value));
        offer.BtnPositive.OnClick.Invoke();
        _bed.Until(() => _pages.Count == 1, "the animation page");
        // Lottery 1, option 2, no step, and the flag that crystals cover the missing gold. The
        // single yes on the offer was enough: no further question came before the request.
        Assert.Equal((1, 2, 0, true), Single(server.Requests));
    }

    [Theory]
    [InlineData("the question")]
    [InlineData("the gold offer")]
    public void A_question_taken_off_the_stack_unanswered_ends_the_draw_and_a_late_answer_sends_nothing(string asked)
    {
        var popups = new RecordingPopups(new Zarne.Wiring.LivePopups().Shared, _bed.Canvas.PopupParent);
        var covered = asked == "the gold offer";
        // 850 gold against a price of 1000 brings up the offer, 100 crystals the plain question.
        // Both must give up in the same way when their popup is removed.
        if (covered) Hold(850, 5);
        else Hold(0, 100);
        var gacha = Lottery(covered ? GachaRows.Option(1, 2, type: 4, id: 0, amount: 1000) : GachaRows.Option(1, 1));
        var (executer, server) = Executer(Drawn, popups);
        executer.TryExecute(Normal(gacha));
        _bed.Frames(30);
        var asking = Assert.Single(popups.Stack);
        Assert.Equal(covered, asking is ConfirmFillDeficitPopup);

        // As a change of scene does, then the answer of a popup no longer asked.
        popups.CloseAll();
        // Gives the waiting draw time to notice that its popup is gone before the late press. The
        // button is invoked directly, because a closed popup can no longer be clicked on the
        // screen.
        _bed.Frames(10);
        (asking is ConfirmFillDeficitPopup offer ? offer.BtnPositive : ((CommonPopup)asking!).BtnPositive).OnClick.Invoke();
        _bed.Frames(30);

        Assert.Empty(server.Requests);
        Assert.Empty(popups.Stack);
        Assert.Empty(_pages);
        Assert.False(TouchGuard.IsShown);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_crystal_shortfall_of_any_crystal_kind_asks_whether_to_buy_crystals(int crystalId)
    {
        // The 10 crystals are free ones. Kind 1 counts paid crystals and finds 0, kinds 2 and 3
        // find 10, and all fall short of 30.
        Hold(0, 10);
        var gacha = Lottery(GachaRows.Option(1, 2, type: 6, id: crystalId, amount: 30));
        var (executer, server) = Executer(Drawn);
        executer.TryExecute(Normal(gacha));
        _bed.Frames(30);
        var question = (CommonPopup)_bed.Popups.Top();
        Assert.Contains(WordManager.GetWord("msg_not_enough_crystal_confirm_buy"), _bed.Host.DrawList.Select(r => r.Text));
        _bed.Host.Click(question.BtnPositive);
        _bed.Until(() => _purchases == 1, "the purchase screen");
        Assert.Empty(server.Requests);
    }

    [Fact]
    public void Too_few_crystals_for_the_gold_offer_lead_to_the_crystal_purchase_question()
    {
        // 150 gold are missing, which takes two crystals, and the player has one. The offer still
        // opens; the shortage comes up only after its yes, as a second question.
        Hold(850, 1);
        var gacha = Lottery(GachaRows.Option(1, 2, type: 4, id: 0, amount: 1000));
        var (executer, server) = Executer(Drawn);
        executer.TryExecute(Normal(gacha));
        _bed.Frames(30);
        _bed.Host.Click(Assert.IsType<ConfirmFillDeficitPopup>(_bed.Popups.Top()).BtnPositive);
        _bed.Frames(40);
        var question = Assert.IsType<CommonPopup>(_bed.Popups.Top(), exactMatch: false);
        Assert.Contains(WordManager.GetWord("msg_not_enough_crystal_confirm_buy"), _bed.Host.DrawList.Select(r => r.Text));
        _bed.Host.Click(question.BtnPositive);
        _bed.Until(() => _purchases == 1, "the purchase screen");
        Assert.Empty(server.Requests);
    }

    /// <summary>
    /// Fails unless exactly one request was sent, and returns it as text. The pattern matches
    /// whatever it is given, so the empty text is never returned.
    /// </summary>
    private static string Sent(List<RequestDraw> requests) =>
        Assert.Single(requests) is var r ? $"gacha/draw {r.GachaId} {r.DetailId} {r.Step}" : "";

    /// <summary>
    /// Like the text form, but with the exchange flag, which matters only where crystals make up
    /// for gold.
    /// </summary>
    private static (int, int, int, bool) Single(List<RequestDraw> requests)
    {
        var r = Assert.Single(requests);
        return (r.GachaId, r.DetailId, r.Step, r.IsExchangeCrystal);
    }
}
