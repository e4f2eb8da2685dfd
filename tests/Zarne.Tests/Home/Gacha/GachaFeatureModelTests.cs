/*
 * Checks how GachaFeatureModel joins a lottery's featured unit to master data: the unit row, and
 * the stats that unit has at the highest level it can reach. Each test decides which master rows
 * exist through PlayerFixture, whose lifetime bounds the tables the model reads.
 */
using Zarne.Home.Gacha.Model;
using Zarne.Master;
using Zarne.Player.Models;
using Zarne.Tests.Player;
using W = Zoq.Gacha.ResponseList.Types;

namespace Zarne.Tests.Home.Gacha;

public sealed class GachaFeatureModelTests
{
    [Fact]
    public void The_featured_stats_are_those_of_the_top_level_of_the_top_rarity()
    {
        var unit = PlayerFixture.UnitRow(311001002);
        unit.evolve_group_id = 9;
        using var player = new PlayerFixture(tables =>
        {
            PlayerFixture.Install(tables, Zarne.Master.Unit.Table, unit);
            PlayerFixture.Install(tables, UnitGrowth.Table, PlayerFixture.GrowthRow());
            PlayerFixture.Install(tables, UnitEvolve.Table,
                new UnitEvolve { evolve_group_id = 9, rarity = 1, max_level = 20 },
                new UnitEvolve { evolve_group_id = 9, rarity = 3, max_level = 60 });
        });
        var feature = new GachaFeatureModel(new W.MGachaFeature { GachaId = 1, UnitId = 311001002, Order = 1 });
        // The rarity 3 row outranks the rarity 1 row, so level 60 is expected and not 20.
        var expected = new Parameter(unit, 60);
        var stats = feature.MaxLevelParamater;
        Assert.Equal((expected.hp, expected.attack), (stats.hp, stats.attack));
        // Proves that the level changes hp; otherwise the equality above would pass with either
        // row.
        Assert.NotEqual(new Parameter(unit, 20).hp, stats.hp);
        Assert.Same(stats, feature.MaxLevelParamater);
        Assert.Same(feature.MasterUnit, feature.MasterUnit);
    }

    [Fact]
    public void A_master_row_missing_at_first_is_found_once_the_master_has_it()
    {
        // Built before any unit row exists, so a failed lookup must not be remembered: the same
        // instance returns null first and unit 5 later.
        var feature = new GachaFeatureModel(new W.MGachaFeature { GachaId = 1, UnitId = 5 });
        using (new PlayerFixture()) Assert.Null(feature.MasterUnit);
        using (new PlayerFixture(t => PlayerFixture.Install(t, Zarne.Master.Unit.Table, PlayerFixture.UnitRow(5))))
            Assert.Equal(5, feature.MasterUnit!.unit_id);
    }
}
