/*
 * Tests how friendship experience grows, first over HTTP by starting and clearing a quest twice,
 * then directly on FriendshipRules with a small hand-made master table. Rules builds that table,
 * Pair finds the friendship of two units through their characters, and After turns old experience
 * plus a gain into level and total. Level drops the cap from that result so that the tests can
 * compare plain pairs.
 */
using Zarne.Master;
using Zarne.Player.Models;
using Zarne.StandIn.Rules;
using Zarne.StandIn.Tests.Support;
using Zoq.Quest;

namespace Zarne.StandIn.Tests;

/// <summary>The friendship of the deck's character pairs grows with each quest cleared and travels with the load.</summary>
public sealed class FriendshipGrowthTests
{
    // The sample's deck 1 pairs Rei (character 1) with Sora (character 4), friendship 4; quest 10103 gives 5 points.
    private const int QuestId = 10103, ReiSora = 4, Points = 5;

    [Fact]
    public async Task EachClearAddsTheQuestsPointsToTheDeckPairsFriendshipAndTheLoadCarriesIt()
    {
        await using var fx = await StandInFixture.StartAsync();
        var (install, userId) = await fx.RegisterAsync();
        // The pair has no record before the first clear, so the clear itself has to create it.
        Assert.Empty(fx.Server.Players.Load(userId)!.Friendlies);

        for (int i = 1; i <= 2; i++)
        {
            // The start must come first, because the clear hands back the token it issued.
            var start = await fx.Client.CallAsync<ResponseStart>(install, "quest/start", new RequestStart { QuestId = QuestId, DeckNo = 1 });
            var cleared = await fx.Client.CallAsync<ResponseClear>(install, "quest/clear", new RequestClear
            {
                QuestId = QuestId, Token = start.Token,
                DeckNo = 1
            });
            var record = Assert.Single(cleared.TUserCharacterFriendlyList);
            // The total accumulates: 5 after the first clear and 10 after the second, still at
            // level 1 of 10.
            Assert.Equal((ReiSora, 1, 10, Points * i), (record.FriendlyId, record.Lv, record.MaxLv, record.Exp));
        }

        // Loading after a restart shows that the friendship was stored, not merely held in memory.
        await fx.RestartAsync();
        var stored = Assert.Single(fx.Server.Players.Load(userId)!.Friendlies);
        Assert.Equal((ReiSora, 1, 10, Points * 2), (stored.FriendlyId, stored.Lv, stored.MaxLv, stored.Exp));
    }

    /// <summary>
    /// Units 11 and 13 share character 1, and the friendship row names its characters as 2 then 1,
    /// so both the order and the same-character case can be tested.
    /// </summary>
    private static FriendshipRules Rules()
    {
        var rows = new MasterRows()
            .Add(Unit.Table, new Unit { unit_id = 11, character_id = 1 }, new Unit { unit_id = 12, character_id = 2 }, new Unit
            {
                unit_id = 13,
                character_id = 1
            })
            .Add(CharacterFriendly.Table, new CharacterFriendly { friendly_id = 7, character_id_1 = 2, character_id_2 = 1, growth_type = 1 })
            .Add(CharacterFriendlyGrowth.Table, new CharacterFriendlyGrowth { growth_type = 1, max_lv = 5, exp = 150, exp_max = 2000, exp_min = 100 });
        return new FriendshipRules(rows);
    }

    [Fact]
    public void A_pair_is_found_in_either_order_but_not_for_one_character_twice()
    {
        var rules = Rules();
        Assert.Equal(7, rules.Pair(11, 12)?.friendly_id);
        Assert.Equal(7, rules.Pair(12, 11)?.friendly_id);
        Assert.Null(rules.Pair(11, 13));
        // Unit 99 is not in the table; the result is null, not an exception.
        Assert.Null(rules.Pair(11, 99));
    }

    [Fact]
    public void The_level_follows_the_growth_table_and_stops_at_its_cap()
    {
        var rules = Rules();
        var pair = rules.Pair(11, 12)!;
        // The expected thresholds come from the shared calculator; totals[1] is the total at which
        // level 2 begins.
        var totals = Calculator.CalcTotalExpSectionsSetMaxLv(5, 100, 2000, 150);
        Assert.Equal((1, totals[1] - 1), Level(rules.After(pair, 0, totals[1] - 1)));
        Assert.Equal((2, totals[1]), Level(rules.After(pair, totals[1] - 1, 1)));
        // Starting 10 below the last threshold, a gain of 1000 ends exactly on it: the surplus is
        // cut off.
        Assert.Equal((5, totals[^1]), Level(rules.After(pair, totals[^1] - 10, 1000)));
    }

    private static (int, int) Level((int Lv, int Exp, int MaxLv)? after) => (after!.Value.Lv, after.Value.Exp);
}
