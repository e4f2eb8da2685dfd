/*
 * Checks when a render marker signals: first as a world object in front of a camera of its own,
 * then as part of the UI on the screen's UI pass. Both tests subscribe a counter to the marker,
 * run a few frames and look at whether it rose. The rows of each test start from a case that
 * signals and then break one condition at a time.
 */
using System.Numerics;
using Zarne.Engine.Core;
using Zarne.Engine.Hosting;
using Zarne.Engine.UI;
using Zarne.Engine.World;

namespace Zarne.Tests.UI.Widgets;

public sealed class ObservableRenderEventTests
{
    /// <summary>
    /// A culling mask of -1 has every bit set and so takes in all layers, while 0 takes in none.
    /// </summary>
    [Theory]
    [InlineData("StoryCamera", true, -1, true)]
    [InlineData("OtherCamera", true, -1, false)]
    [InlineData("StoryCamera", false, -1, false)]
    [InlineData("StoryCamera", true, 0, false)]
    public void It_signals_when_the_named_camera_draws_while_it_is_shown_on_that_cameras_layers(string cameraName, bool shown, int cullingMask, bool signals)
    {
        using var host = new HeadlessHost();
        var camera = new GameObject(cameraName, host.Context).AddComponent<Camera>();
        camera.CullingMask = cullingMask;
        var marker = new GameObject("Marker", host.Context).AddComponent<ObservableRenderEvent>();
        marker.targetCameraName = "StoryCamera";
        int count = 0;
        using var _ = marker.OnRender.Subscribe(_ => count++);
        host.RunFrames(2);
        if (!shown) marker.GameObject.SetActive(false);
        // The marker has been active for two frames by now, so the count is cleared; only what is
        // signalled in the final state may decide the result.
        count = 0;
        host.RunFrames(3);
        Assert.Equal(signals, count > 0);
    }

    /// <summary>
    /// A card moved by 700 lies clear of the 600 wide strip, so the mask cuts it off completely.
    /// The last row is visible but names a camera other than the UI one.
    /// </summary>
    [Theory]
    [InlineData("in the strip", 0f, true, UiSystem.CameraName, true)]
    [InlineData("beyond the strip's mask", 700f, true, UiSystem.CameraName, false)]
    [InlineData("off the screen", 2000f, true, UiSystem.CameraName, false)]
    [InlineData("hidden", 0f, false, UiSystem.CameraName, false)]
    [InlineData("waiting on another camera", 0f, true, "StoryCamera", false)]
    public void A_ui_marker_signals_on_the_screens_ui_pass_only_where_it_can_be_seen(string what, float x, bool shown, string cameraName, bool signals)
    {
        using var host = new HeadlessHost();
        var canvas = ViewFactory.RootCanvas(host.Context, "Canvas", 0);
        var strip = new GameObject("Strip", canvas.Transform, rectTransform: true);
        strip.RectTransform!.SizeDelta = new Vector2(600, 200);
        strip.AddComponent<RectMask>();
        var card = new GameObject("Card", strip.Transform, rectTransform: true);
        card.RectTransform!.SizeDelta = new Vector2(100, 100);
        card.RectTransform.AnchoredPosition = new Vector2(x, 0);
        var marker = card.AddComponent<ObservableRenderEvent>();
        marker.targetCameraName = cameraName;
        card.SetActive(shown);
        int count = 0;
        using var _ = marker.OnRender.Subscribe(_ => count++);

        host.RunFrames(3);
        // The comparison with 0 binds more tightly than the equality, so this reads as signals ==
        // (count > 0). The label names the failing case.
        Assert.True(signals == count > 0, what);
        if (!signals) return;
        // Once a frame, and no more after it is hidden.
        Assert.InRange(count, 2, 3);
        card.SetActive(false);
        count = 0;
        host.RunFrames(3);
        Assert.Equal(0, count);
    }
}
