using System.Numerics;
using Zarne.Quest.Hud;
using Rect = Zarne.Engine.Rect;

namespace Zarne.Tests.Quest.Hud;

/// <summary>Where an enemy's HP gauge hangs among the other enemies' bodies.</summary>
public sealed class EnemyGaugePlacementTests
{
    // A gauge 64 wide with its style icon on the left and its number over the bar.
    private static readonly Rect Footprint = new(-54, -10, 86, 35);
    private const float Bar = 12f;

    // A guard standing at (324, -192), 194 tall.
    private static readonly Vector2 Guard = new(324, -192);
    private static readonly Rect GuardBody = new(279, -192, 90, 194);

    public static TheoryData<string, Rect[], EnemyGaugePlacement.Spot, float> Fields() => new()
    {
        // alone, or beside an enemy a column away: its own place, twice the bar's height over its feet
        { "alone", [], EnemyGaugePlacement.Spot.Own, -168f },
        { "a drone a column to the left", [new(171, -150, 90, 54)], EnemyGaugePlacement.Spot.Own, -168f },
        // a body across its own place: over its own head
        { "a drone fallen at its feet", [new(290, -200, 90, 40)], EnemyGaugePlacement.Spot.OverHead, 2f + EnemyGaugePlacement.HeadGap + Bar / 2 },
        // both places meet a body: the one that meets less
        { "a tall enemy behind it", [new(300, -200, 90, 230), new(300, -180, 20, 10)], EnemyGaugePlacement.Spot.OverHead,
            2f + EnemyGaugePlacement.HeadGap + Bar / 2 },
        { "bodies over both, more over its head", [new(300, -175, 60, 4), new(250, 0, 150, 60)], EnemyGaugePlacement.Spot.Own, -168f },
    };

    [Theory]
    [MemberData(nameof(Fields))]
    public void The_gauge_hangs_at_its_own_place_unless_that_lies_across_another_enemy(string field, Rect[] others,
        EnemyGaugePlacement.Spot spot, float y)
    {
        var (at, chosen) = EnemyGaugePlacement.Place(Guard, GuardBody, others, Footprint, Bar);

        Assert.True(spot == chosen, field);
        Assert.Equal(new Vector2(Guard.X, y), at);
    }

    [Fact]
    public void The_drone_hovering_behind_a_guard_hangs_its_gauge_over_its_hull_and_the_guard_keeps_its_own_place()
    {
        // the back row's drone stands two units behind the guard in its column, its hull high over its place
        var drone = new Vector2(324, -48);
        var droneBody = new Rect(288, -6, 72, 54);

        var (droneAt, droneSpot) = EnemyGaugePlacement.Place(drone, droneBody, [GuardBody], Footprint, Bar);
        var (guardAt, guardSpot) = EnemyGaugePlacement.Place(Guard, GuardBody, [droneBody], Footprint, Bar);

        Assert.Equal(EnemyGaugePlacement.Spot.OverHead, droneSpot);
        Assert.Equal(0f, EnemyGaugePlacement.Meets(droneAt, Footprint, [GuardBody]));
        Assert.Equal(EnemyGaugePlacement.Spot.Own, guardSpot);
        Assert.Equal(0f, EnemyGaugePlacement.Meets(guardAt, Footprint, [droneBody]));
        // far apart, not stacked in one column
        Assert.True(droneAt.Y - guardAt.Y > 100f, $"{droneAt} over {guardAt}");
    }
}
