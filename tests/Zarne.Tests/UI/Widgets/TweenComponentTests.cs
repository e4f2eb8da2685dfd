/*
 * Steps tween components frame by frame on a headless host and checks the values they write to
 * colour, position and rotation. Components are configured inside Build, so their settings are in
 * place before Awake runs. The frame counts assume 60 frames to a second, and most checks on a
 * running tween accept a range rather than an exact value.
 */
using System.Numerics;
using Zarne.Engine.Core;
using Zarne.Engine.UI;

namespace Zarne.Tests.UI.Widgets;

public sealed class TweenComponentTests : IDisposable
{
    private readonly WidgetBed _bed = new();

    public void Dispose() => _bed.Dispose();

    [Fact]
    public void TweenAlpha_starts_at_from_and_yoyos_towards_to()
    {
        var image = _bed.Build(() =>
        {
            var go = WidgetBed.Box(_bed.Root, "Blink", new Vector2(10, 10));
            go.AddComponent<TweenAlpha>().duration = 1f;
            return go.GetComponent<Image>()!;
        });
        Assert.Equal(1f, image.Color.A, 3);
        _bed.Host.RunFrames(30); // half way down
        Assert.InRange(image.Color.A, 0.4f, 0.6f);
        // 90 frames in all make 1.5 s: one second down to 0, then half a second back up to about
        // 0.5.
        _bed.Host.RunFrames(60); // down to 0 and half way back up
        Assert.InRange(image.Color.A, 0.4f, 0.6f);
    }

    [Fact]
    public void A_tween_without_loops_ends_at_its_end_value()
    {
        var image = _bed.Build(() =>
        {
            var go = WidgetBed.Box(_bed.Root, "Tint", new Vector2(10, 10));
            var t = go.AddComponent<TweenColor>();
            // Looping has to be switched off here; TweenAlpha above yoyos without being told to.
            t.isLoop = false;
            t.duration = 0.2f;
            return go.GetComponent<Image>()!;
        });
        // 20 frames are about 0.33 s, well past the 0.2 s duration, so the colour can be compared
        // exactly.
        _bed.Host.RunFrames(20);
        Assert.Equal(Zarne.Engine.Color.Black, image.Color);
    }

    [Fact]
    public void TweenLocalPosition_replays_from_its_first_start_after_a_disable()
    {
        var (go, tween) = _bed.Build(() =>
        {
            var o = WidgetBed.Box(_bed.Root, "Balloon", new Vector2(10, 10));
            o.Transform.LocalPosition = new Vector3(100, 50, 0);
            var t = o.AddComponent<TweenLocalPosition>();
            t.diff = new Vector3(0, 40, 0);
            t.duration = 1f;
            return (o, t);
        });
        _bed.Host.RunFrames(30);
        // Half of the 40 unit diff is added to the starting 50, so Y is near 70.
        Assert.InRange(go.Transform.LocalPosition.Y, 60f, 80f);
        go.SetActive(false);
        Assert.Null(tween.CurrentTween);
        go.SetActive(true);
        // Enabling returns to the first start at once, before another frame. Restarting from the
        // interrupted position near 70 would make the balloon drift further with each disable.
        Assert.Equal(new Vector3(100, 50, 0), go.Transform.LocalPosition);
        Assert.Equal(new Vector3(100, 50, 0), tween.from);
    }

    [Fact]
    public void SetTweenOnce_starts_the_motion_only_the_first_time()
    {
        var tween = _bed.Build(() =>
        {
            var t = WidgetBed.Box(_bed.Root, "Once", new Vector2(10, 10)).AddComponent<TweenLocalPosition>();
            t.isRestartWhenEnable = false;
            t.diff = new Vector3(10, 0, 0);
            return t;
        });
        Assert.Null(tween.CurrentTween);
        tween.SetTweenOnce();
        var first = tween.CurrentTween;
        tween.SetTweenOnce();
        Assert.NotNull(first);
        // Comparing references shows that the second call neither replaced nor restarted the
        // tween.
        Assert.Same(first, tween.CurrentTween);
    }

    [Fact]
    public void Destroying_the_view_kills_its_tween()
    {
        var tween = _bed.Build(() => WidgetBed.Box(_bed.Root, "Gone", new Vector2(10, 10)).AddComponent<TweenAlpha>());
        // Keep the tween itself, so its state can still be read once the component is destroyed.
        var running = tween.CurrentTween!;
        Component.Destroy(tween.GameObject);
        _bed.Host.RunFrame();
        Assert.False(running.IsActive);
    }

    [Fact]
    public void AutoTurn_loops_a_full_turn_every_four_and_a_half_seconds()
    {
        var go = _bed.Build(() =>
        {
            var o = new GameObject("Spinner", _bed.Root);
            o.AddComponent<AutoTurn>();
            return o;
        });
        _bed.Host.RunFrames(136); // Start, then 2.25 s
        // 2.25 s is half of 4.5 s, hence about 180 degrees.
        Assert.InRange(go.Transform.LocalEulerAngles.Z, 175f, 185f);
        _bed.Host.RunFrames(150); // past the end of the first round: it started again
        // 285 frames after Start are 4.75 s, which is 0.25 s into the second round: 0.25 / 4.5 ×
        // 360 = 20 degrees.
        Assert.InRange(go.Transform.LocalEulerAngles.Z, 15f, 30f);
    }
}
