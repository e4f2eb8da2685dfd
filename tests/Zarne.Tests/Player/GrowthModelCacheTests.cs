/*
 * Checks the tables GrowthModel keeps per growth row: equal values give back the same table, while
 * a row with the same type number but another curve or level cap gets a table of its own. The rows
 * are built inline, with no master data installed by these tests.
 */
using Zarne.Master;
using Zarne.Player.Models;

namespace Zarne.Tests.Player;

public sealed class GrowthModelCacheTests
{
    [Fact]
    public void A_reloaded_growth_row_with_another_curve_gets_tables_of_its_own_values()
    {
        var before = new UnitGrowth { level_growth_type = 9001, exp_min = 10, exp_max = 1000, exp = 2 };
        var after = new UnitGrowth { level_growth_type = 9001, exp_min = 20, exp_max = 5000, exp = 2 };
        var first = GrowthModel.GetUnitExp(before);
        // A new row object with equal values gets the same table, so reuse hangs on the values and
        // not on the object.
        Assert.Same(first, GrowthModel.GetUnitExp(new UnitGrowth { level_growth_type = 9001, exp_min = 10, exp_max = 1000, exp = 2 }));

        var reloaded = GrowthModel.GetUnitExp(after);
        Assert.NotSame(first, reloaded);
        Assert.Equal(Calculator.CalcTotalExpSections(20, 5000, 2), reloaded.TotalValueSections);
    }

    [Fact]
    public void A_reloaded_friendship_growth_with_another_level_cap_gets_its_own_table()
    {
        var first = GrowthModel.GetCharacterFriendly(new CharacterFriendlyGrowth { growth_type = 9002, max_lv = 10, exp_min = 5, exp_max = 50, exp = 1 });
        var reloaded = GrowthModel.GetCharacterFriendly(new CharacterFriendlyGrowth { growth_type = 9002, max_lv = 20, exp_min = 5, exp_max = 50, exp = 1 });
        Assert.Equal(10, first.TotalValueSections.Length);
        Assert.Equal(20, reloaded.TotalValueSections.Length);
    }
}
