/*
 * Checks the level-up arithmetic without a server, on master rows built in memory. Rules creates
 * one unit, its growth curve, two exp items and any campaigns a test asks for. CampaignRate turns
 * the campaigns into a factor, which callers pass on to Apply, and Apply turns items and that
 * factor into exp, level and gold. The tests fix the rounding, the exact level borders and the
 * cap.
 */
using Zarne.Master;
using Zarne.StandIn.Rules;

namespace Zarne.StandIn.Tests;

public sealed class LevelupRulesTests
{
    private static readonly DateTime Now = new(2025, 3, 1, 12, 0, 0);

    /// <summary>
    /// The unit has style 2, so item 11 matches it and gives 100 * 150% = 150 exp, while item 10
    /// does not match and stays at 99. Campaign and detail share one running id, which links each
    /// pair.
    /// </summary>
    private static LevelupRules Rules(params (DateTime? Start, DateTime? End, int Type, int Effect)[] campaigns)
    {
        var rows = new MasterRows()
            .Add(Unit.Table, new Unit { unit_id = 1, level_growth_type = 1, style = 2 })
            .Add(UnitGrowth.Table, new UnitGrowth
            {
                level_growth_type = 1, exp = 150, exp_min = 100, exp_max = 50000, lvup_coin = 120, lvup_coin_min = 50,
                lvup_coin_max = 5000
            })
            .Add(ItemUnitExp.Table,
                new ItemUnitExp { item_id = 10, add_exp = 99, effective_style = 1, effect_rate = 200 },
                new ItemUnitExp { item_id = 11, add_exp = 100, effective_style = 2, effect_rate = 150 });
        int id = 0;
        foreach (var (start, end, type, effect) in campaigns)
        {
            id++;
            rows.Add(Campaign.Table, new Campaign { campaign_id = id, campaign_detail_id = id, start_at = start, end_at = end });
            rows.Add(CampaignDetail.Table, new CampaignDetail { campaign_detail_id = id, campaign_type = type, effect_value = effect });
        }
        return new LevelupRules(rows);
    }

    /// <summary>
    /// Only type 5 counts, and an effect of 150 means a factor of 1.5. A null bound is open, and a
    /// campaign whose end equals the current time is already over.
    /// </summary>
    public static TheoryData<string, (DateTime?, DateTime?, int, int)[], float> Campaigns => new()
    {
        { "none", [], 1f },
        { "level-up campaign in force", [(Now.AddDays(-1), Now.AddDays(1), 5, 150)], 1.5f },
        { "open bounds", [(null, null, 5, 200)], 2f },
        { "ended", [(Now.AddDays(-3), Now.AddDays(-1), 5, 150)], 1f },
        { "end is excluded", [(Now.AddDays(-3), Now, 5, 150)], 1f },
        { "another type", [(null, null, 4, 150)], 1f },
    };

    [Theory]
    [MemberData(nameof(Campaigns))]
    public void The_campaign_rate_is_that_of_a_level_up_campaign_in_its_period(string name, (DateTime?, DateTime?, int, int)[] campaigns, float rate)
    {
        Assert.True(rate == Rules(campaigns).CampaignRate(Now), name);
    }

    // The growth row's curve (exp_min 100, exp_max 50000, exp 150) totals 100, 319, 678, 1196 for levels 2 to 5;
    // its coin curve (50, 5000, 120) asks 100 gold per item at level 1.
    [Theory]
    [InlineData(1f, 99 * 3 + 150, 3)]
    [InlineData(1.5f, 446 + 225, 3)] // ceil(1.5 * 297) per kind, not 3 * ceil(1.5 * 99)
    public void Exp_is_rounded_up_per_kind_with_its_amount(float rate, int expected, int level)
    {
        // The third argument is the level cap, set to 40 so that it does not interfere, and the
        // fourth is the exp held before.
        var outcome = Rules().Apply(1, 1, 40, 0, [(10, 3), (11, 1)], rate, out var refusal);
        Assert.Null(refusal);
        Assert.Equal(expected, outcome!.Exp);
        Assert.Equal(level, outcome.Lv);
        // Four items are used across both kinds at 100 gold each; the campaign factor raises exp
        // but not the cost.
        Assert.Equal(4 * 100, outcome.Gold);
    }

    [Theory]
    [InlineData(0, 99, 1)]
    [InlineData(0, 100, 2)]   // exactly the total of level 2
    [InlineData(0, 677, 3)]
    [InlineData(0, 678, 4)]
    [InlineData(1000, 196, 5)] // 1196: level 5, the cap
    public void The_level_is_reached_at_exactly_its_total(int exp, int gained, int level)
    {
        // Builds its own rows for an item worth exactly 1 exp. Its style differs from the unit's,
        // so no bonus applies and the item count equals the exp gained.
        var rows = new MasterRows()
            .Add(Unit.Table, new Unit { unit_id = 1, level_growth_type = 1, style = 2 })
            .Add(UnitGrowth.Table, new UnitGrowth
            {
                level_growth_type = 1, exp = 150, exp_min = 100, exp_max = 50000, lvup_coin = 120, lvup_coin_min = 50,
                lvup_coin_max = 5000
            })
            .Add(ItemUnitExp.Table, new ItemUnitExp { item_id = 12, add_exp = 1, effective_style = 1, effect_rate = 100 });
        var outcome = new LevelupRules(rows).Apply(1, 1, 5, exp, [(12, gained)], 1f, out var refusal)!;
        Assert.Null(refusal);
        Assert.Equal((level, exp + gained), (outcome.Lv, outcome.Exp));
    }

    /// <summary>
    /// Ten matching items at factor 10 would give 10 * 150 * 10 = 15000 exp. With the cap at level
    /// 3 the result is cut to 319, the total of that level, so no surplus is stored.
    /// </summary>
    [Fact]
    public void Exp_stops_at_the_level_cap()
    {
        var outcome = Rules().Apply(1, 1, 3, 0, [(11, 10)], 10f, out _)!;
        Assert.Equal(319, outcome.Exp);
        Assert.Equal(3, outcome.Lv);
    }
}
