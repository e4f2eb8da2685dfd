/*
 * Checks orthographic cameras end to end: converting between world, screen and canvas points,
 * drawing to the screen or into a render texture, culling, draw order, and texture lifetime. Tests
 * place cameras and sprites through two helpers, run frames on the headless host, and read the
 * results from its recorder and draw list. Expected pixel values follow from the camera size and a
 * 1334 × 750 default screen, whose centre is (667, 375).
 */
using System.Numerics;
using Zarne.Engine.Core;
using Zarne.Engine.Hosting;
using Zarne.Engine.Rendering;
using Zarne.Engine.Tests.Support;
using Zarne.Engine.Tweening.Shortcuts;
using Zarne.Engine.UI;
using Zarne.Engine.World;

namespace Zarne.Engine.Tests.World;

public sealed class CameraTests : IDisposable
{
    /// <summary>
    /// Not readonly, because the canvas conversion test swaps in a host with another screen size.
    /// </summary>
    private HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The size is half the visible height, so the default 3.75 shows 7.5 units and makes one unit
    /// 100 pixels on a screen 750 high.
    /// </summary>
    private Camera Camera(string name, Vector3 position, float size = 3.75f)
    {
        var go = new GameObject(name, _host.Context);
        go.Transform.LocalPosition = position;
        var camera = go.AddComponent<Camera>();
        camera.OrthographicSize = size;
        return camera;
    }

    /// <summary>
    /// The object's name also labels its texture; the layer decides which cameras' culling masks
    /// let the sprite through.
    /// </summary>
    private SpriteRenderer Sprite(string name, Vector3 position, int layer = 0)
    {
        var go = new GameObject(name, _host.Context) { Layer = layer };
        go.Transform.LocalPosition = position;
        var sprite = go.AddComponent<SpriteRenderer>();
        sprite.Texture = _host.Context.Textures.Create(TextureFactory.SolidImage(100, 50, Color.White), name);
        return sprite;
    }

    /// <summary>
    /// The sizes vary scale and aspect ratio. At 667 × 375 a unit is only 50 pixels, yet the canvas
    /// result must stay (100, 50).
    /// </summary>
    [Theory]
    [InlineData(1334, 750)]
    [InlineData(667, 375)]
    [InlineData(1000, 750)]
    public void A_world_point_reaches_canvas_coordinates_through_an_offset_camera(int width, int height)
    {
        // Releases the host from the field initializer before replacing it; Dispose then handles
        // the new one.
        _host.Dispose();
        _host = new HeadlessHost(screenSize: new Vector2(width, height));
        var canvas = UiFixture.Canvas(_host);
        // Matching by height alone keeps the canvas height fixed when the aspect ratio changes.
        canvas.GetComponent<CanvasScaler>()!.MatchWidthOrHeight = 1f;
        var panel = UiFixture.Image(canvas.Transform, "Panel", Vector2.Zero, new Vector2(400, 300)).RectTransform;
        var camera = Camera("Cam", new Vector3(3, 2, -10));
        canvas.AttachToCamera(camera);

        // 7.5 world units fill the screen's height: 100 canvas units each at 750 canvas units high.
        var screen = camera.WorldToScreenPoint(new Vector3(4, 2.5f, 0));
        // The point lies 1 unit right of the camera and 0.5 above it, hence height / 7.5 and
        // height / 15 pixels from the centre.
        Assert.Equal(width / 2f + height / 7.5f, screen.X, 3);
        Assert.Equal(height / 2f + height / 15f, screen.Y, 3);
        Assert.True(CanvasCameras.ScreenPointToLocalPointInRectangle(panel, new Vector2(screen.X, screen.Y), canvas.WorldCamera, out var local));
        Assert.Equal(100f, local.X, 2);
        Assert.Equal(50f, local.Y, 2);
        Assert.Equal(RenderMode.ScreenSpaceCamera, canvas.RenderMode);
    }

    [Fact]
    public void A_rotated_camera_turns_what_it_sees_and_converts_back()
    {
        var camera = Camera("Cam", Vector3.Zero);
        // Turning the camera a quarter turn anticlockwise makes the world appear turned clockwise,
        // so a point to the right shows up 100 pixels below the centre.
        camera.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        var screen = camera.WorldToScreenPoint(new Vector3(1, 0, 0));
        Assert.Equal(667f, screen.X, 2);
        Assert.Equal(375f - 100f, screen.Y, 2);
        var back = camera.ScreenToWorldPoint(screen);
        Assert.Equal(1f, back.X, 3);
        Assert.Equal(0f, back.Y, 3);
    }

    [Fact]
    public void A_camera_with_a_render_texture_draws_its_layers_into_it_and_not_onto_the_screen()
    {
        var owner = new GameObject("Rig", _host.Context);
        var rt = RenderTextures.Create(_host.Context, 256, 128, owner: owner);
        var camera = Camera("Cam", new Vector3(0, 0, -10), size: 1f);
        camera.TargetTexture = rt;
        // The mask has one bit per layer, so this camera sees layer 3 alone.
        camera.CullingMask = 1 << 3;
        // Half a unit to the right is 32 pixels here, which puts the sprite's centre at x = 128 +
        // 32 = 160 and its left edge at 128.
        var seen = Sprite("Seen", new Vector3(0.5f, 0, 0), layer: 3);
        Sprite("Culled", Vector3.Zero, layer: 0);
        _host.RunFrame();

        // Exactly one record also proves that the sprite on layer 0 was culled.
        var record = Assert.Single(_host.Recorder.TargetRecords);
        Assert.Same(seen.GameObject, record.Source);
        Assert.Same(rt.Handle, record.Target);
        // 2 units high on 128 pixels: 64 pixels per unit; the sprite is 1 × 0.5 units.
        Assert.Equal(new Rect(128 + 32 - 32, 64 - 16, 64, 32), record.Rect);
        Assert.DoesNotContain(_host.DrawList, r => r.Source == seen.GameObject);
    }

    [Fact]
    public void A_camera_with_a_render_texture_draws_the_canvas_less_ui_under_it_one_pixel_per_unit_at_its_size()
    {
        var rt = RenderTextures.Create(_host.Context, 256, 128);
        // Size 64 shows 128 units on 128 pixels, so one unit is one pixel. The camera's own offset
        // of 500 has no effect, as the UI hangs beneath it.
        var camera = Camera("Rig", new Vector3(500, 0, 0), size: 64f);
        camera.TargetTexture = rt;
        camera.CullingMask = 1 << 3;
        // Makes a root for UI without a canvas, as large as the texture and 10 units in front of
        // the camera.
        GameObject Stand(string name, int layer)
        {
            var go = new GameObject(name, camera.Transform, rectTransform: true) { Layer = layer };
            go.RectTransform!.SizeDelta = new Vector2(256, 128);
            go.Transform.LocalPosition = new Vector3(0, 0, 10);
            return go;
        }
        // Centred 30 right of the middle and 40 wide, the image starts at 128 + 30 - 20 = 138.
        var seen = UiFixture.Image(Stand("Stand", 3).Transform, "Seen", new Vector2(30, 0), new Vector2(40, 20));
        UiFixture.Image(Stand("OtherLayer", 0).Transform, "Culled", Vector2.Zero, new Vector2(40, 20));
        // Same layer as the seen stand, so only the added canvas keeps its image out of the
        // texture.
        var withCanvas = Stand("WithCanvas", 3);
        withCanvas.AddComponent<Canvas>();
        var onCanvas = UiFixture.Image(withCanvas.Transform, "OnItsCanvas", Vector2.Zero, new Vector2(40, 20));
        _host.RunFrame();

        var record = Assert.Single(_host.Recorder.TargetRecords);
        Assert.Same(seen.GameObject, record.Source);
        Assert.Same(rt.Handle, record.Target);
        Assert.Equal(new Rect(128 + 10, 64 - 10, 40, 20), record.Rect);
        Assert.DoesNotContain(_host.DrawList, r => r.Source == seen.GameObject);
        Assert.Contains(_host.DrawList, r => r.Source == onCanvas.GameObject); // its canvas draws it on the screen
    }

    [Fact]
    public void Switching_the_active_camera_moves_the_world_on_the_screen()
    {
        var a = Camera("A", new Vector3(0, 0, -10));
        var b = Camera("B", new Vector3(2, 0, -10));
        // Just one camera is active at a time, so each frame has a single view to check.
        b.GameObject.SetActive(false);
        var sprite = Sprite("S", Vector3.Zero);
        _host.RunFrame();
        Assert.Equal(667f, _host.Recorder.For(sprite.GameObject).Single().Rect.Center.X, 2);

        a.GameObject.SetActive(false);
        b.GameObject.SetActive(true);
        _host.RunFrame();
        // Camera B stands 2 units further right, so the sprite appears 200 pixels further left.
        Assert.Equal(667f - 200f, _host.Recorder.For(sprite.GameObject).Single().Rect.Center.X, 2);
        // The first entry in the draw list belongs to whichever camera is active.
        Assert.Same(b.GameObject, _host.DrawList[0].Source);
    }

    [Fact]
    public void The_world_draws_under_the_ui_in_sorting_then_depth_order()
    {
        Camera("Cam", new Vector3(0, 0, -10));
        var canvas = UiFixture.Canvas(_host);
        UiFixture.Image(canvas.Transform, "Hud", Vector2.Zero, new Vector2(10, 10));
        var far = Sprite("Far", new Vector3(0, 0, 5));
        var near = Sprite("Near", new Vector3(0, 0, 1));
        // Farthest of the three, it would draw first by depth; its higher sorting order puts it
        // last among the sprites.
        var front = Sprite("Front", new Vector3(0, 0, 9));
        front.SortingOrder = 1;
        _host.RunFrame();
        Assert.Equal(["Cam", "Far", "Near", "Front", "Canvas/Hud"], _host.DrawList.Select(r => r.Path));
    }

    [Fact]
    public void A_camera_shake_moves_the_world_on_the_screen_and_comes_back_to_rest()
    {
        var camera = Camera("Cam", new Vector3(0, 0, -10));
        var sprite = Sprite("S", Vector3.Zero);
        camera.Transform.DOShakePosition(0.2f, new Vector3(0.1f, 0, 0), 15, 0f);
        var xs = new List<float>();
        // The frames must outlast the 0.2 second shake, since the last sample is expected at rest.
        for (int i = 0; i < 12; i++)
        {
            _host.RunFrame();
            xs.Add(_host.Recorder.For(sprite.GameObject).Single().Rect.Center.X);
        }
        Assert.Contains(xs, x => MathF.Abs(x - 667f) > 2f);
        // A strength of 0.1 units is at most 10 pixels either way; the extra 0.01 absorbs
        // rounding.
        Assert.All(xs, x => Assert.InRange(x, 667f - 10.01f, 667f + 10.01f));
        Assert.Equal(667f, xs[^1], 3);
    }

    [Fact]
    public void A_render_texture_goes_with_its_owner()
    {
        // Run before counting, so textures made during the first frame belong to the baseline.
        _host.RunFrame();
        int before = _host.Recorder.LiveTextures;
        var owner = new GameObject("Owner", _host.Context);
        var rt = RenderTextures.Create(_host.Context, 512, 512, depth: true, owner: owner);
        Assert.Equal(before + 1, _host.Recorder.LiveTextures);
        GameObject.Destroy(owner);
        // The texture's release is checked after a frame has run, not straight after Destroy.
        _host.RunFrame();
        Assert.True(rt.IsDisposed);
        Assert.Equal(before, _host.Recorder.LiveTextures);
    }
}
