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
    private const int Owned = 311001001, Fresh = 311003001;

    private readonly ViewsBed _bed = new(rows: tables =>
    {
        DrawChecksTests.Tables(tables);
        PlayerFixture.Install(tables, Zarne.Master.Unit.Table, PlayerFixture.UnitRow(Owned), PlayerFixture.UnitRow(Fresh));
        PlayerFixture.Install(tables, UnitGrowth.Table, PlayerFixture.GrowthRow());
        PlayerFixture.Install(tables, ResourceReplace.Table,
            new ResourceReplace { resource_type = 3, resource_id = Owned, replace_item_id = 105000001, replace_amount = 5 });
    });
    private readonly FakeErrorDialogs _dialogs = new();
    private readonly List<PageRequest> _pages = [];
    private readonly GachaModelProvider _provider = new(Zarne.TestSupport.TestScene.Home());
    private int _purchases;
    private readonly NavigatorBed _navigation = new();

    public DrawFlowTests()
    {
        ErrorHandler.Presenter = _dialogs;
        _navigation.Navigator.Connect(Destinations.HomePage, r => _pages.Add(r.Request));
        _navigation.Navigator.Connect(Destinations.CrystalPurchase, _ => _purchases++);
        _bed.Player.User.Update([new TUserUnit { UnitId = Owned, Rarity = 1, Lv = 1, MaxLv = 40 }]);
    }

    public void Dispose()
    {
        _navigation.Dispose();
        ErrorHandler.Presenter = null;
        _provider.Dispose();
        _bed.Dispose();
    }

    private sealed class ScriptedNormal(GachaModelProvider models, Func<RequestDraw, (ResStatusCode, ResponseDraw)> server)
        : NormalGachaExecuter(Zarne.TestSupport.TestScene.Home(), models)
    {
        public readonly List<RequestDraw> Requests = [];
        public int Hidden;

        // The bed's home has no header or side menu to hide; the count is what the draw asked.
        protected override void HideHeaderAndMenu() => Hidden++;

        protected override IObservable<(ResStatusCode Status, ResponseDraw Response)> SendDraw(int gachaId, int detailId, int step, bool isExchangeCrystal)
        {
            var request = new RequestDraw { GachaId = gachaId, DetailId = detailId, Step = step, IsExchangeCrystal = isExchangeCrystal };
            Requests.Add(request);
            return Observable.Return(server(request));
        }
    }

    private sealed class ScriptedStepup(GachaModelProvider models, Func<RequestDraw, (ResStatusCode, ResponseDraw)> server)
        : StepupGachaExecuter(Zarne.TestSupport.TestScene.Home(), models)
    {
        public readonly List<RequestDraw> Requests = [];

        protected override IObservable<(ResStatusCode Status, ResponseDraw Response)> SendDraw(int gachaId, int detailId, int step, bool isExchangeCrystal)
        {
            var request = new RequestDraw { GachaId = gachaId, DetailId = detailId, Step = step, IsExchangeCrystal = isExchangeCrystal };
            Requests.Add(request);
            return Observable.Return(server(request));
        }
    }

    // The server's side: two units drawn, 30 crystals taken, the option counted.
    private static (ResStatusCode, ResponseDraw) Drawn(RequestDraw request)
    {
        var reply = new ResponseDraw
        {
            UpdateResourceResult = new UpdateResourceResult { TUserCrystal = new TUserCrystal { AmountFree = 70 } },
            TUserGachaNormal = new TUserGachaNormal { GachaId = request.GachaId },
            TUserGachaNormalDetail = GachaRows.Record(request.GachaId, request.DetailId, "2024-06-01 12:00:00"),
            Effect1 = 2, Effect2 = 3, Effect3List = { 1, 4 },
        };
        reply.UpdateResourceResult.TUserUnitList.Add(new TUserUnit { UnitId = Fresh, Rarity = 1, Lv = 1, MaxLv = 40 });
        reply.DrawResultList.Add([new Resource { ResourceType = 3, ResourceId = Owned, Amount = 1 },
            new Resource { ResourceType = 3, ResourceId = Fresh, Amount = 1 }]);
        return (ResStatusCode.Success, reply);
    }

    private NormalGachaModel Lottery(W.MGachaNormalDetail option)
    {
        var reply = new ResponseList();
        reply.MGachaList.Add(GachaRows.Lottery(option.GachaId));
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

    [Fact]
    public void A_confirmed_draw_is_sent_taken_over_and_handed_to_the_animation_page()
    {
        Hold(0, 100);
        var gacha = Lottery(GachaRows.Option(1, 4, oneDay: 1));
        var executer = new ScriptedNormal(_provider, Drawn);
        executer.TryExecute(gacha, gacha.Details[0]);
        _bed.Frames(30);
        Assert.Empty(executer.Requests);
        var confirm = Assert.IsType<CommonPopup>(PopupManager.GetCurrentPopup(), exactMatch: false);
        _bed.Host.Click(confirm.BtnPositive);
        _bed.Until(() => _pages.Count == 1, "the animation page");

        Assert.Equal((1, 4, 0, false), Single(executer.Requests));
        Assert.Equal(70, _bed.Player.User.CrystalFree.Value);
        Assert.True(_bed.Player.User.IsHaveUnit(Fresh));
        Assert.True(gacha.Details[0].NextExecutableTimeSec.Value > 0);
        Assert.Equal(PageType.GachaEffect, _pages[0].PageType);
        var draw = Assert.IsType<GachaEffectRequest>(_pages[0]).Draw;
        Assert.Equal(GachaType.Normal, draw.Type);
        Assert.Same(gacha, draw.Gacha);
        Assert.Same(gacha.Details[0], draw.Detail);
        Assert.Equal([Owned], draw.UnitIdsBefore);
        var result = draw.Result;
        Assert.Equal([true, false], result.Units.Select(u => u.IsReplaced));
        Assert.Equal((2, 3), (result.LeverType, result.EffectType));
        Assert.Equal(1, executer.Hidden);
        Assert.False(TouchGuard.IsShown);
    }

    [Theory]
    [InlineData(ResStatusCode.PartialMaintenance, "error_partial_maintenance")]
    [InlineData(ResStatusCode.ShopOutOfPeriod, "gacha_msg_refused")]
    [InlineData(ResStatusCode.QuestOutsidePeriod, "gacha_msg_refused")]
    public void A_refusal_handed_to_the_caller_takes_nothing_over_and_explains_itself(ResStatusCode refusal, string word)
    {
        Hold(0, 100);
        var gacha = Lottery(GachaRows.Option(1, 1));
        var executer = new ScriptedNormal(_provider, r => (refusal, Drawn(r).Item2));
        executer.TryExecute(gacha, gacha.Details[0]);
        _bed.Frames(30);
        _bed.Host.Click(((CommonPopup)PopupManager.GetCurrentPopup()).BtnPositive);
        _bed.Until(() => _dialogs.Stack.Count == 1, "the maintenance dialog");
        Assert.Equal((WordManager.GetWord("title_error"), WordManager.GetWord(word)), (_dialogs.Top.Title, _dialogs.Top.Message));
        Assert.Equal(100, _bed.Player.User.CrystalFree.Value);
        Assert.False(_bed.Player.User.IsHaveUnit(Fresh));
        Assert.Equal(0, gacha.Details[0].UserExecutionCount);
        Assert.Empty(_pages);
        Assert.False(TouchGuard.IsShown);
    }

    [Fact]
    public void An_answer_with_a_reward_that_is_not_a_unit_ends_in_an_error_dialog_without_the_guard()
    {
        Hold(0, 100);
        var gacha = Lottery(GachaRows.Option(1, 1));
        var executer = new ScriptedNormal(_provider, r =>
        {
            var (status, reply) = Drawn(r);
            reply.DrawResultList[0].ResourceType = 2;
            return (status, reply);
        });
        executer.Execute(gacha, gacha.Details[0], false);
        _bed.Until(() => _dialogs.Stack.Count == 1, "the error dialog");
        Assert.Empty(_pages);
        Assert.False(TouchGuard.IsShown);
    }

    public static TheoryData<W.MGachaNormalDetail, string, string, int> Refusals => new()
    {
        { GachaRows.Option(1, 1, oneDay: 1), "2024-06-01 09:00:00", "gacha_msg_limit_over_1", -1 },
        { GachaRows.Option(1, 1, limit: 3), "", "gacha_msg_limit_over_2", -1 },
        { GachaRows.Option(1, 1, oneDay: 1), "2024-05-31 09:00:00|opened yesterday", "achieve_msg_change_date", (int)PageType.Top },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_refusal_is_explained_and_its_button_acts(W.MGachaNormalDetail option, string lastDraw, string word, int page)
    {
        Hold(0, 100);
        var gacha = Lottery(option);
        gacha.Details[0].Update(GachaRows.Record(1, 1, lastDraw.Split('|')[0], 3));
        if (lastDraw.EndsWith("yesterday", StringComparison.Ordinal)) gacha.PageAccessDate = PlayerFixture.Now.AddDays(-1);
        var executer = new ScriptedNormal(_provider, Drawn);
        executer.TryExecute(gacha, gacha.Details[0]);
        _bed.Frames(30);
        var popup = (CommonPopup)PopupManager.GetCurrentPopup();
        Assert.Contains(WordManager.GetWord(word), _bed.Host.DrawList.Select(r => r.Text));
        _bed.Host.Click(popup.BtnPositive);
        _bed.Frames(30);
        Assert.Equal(0, PopupManager.StackCount.Value);
        Assert.Equal(page == -1 ? [] : [(PageType)page], _pages.Select(p => p.PageType));
        Assert.Empty(executer.Requests);
    }

    [Fact]
    public void A_gold_shortfall_covered_with_crystals_draws_at_once()
    {
        Hold(850, 5);
        var gacha = Lottery(GachaRows.Option(1, 2, type: 4, id: 0, amount: 1000));
        var executer = new ScriptedNormal(_provider, Drawn);
        executer.TryExecute(gacha, gacha.Details[0]);
        _bed.Frames(30);
        var offer = ConfirmFillDeficitPopup.Instance;
        Assert.Same(offer, PopupManager.GetCurrentPopup());
        // 150 gold short: two crystals.
        Assert.Equal(("5", "3"), (offer.txtBeforeCount.Value, offer.txtAfterCount.Value));
        _bed.Host.Click(offer.BtnPositive);
        _bed.Until(() => _pages.Count == 1, "the animation page");
        Assert.Equal((1, 2, 0, true), Single(executer.Requests));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_crystal_shortfall_of_any_crystal_kind_asks_whether_to_buy_crystals(int crystalId)
    {
        Hold(0, 10);
        var gacha = Lottery(GachaRows.Option(1, 2, type: 6, id: crystalId, amount: 30));
        var executer = new ScriptedNormal(_provider, Drawn);
        executer.TryExecute(gacha, gacha.Details[0]);
        _bed.Frames(30);
        var question = (CommonPopup)PopupManager.GetCurrentPopup();
        Assert.Contains(WordManager.GetWord("msg_not_enough_crystal_confirm_buy"), _bed.Host.DrawList.Select(r => r.Text));
        _bed.Host.Click(question.BtnPositive);
        _bed.Until(() => _purchases == 1, "the purchase screen");
        Assert.Empty(executer.Requests);
    }

    [Fact]
    public void Too_few_crystals_for_the_gold_offer_lead_to_the_crystal_purchase_question()
    {
        Hold(850, 1);
        var gacha = Lottery(GachaRows.Option(1, 2, type: 4, id: 0, amount: 1000));
        var executer = new ScriptedNormal(_provider, Drawn);
        executer.TryExecute(gacha, gacha.Details[0]);
        _bed.Frames(30);
        _bed.Host.Click(ConfirmFillDeficitPopup.Instance.BtnPositive);
        _bed.Frames(40);
        var question = (CommonPopup)PopupManager.GetCurrentPopup();
        Assert.NotSame(ConfirmFillDeficitPopup.Instance, question);
        Assert.Contains(WordManager.GetWord("msg_not_enough_crystal_confirm_buy"), _bed.Host.DrawList.Select(r => r.Text));
        _bed.Host.Click(question.BtnPositive);
        _bed.Until(() => _purchases == 1, "the purchase screen");
        Assert.Empty(executer.Requests);
    }

    [Fact]
    public void A_step_up_draw_names_its_step_and_no_option()
    {
        Hold(0, 100);
        var reply = new ResponseList();
        reply.MGachaList.Add(GachaRows.Lottery(7, type: 2));
        reply.MGachaStepupList.Add(new W.MGachaStepup { GachaId = 7 });
        reply.MGachaStepupDetailList.Add([GachaRows.Step(7, 1), GachaRows.Step(7, 2)]);
        reply.TUserGachaStepupList.Add(new TUserGachaStepup { GachaId = 7, Step = 2 });
        _provider.Update(reply);
        var gacha = _provider.Stepups[0];
        var executer = new ScriptedStepup(_provider, r =>
        {
            var (status, answer) = Drawn(r);
            answer.TUserGachaStepup = new TUserGachaStepup { GachaId = 7, Step = 1, LoopCount = 1 };
            return (status, answer);
        });
        executer.TryExecute(gacha, gacha.NextDetail!);
        _bed.Frames(30);
        _bed.Host.Click(((CommonPopup)PopupManager.GetCurrentPopup()).BtnPositive);
        _bed.Until(() => _pages.Count == 1, "the animation page");
        Assert.Equal((7, 0, 2, false), Single(executer.Requests));
        Assert.Equal(GachaType.StepUp, Assert.IsType<GachaEffectRequest>(_pages[0]).Draw.Type);
        Assert.Equal((1, 1), (gacha.CurrentStep, gacha.UserLoopCount));
    }

    private static (int, int, int, bool) Single(List<RequestDraw> requests)
    {
        var r = Assert.Single(requests);
        return (r.GachaId, r.DetailId, r.Step, r.IsExchangeCrystal);
    }
}
