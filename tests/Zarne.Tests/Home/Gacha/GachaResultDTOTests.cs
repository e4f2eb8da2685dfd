/*
 * Checks how GachaResultDTO turns a draw's raw rewards into units, extras and effect codes. Each
 * test first opens a PlayerFixture, which installs the master rows from Tables, then builds the
 * result straight from Resource rows and reads it back. The fixture has to stay open while the
 * result is built and read, because unit names and replacement rows come from the installed
 * tables.
 */
using Zarne.Home.Gacha.Model;
using Zarne.Master;
using Zarne.Tests.Player;
using Zoq.Common;

namespace Zarne.Tests.Home.Gacha;

public sealed class GachaResultDTOTests
{
    /// <summary>
    /// Of these ids, A alone has a unit row and replacement rows in Tables.
    /// </summary>
    private const int A = 311001001, B = 311002001, C = 311003001, D = 311004001;

    private static Resource Unit(int id) => new() { ResourceType = 3, ResourceId = id, Amount = 1 };

    [Fact]
    public void Owned_units_and_repeats_within_the_draw_are_replaced()
    {
        using var player = new PlayerFixture(Tables);
        int[] drawn = [A, C, B, A, D, C, C, D, 311005001, 311001002];
        // The third argument lists the units already owned. A and B are therefore replaced on
        // first sight, while C and D count as new once and are replaced from their second
        // appearance on (indexes 5, 6 and 7).
        var result = new GachaResultDTO(drawn.Select(Unit), [], [A, B], 1, 2, Enumerable.Range(10, drawn.Length));
        Assert.Equal(drawn, result.Units.Select(u => u.UnitId));
        Assert.Equal([true, false, true, true, false, true, true, true, false, false], result.Units.Select(u => u.IsReplaced));
        Assert.Equal(Enumerable.Range(10, drawn.Length), result.Units.Select(u => u.EffectType));
        // A unit that is not replaced has null here, unlike a replaced unit without table rows,
        // which has an empty list.
        Assert.Null(result.Units[1].ReplacedResources);
    }

    [Fact]
    public void A_replaced_unit_gets_its_replacement_rows_in_table_order()
    {
        using var player = new PlayerFixture(Tables);
        var result = new GachaResultDTO([Unit(A), Unit(D)], [], [A, D], 0, 0, [0, 0]);
        // The row with resource type 7 shares A's id but must not appear, so the lookup has to
        // match the type as well as the id.
        Assert.Equal([(105000001, 5), (105000002, 1)], result.Units[0].ReplacedResources!.Select(r => (r.resource_id, r.amount)));
        Assert.All(result.Units[0].ReplacedResources!, r => Assert.Equal(Zarne.Player.Models.ResourceType.Item, r.resource_type));
        Assert.True(result.Units[1].IsReplaced);
        Assert.Empty(result.Units[1].ReplacedResources!);
        Assert.Equal("Rei", result.Units[0].MasterUnit!.nickname);
    }

    [Fact]
    public void Extras_and_effect_codes_are_taken_over_unchanged()
    {
        using var player = new PlayerFixture(Tables);
        var omakes = new[] { new Resource { ResourceType = 1, ResourceId = 7, Amount = 3 }, new Resource { ResourceType = 4, Amount = 500 } };
        var result = new GachaResultDTO([Unit(B)], omakes, [], 0, 4, [5]);
        // The second extra sets no ResourceId, so it arrives as the protobuf default 0.
        Assert.Equal([(7, 3), (0, 500)], result.Omakes.Select(o => (o.resource_id, o.amount)));
        Assert.Equal((0, 4), (result.LeverType, result.EffectType));
        Assert.Empty(new GachaResultDTO([], [], [], 0, 0, []).Omakes);
    }

    [Fact]
    public void A_reward_that_is_not_a_unit_or_a_short_effect_list_fails()
    {
        using var player = new PlayerFixture(Tables);
        var weapon = new Resource { ResourceType = 2, ResourceId = 211003001, Amount = 1 };
        var e = Assert.Throws<NotSupportedException>(() => new GachaResultDTO([Unit(A), weapon], [], [], 0, 0, [0, 0]));
        Assert.Equal("対応していないResourceType 2", e.Message);
        // Effect codes are matched to units by position, so two units with a single code fail
        // instead of getting a default.
        Assert.Throws<IndexOutOfRangeException>(() => new GachaResultDTO([Unit(A), Unit(B)], [], [], 0, 0, [0]));
    }

    private static void Tables(MasterTables tables)
    {
        PlayerFixture.Install(tables, Zarne.Master.Unit.Table, new Zarne.Master.Unit { unit_id = A, nickname = "Rei" });
        PlayerFixture.Install(tables, ResourceReplace.Table,
            new ResourceReplace { resource_type = 3, resource_id = A, replace_item_id = 105000001, replace_amount = 5 },
            new ResourceReplace { resource_type = 7, resource_id = A, replace_item_id = 999, replace_amount = 9 },
            new ResourceReplace { resource_type = 3, resource_id = A, replace_item_id = 105000002, replace_amount = 1 });
    }
}
