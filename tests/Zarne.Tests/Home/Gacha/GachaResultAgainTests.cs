using Zarne.Home;
using Zarne.Home.Gacha;
using Zarne.Home.Gacha.Model;
using Zarne.Tests.Net;
using Zarne.Tests.Player;
using Zoq.Common;
using Zoq.Gacha;
using W = Zoq.Gacha.ResponseList.Types;

namespace Zarne.Tests.Home.Gacha;

/// <summary>
/// The result page after a draw, per kind of option: whether "Again" is offered, and the count under it
/// (draws left of a limited option or of the last loop, or draws to the next step).
/// </summary>
public sealed class GachaResultAgainTests : IDisposable
{
    private const int Drawn = 311001001, Normal = 1, Stepup = 7;
    private readonly GachaModelProvider _provider = new(Zarne.TestSupport.TestScene.Home());
    private readonly HomeServices _services = Zarne.TestSupport.TestScene.Home();
    private readonly GachaResultPage _page;
    private readonly ServerPageTestBed _bed;

    public GachaResultAgainTests()
    {
        var services = _services;
        _page = new GachaResultPage(services, _provider, () => AttributionManager.Instance);
        _bed = new ServerPageTestBed(t =>
        {
            DrawChecksTests.Tables(t);
            PlayerFixture.Install(t, Zarne.Master.Unit.Table, PlayerFixture.UnitRow(Drawn));
        }, _page);
        // The page stands in the bed's home scene, whose manager hosts its routines.
        _page.CreateExecuter = () => new GachaExecuter(services, _provider, new GachaDrawRequests(), () => _bed.Home.Manager);
        _bed.Player.User.Update(new TUserCrystal { AmountFree = 1000 });
    }

    public void Dispose()
    {
        _page.Dispose();
        _bed.Dispose();
        _provider.Dispose();
    }

    private static GachaResultDTO Result() =>
        new([new Resource { ResourceType = 3, ResourceId = Drawn, Amount = 1 }], [], [], 1, 1, [1]);

    private void Show(GachaType type, IGachaModel gacha, IGachaDetailModel detail)
    {
        _bed.Home.Router.ChangePage(new GachaResultRequest(new GachaDraw(type, gacha, detail, Result(), [])), true, false, false);
        _bed.Host.RunUntil(() => _page.View is { } v && v.OKButton.GameObject.ActiveSelf, 600, "the result's buttons");
        Assert.Equal(PageType.GachaResult, _bed.Home.Current);
        Assert.True(_page.View!.AgainButton.GameObject.ActiveSelf);
    }

    private (NormalGachaModel, NormalGachaDetailModel) NormalAfterDraw(W.MGachaNormalDetail option, int made)
    {
        var reply = GachaRows.Normal(option);
        reply.TUserGachaNormalDetailList.Add(GachaRows.Record(Normal, option.DetailId, "2024-06-01 12:00:00", made));
        _provider.Update(reply);
        var gacha = _provider.Normals[0];
        gacha.PageAccessDate = PlayerFixture.Now;
        return (gacha, gacha.Details[0]);
    }

    public static TheoryData<int, int, int, bool, string?> NormalOptions => new()
    {
        // limit, draws made with this one, once a day, "Again" pressable, count shown (none: hidden)
        { 0, 1, 0, true, null },          // no limit: nothing to count
        { 5, 3, 0, true, "残り2回" },
        { 5, 4, 0, true, "残り1回" },      // the last draw is still left
        { 5, 5, 0, false, null },         // used up: greyed and no count
        { 0, 1, 1, false, null },         // once a day: never again from the result
    };

    [Theory]
    [MemberData(nameof(NormalOptions))]
    public void A_normal_options_result_offers_again_while_draws_are_left_and_counts_them(int limit, int made, int oneDay, bool pressable, string? count)
    {
        var (gacha, detail) = NormalAfterDraw(GachaRows.Option(Normal, 4, limit: limit, oneDay: oneDay), made);
        Show(GachaType.Normal, gacha, detail);

        var view = _page.View!;
        Assert.Equal(pressable, view.AgainButton.Interactable);
        Assert.Equal(count is not null, view.IsNextStepCountShown);
        if (count is not null) Assert.Equal(count, view.NextStepCountText);
    }

    [Fact]
    public void The_tutorials_result_names_itself_shows_its_one_unit_large_and_puts_ok_alone_in_the_middle()
    {
        var gacha = new NormalGachaModel(_bed.Player.User,
            new Zoq.Tutorial.ResponseGachaInfo.Types.MGacha { GachaId = Normal, Name = "はじめてのスカウト" },
            new Zoq.Tutorial.ResponseGachaInfo.Types.MGachaNormalDetail { GachaId = Normal, DetailId = 1, DrawCount = 1 });
        _bed.Home.Router.ChangePage(new GachaResultRequest(new GachaDraw(GachaType.Normal, gacha, gacha.Details[0], Result(), [])), true, false, false);
        _bed.Host.RunUntil(() => _page.View is { } v && v.OKButton.GameObject.ActiveSelf, 600, "the tutorial's result");

        var view = _page.View!;
        Assert.False(view.Header.root.ActiveSelf);
        Assert.True(view.TxtTitle.GameObject.ActiveSelf);
        Assert.Equal(WordManager.GetWord("gacha_result_title"), view.TxtTitle.Value);
        Assert.False(view.AgainButton.GameObject.ActiveSelf);
        Assert.Equal(0f, view.OKButton.GameObject.RectTransform!.AnchoredPosition.X);
        var icon = Assert.Single(view.Icons);
        Assert.True(icon.Transform.Parent!.LocalScale.X > 1f);
    }

    [Fact]
    public void Again_asks_first_then_draws_the_same_option_once()
    {
        var (gacha, detail) = NormalAfterDraw(GachaRows.Option(Normal, 4, limit: 5), 3);
        Show(GachaType.Normal, gacha, detail);

        _bed.Click(_page.View!.AgainButton);
        Assert.Equal(0, _bed.CountRequests("gacha/draw"));
        var confirm = Assert.IsType<CommonPopup>(_services.Popups.Top(), exactMatch: false);
        _bed.Click(confirm.BtnPositive);

        _bed.Host.RunUntil(() => _bed.Pending.Any(t => t.Url.EndsWith("gacha/draw", StringComparison.Ordinal)), 300, "the draw");
        var sent = FakeServer.Read(_bed.Pending.Single(t => t.Url.EndsWith("gacha/draw", StringComparison.Ordinal)), RequestDraw.Parser);
        Assert.Equal((Normal, 4), (sent.GachaId, sent.DetailId));
        Assert.Equal(1, _bed.CountRequests("gacha/draw"));
    }

    public static TheoryData<int, int, int, int, int, bool, string?> StepupOptions => new()
    {
        // max loops (0: none), step drawn, then the record's step, its draws and loops; "Again" pressable, count shown
        { 0, 1, 1, 1, 0, true, "次のステップまであと2回" },   // step 1 needs 3 draws, one made
        { 0, 1, 2, 0, 0, false, null },                   // step 1 done: the next draw is another step's
        { 2, 2, 2, 1, 1, true, "残り1回" },                // the last step of the last loop: draws left, not steps
        { 2, 2, 2, 1, 0, true, "次のステップまであと1回" },   // the last step of an earlier loop leads round
    };

    [Theory]
    [MemberData(nameof(StepupOptions))]
    public void A_step_up_result_offers_again_within_the_step_and_counts_to_the_next_step_or_the_end(
        int maxLoop, int drawnStep, int step, int stepCount, int loop, bool pressable, string? count)
    {
        var reply = new ResponseList();
        reply.MGachaList.Add(GachaRows.Lottery(Stepup, type: 2));
        reply.MGachaStepupList.Add(new W.MGachaStepup { GachaId = Stepup, MaxLoop = maxLoop });
        reply.MGachaStepupDetailList.Add([GachaRows.Step(Stepup, 1, nextStepCount: 3), GachaRows.Step(Stepup, 2, nextStepCount: 2)]);
        reply.TUserGachaStepupList.Add(new TUserGachaStepup { GachaId = Stepup, Step = step, StepCount = stepCount, LoopCount = loop });
        _provider.Update(reply);
        var gacha = _provider.Stepups[0];
        Show(GachaType.StepUp, gacha, gacha.Details.Single(d => d.Step == drawnStep));

        var view = _page.View!;
        Assert.Equal(pressable, view.AgainButton.Interactable);
        Assert.Equal(count is not null, view.IsNextStepCountShown);
        if (count is not null) Assert.Equal(count, view.NextStepCountText);
    }
}
