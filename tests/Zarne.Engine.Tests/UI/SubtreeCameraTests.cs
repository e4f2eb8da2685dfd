/*
 * Checks where a UI subtree is drawn when a SubtreeCamera looks at it. The constructor builds a
 * stage with one figure, a texture and an inactive camera object that also carries the RawImage
 * showing that texture. Tests set the camera up, activate its object, run frames and then read the
 * host's recorder, which tells draws on the screen from draws into a texture. Expected positions
 * rest on a 1334 × 750 screen and a texture of half that size.
 */
using System.Numerics;
using Zarne.Engine.Core;
using Zarne.Engine.Hosting;
using Zarne.Engine.Rendering;
using Zarne.Engine.Tests.Support;
using Zarne.Engine.UI;
using Zarne.Engine.World;

namespace Zarne.Engine.Tests.UI;

/// <summary>A camera over a UI subtree: the subtree goes into its texture, shown by an image, instead of onto the canvas.</summary>
public sealed class SubtreeCameraTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly Canvas _canvas;
    private readonly GameObject _stage;
    private readonly Image _figure;
    private readonly RenderTexture _texture;
    private readonly SubtreeCamera _camera;

    public SubtreeCameraTests()
    {
        _canvas = UiFixture.Canvas(_host);
        _stage = new GameObject("Stage", _canvas.Transform);
        _stage.RectTransform!.Stretch();
        _figure = UiFixture.Image(_stage.Transform, "Figure", new Vector2(100, 0), new Vector2(50, 50), Color.White);
        _texture = RenderTextures.Create(_host.Context, 667, 375, owner: _canvas.GameObject);
        var cameraObject = new GameObject("Camera", _canvas.Transform);
        // Switched off before the components are added, so each test can set the camera up first
        // and the first frame can show the canvas without it.
        cameraObject.SetActive(false);
        _camera = cameraObject.AddComponent<SubtreeCamera>();
        _camera.Source = _stage.Transform;
        _camera.TargetTexture = _texture;
        // The view sits on the camera's own object, so SetActive turns both on and off together.
        var view = cameraObject.AddComponent<RawImage>();
        view.Texture = _texture;
        view.RectTransform.Stretch();
    }

    public void Dispose() => _host.Dispose();

    private DrawRecord[] OnScreen(GameObject node) => _host.Recorder.For(node).ToArray();
    /// <summary>
    /// Filtered by handle as well, so a draw of the node into some other texture would not count.
    /// </summary>
    private DrawRecord[] InTexture(GameObject node) => _host.Recorder.TargetRecords.Where(r => r.Source == node && r.Target == _texture.Handle).ToArray();

    [Fact]
    public void An_enabled_camera_draws_its_subtree_into_the_texture_and_the_canvas_shows_the_texture_instead()
    {
        _host.RunFrame();
        Assert.Single(OnScreen(_figure.GameObject));
        Assert.Empty(_host.Recorder.TargetRecords);

        _camera.GameObject.SetActive(true);
        _host.RunFrame();
        Assert.Empty(OnScreen(_figure.GameObject));
        var inside = Assert.Single(InTexture(_figure.GameObject));
        Assert.Single(OnScreen(_camera.GameObject));
        // The whole screen into a half-size texture: the figure at x 100 from the centre lands at 50 from the texture's centre.
        Assert.Equal(new Rect(333.5f + 50 - 12.5f, 187.5f - 12.5f, 25, 25), inside.Rect);
        var p = _figure.RectTransform.Position;
        // A figure that is no longer on the canvas must not catch the pointer at its old place
        // either; hitting nothing or another graphic both pass.
        Assert.NotSame(_figure, _host.Context.Ui.Raycast(new Vector2(p.X, p.Y))?.Graphic);

        _camera.GameObject.SetActive(false);
        _host.RunFrame();
        Assert.Single(OnScreen(_figure.GameObject));
    }

    /// <summary>
    /// The scale is the texture's height over the view's: 375 / 375 keeps the figure 50 wide and
    /// 100 from the middle, while 375 / 750 halves it to 25.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 375f, 333.5f + 100f, 50f)]   // half the screen's height: twice the size of the whole-screen view
    [InlineData(100f, 0f, 750f, 333.5f, 25f)]        // the view's centre on the figure: the figure in the texture's middle
    public void The_view_centre_and_height_frame_the_subtree(float dx, float dy, float viewHeight, float expectedX, float expectedWidth)
    {
        // The centre is given in screen pixels, so adding the figure's own offset of 100 aims the
        // view straight at it.
        _camera.ViewCenter = _host.ScreenSize / 2 + new Vector2(dx, dy);
        _camera.ViewHeight = viewHeight;
        _camera.GameObject.SetActive(true);
        _host.RunFrame();
        var inside = Assert.Single(InTexture(_figure.GameObject));
        Assert.Equal(expectedX, inside.Rect.Center.X, 2);
        Assert.Equal(expectedWidth, inside.Rect.Width, 2);
    }

    [Fact]
    public void A_still_camera_renders_once_per_request_and_leaves_its_source_on_the_canvas()
    {
        _camera.HidesSource = false;
        _camera.RendersEveryFrame = false;
        _camera.GameObject.SetActive(true);
        _host.RunFrames(3);
        // Without a request, even an active camera renders nothing.
        Assert.Equal(0, _camera.RenderCount);
        _camera.RequestRender();
        // Three frames again, to show that one request is used up by one render.
        _host.RunFrames(3);
        Assert.Equal(1, _camera.RenderCount);
        Assert.Single(OnScreen(_figure.GameObject));
    }
}
