/*
 * Checks the geometry that decides whether a square's status label sits below or above it. The
 * cases give course segments around one fixed square and the expected side, and a second test
 * checks where the two candidate boxes lie. Y grows upwards here, so a course going down has a
 * smaller Y at its far end.
 */
using System.Numerics;
using Zarne.Home.Board.UI;

namespace Zarne.Tests.Home.Board;

/// <summary>A status label goes below its square unless a course runs through it there; above only when that side is clear.</summary>
public sealed class BoardLabelPlacementTests
{
    private const float Step = 150;
    private static readonly Vector2 Square = new(300, -300);
    // A label of six characters at the squares' font size.
    private const float Width = 100;

    /// <summary>
    /// The flag is true when the label must go above. Below is the default and also the answer when
    /// both sides are crossed. The two straight-down rows differ in direction only, so the order of
    /// a segment's ends must not matter. The last row ends at x = 246, four units left of the
    /// label's half width of 50, and still counts as a crossing.
    /// </summary>
    public static TheoryData<string, (Vector2, Vector2)[], bool> Cases() => new()
    {
        { "no course", [], false },
        { "courses to the sides at mid-height", [(Square - new Vector2(Step, 0), Square), (Square, Square + new Vector2(Step, 0))], false },
        { "a course straight down to the square below", [(Square, Square - new Vector2(0, Step * 1.25f))], true },
        { "a course straight up from the square below", [(Square - new Vector2(0, Step * 1.25f), Square)], true },
        { "courses straight down and straight up", [(Square, Square - new Vector2(0, Step)), (Square + new Vector2(0, Step), Square)], false },
        { "a course coming in from the upper left", [(Square + new Vector2(-Step, Step), Square)], false },
        { "a course straight down, and one from the upper left passing the label above by its corner",
            [(Square, Square - new Vector2(0, Step)), (Square + new Vector2(-Step, Step), Square)], true },
        { "a course grazing the label's corner", [(Square + new Vector2(-Step, -60 - 20 - BoardLabelPlacement.LineHeight), Square + new Vector2(-Width / 2 - 4,
            -60 - 20))], true },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_label_moves_above_only_when_a_course_crosses_it_below_and_not_above(string why, (Vector2, Vector2)[] courses, bool above)
    {
        Assert.True(above == BoardLabelPlacement.Above(Square, Width, courses), why);
    }

    [Fact]
    public void The_boxes_sit_just_off_the_square_s_bottom_and_top_edges()
    {
        var below = BoardLabelPlacement.Box(Square, Width, below: true);
        var over = BoardLabelPlacement.Box(Square, Width, below: false);
        // Allows one unit of overlap with the square's edge on either side; the next check shows
        // that the box is centred on the square.
        Assert.True(below.Max.Y < Square.Y - BoardSquareContent.Size / 2 + 1 && over.Min.Y > Square.Y + BoardSquareContent.Size / 2 - 1);
        Assert.Equal(Square.X, (below.Min.X + below.Max.X) / 2, 3);
    }
}
