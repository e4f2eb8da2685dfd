/*
 * Checks how GachaEffectModel tells new units from owned ones, and what remains of a draw after a
 * skip. The model is stateful, so call order matters: asking about the current unit records it as
 * seen, advancing moves the index, and SkipState cuts the unit list down, resets the index and
 * returns the route.
 */
using Zarne.Home.Gacha;
using Zarne.Home.Gacha.Model;
using Zarne.Tests.Player;
using Zoq.Common;

namespace Zarne.Tests.Home.Gacha;

/// <summary>Which drawn units the animation counts as new, and what a skip still shows.</summary>
public sealed class GachaEffectModelTests : IDisposable
{
    private readonly PlayerFixture _player = new(_ => { });

    public void Dispose() => _player.Dispose();

    /// <summary>
    /// Without effects, a unit's effect number is its id times ten, so a route in Skips names the
    /// first unit left: 40 means unit 4. Effects are read by position and need an entry for each
    /// drawn id.
    /// </summary>
    private static GachaEffectModel Model(int[] drawn, int[] ownedBefore, int[]? effects = null) =>
        new(drawn.Select((id, i) => new GachaResultDTO.Unit(new Resource { ResourceType = 3, ResourceId = id, Amount = 1 }, false, effects?[i] ?? id * 10)),
            ownedBefore);

    public static readonly TheoryData<string, int[], int[], int, int[], int> Skips = new()
    {
        // what, drawn, owned before, index skipped at, units left, route
        { "everything owned before: nothing left, route 0", [1, 2, 3], [1, 2, 3], 0, [], 0 },
        { "a repeat of a new unit is shown once", [4, 4, 5], [5], 0, [4], 40 },
        { "units already passed are not shown again", [6, 7, 8], [], 1, [7, 8], 70 },
        { "owned units in between drop out, order kept", [2, 3, 2, 4], [2], 0, [3, 4], 30 },
    };

    [Theory]
    [MemberData(nameof(Skips))]
    public void A_skip_keeps_the_new_units_from_the_current_one_on_each_once(string what, int[] drawn, int[] owned, int at, int[] left, int route)
    {
        var model = Model(drawn, owned);
        // Advancing alone does not ask whether a unit is new, so this moves the index and nothing
        // else.
        for (var i = 0; i < at; i++) model.IncreaseCurrentUnitIndex();

        // Must come before the checks below, since this call does the trimming they look at.
        Assert.Equal(route, model.SkipState());
        Assert.True(model.IsSkip);
        Assert.Equal(left, model.Units.Select(u => u.UnitId));
        // with nothing left the count stays as it was
        Assert.True(model.UnitCount == (left.Length == 0 ? drawn.Length : left.Length), what);
        Assert.Equal(0, model.CurrentUnitIndex);
    }

    [Fact]
    public void A_unit_shown_as_new_is_not_new_a_second_time_and_a_check_records_nothing()
    {
        var model = Model([9, 9], []);
        // With onlyCheck nothing is recorded, which is why the next call still finds 9 new.
        Assert.True(model.IsUnitNew(9, onlyCheck: true));
        Assert.True(model.IsCurrentUnitNew());
        model.IncreaseCurrentUnitIndex();
        Assert.False(model.IsCurrentUnitNew());
        // a skip after the new unit's still leaves it out
        Assert.Equal(0, model.SkipState());
    }

    [Fact]
    public void One_voice_sheet_per_drawn_unit_in_draw_order_repeats_kept()
    {
        var model = Model([3, 1, 3], []);
        Assert.Equal(["Home/Home_3", "Home/Home_1", "Home/Home_3"], model.GetCueSheetNames());
        // Collecting the names must leave the index on the first unit.
        Assert.Equal(0, model.CurrentUnitIndex);
    }
}
