/*
 * Checks how a RectTransform turns anchors, pivot, position, size and offsets into its own rect
 * and its place in the world. The trees are built from plain game objects on a headless host, and
 * values are read straight from the transforms without running a frame. The tests go from a single
 * parent and child to a six-level chain, then to edge offsets, and end with a root canvas that
 * scales its units to the screen. Expected numbers are worked out by hand, with y growing upwards.
 */
using System.Numerics;
using Zarne.Engine.Core;
using Zarne.Engine.Hosting;
using Zarne.Engine.Tests.Support;

namespace Zarne.Engine.Tests.UI;

public sealed class RectTransformTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    public void Dispose() => _host.Dispose();

    /// <summary>Parent 400 × 200 with its pivot in the middle: its local rect is (-200, -100, 400, 200).</summary>
    public static TheoryData<Vector2, Vector2, Vector2, Vector2, Vector2, Rect, Vector2> Cases => new()
    {
        // anchorMin, anchorMax, pivot, anchoredPosition, sizeDelta → rect in own space, lower-left corner in parent space
        { new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), new(0, 0), new(100, 50), new(-50, -25, 100, 50), new(-50, -25) },
        { new(0.5f, 0.5f), new(0.5f, 0.5f), new(0, 0), new(10, 20), new(100, 50), new(0, 0, 100, 50), new(10, 20) },
        { new(0, 0), new(0, 0), new(0, 0), new(5, 5), new(30, 40), new(0, 0, 30, 40), new(-195, -95) },
        { new(1, 1), new(1, 1), new(1, 1), new(0, 0), new(30, 40), new(-30, -40, 30, 40), new(170, 60) },
        { new(0, 0), new(1, 1), new(0.5f, 0.5f), new(0, 0), new(0, 0), new(-200, -100, 400, 200), new(-200, -100) },
        { new(0, 0), new(1, 1), new(0.5f, 0.5f), new(0, 0), new(-20, -40), new(-190, -80, 380, 160), new(-190, -80) },
        { new(0, 0), new(1, 0), new(0.5f, 0), new(0, 10), new(0, 60), new(-200, 0, 400, 60), new(-200, -90) },
        { new(0, 0.5f), new(0, 0.5f), new(0, 0.5f), new(0, 0), new(80, 80), new(0, -40, 80, 80), new(-200, -40) },
    };

    /// <summary>
    /// Size is the anchor span plus sizeDelta, and the rect is laid out around the pivot. In the
    /// seventh case the anchors span 400 × 0, so a sizeDelta of (0, 60) gives 400 × 60; the pivot
    /// (0.5, 0) puts the rect at (-200, 0), and the position lifts its bottom from -100 to -90 in
    /// the parent.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void Rect_follows_anchors_pivot_position_and_size(Vector2 aMin, Vector2 aMax, Vector2 pivot, Vector2 pos, Vector2 size, Rect expected,
        Vector2 lowerLeftInParent)
    {
        // The parent keeps its default position, scale and rotation, so world corners can be
        // compared directly with corners in parent space.
        var parent = new GameObject("P", _host.Context, rectTransform: true).RectTransform!;
        parent.SizeDelta = new Vector2(400, 200);
        var child = new GameObject("C", parent).RectTransform!;
        child.AnchorMin = aMin;
        child.AnchorMax = aMax;
        child.Pivot = pivot;
        child.AnchoredPosition = pos;
        child.SizeDelta = size;

        Assert.Equal(expected, child.Rect);
        var corners = child.GetWorldCorners();
        Assert.Equal(lowerLeftInParent, corners[0]);
        // Corner 2 lies diagonally across from corner 0, so it differs by the whole width and
        // height.
        Assert.Equal(lowerLeftInParent + new Vector2(expected.Width, expected.Height), corners[2]);
    }

    [Fact]
    public void A_deep_chain_places_each_node_by_its_parents_rect_and_world_matrix()
    {
        // Stretched levels take their size from the parent's rect; a plain transform in the chain hands on no rect.
        var root = new GameObject("Root", _host.Context, rectTransform: true).RectTransform!;
        root.SizeDelta = new Vector2(400, 200);
        root.LocalPosition = new Vector3(100, 50, 0);
        var stretched = new GameObject("Stretched", root).RectTransform!;
        // The insets leave 400 - 10 - 30 by 200 - 20 - 40, a 360 × 140 rect.
        stretched.Stretch(left: 10, bottom: 20, right: 30, top: 40);
        var corner = new GameObject("Corner", stretched).RectTransform!;
        corner.AnchorMin = corner.AnchorMax = new Vector2(1, 1);
        corner.Pivot = new Vector2(1, 1);
        corner.SizeDelta = new Vector2(60, 30);
        // With the pivot at the top right, the scale leaves that corner where it is but doubles
        // every distance further down the chain.
        corner.LocalScale = new Vector3(2, 2, 1);
        var turned = new GameObject("Turned", corner).RectTransform!;
        turned.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2);
        var plain = new GameObject("Plain", turned).Transform;
        plain.LocalPosition = new Vector3(5, 0, 0);
        var leaf = new GameObject("Leaf", plain).RectTransform!;
        leaf.AnchoredPosition = new Vector2(1, 2);

        // The corner's top-right sits on the stretched rect's: (100 - 200 + 10 + 360, 50 - 100 + 20 + 140).
        Assert.Equal(new Vector3(270, 110, 0), corner.Position);
        // The turned child sits on the corner's middle, (-30, -15) doubled; turned a quarter, the plain child's 5 along x
        // goes 10 up, and the leaf (no parent rect) at (1, 2) goes to (-2, 1), doubled: (270 - 60 - 4, 110 - 30 + 10 + 2).
        Assert.Equal(206f, leaf.Position.X, 3);
        Assert.Equal(92f, leaf.Position.Y, 3);
        foreach (var t in new Transform[] { root, stretched, corner, turned, plain, leaf })
        {
            // System.Numerics multiplies row vectors, so the local matrix comes first and the
            // parent's second. The root has no parent and uses the identity.
            var expected = t.GetLocalMatrix() * (t.Parent?.LocalToWorldMatrix ?? Matrix4x4.Identity);
            // The comparison has no tolerance, so the world matrix has to come from the same
            // product in the same order; another way of composing it could differ in the last
            // bits.
            Assert.Equal(expected, t.LocalToWorldMatrix);
        }
    }

    [Fact]
    public void Offsets_move_the_edges_and_keep_the_other_edge()
    {
        var parent = new GameObject("P", _host.Context, rectTransform: true).RectTransform!;
        parent.SizeDelta = new Vector2(400, 200);
        var c = new GameObject("C", parent).RectTransform!;
        c.Stretch(left: 10, bottom: 20, right: 30, top: 40);
        Assert.Equal(new Rect(-180, -70, 360, 140), c.Rect);
        Assert.Equal(new Vector2(10, 20), c.OffsetMin);
        // OffsetMax is measured from the upper right anchor, so insets of 30 and 40 read as
        // negative.
        Assert.Equal(new Vector2(-30, -40), c.OffsetMax);

        c.OffsetMin = new Vector2(0, 0);
        Assert.Equal(new Vector2(-30, -40), c.OffsetMax);
        // Only the left and bottom edges moved, by 10 and 20, so 360 × 140 grows to 370 × 160.
        Assert.Equal(new Vector2(370, 160), c.Rect.Size);
    }

    [Fact]
    public void Root_canvas_covers_the_screen_in_reference_units()
    {
        _host.ScreenSize = new Vector2(1920, 1080);
        var canvas = UiFixture.Canvas(_host);
        var rt = canvas.RectTransform;
        // One canvas unit is about 1.44 pixels here, which makes the canvas about 750.4 units
        // high.
        float s = 1920f / 1334f; // matching the width
        Assert.Equal(1334, rt.Rect.Width, 2);
        Assert.Equal(1080f / s, rt.Rect.Height, 2);
        var full = UiFixture.FullScreen(rt, "Full", Color.White);
        // The world rect is in screen pixels from the lower left corner, although the canvas's own
        // rect is in reference units.
        var world = full.RectTransform.WorldRect;
        Assert.Equal(0, world.X, 2);
        Assert.Equal(0, world.Y, 2);
        Assert.Equal(1920, world.Width, 2);
        Assert.Equal(1080, world.Height, 2);

        // Screen ↔ canvas: the screen centre is the canvas origin; a screen pixel is 1/s canvas units.
        Assert.True(canvas.ScreenToCanvasPoint(new Vector2(960, 540)).Length() < 1e-3f);
        // Going 100 × s pixels right of the centre must come back as 100 units.
        var p = canvas.ScreenToCanvasPoint(new Vector2(960 + s * 100, 540));
        Assert.Equal(100, p.X, 2);
        Assert.True(Vector2.Distance(new Vector2(960 + s * 10, 540), canvas.CanvasToScreenPoint(new Vector2(10, 0))) < 1e-3f);
    }
}
