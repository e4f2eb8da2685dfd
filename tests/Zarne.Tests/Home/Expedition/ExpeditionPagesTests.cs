using Zarne.Home;
using Zarne.Home.Expedition;
using Zarne.Master;
using Zarne.Player;
using Zarne.Tests.Core;
using Zarne.Tests.Net;
using Zarne.Tests.Player;
using Zarne.UI;
using Zoq.Common;
using Zoq.Zoq;

namespace Zarne.Tests.Home.Expedition;

public sealed class ExpeditionPagesTests : IDisposable
{
    private const int UnitA = 501, UnitB = 502, UnitC = 503, Offer = 70;

    private readonly ExpeditionTopPage _top = new();
    private readonly ExpeditionUnitListPage _units = new();
    private readonly ServerPageTestBed _bed;

    public ExpeditionPagesTests()
    {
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
        PlayerFixture.Install(t, Zarne.Master.Zoq.Table, new Zarne.Master.Zoq { zoq_id = 1, title = "偵察", time = 3600, unit_exp = 200 });
    }

    // The dispatch backgrounds come from bundles this bed does not serve, so the pages open without the router.
    private void OpenTop(ResponseGetList list)
    {
        using var preparing = _top.Prepare(null).Subscribe();
        _bed.Answer("zoq/get_list", list);
        _top.PreOpen(null);
        _top.Open(null);
        _bed.Settle();
    }

    private static void Press(ButtonEx button) => button.Press();

    private static ResponseGetList Slots(params TUserZoq[] offers) => new()
    {
        TUserZoqList = { offers },
        TUserZoqPlayingList = { new TUserZoqPlaying { Idx = 1, UserZoqId = Offer }, new TUserZoqPlaying { Idx = 2, IsLock = 1 }, new TUserZoqPlaying { Idx = 3, IsLock = 1 } },
        TodayWork = new ResponseGetList.Types.TodayWork { CurrentCount = 1, MaxCount = 5 },
    };

    [Fact]
    public void A_running_dispatch_counts_down_and_an_ended_one_is_collected_into_the_result_with_its_rewards_a_second_later()
    {
        var now = TimeEx.NowUnixTime;
        OpenTop(Slots(new TUserZoq { UserZoqId = Offer, ZoqId = 1, State = 1, UnitId = UnitA, SubUnitId = UnitB, StartTime = now - 3590 }));
        var card = _top.View!.Contents[0];
        Assert.True(card.During.ActiveSelf);
        Assert.True(_top.View.Contents[1].Lock.ActiveSelf && !_top.View.Contents[1].OpenView.ActiveSelf);
        _bed.Player.Clock.Source.Advance(12);
        _bed.Settle();
        Assert.True(card.Complete.ActiveSelf);
        Assert.False(card.During.ActiveSelf);

        Press(card.BtnClear);
        var gold = LocalUser.Instance.Gold.Value;
        var sent = _bed.Answer("zoq/clear", new ResponseClear
        {
            IsGreatSuccess = true,
            ZoqRewardList = { new ResponseClear.Types.ZoqReward { ZoqId = 1, ResourceType = 4, Amount = 800 }, new ResponseClear.Types.ZoqReward { ResourceType = 1, ResourceId = 9, Amount = 0 } },
            UpdateResourceResult = new UpdateResourceResult { TUser = new TUser { Gold = gold + 800 } },
            TUserZoqList = { new TUserZoq { UserZoqId = Offer, ZoqId = 1, State = 2 } },
            TUserZoqPlayingList = { new TUserZoqPlaying { Idx = 1, UserZoqId = 0 } },
        });

        Assert.Equal(Offer, FakeServer.Read(sent, RequestClear.Parser).UserZoqId);
        var result = _top.ResultPage!.View!;
        Assert.True(result.GameObject.ActiveSelf);
        Assert.Equal(WordManager.GetWord("expedition_great_success"), result.TxtSuccess.Value);
        Assert.Equal(string.Format(System.Globalization.CultureInfo.InvariantCulture, WordManager.GetWord("expedition_add_exp"), 200), result.TxtAddExp1.Value);
        Press(result.Btn);
        Assert.False(result.GameObject.ActiveSelf);
        _bed.Host.RunFrames(80);
        Assert.Equal(gold + 800, LocalUser.Instance.Gold.Value);
        Assert.True(_top.View.Contents[0].OpenView.ActiveSelf);
    }

    [Fact]
    public void A_stop_asks_first_and_a_cancelled_question_sends_nothing()
    {
        OpenTop(Slots(new TUserZoq { UserZoqId = Offer, ZoqId = 1, State = 1, UnitId = UnitA, SubUnitId = UnitB, StartTime = TimeEx.NowUnixTime }));
        Press(_top.View!.Contents[0].BtnStop);
        Press(_top.ConfirmStopPopup!.BtnNegative);
        _bed.Settle();
        Assert.Equal(0, _bed.CountRequests("zoq/stop"));

        Press(_top.View.Contents[0].BtnStop);
        Press(_top.ConfirmStopPopup.BtnPositive);
        _bed.Answer("zoq/stop", new ResponseStop
        {
            TUserZoqList = { new TUserZoq { UserZoqId = Offer, ZoqId = 1, State = 0 } },
            TUserZoqPlayingList = { new TUserZoqPlaying { Idx = 1, UserZoqId = 0 } },
        });

        Assert.Equal(WordManager.GetWord("expedition_after_stop"), _top.CommonPopup!.txtMessage!.Value);
        Assert.True(_top.View.Contents[0].OpenView.ActiveSelf);
        Assert.Empty(LocalUser.Instance.UserExpedition.ZoqUnitIdList!);
    }

    [Fact]
    public void The_first_unit_is_the_main_one_again_clears_it_and_with_two_the_start_sends_both()
    {
        LocalUser.Instance.Update([new TUserZoq { UserZoqId = Offer, ZoqId = 1, State = 0 }], [new TUserZoqPlaying { Idx = 1 }]);
        var data = new Dictionary<string, object> { [ExpeditionUnitListPage.DATA_KEY_SELECT_INDEX] = 1, [ExpeditionUnitListPage.DATA_KEY_SELECT_USER_ZOQ_ID] = Offer };
        _units.Prepare(data);
        _units.PreOpen(data);
        _units.Open(data);
        _bed.Settle();
        var model = _units.subModel!;

        model.Tap(UnitA);
        model.Tap(UnitA);
        model.Tap(UnitB);
        _bed.Settle();
        Assert.Equal((UnitB, 0), (model.SelectFirstUnitID.Value, model.SelectSecondUnitID.Value));
        Assert.Equal(UnitB, model.DisplayModels()[0].UnitID);
        Assert.Empty(PopupManager.PopupStack);

        model.Tap(UnitC);
        _bed.Settle();
        Assert.Same(_units.StartPopup, PopupManager.GetCurrentPopup());
        Press(_units.StartPopup!.BtnStart);
        var sent = _bed.Answer("zoq/start", new ResponseStart());

        var request = FakeServer.Read(sent, RequestStart.Parser);
        Assert.Equal((Offer, UnitB, UnitC), (request.UserZoqId, request.UnitId, request.SubUnitId));
        Assert.Equal((0, 0), (model.SelectFirstUnitID.Value, model.SelectSecondUnitID.Value));
    }
}
