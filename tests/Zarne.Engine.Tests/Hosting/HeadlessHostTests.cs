/*
 * Checks the headless host as a test driver: stepping frames, waiting for a condition, its fixed
 * clock and the lookup of objects by path. Its failures matter as much as its results, since other
 * tests rely on them: an exception in a behaviour comes out of RunFrame, and a timeout or failed
 * lookup says what was missing.
 */
using Zarne.Engine.Core;
using Zarne.Engine.Hosting;
using Zarne.Engine.Tests.Support;
using Zarne.Engine.UI;

namespace Zarne.Engine.Tests.Hosting;

public sealed class HeadlessHostTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    public void Dispose() => _host.Dispose();

    private sealed class Thrower : MonoBehaviour
    {
        public int Updates;
        protected override void Update()
        {
            // Throws in the second update only. The counter is raised first, so it stands at 2
            // after the failure and at 3 after the next frame.
            if (++Updates == 2) throw new InvalidOperationException("boom in update");
        }
    }

    [Fact]
    public void An_exception_inside_a_frame_is_rethrown_by_that_frame_and_the_loop_goes_on()
    {
        var go = new GameObject("T", _host.Context);
        var t = go.AddComponent<Thrower>();
        // Sits on the same object behind the thrower; its log shows whether the frame went on
        // after the exception.
        var after = go.AddComponent<Probe>();
        _host.RunFrame();
        after.Log.Clear();
        var e = Assert.Throws<InvalidOperationException>(() => _host.RunFrame());
        Assert.Equal("boom in update", e.Message);
        // The rest of that frame still ran.
        Assert.Contains("T.LateUpdate", after.Log);
        _host.RunFrame();
        Assert.Equal(3, t.Updates);
    }

    [Fact]
    public void RunUntil_stops_when_the_condition_holds_and_fails_with_the_description()
    {
        // The frame count starts at 0, so the condition holds after exactly five frames, well
        // within the limit of 10.
        int frames = _host.RunUntil(() => _host.Context.Time.FrameCount >= 5, 10, "five frames");
        Assert.Equal(5, frames);
        var e = Assert.Throws<TimeoutException>(() => _host.RunUntil(() => false, 3, "the popup opens"));
        Assert.Contains("the popup opens", e.Message);
        // 5 + 3 = 8: the failed wait ran its full limit of three frames and not one more.
        Assert.Equal(8, _host.Context.Time.FrameCount);
    }

    [Fact]
    public void Fixed_step_clock_and_time_scale()
    {
        // A frame is 1/60 s, so 60 frames make 1 s unscaled and 0.5 s scaled, and one scaled step
        // is 1/120 s.
        _host.Context.Time.TimeScale = 0.5f;
        _host.RunFrames(60);
        Assert.Equal(1.0, _host.Context.Time.UnscaledElapsedTime, 6);
        Assert.Equal(0.5, _host.Context.Time.ElapsedTime, 6);
        Assert.Equal(1f / 120f, _host.Context.Time.DeltaTime, 6);
    }

    [Fact]
    public void Find_resolves_paths_and_names_what_is_missing()
    {
        var canvas = UiFixture.Canvas(_host);
        var parent = new GameObject("PopupParent", canvas.Transform);
        var popup = new GameObject("CommonPopup", parent.Transform);
        var ok = UiFixture.Image(popup.Transform, "OkButton", default, new(10, 10));

        Assert.Same(ok, _host.Find<Image>("Canvas/PopupParent/CommonPopup/OkButton"));
        // The error names the last node that was found and the child missing below it, not just
        // the whole path.
        var e = Assert.Throws<NodeNotFoundException>(() => _host.Find("Canvas/PopupParent/Other/OkButton"));
        Assert.Contains("'Canvas/PopupParent' has no child 'Other'", e.Message);
        // The object exists but carries an Image, so here the message has to name the missing
        // component type.
        var c = Assert.Throws<NodeNotFoundException>(() => _host.Find<Zarne.Engine.UI.Text>("Canvas/PopupParent/CommonPopup/OkButton"));
        Assert.Contains("Text", c.Message);
    }
}
