using Zarne.Home;
using Zarne.Home.Gacha;
using Zarne.Home.Gacha.Model;
using Zoq.Gacha;
using W = Zoq.Gacha.ResponseList.Types;

namespace Zarne.Tests.Home.Gacha;

/// <summary>
/// The lottery hub over the scripted server: the order of its carousel, the arrows turning it round past its
/// ends, the lottery it opens on, and a list with no lottery in it.
/// </summary>
public sealed class GachaListPageTests : IDisposable
{
    private readonly HomeServices _home = Zarne.TestSupport.TestScene.Home();
    private readonly GachaModelProvider _provider;
    private readonly GachaListPage _hub;
    private readonly ServerPageTestBed _bed;

    public GachaListPageTests()
    {
        _provider = new(_home);
        _hub = new GachaListPage(_home, _provider);
        _bed = new ServerPageTestBed(DrawChecksTests.Tables, _hub);
        // the bed holds no lottery pictures: their load errors go aside instead of covering the hub
        ErrorHandler.Presenter = new Zarne.TestSupport.FakeErrorDialogs();
    }

    public void Dispose()
    {
        ErrorHandler.Presenter = null;
        _hub.Dispose();
        _bed.Dispose();
        _provider.Dispose();
    }

    /// <summary>Normal lotteries given as (id, order), step-ups as (-id, order).</summary>
    private static ResponseList Lotteries(params (int Id, int Order)[] lotteries)
    {
        var reply = new ResponseList();
        foreach (var (id, order) in lotteries)
        {
            var gacha = GachaRows.Lottery(Math.Abs(id), type: id < 0 ? 2 : 1);
            gacha.Order = order;
            reply.MGachaList.Add(gacha);
            if (id < 0)
            {
                reply.MGachaStepupList.Add(new W.MGachaStepup { GachaId = -id });
                reply.MGachaStepupDetailList.Add(GachaRows.Step(-id, 1));
            }
            else
            {
                reply.MGachaNormalDetailList.Add(GachaRows.Option(id, 1));
            }
        }
        return reply;
    }

    private void Open(ResponseList reply, int? center = null)
    {
        _bed.Home.Router.ChangePage(new GachaListRequest(center), true, false, false);
        _bed.Answer("gacha/list", reply);
        _bed.Host.RunUntil(() => _bed.Home.Current == PageType.Gacha, 300, "the hub");
        _bed.Settle();
    }

    private int[] Carousel => _hub.Presenters.Select(p => p.Model.GachaId).ToArray();

    private int Centred => Assert.Single(_hub.Presenters, p => p.IsActive).Model.GachaId;

    [Fact]
    public void The_hub_preloads_backdrops_featured_cards_logos_and_step_up_pictures_each_once_in_that_order()
    {
        Zarne.Tests.Player.PlayerFixture.Install(Zarne.Master.MasterTables.Current, Zarne.Master.Background.Table,
            new Zarne.Master.Background { background_id = 5, file_path = "bg_lottery" },
            new Zarne.Master.Background { background_id = 6, file_path = "bg_steps" });
        var reply = Lotteries((1, 1), (2, 2), (-7, 3));
        foreach (var g in reply.MGachaList) g.BackgroundId = g.GachaId == 7 ? 6 : 5;
        reply.MGachaFeatureList.Add(new W.MGachaFeature { GachaId = 1, UnitId = 311001001, Order = 1 });
        reply.MGachaFeatureList.Add(new W.MGachaFeature { GachaId = 2, UnitId = 311001001, Order = 1 });
        reply.MGachaFeatureList.Add(new W.MGachaFeature { GachaId = 2, UnitId = 311002001, Order = 2 });
        Open(reply);
        Assert.Equal(
        [
            "TextureBG/bg_lottery", "TextureBG/bg_steps", "TextureUnitCard/311001001", "TextureUnitCard/311002001",
            "TextureGachaLogo/1", "TextureGachaLogo/2", "TextureGachaLogo/7", "TextureGachaStepupUnitImage/7",
        ], GachaListPage.PreloadPaths(_provider));
    }

    public static TheoryData<(int, int)[], int[], bool> Orders => new()
    {
        // the lotteries (negative: a step-up) with their order; the carousel; arrows and page dots shown
        { [(1, 1), (2, 3), (-7, 2)], [2, 7, 1], true },    // highest order first, step-ups among the normals
        { [(1, 5), (-7, 5), (3, 5)], [1, 3, 7], true },   // equal orders keep normals before step-ups
        { [(1, 1), (2, 2)], [2, 1, 2, 1], true },          // two are doubled so the carousel can turn round
        { [(4, 1)], [4], false },                          // one alone does not turn
    };

    [Theory]
    [MemberData(nameof(Orders))]
    public void The_carousel_holds_the_lotteries_highest_order_first_and_doubles_exactly_two((int, int)[] lotteries, int[] carousel, bool turns)
    {
        Open(Lotteries(lotteries));

        var view = _hub.View!;
        Assert.Equal(carousel, Carousel);
        Assert.Equal(carousel[0], Centred);
        Assert.Equal(turns, view.RightArrow.GameObject.ActiveSelf);
        Assert.Equal(turns, view.LeftArrow.GameObject.ActiveSelf);
        Assert.Equal(turns, view.PageDots.ActiveSelf);
        Assert.Equal(carousel.Distinct().Count(), view.PageCount);
    }

    [Fact]
    public void The_arrows_turn_one_lottery_at_a_time_round_past_both_ends_and_the_dot_follows_the_lottery()
    {
        Open(Lotteries((1, 1), (2, 2)));
        var view = _hub.View!;

        void Turn(ButtonEx arrow, int expected, int dot)
        {
            _bed.Click(arrow);
            _bed.Host.RunUntil(() => _hub.Presenters.Count(p => p.IsActive) == 1 && Centred == expected && view.LoopList.CenterIndex is not null, 300,
                "lottery " + expected);
            _bed.Settle();
            Assert.Equal(expected, Centred);
            Assert.Equal(dot, view.ActivePage);
        }

        Assert.Equal((2, 0), (Centred, view.ActivePage));
        Turn(view.LeftArrow, 1, 1);    // from the first place back round to the last (the doubled B)
        Turn(view.RightArrow, 2, 0);   // and on round to the first
        Turn(view.RightArrow, 1, 1);
        Turn(view.RightArrow, 2, 0);   // the doubled A: its dot is A's
        Assert.Equal(2, view.LoopList.CenterIndex);
    }

    public static TheoryData<int?, int> Centres => new()
    {
        // the lottery asked for, the one centred
        { 7, 7 },
        { 1, 1 },
        { null, 2 },   // none asked: the first
        { 99, 2 },     // a lottery no longer in the list: the first, not an error
    };

    [Theory]
    [MemberData(nameof(Centres))]
    public void The_hub_opens_on_the_lottery_asked_for_and_on_the_first_for_one_it_does_not_hold(int? asked, int centred)
    {
        Open(Lotteries((1, 1), (2, 3), (-7, 2)), asked);

        Assert.Equal(centred, Centred);
        Assert.Equal(Array.IndexOf(Carousel, centred), _hub.View!.LoopList.CenterIndex);
        Assert.Equal(Array.IndexOf(Carousel, centred), _hub.View.ActivePage);
    }

    [Fact]
    public void A_list_with_no_lottery_says_the_lotteries_are_under_maintenance_and_leads_to_the_top()
    {
        Open(new ResponseList());

        Assert.Empty(_hub.Presenters);
        Assert.False(_hub.View!.root.ActiveSelf);
        var popup = Assert.IsType<ErrorPopup>(_home.Popups.Top());
        Assert.Equal(WordManager.GetWord("error_partial_maintenance"), popup.txtMessage!.Value);

        _bed.Click(popup.BtnPositive);
        _bed.Host.RunUntil(() => _bed.Home.Current == PageType.Top, 300, "the top page");
        Assert.Equal(0, _home.Popups.StackCount.Value);
    }
}
