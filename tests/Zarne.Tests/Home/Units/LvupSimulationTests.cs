/*
 * Checks the arithmetic behind levelling a unit up with exp items. SimulateLvup collects the
 * picked items and derives added exp, gold, level and remaining exp; LvupAutoSelector chooses
 * items for it, and SimulateUseExpItem tracks how many of the owned items are used. The master
 * rows come from a PlayerFixture with chosen styles, rates and prices, and Own puts the unit into
 * the fixture's user at a known level and exp.
 */
using Zarne.Home.Units;
using Zarne.Master;
using Zarne.Player.Models;
using Zarne.Tests.Player;
using Zoq.Common;

namespace Zarne.Tests.Home.Units;

public sealed class LvupSimulationTests : IDisposable
{
    private const int UnitId = 7;
    private const int UnitStyle = 3;

    // id: add_exp, effective_style, effect_rate
    private static readonly ItemUnitExp[] Items =
    [
        new() { item_id = 11, add_exp = 100, effective_style = UnitStyle, effect_rate = 150 },
        new() { item_id = 12, add_exp = 100, effective_style = 99, effect_rate = 100 },
        new() { item_id = 13, add_exp = 99, effective_style = 1, effect_rate = 200 },
        new() { item_id = 21, add_exp = 300, effective_style = 99, effect_rate = 100 },
        new() { item_id = 22, add_exp = 600, effective_style = 1, effect_rate = 100 },
        new() { item_id = 23, add_exp = 800, effective_style = UnitStyle, effect_rate = 100 },
        new() { item_id = 24, add_exp = 800, effective_style = 99, effect_rate = 100 },
        new() { item_id = 25, add_exp = 700, effective_style = 2, effect_rate = 100 },
        new() { item_id = 31, add_exp = 500, effective_style = 99, effect_rate = 100 },
        new() { item_id = 32, add_exp = 500, effective_style = 1, effect_rate = 100 },
        new() { item_id = 33, add_exp = 500, effective_style = UnitStyle, effect_rate = 100 },
    ];

    /// <summary>
    /// Rows for the unit, its growth and the items are installed together; the unit's style is set
    /// to UnitStyle so that items 11, 23 and 33 count as its own style. Each exp item also gets an
    /// Item row with the same id.
    /// </summary>
    private readonly PlayerFixture _fixture = new(tables =>
    {
        var unit = PlayerFixture.UnitRow(UnitId);
        unit.style = UnitStyle;
        PlayerFixture.Install(tables, Zarne.Master.Unit.Table, unit);
        var growth = PlayerFixture.GrowthRow();
        growth.lvup_coin_min = 100;
        growth.lvup_coin_max = 9900;
        growth.lvup_coin = 100;
        PlayerFixture.Install(tables, UnitGrowth.Table, growth);
        PlayerFixture.Install(tables, ItemUnitExp.Table, Items);
        PlayerFixture.Install(tables, Item.Table, Items.Select(i => new Item { item_id = i.item_id, item_category = 1 }).ToArray());
    });

    public void Dispose() => _fixture.Dispose();

    /// <summary>
    /// Puts the unit into the fixture's user and returns the user's own model. A negative exp means
    /// "the start of the level": sections holds running totals from level 1 at index 0, so level 12
    /// starts at sections[11]. An exp of 0 is taken as given.
    /// </summary>
    private UserUnitModel Own(int level = 12, int maxLevel = 50, int exp = -1)
    {
        // This throwaway model serves to read the exp table, which is needed before the real
        // unit's exp can be chosen.
        var probe = new UserUnitModel(new TUserUnit { UnitId = UnitId, Lv = level, MaxLv = maxLevel }, _fixture.User);
        var sections = new LvExpModel(probe).TotalExpSections;
        _fixture.User.Update([new TUserUnit { UnitId = UnitId, Rarity = 1, Lv = level, MaxLv = maxLevel, Exp = exp < 0 ? sections[level - 1] : exp }]);
        return _fixture.User.FindUnit(UnitId)!;
    }

    /// <summary>
    /// An item's exp is multiplied by effect_rate / 100 if its style fits: item 11 gives 100 × 1.5
    /// = 150, while item 13 stays at 99 despite its rate of 200. The campaign rate is then applied
    /// to a kind's whole amount and rounded up: one item 13 gives 148.5, so 149, but two give 198 ×
    /// 1.5 = 297 and not 2 × 149 = 298.
    /// </summary>
    public static TheoryData<string, float, int[], int> AddedExp => new()
    {
        { "the unit's style gets the bonus", 1f, [11], 150 },
        { "all-style item has its own rate", 1f, [12], 100 },
        { "another style gets the plain exp", 1f, [13], 99 },
        { "campaign rounds up per kind", 1.5f, [11, 13], 225 + 149 },
        { "campaign counts a kind with its amount", 1.5f, [13, 13], 297 },
        { "kinds add up", 1f, [11, 11, 12], 400 },
    };

    [Theory]
    [MemberData(nameof(AddedExp))]
    public void Added_exp_follows_style_bonus_and_campaign_rate(string name, float rate, int[] picks, int expected)
    {
        var simulate = new SimulateLvup(Own()) { ExpRate = rate };
        foreach (var id in picks) simulate.AddMaterial(id);
        Assert.True(expected == simulate.SimulateAddExp.Value, $"{name}: {simulate.SimulateAddExp.Value}");
        Assert.Equal(picks.Length, simulate.SelectMaterialCount.Value);
    }

    [Fact]
    public void Gold_is_the_count_times_the_level_price_and_kinds_keep_first_pick_order()
    {
        var simulate = new SimulateLvup(Own(level: 12));
        // The expected price agrees with the growth row: 100 + 11 × 100 = 1100 at level 12. Three
        // picks then cost 3300, whatever their kinds.
        Assert.Equal(1100, simulate.GoldPerMaterial);
        simulate.AddMaterial(12);
        simulate.AddMaterial(11);
        simulate.AddMaterial(12);
        Assert.Equal(3300, simulate.NeedGold.Value);
        Assert.Equal([(12, 2), (11, 1)], simulate.SelectMaterials);
        simulate.RemoveMaterial(12);
        simulate.RemoveMaterial(12);
        Assert.Equal([(11, 1)], simulate.SelectMaterials);
        // Item 12 is no longer selected, so this removal must change nothing: one material and
        // 1100 gold remain.
        simulate.RemoveMaterial(12);
        Assert.Equal(1100, simulate.NeedGold.Value);
    }

    [Fact]
    public void Level_and_remaining_exp_follow_the_exp_table_and_stop_at_the_cap()
    {
        var unit = Own(level: 1, maxLevel: 3, exp: 0);
        var sections = new LvExpModel(unit).TotalExpSections;
        var simulate = new SimulateLvup(unit);
        // With a cap of level 3 the full exp is sections[2], the total at which level 3 begins.
        Assert.Equal(sections[2], simulate.MaxLevelExp);

        simulate.UpdateAddExp(sections[1]);
        Assert.Equal(2, simulate.SimulateLevel.Value);
        Assert.Equal(sections[2] - sections[1], simulate.SimulateRemainExp.Value);
        Assert.False(simulate.IsExpMax.Value);

        // Overshoots the cap by 5000; the total is cut back to sections[2] and the level stays at
        // 3.
        simulate.UpdateAddExp(sections[2] + 5000);
        Assert.Equal(3, simulate.SimulateLevel.Value);
        Assert.Equal(0, simulate.SimulateRemainExp.Value);
        Assert.True(simulate.IsExpMax.Value);
        Assert.Equal(sections[2], simulate.SimulateTotalExp.Value);
    }

    [Theory]
    [InlineData(-1, false)]
    [InlineData(0, true)] // exactly the cap's exp is full: no more material may be picked
    public void Exp_of_exactly_the_cap_counts_as_full(int offset, bool full)
    {
        var unit = Own(level: 1, maxLevel: 3, exp: 0);
        var simulate = new SimulateLvup(unit);

        simulate.UpdateAddExp(simulate.MaxLevelExp + offset);

        Assert.Equal(full, simulate.IsExpMax.Value);
        Assert.Equal(full ? 3 : 2, simulate.SimulateLevel.Value);
    }

    /// <summary>
    /// Among items that reach the need, own style wins, then style 99, then the rest: for 500, item
    /// 23 beats the smaller 22. If none reaches it, the largest exp wins, and on equal exp the
    /// order is own style, another single style, then style 99. So 24 beats 22 in the first case,
    /// but 32 beats 31 in the second.
    /// </summary>
    public static TheoryData<string, int[], int, int> Picks => new()
    {
        { "unit's style preferred among items reaching the need", [21, 22, 23], 500, 23 },
        { "all-style next when no own-style item reaches it", [21, 22, 24], 500, 24 },
        { "else the smallest reaching item by style order", [22, 25], 500, 22 },
        { "nothing reaches: the most exp", [21, 22, 23], 1000, 23 },
        { "equal exp: own style first", [31, 32, 33], 1000, 33 },
        { "equal exp: single style before all-style", [31, 32], 1000, 32 },
    };

    [Theory]
    [MemberData(nameof(Picks))]
    public void Auto_pick_rule(string name, int[] ids, int remain, int expected)
    {
        var candidates = ids.Select(id => ItemUnitExp.Get(id)!).ToList();
        Assert.True(expected == LvupAutoSelector.Pick(candidates, UnitStyle, remain).item_id, name);
    }

    [Fact]
    public void Auto_fills_until_the_exp_is_full()
    {
        var unit = Own(level: 1, maxLevel: 3, exp: 0);
        var sections = new LvExpModel(unit).TotalExpSections;
        _fixture.User.Update([new TUserItem { ItemId = 12, Amount = 50 }]);
        var simulate = new SimulateLvup(unit) { ExpRate = 1f };
        var use = new SimulateUseExpItem(_fixture.User);
        // The callback has to update both objects: simulate so that the exp total moves towards
        // full, and use so that the stock of item 12 goes down.
        LvupAutoSelector.Auto(simulate, use, UnitLvupSelectMaterialModel.SELECT_MAX, id => { simulate.AddMaterial(id); use.Add(id); });

        // Item 12 gives 100 exp at rate 1, so the need is rounded up to whole items: 250 exp would
        // take 3. The expected count stops at 10 if the table asks for more.
        int needed = (int)Math.Ceiling(sections[2] / 100.0);
        Assert.Equal(Math.Min(needed, 10), simulate.SelectMaterialCount.Value);
        Assert.Equal(simulate.SelectMaterialCount.Value, use.Find(12)!.Use.Value);
        Assert.Equal(50 - simulate.SelectMaterialCount.Value, use.Find(12)!.AvailableCount);
    }

    [Fact]
    public void No_exp_counts_before_the_rate_is_set_and_every_pick_notifies_the_count()
    {
        var simulate = new SimulateLvup(Own());
        var counts = new List<int>();
        // Subscribing delivers the current count at once, which is the first 0 in the expected
        // list. The add gives 1, the removal 0 and the clear 0 again, while setting ExpRate adds
        // no entry.
        using var _ = simulate.SelectMaterialCount.Subscribe(counts.Add);
        simulate.AddMaterial(11);
        Assert.Equal(0, simulate.SimulateAddExp.Value);
        simulate.ExpRate = 1f;
        simulate.RemoveMaterial(11);
        simulate.ClearMaterial(); // nothing left: the count stays 0 but is told again
        Assert.Equal([0, 1, 0, 0], counts);
    }
}
