/*
 * Opens GachaRatePopup in a views bed and checks the sections it builds from a lottery model and a
 * GachaRateModel. The lottery gives the title and the draw counts of its options, the rate model
 * gives the percentages, and unit names come from master rows installed with the bed. Tests read
 * the result from the component tree, from the texts actually drawn, and from world rectangles
 * once layout has run.
 */
using Zarne.Engine.UI;
using Zarne.Home.Gacha.Model;
using Zarne.Home.Gacha.UI;
using Zarne.Tests.Player;
using Zarne.Tests.UI.Views;
using Zoq.Gacha;
using W = Zoq.Gacha.ResponseRateList.Types;

namespace Zarne.Tests.Home.Gacha;

public sealed class GachaRatePopupTests : IDisposable
{
    private readonly ViewsBed _bed = new(rows: tables => PlayerFixture.Install(tables, Zarne.Master.Unit.Table,
        Unit(1, "新人", "レイ"), Unit(2, "鉄拳", "カイ"), Unit(3, "千里眼", "ミオ")));

    public void Dispose() => _bed.Dispose();

    private static Zarne.Master.Unit Unit(int id, string nickname, string name) => new() { unit_id = id, nickname = nickname, name = name };

    /// <summary>
    /// Each unit's rate is derived from its id, so unit 3 gets "3.5" and a drawn rate can be traced
    /// back to its unit.
    /// </summary>
    private static W.RareRate Rare(int rare, string rate, params int[] units)
    {
        var row = new W.RareRate { Rare = rare, Rate = rate };
        row.ResourceRateList.Add(units.Select(u => new W.ResourceRate { ResourceType = 3, ResourceId = u, Amount = 1, Rate = $"{u}.5" }));
        return row;
    }

    private static W.FixedDraw Fixed(int detail, params W.RareRate[] rares)
    {
        var row = new W.FixedDraw { DetailId = detail, FixedDrawCount = 1 };
        row.RareRateList.Add(rares);
        return row;
    }

    /// <summary>
    /// Data is set before the popup opens, and the extra frames let layout settle before rectangles
    /// are read. Passing an existing popup fills that instance again, which is how leftovers from
    /// an earlier fill are tested.
    /// </summary>
    private GachaRatePopup Open(IGachaModel gacha, GachaRateModel rates, GachaRatePopup? popup = null)
    {
        popup ??= GachaRatePopup.Create(_bed.Canvas.PopupParent, _bed.Popups);
        popup.SetData(gacha, rates);
        _bed.Popups.Open(popup);
        _bed.WaitOpen(popup);
        _bed.Frames(3);
        return popup;
    }

    /// <summary>
    /// Options 1 and 2 draw once and ten times. Guarantees refer to them by detail id, and their
    /// draw counts appear in the section headings.
    /// </summary>
    private static NormalGachaModel Normal() => new(Zarne.Player.LocalUser.Instance, GachaRows.Lottery(1), [],
        [GachaRows.Option(1, 1), GachaRows.Option(1, 2, drawCount: 10)], [], null, []);

    /// <summary>
    /// Destroyed sections may still be among the children after a refill, so they are left out
    /// here.
    /// </summary>
    private static List<GachaRateGroup> Sections(GachaRatePopup popup) =>
        popup.RateParent.Children.Where(c => !c.GameObject.IsDestroyed).Select(c => c.GameObject.GetComponent<GachaRateGroup>()!).ToList();

    [Fact]
    public void A_normal_lottery_shows_the_whole_then_each_guarantee_higher_option_first()
    {
        var normal = new W.NormalGacha();
        normal.RareRateList.Add([Rare(3, "88.0", 1, 2, 3), Rare(4, "12.0", 1)]);
        // Added in the order 1, 2 but expected in the order 2, 1: the section for the ten-draw
        // option comes before the one for the single draw.
        normal.FixedDrawList.Add([Fixed(1, Rare(4, "100", 1)), Fixed(2, Rare(4, "100", 2))]);
        var popup = Open(Normal(), new GachaRateModel(1, new ResponseRateList { NormalGacha = normal }));

        var sections = Sections(popup);
        Assert.Equal(3, sections.Count);
        Assert.Equal([WordManager.GetWord("gacha_receiving_rate"),
            $"{WordManager.GetWordFormat("gacha_any_count", 10)} {WordManager.GetWord("gacha_fixed_draw")}{WordManager.GetWord("gacha_receiving_rate")}",
            $"{WordManager.GetWordFormat("gacha_any_count", 1)} {WordManager.GetWord("gacha_fixed_draw")}{WordManager.GetWord("gacha_receiving_rate")}"],
            sections.Select(s => s.txtDescription.Value));
        // Only the first section shows the lottery's title; the guarantee sections below it hide
        // theirs.
        Assert.Equal([true, false, false], sections.Select(s => s.gachaTitle.ActiveSelf));
        Assert.Equal("lottery 1", sections[0].txtGachaTitle.Value);
        Assert.Equal(WordManager.GetWord("gacha_caution"), popup.txtCaution.Value);

        // The first child is the section's overview and not a rarity group. GetComponent yields
        // null for such children and OfType drops them.
        var groups = sections[0].contentParent.Children.Select(c => c.GameObject.GetComponent<GachaRateRarityGroup>()).OfType<GachaRateRarityGroup>().ToList();
        // The reply lists rarity 3 first, but the higher rarity is shown on top. The counts are
        // the numbers of units: one for rarity 4, three for rarity 3.
        Assert.Equal([4, 3], groups.Select(g => g.rarityIcon.rarity.Value));
        Assert.Equal(["1種", "3種"], groups.Select(g => g.txtTotalCount.Value));
        // The line separates a group from the one above it, so the first group has none.
        Assert.Equal([false, true], groups.Select(g => g.separateLine.ActiveSelf));
        var texts = _bed.Host.DrawList.Select(r => r.Text).ToList();
        Assert.Contains("･･･ " + WordManager.GetWordFormat("gacha_rate_percent", "12.0"), texts);
        Assert.Contains("千里眼 ミオ", texts);
        Assert.Contains(WordManager.GetWordFormat("gacha_rate_percent", "3.5"), texts);
        Assert.True(groups[1].rectTransform.SizeDelta.Y >= GachaRateRarityGroup.MinHeight);

        // Stacked, not drawn over each other: the overview, then each rarity, then the next section.
        var overview = sections[0].contentParent.GetChild(0).GetComponent<RectTransform>()!.WorldRect;
        Assert.True(overview.Height >= 80, $"overview height {overview.Height}");
        // Y grows upwards, so the top of the lower element must not pass the bottom of the one
        // above it. Half a unit is allowed for rounding.
        Assert.True(groups[0].rectTransform.WorldRect.YMax <= overview.YMin + 0.5f);
        Assert.True(groups[1].rectTransform.WorldRect.YMax <= groups[0].rectTransform.WorldRect.YMin + 0.5f);
        Assert.True(sections[1].rectTransform.WorldRect.YMax <= sections[0].rectTransform.WorldRect.YMin + 0.5f);
    }

    [Fact]
    public void A_step_up_lottery_shows_its_steps_in_order_and_names_the_lottery_once()
    {
        var reply = new ResponseRateList();
        // Steps arrive out of order to show that the popup sorts them by number.
        foreach (var number in new[] { 3, 1, 2 })
        {
            var row = new W.StepupGacha { Step = number };
            row.RareRateList.Add(Rare(3, "100", 1));
            // Only step 2 has a guarantee, and its section must come directly after step 2's own,
            // before step 3.
            if (number == 2) row.FixedDrawList.Add(Fixed(0, Rare(4, "100", 2)));
            reply.StepupGachaList.Add(row);
        }
        var gacha = new StepupGachaModel(Zarne.Player.LocalUser.Instance, GachaRows.Lottery(7, type: 2), new ResponseList.Types.MGachaStepup { GachaId = 7 },
            [],
            [GachaRows.Step(7, 1)], [], null);
        var sections = Sections(Open(gacha, new GachaRateModel(7, reply)));
        var step = WordManager.GetWord("gacha_step");
        var rate = WordManager.GetWord("gacha_receiving_rate");
        Assert.Equal([$"{step} 1 {rate}", $"{step} 2 {rate}", $"{step} 2 {WordManager.GetWord("gacha_fixed_draw")}{rate}", $"{step} 3 {rate}"],
            sections.Select(s => s.txtDescription.Value));
        Assert.Equal([true, false, false, false], sections.Select(s => s.gachaTitle.ActiveSelf));
    }

    [Fact]
    public void Refilling_for_another_lottery_leaves_nothing_of_the_first_and_a_close_request_closes_it()
    {
        // The first fill makes three sections: the whole and two guarantees. The second has only
        // the whole, so a section that survived would break the single count.
        var first = new W.NormalGacha();
        first.RareRateList.Add(Rare(3, "100", 1));
        first.FixedDrawList.Add([Fixed(1, Rare(4, "100", 1)), Fixed(2, Rare(4, "100", 1))]);
        var popup = Open(Normal(), new GachaRateModel(1, new ResponseRateList { NormalGacha = first }));
        // The popup is closed and given time to finish before the same instance is filled and
        // opened again.
        _bed.Popups.CloseLatest();
        _bed.Wait(0.5f);

        var second = new W.NormalGacha();
        second.RareRateList.Add(Rare(4, "100", 2));
        Open(Normal(), new GachaRateModel(2, new ResponseRateList { NormalGacha = second }), popup);
        Assert.Single(Sections(popup));
        // Unit 1 appears only in the first reply, so its name among the drawn texts would mean
        // that an old row is still visible.
        Assert.DoesNotContain("新人 レイ", _bed.Host.DrawList.Select(r => r.Text));

        _bed.Host.Click(popup.BtnTitleClose!);
        _bed.Wait(0.5f);
        Assert.Equal(0, _bed.Popups.StackCount.Value);
    }

    [Fact]
    public void A_rate_of_a_unit_without_a_master_row_cannot_be_shown()
    {
        var normal = new W.NormalGacha();
        // Unit 99 is not among the three installed master rows. The lookup fails inside SetData,
        // so the error surfaces while the popup is being filled, before it is opened.
        normal.RareRateList.Add(Rare(3, "100", 99));
        var popup = GachaRatePopup.Create(_bed.Canvas.PopupParent, _bed.Popups);
        var e = Assert.Throws<NullReferenceException>(() => popup.SetData(Normal(), new GachaRateModel(1, new ResponseRateList { NormalGacha = normal })));
        Assert.Equal("存在しないユニット", e.Message);
    }
}
