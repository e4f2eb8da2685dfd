/*
 * Checks that DrawPlacement changes when an object is drawn without changing where it is drawn.
 * The constructor builds a small scene, tests place the spark next to a target and run a frame,
 * and the host's recorder then tells what was drawn, in what order and in which rectangle. Order
 * turns the records into a string of names, so a wrong order, a missing object and a double draw
 * all show up in one comparison. The last tests add a camera that renders the stage into a
 * texture, whose draws the recorder keeps in a separate list.
 */
using System.Numerics;
using Zarne.Engine.Core;
using Zarne.Engine.Hosting;
using Zarne.Engine.Tests.Support;
using Zarne.Engine.UI;
using Zarne.Engine.World;

namespace Zarne.Engine.Tests.UI;

/// <summary>
/// An object drawn next to another instead of in its own place: a stage of two figure rows under "Field" and an
/// effect root after it whose "Spark" (with a child "Glow") is placed.
/// </summary>
public sealed class DrawPlacementTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly Canvas _canvas;
    private readonly GameObject _stage;
    private readonly Image _back, _front, _spark, _glow, _effectRoot;

    public DrawPlacementTests()
    {
        _canvas = UiFixture.Canvas(_host);
        _stage = new GameObject("Stage", _canvas.Transform);
        _stage.RectTransform!.Stretch();
        var field = new GameObject("Field", _stage.Transform);
        field.RectTransform!.Stretch();
        _back = UiFixture.Image(field.Transform, "Back", new Vector2(0, 40), new Vector2(50, 50), Color.White);
        _front = UiFixture.Image(field.Transform, "Front", new Vector2(0, 0), new Vector2(50, 50), Color.White);
        // The effect root stands 200 to the side, so the spark's own place is clearly apart from
        // the figures it gets drawn next to.
        _effectRoot = UiFixture.Image(_stage.Transform, "Effects", new Vector2(200, 0), new Vector2(10, 10), Color.White);
        _spark = UiFixture.Image(_effectRoot.Transform, "Spark", new Vector2(30, 0), new Vector2(20, 20), Color.White);
        _glow = UiFixture.Image(_spark.Transform, "Glow", Vector2.Zero, new Vector2(5, 5), Color.White);
    }

    public void Dispose() => _host.Dispose();

    private string Order() => Order(_host.Recorder.Records.Select(r => r.Source));

    private static string Order(IEnumerable<GameObject?> drawn) => string.Join(" ", drawn.Select(g => g?.Name));

    /// <summary>
    /// The glow is named in each row because children travel with the placed object. Effects keeps
    /// its own turn at the end, although it is the spark's parent.
    /// </summary>
    public static TheoryData<string, DrawPlacement.Side, string> Placements => new()
    {
        { "Back", DrawPlacement.Side.Before, "Spark Glow Back Front Effects" },
        { "Back", DrawPlacement.Side.After, "Back Spark Glow Front Effects" },
        { "Front", DrawPlacement.Side.After, "Back Front Spark Glow Effects" },
        // After a target means after everything under it.
        { "Field", DrawPlacement.Side.After, "Back Front Spark Glow Effects" },
        { "Field", DrawPlacement.Side.Before, "Spark Glow Back Front Effects" },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void A_placed_object_and_its_children_draw_next_to_the_target_once(string target, DrawPlacement.Side side, string expected)
    {
        // A frame without a placement fixes the normal order first, so the change seen later comes
        // from Place.
        _host.RunFrame();
        Assert.Equal("Back Front Effects Spark Glow", Order());
        // Find takes a path from the stage: Field is its direct child, while the figures lie one
        // level deeper.
        DrawPlacement.Place(_spark.GameObject, _stage.Transform.Find(target == "Field" ? "Field" : "Field/" + target)!, side);
        _host.RunFrame();
        Assert.Equal(expected, Order());
    }

    [Fact]
    public void A_placed_object_stays_where_its_own_parent_puts_it_and_moves_with_it()
    {
        _host.RunFrame();
        // Single also asserts that the spark is drawn exactly once, before the rectangle is taken
        // for comparison.
        var before = _host.Recorder.For(_spark.GameObject).Single().Rect;
        DrawPlacement.Place(_spark.GameObject, _back.Transform, DrawPlacement.Side.Before);
        _host.RunFrame();
        Assert.Equal(before, _host.Recorder.For(_spark.GameObject).Single().Rect);
        // Moving the parent by 100 must move the spark by 100, even though it is now drawn before
        // the back figure.
        _effectRoot.RectTransform.AnchoredPosition += new Vector2(100, 0);
        _host.RunFrame();
        Assert.Equal(before.X + 100, _host.Recorder.For(_spark.GameObject).Single().Rect.X, 3);
    }

    /// <summary>
    /// Each string selects a case in the switch below. One without a case would leave the placement
    /// working, and the final order check would fail.
    /// </summary>
    public static TheoryData<string> Undone => new() { "component disabled", "component destroyed", "target inactive", "target destroyed",
        "target inside the object" };

    [Theory]
    [MemberData(nameof(Undone))]
    public void Without_a_drawable_target_the_object_draws_in_its_own_place(string how)
    {
        var placement = DrawPlacement.Place(_spark.GameObject, _back.Transform, DrawPlacement.Side.Before);
        _host.RunFrame();
        // Proves that the placement was in force, so that the later return to the normal order
        // means something.
        Assert.StartsWith("Spark", Order());
        switch (how)
        {
            case "component disabled": placement.Enabled = false; break;
            case "component destroyed":
                GameObject.Destroy(placement);
                // Destroy is not taken to act at once, so frames run until the component reports
                // that it is gone.
                _host.RunUntil(() => placement.IsDestroyed, 5, "the component goes");
                break;
            case "target inactive": _back.GameObject.SetActive(false); break;
            case "target destroyed":
                GameObject.Destroy(_back.GameObject);
                _host.RunUntil(() => _back.IsDestroyed, 5, "the target goes");
                break;
            // The glow is the spark's own child. Drawing the spark next to something inside itself
            // cannot work, so it falls back to its normal place.
            case "target inside the object": placement.Target = _glow.Transform; break;
        }
        _host.RunFrame();
        // Only the tail is compared, because the back figure itself disappears when it is inactive
        // or destroyed. The Single check then rules out a draw in both places.
        Assert.EndsWith("Effects Spark Glow", Order());
        Assert.Single(_host.Recorder.For(_spark.GameObject));
    }

    [Fact]
    public void An_inactive_placed_object_is_not_drawn_at_its_target()
    {
        DrawPlacement.Place(_spark.GameObject, _back.Transform, DrawPlacement.Side.Before);
        // The spark is inactive through its parent while its target stays active. A placement must
        // not bring a hidden object back into view.
        _effectRoot.GameObject.SetActive(false);
        _host.RunFrame();
        Assert.Equal("Back Front", Order());
    }

    [Fact]
    public void A_subtree_camera_draws_the_placement_inside_its_subtree_and_the_canvas_draws_neither()
    {
        var texture = RenderTextures.Create(_host.Context, 667, 375, owner: _canvas.GameObject);
        var cameraObject = new GameObject("Camera", _canvas.Transform);
        var camera = cameraObject.AddComponent<SubtreeCamera>();
        // The camera takes over the stage, so its objects appear among the target records and no
        // longer in the canvas's own.
        camera.Source = _stage.Transform;
        camera.TargetTexture = texture;
        DrawPlacement.Place(_spark.GameObject, _back.Transform, DrawPlacement.Side.Before);
        _host.RunFrame();
        Assert.Equal("Spark Glow Back Front Effects", Order(_host.Recorder.TargetRecords.Select(r => r.Source)));
        // A record without a source gives null here, which counts as outside the stage.
        Assert.DoesNotContain(_host.Recorder.Records, r => r.Source?.Transform.IsChildOf(_stage.Transform) == true);
    }

    [Fact]
    public void A_target_outside_the_camera_s_subtree_leaves_the_object_in_its_place_there()
    {
        // This target is a sibling of the stage, so the canvas draws it but the camera does not
        // reach it.
        var outside = UiFixture.Image(_canvas.Transform, "Outside", Vector2.Zero, new Vector2(5, 5), Color.White);
        var texture = RenderTextures.Create(_host.Context, 667, 375, owner: _canvas.GameObject);
        var camera = new GameObject("Camera", _canvas.Transform).AddComponent<SubtreeCamera>();
        camera.Source = _stage.Transform;
        camera.TargetTexture = texture;
        DrawPlacement.Place(_spark.GameObject, outside.Transform, DrawPlacement.Side.Before);
        _host.RunFrame();
        Assert.Equal("Back Front Effects Spark Glow", Order(_host.Recorder.TargetRecords.Select(r => r.Source)));
        Assert.Single(_host.Recorder.For(outside.GameObject));
        // The canvas must not draw the spark beside the outside target either, since the spark
        // still belongs to the stage that the camera draws.
        Assert.Empty(_host.Recorder.For(_spark.GameObject));
    }
}
