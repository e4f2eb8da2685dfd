/*
 * Loads the widget gallery scene on a headless host and checks that its widgets are drawn, its
 * tweens run and its launch arguments are recognised.
 */
using Zarne.Client.Gallery;
using Zarne.Engine.Hosting;
using Zarne.Engine.UI.Widgets;

namespace Zarne.Engine.Tests.Widgets;

public sealed class GalleryTests
{
    [Fact]
    public void The_gallery_builds_headless_and_shows_every_widget_with_running_tweens()
    {
        using var host = new HeadlessHost();
        GalleryScene.Register(host.Context.Scenes);
        host.Context.Scenes.LoadSceneAsync(GalleryScene.Name);
        // The load is not awaited, so these frames give it time to finish before objects are
        // looked up.
        host.RunFrames(5);
        // The angle is read before and after 60 frames; a difference shows that the tween really
        // moves its object.
        var spin = host.Find("Canvas/Spin").Transform.LocalEulerAngles.Z;
        host.RunFrames(60);

        string[] shown = ["Canvas/Button", "Canvas/DisabledButton", "Canvas/Toggles/Toggle1/Checkmark", "Canvas/NameField/Text",
            "Canvas/PasswordField/Text", "Canvas/Slider/HandleArea/Handle", "Canvas/Scroll/Content/Row0/Name", "Canvas/Grid/Cell9", "Canvas/Fill"];
        foreach (var path in shown) Assert.Contains(host.DrawList, r => r.Path == path);
        // Records without text are skipped; the password must not appear in any drawn string.
        Assert.DoesNotContain(host.DrawList, r => r.Text is { } t && t.Contains("secret"));
        Assert.False(host.Find<Button>("Canvas/DisabledButton").IsInteractable());
        Assert.True(host.Context.Tweens.ActiveCount >= 6);
        Assert.NotEqual(spin, host.Find("Canvas/Spin").Transform.LocalEulerAngles.Z);
        Assert.True(GalleryScene.IsRequested(["--frames", "120", "--scene", "gallery"]));
    }
}
