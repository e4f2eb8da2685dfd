/*
 * Plays through the dispatch pages against a fake server: the top page with its three slots, and
 * the unit list where two units are chosen. `OpenTop` and `OpenUnits` call the page steps by hand
 * in the order prepare, pre-open, open. A test then presses a button, `_bed.Answer` replies to the
 * request this sent, and the view, the popup stack and `LocalUser.Instance` show what was applied.
 * Time comes from the bed's clock, so a dispatch can end without waiting. The refusal tests send
 * an error status and expect the player's data to stay as it was.
 */
using Zarne.Home;
using Zarne.Home.Expedition;
using Zarne.Master;
using Zarne.Player;
using Zarne.Tests.Net;
using Zarne.Tests.Player;
using Zoq.Common;
using Zoq.Zoq;

namespace Zarne.Tests.Home.Expedition;

public sealed class ExpeditionPagesTests : IDisposable
{
    /// <summary>
    /// `Offer` is the player's own id of the dispatch, its `UserZoqId`; the master row it refers to
    /// has id 1.
    /// </summary>
    private const int UnitA = 501, UnitB = 502, UnitC = 503, Offer = 70;

    // The pages' own popup layer: the live one, so a test taps what it draws through the host.
    private readonly IPopups _popups = new Zarne.Wiring.LivePopups();
    private readonly ExpeditionTopPage _top;
    private readonly ExpeditionUnitListPage _units;
    private readonly ServerPageTestBed _bed;

    public ExpeditionPagesTests()
    {
        _top = new(Services(_popups));
        _units = new(Services(_popups));
        // The bed takes the finished pages, so they are built first. The player's units follow,
        // once the bed and its master rows are there.
        _bed = new ServerPageTestBed(Master, _top, _units);
        LocalUser.Instance.Update([PlayerFixture.UnitRecord(UnitA), PlayerFixture.UnitRecord(UnitB), PlayerFixture.UnitRecord(UnitC)]);
    }

    public void Dispose()
    {
        _bed.Dispose();
        _top.Dispose();
        _units.Dispose();
    }

    private static void Master(MasterTables t)
    {
        PlayerFixture.Install(t, Zarne.Master.Unit.Table, PlayerFixture.UnitRow(UnitA), PlayerFixture.UnitRow(UnitB), PlayerFixture.UnitRow(UnitC));
        PlayerFixture.Install(t, UnitGrowth.Table, PlayerFixture.GrowthRow());
        // The `time` of 3600 seconds decides when a dispatch ends, and `unit_exp` is the
        // experience shown in the result.
        PlayerFixture.Install(t, Zarne.Master.Zoq.Table, new Zarne.Master.Zoq { zoq_id = 1, title = "偵察", time = 3600, unit_exp = 200 });
    }

    // The dispatch backgrounds come from bundles this bed does not serve, so the pages open without the router.
    private void OpenTop(ResponseGetList list)
    {
        // Subscribing starts the preparation, which requests the list. The page may be opened only
        // after that request has been answered.
        using var preparing = _top.PrepareRequest(PageRequest.Of(_top.PageType)).Subscribe();
        _bed.Answer("zoq/get_list", list);
        _top.PreOpenRequest(PageRequest.Of(_top.PageType));
        _top.OpenRequest(PageRequest.Of(_top.PageType));
        _bed.Settle();
    }

    // The bed's missing-bundle dialog stands over the top page, so its cards' buttons are pressed; a popup opened over
    // it is tapped through the host.
    private void Press(ButtonEx button)
    {
        button.Press();
        _bed.Settle();
    }

    // The bed's home services with the given popup layer.
    private static HomeServices Services(IPopups popups) => new(Zarne.TestSupport.TestScene.Installed(), () => LocalUser.Instance,
        Zarne.TestSupport.TestScene.Shell(popups), Zarne.TestSupport.TestScene.HomeShell(), () => Zarne.Home.Campaign.CampaignManager.Instance,
        Zarne.TestSupport.TestScene.HowToPlay, Zarne.TestSupport.TestScene.QuestProgress());

    /// <summary>
    /// Puts the offer in state 0 and leaves slot 1 without a dispatch, then opens the unit list for
    /// that slot. No server reply is needed here.
    /// </summary>
    private void OpenUnits(ExpeditionUnitListPage page)
    {
        LocalUser.Instance.Update([new TUserZoq { UserZoqId = Offer, ZoqId = 1, State = 0 }], [new TUserZoqPlaying { Idx = 1 }]);
        var opening = new ExpeditionUnitListRequest(1, Offer);
        page.PrepareRequest(opening);
        page.PreOpenRequest(opening);
        page.OpenRequest(opening);
        _bed.Settle();
    }

    /// <summary>
    /// The reply for the top page: slot 1 refers to `Offer`, slots 2 and 3 are locked. The state of
    /// the passed offer decides how slot 1 is drawn.
    /// </summary>
    private static ResponseGetList Slots(params TUserZoq[] offers) => new()
    {
        TUserZoqList = { offers },
        TUserZoqPlayingList = { new TUserZoqPlaying { Idx = 1, UserZoqId = Offer }, new TUserZoqPlaying { Idx = 2, IsLock = 1 }, new TUserZoqPlaying { Idx = 3,
            IsLock = 1 } },
        TodayWork = new ResponseGetList.Types.TodayWork { CurrentCount = 1, MaxCount = 5 },
    };

    [Fact]
    public void A_running_dispatch_counts_down_and_an_ended_one_is_collected_into_the_result_with_its_rewards_a_second_later()
    {
        var now = TimeEx.NowUnixTime;
        // Started 3590 seconds ago with a length of 3600, the dispatch has 10 seconds left, so
        // advancing the clock by 12 ends it.
        OpenTop(Slots(new TUserZoq { UserZoqId = Offer, ZoqId = 1, State = 1, UnitId = UnitA, SubUnitId = UnitB, StartTime = now - 3590 }));
        var card = _top.View!.Contents[0];
        Assert.True(card.During.ActiveSelf);
        Assert.True(_top.View.Contents[1].Lock.ActiveSelf && !_top.View.Contents[1].OpenView.ActiveSelf);
        _bed.Player.Clock.Source.Advance(12);
        _bed.Settle();
        Assert.True(card.Complete.ActiveSelf);
        Assert.False(card.During.ActiveSelf);

        Press(card.BtnClear);
        // Read before the answer arrives, because the reply carries the new total and not the
        // gain.
        var gold = LocalUser.Instance.Gold.Value;
        var sent = _bed.Answer("zoq/clear", new ResponseClear
        {
            IsGreatSuccess = true,
            ZoqRewardList = { new ResponseClear.Types.ZoqReward { ZoqId = 1, ResourceType = 4, Amount = 800 },
                new ResponseClear.Types.ZoqReward { ResourceType = 1, ResourceId = 9, Amount = 0 } },
            UpdateResourceResult = new UpdateResourceResult { TUser = new TUser { Gold = gold + 800 } },
            TUserZoqList = { new TUserZoq { UserZoqId = Offer, ZoqId = 1, State = 2 } },
            TUserZoqPlayingList = { new TUserZoqPlaying { Idx = 1, UserZoqId = 0 } },
        });

        Assert.Equal(Offer, FakeServer.Read(sent, RequestClear.Parser).UserZoqId);
        var result = _top.ResultPage!.View!;
        Assert.True(result.GameObject.ActiveSelf);
        Assert.Equal(WordManager.GetWord("expedition_great_success"), result.TxtSuccess.Value);
        // The 200 comes from the master row's `unit_exp`; the reply does not contain it.
        Assert.Equal(string.Format(System.Globalization.CultureInfo.InvariantCulture, WordManager.GetWord("expedition_add_exp"), 200), result.TxtAddExp1.Value);
        _bed.Click(result.Btn);
        Assert.False(result.GameObject.ActiveSelf);
        // The rewards come about a second after the result is closed, and these frames outlast
        // that wait.
        _bed.Host.RunFrames(80);
        Assert.Equal(gold + 800, LocalUser.Instance.Gold.Value);
        Assert.True(_top.View.Contents[0].OpenView.ActiveSelf);
    }

    [Fact]
    public void A_stop_asks_first_and_a_cancelled_question_sends_nothing()
    {
        OpenTop(Slots(new TUserZoq { UserZoqId = Offer, ZoqId = 1, State = 1, UnitId = UnitA, SubUnitId = UnitB, StartTime = TimeEx.NowUnixTime }));
        Press(_top.View!.Contents[0].BtnStop);
        _bed.Click(_top.ConfirmStopPopup!.BtnNegative);
        // The cancelled question must not have reached the server; the second press has to ask
        // again before the stop is sent.
        Assert.Equal(0, _bed.CountRequests("zoq/stop"));

        Press(_top.View.Contents[0].BtnStop);
        _bed.Click(_top.ConfirmStopPopup.BtnPositive);
        _bed.Answer("zoq/stop", new ResponseStop
        {
            TUserZoqList = { new TUserZoq { UserZoqId = Offer, ZoqId = 1, State = 0 } },
            TUserZoqPlayingList = { new TUserZoqPlaying { Idx = 1, UserZoqId = 0 } },
        });

        Assert.Equal(WordManager.GetWord("expedition_after_stop"), _top.CommonPopup!.txtMessage!.Value);
        Assert.True(_top.View.Contents[0].OpenView.ActiveSelf);
        // Once stopped, the two units no longer count as being out on a dispatch.
        Assert.Empty(LocalUser.Instance.UserExpedition.ZoqUnitIdList!);
    }

    [Fact]
    public void The_first_unit_is_the_main_one_again_clears_it_and_with_two_the_start_sends_both()
    {
        OpenUnits(_units);
        var model = _units.subModel!;

        model.Tap(UnitA);
        // The second tap on A takes it off again, so B becomes the main unit and the second place
        // stays empty.
        model.Tap(UnitA);
        model.Tap(UnitB);
        _bed.Settle();
        Assert.Equal((UnitB, 0), (model.SelectFirstUnitID.Value, model.SelectSecondUnitID.Value));
        // The chosen main unit is moved to the front of the list.
        Assert.Equal(UnitB, model.DisplayModels()[0].UnitID);
        // One chosen unit is not enough to open the start question.
        Assert.Empty(_popups.Stack);

        model.Tap(UnitC);
        _bed.Settle();
        Assert.Same(_units.StartPopup, _popups.Top());
        _bed.Click(_units.StartPopup!.BtnStart);
        var sent = _bed.Answer("zoq/start", new ResponseStart());

        var request = FakeServer.Read(sent, RequestStart.Parser);
        // The order of choosing decides the roles: B, chosen first, is sent as `UnitId` and C as
        // `SubUnitId`.
        Assert.Equal((Offer, UnitB, UnitC), (request.UserZoqId, request.UnitId, request.SubUnitId));
        Assert.Equal((0, 0), (model.SelectFirstUnitID.Value, model.SelectSecondUnitID.Value));
    }

    [Fact]
    public void The_start_question_is_made_and_opened_on_the_page_s_own_layer_once_two_units_are_chosen()
    {
        var canvas = SceneObjects.FindFirst<CanvasManager>(_bed.Host.Context)!;
        var popups = new Zarne.TestSupport.RecordingPopups(popupParent: canvas.PopupParent);
        // A separate page gets the recording layer, while the class's own layer stays in place and
        // must remain empty. This shows that the page opens its question on the layer it was
        // given.
        using var page = new ExpeditionUnitListPage(Services(popups));
        OpenUnits(page);
        var model = page.subModel!;

        model.Tap(UnitA);
        model.Tap(UnitA);
        model.Tap(UnitB);
        _bed.Settle();
        Assert.Empty(popups.Calls);

        model.Tap(UnitC);
        _bed.Settle();
        Assert.Equal(["open:ExpeditionStartPopup"], popups.Calls);
        Assert.Same(page.StartPopup, popups.Top());
        Assert.Empty(_popups.Stack);
    }

    /// <summary>
    /// Pairs each of the three slot calls with the refusals that `Refusals.EachOn` supplies.
    /// </summary>
    public static TheoryData<string, Zarne.Net.ResStatusCode> RefusedSlotCalls() => Refusals.EachOn("zoq/clear", "zoq/stop", "zoq/force_clear");

    [Theory]
    [MemberData(nameof(RefusedSlotCalls))]
    public void A_refused_collect_stop_or_early_finish_is_shown_applies_nothing_and_the_slot_stays_usable(string call, Zarne.Net.ResStatusCode status)
    {
        var now = TimeEx.NowUnixTime;
        // Collecting needs an ended dispatch, and 4000 seconds exceed the 3600 it takes. Stopping
        // and finishing early need one still running, so those started 60 seconds ago.
        var start = call == "zoq/clear" ? now - 4000 : now - 60;
        OpenTop(Slots(new TUserZoq { UserZoqId = Offer, ZoqId = 1, State = 1, UnitId = UnitA, SubUnitId = UnitB, StartTime = start }));
        // Gives the player crystals for the early finish; the total must still be 500 after the
        // refusal.
        LocalUser.Instance.Update(new TUserCrystal { AmountFree = 500 });
        var dialogs = new Zarne.TestSupport.FakeErrorDialogs();
        // The presenter is static, so the fake has to be in place before the refusal arrives.
        ErrorHandler.Presenter = dialogs;
        var card = _top.View!.Contents[0];
        var gold = LocalUser.Instance.Gold.Value;
        ButtonEx button = call switch { "zoq/clear" => card.BtnClear, "zoq/stop" => card.BtnStop, _ => card.BtnForceClear };
        // Carries one call up to its request. Collecting sends at once, stopping goes through its
        // question, and an early finish through the question about spending crystals.
        void Send()
        {
            Press(button);
            if (call == "zoq/stop") _bed.Click(_top.ConfirmStopPopup!.BtnPositive);
            if (call == "zoq/force_clear")
            {
                var top = _popups.Top();
                // If another popup is on top, its message becomes the failure text.
                Assert.True(top is ConfirmConsumeCurrencyPopup, (top as CommonPopup)?.txtMessage?.Value);
                _bed.Host.Click(((ConfirmConsumeCurrencyPopup)top).btnPositive);
                _bed.Settle();
            }
        }

        Send();
        // What a success would carry, sent under the refusal: none of it may be applied.
        Google.Protobuf.IMessage reply = call switch
        {
            "zoq/clear" => new ResponseClear
            {
                IsGreatSuccess = true,
                UpdateResourceResult = new UpdateResourceResult { TUser = new TUser { Gold = gold + 800 } },
                TUserZoqList = { new TUserZoq { UserZoqId = Offer, ZoqId = 1, State = 2 } },
                TUserZoqPlayingList = { new TUserZoqPlaying { Idx = 1, UserZoqId = 0 } },
            },
            "zoq/stop" => new ResponseStop
            {
                TUserZoqList = { new TUserZoq { UserZoqId = Offer, ZoqId = 1, State = 0 } },
                TUserZoqPlayingList = { new TUserZoqPlaying { Idx = 1, UserZoqId = 0 } }
            },
            _ => new ResponseForceClear
            {
                TUserCrystal = new TUserCrystal { Amount = 440, AmountFree = 440 }, TUserZoqList = { new TUserZoq { UserZoqId = Offer,
                ZoqId = 1, State = 2 } }
            },
        };
        _bed.Answer(call, reply, (int)status);

        Assert.Equal(RefusalNotice.MessageOf(status), Assert.Single(dialogs.Stack).Message);
        // The bed serves no dispatch backgrounds; their missing-bundle dialog is no popup of this page.
        Assert.DoesNotContain(_popups.Stack, p => p is not ErrorPopup);
        Assert.False(Loading.IsShown);
        // The result page may not have been created at all, which also counts as not shown.
        Assert.False(_top.ResultPage?.View?.GameObject.ActiveSelf ?? false);
        Assert.Equal(gold, LocalUser.Instance.Gold.Value);
        using (var crystals = LocalUser.Instance.CrystalTotal) Assert.Equal(500, crystals.Value);
        Assert.Equal(1, LocalUser.Instance.UserExpedition.UserZoqList[Offer].State);
        // The one request is from opening the page, so a refusal does not load the list again.
        Assert.Equal(1, _bed.CountRequests("zoq/get_list"));

        Send();
        // A second request can only go out if the refusal left neither a loading cover nor a lock
        // on the button.
        _bed.Host.RunUntil(() => _bed.CountRequests(call) == 2, 300, "the second " + call);
    }

    [Theory]
    [MemberData(nameof(Refusals.Each), MemberType = typeof(Refusals))]
    public void A_refused_start_is_shown_starts_nothing_and_clears_the_choice_as_a_cancel_does(Zarne.Net.ResStatusCode status)
    {
        var dialogs = new Zarne.TestSupport.FakeErrorDialogs();
        ErrorHandler.Presenter = dialogs;
        OpenUnits(_units);
        var model = _units.subModel!;
        model.Tap(UnitA);
        model.Tap(UnitB);
        _bed.Settle();
        _bed.Click(_units.StartPopup!.BtnStart);

        _bed.Answer("zoq/start", new ResponseStart(), (int)status);

        // This status is answered with a popup of the page itself and ends the test here; the
        // others go through the shared error dialogs.
        if (status == Zarne.Net.ResStatusCode.ZoqIndexOutOfRange)
        {
            // The slot's own refusal has its own words and leads back to the dispatch list.
            Assert.Empty(dialogs.Stack);
            var notice = (CommonPopup)_popups.Top();
            Assert.Equal(WordManager.GetWord("error_zoq_index_out_of_range"), notice.txtMessage!.Value);
            var navigator = new Zarne.Navigation.Navigator();
            // Installs a navigator for this test whose home destination only records the requests,
            // so the way back can be checked without opening a page.
            using var installed = Zarne.Navigation.Navigator.Install(navigator);
            var opened = new List<Zarne.Navigation.HomePageRequest>();
            using var home = navigator.Connect(Zarne.Navigation.Destinations.HomePage, opened.Add);
            _bed.Click(notice.BtnPositive);
            var back = Assert.Single(opened);
            Assert.Equal(PageRequest.Of(PageType.ExpeditionTop), back.Request);
            // The return to the list is not put on the back stack.
            Assert.False(back.RegisterToBackStack);
            Assert.Empty(_popups.Stack);
            return;
        }
        Assert.Equal(RefusalNotice.MessageOf(status), Assert.Single(dialogs.Stack).Message);
        Assert.Empty(_popups.Stack);
        Assert.Equal((0, 0), (model.SelectFirstUnitID.Value, model.SelectSecondUnitID.Value));
        // The offer keeps state 0, so it can still be started.
        Assert.Equal(0, LocalUser.Instance.UserExpedition.UserZoqList[Offer].State);
        // the same two taps ask again
        model.Tap(UnitA);
        model.Tap(UnitB);
        _bed.Settle();
        // Had the refused pair stayed chosen, tapping A would have taken it off instead of
        // choosing it, and the question would not open again.
        Assert.True(_units.StartPopup!.IsOpen);
    }
}
