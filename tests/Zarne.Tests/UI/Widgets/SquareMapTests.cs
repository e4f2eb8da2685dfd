/*
 * Checks a map that turns records into squares and draws a connector line for each link whose
 * target is also on the map. The nested Test types supply the smallest concrete square, connector
 * and map, so the behaviour under test comes from their base classes. A test passes records to
 * SetData, which creates or reuses views, and then reads Squares, Connectors and the lookups. The
 * constructor makes a new bed and map for each test, as xUnit builds a new instance every time.
 * The last test stands apart and checks the corners of a vertex graphic.
 */
using System.Numerics;
using Zarne.Engine;
using Zarne.Engine.Core;

namespace Zarne.Tests.UI.Widgets;

public sealed class SquareMapTests : IDisposable
{
    private readonly WidgetBed _bed = new();
    private readonly TestMap _map;

    public SquareMapTests()
    {
        var go = new GameObject("Map", _bed.Root, rectTransform: true);
        go.RectTransform!.SizeDelta = new Vector2(1000, 600);
        _map = go.AddComponent<TestMap>();
    }

    public void Dispose() => _bed.Dispose();

    private sealed record Place(int UniqueId, Vector2 Position, params int[] ConnectTargetUniqueIds) : IMapSquareDTO;

    private sealed class TestSquare : MapSquareBase<Place>
    {
        /// <summary>
        /// Counts the calls that reach the override, which shows that the map fills squares through
        /// the derived type and does so once per draw.
        /// </summary>
        public int Filled;

        public override void SetData(Place dto)
        {
            base.SetData(dto);
            Filled++;
        }
    }

    private sealed class TestConnector : MapConnectorBase<TestSquare, Place> { }

    private sealed class TestMap : MapBase<TestSquare, TestConnector, Place>
    {
        /// <summary>
        /// Squares and lines are placed under the same transform, which is what makes their sibling
        /// indexes comparable in the drawing order check.
        /// </summary>
        public override Transform Parent => Transform;

        public override TestSquare CreateSquare(Transform parent) =>
            WidgetBed.Box(parent, "Place", new Vector2(60, 60)).AddComponent<TestSquare>();

        public override TestConnector CreateConnector(Transform parent)
        {
            // The connector and its entity rectangle are put together within one construction
            // scope, so entity is already set when the scope closes.
            using (parent.Context.BeginConstruction())
            {
                var go = new GameObject("Line", parent, rectTransform: true);
                var line = go.AddComponent<TestConnector>();
                // The width of 10 is only a start, since the line's length replaces it; the height
                // of 8 is kept as the thickness.
                line.entity = WidgetBed.Box(go.Transform, "Entity", new Vector2(10, 8)).RectTransform;
                return line;
            }
        }
    }

    /// <summary>
    /// Links are directed and need not be mutual: 1 and 2 name each other, 2 names 3, and 3 names
    /// nobody. That makes three connectors for two joined pairs, and leaves 1 and 3 unjoined.
    /// </summary>
    private static Place[] Triangle() =>
    [
        new(1, new Vector2(0, 0), 2),
        new(2, new Vector2(200, 0), 1, 3),
        new(3, new Vector2(200, 150)),
    ];

    [Fact]
    public void An_empty_array_makes_nothing()
    {
        _map.SetData([]);
        Assert.Empty(_map.Squares);
        Assert.Empty(_map.Connectors);
        Assert.Null(_map.GetSquare(0));
    }

    [Fact]
    public void Squares_and_links_are_named_placed_and_found_in_either_order()
    {
        _map.SetData(Triangle());
        Assert.Equal(["Square1", "Square2", "Square3"], _map.Squares.Select(s => s.Name));
        Assert.Equal(new Vector2(200, 150), _map.GetSquare(3)!.Rect.AnchoredPosition);
        Assert.Equal(["Connector1-2", "Connector2-1", "Connector2-3"], _map.Connectors.Select(c => c.Name));
        // Connector1-2 and Connector2-1 both join this pair. The lookup ignores direction and
        // returns the earlier one in the list, even though the ids are asked for as 2, 1.
        Assert.Same(_map.Connectors[0], _map.GetConnector(2, 1));
        Assert.Same(_map.Connectors[2], _map.GetConnector(3, 2));
        Assert.False(_map.IsConnected(1, 3));
        Assert.All(_map.Squares, s => Assert.Equal(1, s.Filled)); // the derived square's fill ran
        // Lines lie behind every square.
        int firstSquare = _map.Squares.Min(s => s.Transform.GetSiblingIndex());
        Assert.All(_map.Connectors, c => Assert.True(c.Transform.GetSiblingIndex() < firstSquare));
    }

    [Fact]
    public void A_redraw_reuses_the_views_and_hides_what_it_does_not_use()
    {
        _map.SetData(Triangle());
        var squares = _map.Squares.ToList();
        var lines = _map.Connectors.ToList();
        _map.SetData(Triangle());
        Assert.Equal(squares, _map.Squares);
        Assert.Equal(lines, _map.Connectors);

        // Two squares and one link need less than the earlier draw made. The surplus views stay in
        // the lists, switched off, and the views in use take new names.
        _map.SetData([new Place(5, new Vector2(10, 10)), new Place(6, new Vector2(90, 10), 5)]);
        Assert.Equal(3, _map.Squares.Count);
        Assert.Equal([true, true, false], _map.Squares.Select(s => s.GameObject.ActiveSelf));
        Assert.Equal([true, false, false], _map.Connectors.Select(c => c.GameObject.ActiveSelf));
        Assert.Equal("Connector6-5", _map.Connectors[0].Name);
        // The hidden square keeps its old record, but neither it nor its old links count any more.
        Assert.Null(_map.GetSquare(3));
        Assert.False(_map.IsConnected(2, 3));
    }

    [Fact]
    public void A_map_filled_while_its_views_are_still_being_built_places_them_all()
    {
        // SetData runs here while the construction scope is still open. Positions are right as
        // soon as it closes; the line is measured after a frame, and its length is 150 because
        // square 2 at (200, 0) and square 3 at (200, 150) differ only in y.
        using (_bed.Context.BeginConstruction()) _map.SetData(Triangle());
        Assert.Equal(new Vector2(200, 150), _map.GetSquare(3)!.Rect.AnchoredPosition);
        _bed.Host.RunFrame();
        var entity = _map.Connectors[2].entity!;
        Assert.Equal(new Vector2(0, 0.5f), entity.Pivot);
        Assert.Equal(150, entity.SizeDelta.X, 3);
    }

    [Fact]
    public void A_link_to_a_square_not_on_the_map_draws_no_line()
    {
        // Id 9 belongs to no record, so it is passed over and the link to 2, which comes after it,
        // still gets the first connector.
        _map.SetData([new Place(1, Vector2.Zero, 9, 2), new Place(2, new Vector2(50, 0))]);
        Assert.Equal(["Connector1-2"], _map.Connectors.Select(c => c.Name));
    }

    /// <summary>
    /// The first row is a 3-4-5 triangle: the length is 50 and the angle atan2(40, 30) = 53.13
    /// degrees. The second has both ends on one point, where width and angle must be 0.
    /// </summary>
    public static TheoryData<float, float, float, float, float, float> Lines => new()
    {
        // from x, y, to x, y, width, angle
        { 0, 0, 30, 40, 50, 53.1301f },
        { 100, 50, 100, 50, 0, 0 },
        { 50, 0, -50, 0, 100, 180 },
        { 0, 20, 0, -80, 100, -90 },
    };

    [Theory]
    [MemberData(nameof(Lines))]
    public void A_line_runs_from_its_start_to_its_end(float fx, float fy, float tx, float ty, float width, float angle)
    {
        _map.SetData([new Place(1, new Vector2(fx, fy), 2), new Place(2, new Vector2(tx, ty))]);
        var line = _map.Connectors[0];
        var entity = line.entity!;
        Assert.Equal(width, entity.SizeDelta.X, 3);
        Assert.Equal(8, entity.SizeDelta.Y);
        Assert.Equal(new Vector2(0, 0.5f), entity.Pivot);
        var euler = entity.LocalEulerAngles.Z;
        // Folds the difference into -180 to 180 before comparing. An angle read as 270 against -90
        // gives 360, then 0 + 540 = 540, then 180, then 0.
        Assert.Equal(0f, ((euler - angle) % 360 + 540) % 360 - 180, 2); // equal up to whole turns
        // The far end of the rectangle's middle line sits on the end square.
        var end = entity.TransformPoint(new Vector3(width, 0, 0));
        var target = _map.GetSquare(2)!.Transform.Position;
        Assert.Equal(target.X, end.X, 2);
        Assert.Equal(target.Y, end.Y, 2);
    }

    [Fact]
    public void A_line_missing_an_end_hides_and_shows_again_once_both_are_set_and_follows_every_frame()
    {
        _map.SetData(Triangle());
        var line = _map.Connectors[0];
        // Hiding and showing follow the assignment at once, with no frame run in between.
        line.To = null;
        Assert.False(line.GameObject.ActiveSelf);
        line.To = _map.GetSquare(3)!.Rect;
        Assert.True(line.GameObject.ActiveSelf);
        // The square is moved without another SetData, so the new length of 120 from square 1 at
        // the origin appears only if the line reads its ends again during the frame.
        _map.GetSquare(3)!.Rect.AnchoredPosition = new Vector2(0, 120);
        _bed.Host.RunFrame();
        Assert.Equal(120, line.entity!.SizeDelta.X, 3);
    }

    [Fact]
    public void The_vertex_graphic_pushes_its_corners_by_their_offsets()
    {
        var go = new GameObject("Quad", _bed.Root, rectTransform: true);
        go.RectTransform!.SizeDelta = new Vector2(100, 40);
        var graphic = go.AddComponent<SimpleVertexGraphic>();
        // Eight different numbers make a swapped corner or axis visible. By the checks below,
        // diffRightBottom moves the top-left corner and diffLeftTop the bottom-right one, so the
        // field names do not tell which corner moves.
        graphic.diffLeftBottom = new Vector2(1, 2);
        graphic.diffRightBottom = new Vector2(3, 4);
        graphic.diffRightTop = new Vector2(5, 6);
        graphic.diffLeftTop = new Vector2(7, 8);
        graphic.Color = Color.Red;
        _bed.Host.RunFrame();
        // Both Single calls also require that the graphic makes one draw entry with one quad in
        // it.
        var q = _bed.Host.Recorder.For(go).Single().Quads.Single();
        var origin = new Vector2(667, 375); // the quad's centre on screen
        Assert.Equal(new Vector2(-50 + 1, -20 + 2), q.P0 - origin);
        Assert.Equal(new Vector2(-50 + 3, 20 + 4), q.P1 - origin);  // the top-left corner
        Assert.Equal(new Vector2(50 + 5, 20 + 6), q.P2 - origin);
        Assert.Equal(new Vector2(50 + 7, -20 + 8), q.P3 - origin);  // the bottom-right corner
        Assert.Equal((new Vector2(0, 0), new Vector2(0, 1), new Vector2(1, 1), new Vector2(1, 0)), (q.Uv0, q.Uv1, q.Uv2, q.Uv3));
        Assert.Equal(Color.Red, q.Color);
    }
}
