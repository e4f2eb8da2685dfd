using Zarne.Engine.Core;
using Zarne.Engine.Hosting;
using Zarne.Engine.World;
using Zarne.UI;

namespace Zarne.Tests.UI.Widgets;

public sealed class ObservableRenderEventTests
{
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
        count = 0;
        host.RunFrames(3);
        Assert.Equal(signals, count > 0);
    }
}
