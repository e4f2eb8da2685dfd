/*
 * Exercises a button in a headless UI: its click lock-out, sounds, long press, tint colours, press
 * animations, and a switch that swaps two views. The constructor builds an orange box with the
 * button on it and subscribes a click counter that the tests share. Most tests then script the
 * pointer and run frames, 60 to the second, so that durations can be checked as frame counts.
 * Sounds are read from the list kept by the test bed.
 */
using System.Numerics;
using Zarne.Engine;
using Zarne.Engine.Hosting;
using Zarne.Engine.UI;
using Zarne.Engine.UI.Widgets;

namespace Zarne.Tests.UI;

public sealed class ButtonExTests : IDisposable
{
    private static readonly Color Orange = new(0.85f, 0.45f, 0.2f, 1f);
    private readonly UiTestBed _bed = new();
    private readonly ButtonEx _button;
    /// <summary>
    /// Counts clicks from the constructor's subscription, so every test starts with one subscriber
    /// already attached.
    /// </summary>
    private int _clicks;

    public ButtonExTests()
    {
        var go = ViewFactory.Box(_bed.Canvas.PageParent, "Button", new Vector2(200, 80), Vector2.Zero, Orange);
        _button = go.AddComponent<ButtonEx>();
        _button.OnClickAsObservable().Subscribe(_ => _clicks++);
        _bed.Host.RunFrame();
    }

    public void Dispose() => _bed.Dispose();

    /// <summary>
    /// Worked out again on each read from where the button is on screen at that moment.
    /// </summary>
    private Vector2 Centre => HeadlessHost.ScreenPointOf(_button.GameObject);

    [Fact]
    public void A_second_tap_inside_the_lock_out_is_dropped_and_one_after_it_counts()
    {
        var clicks = new List<int>();
        // The argument is the value the stream emits for each click, which is why the expected
        // list holds threes.
        _button.OnClickAsObservable(3).Subscribe(clicks.Add);
        _bed.Host.Click(_button);
        _bed.Host.Click(_button); // 3 frames = 50 ms later
        Assert.Equal(new[] { 3 }, clicks);
        // Six more frames, 100 ms, carry the third tap past the lock-out.
        _bed.Host.RunFrames(6);
        _bed.Host.Click(_button);
        Assert.Equal(new[] { 3, 3 }, clicks);
        // Three taps give two sounds, so a dropped tap is silent as well.
        Assert.Equal(2, _bed.Sounds.Count(s => s == "Click"));
    }

    [Theory]
    [InlineData(SE.Mute, true, true, new string[0], 1)]
    [InlineData(SE.Default, true, true, new[] { "Click" }, 1)]
    [InlineData(SE.Cancel, true, true, new[] { "Cancel" }, 1)]
    [InlineData(SE.Default, false, true, new[] { "Disabled" }, 0)]
    [InlineData(SE.Default, false, false, new string[0], 0)]
    public void Sounds_and_clicks_follow_the_button_settings(SE se, bool interactable, bool playDisabled, string[] sounds, int clicks)
    {
        _button.SetSEId((int)se);
        _button.Interactable = interactable;
        _button.PlayDisableSE = playDisabled;
        _bed.Host.Click(_button);
        Assert.Equal(sounds, _bed.Sounds);
        Assert.Equal(clicks, _clicks);
    }

    [Fact]
    public void A_tap_through_a_canvas_group_switched_off_in_the_same_frame_is_refused()
    {
        var group = _button.GameObject.AddComponent<CanvasGroup>();
        _bed.Host.MovePointer(Centre);
        _bed.Host.PointerDown();
        // The group is switched off between press and release. The button has to see this at once,
        // without waiting for a frame, or the release would still click.
        group.Interactable = false;
        Assert.False(_button.IsInteractable());
        _bed.Host.PointerUp();
        Assert.Equal(0, _clicks);
        Assert.DoesNotContain("Click", _bed.Sounds);
    }

    [Fact]
    public void A_long_press_fires_enter_once_then_every_frame_and_eats_the_click()
    {
        int enter = 0, pressing = 0, exit = 0;
        int enterFrame = -1, downFrame;
        _button.OnLongPressEnterAsObservable().Subscribe(_ => { enter++; enterFrame = _bed.Host.Context.Time.FrameCount; });
        _button.OnLongPressingAsObservable().Subscribe(_ => pressing++);
        _button.OnLongPressExitAsObservable().Subscribe(_ => exit++);
        _bed.Host.MovePointer(Centre);
        _bed.Host.PointerDown();
        downFrame = _bed.Host.Context.Time.FrameCount;
        // The hold runs past the long-press threshold, so enter has fired once while exit waits
        // for the release.
        _bed.Host.RunFrames(30); // 0.5 s held
        Assert.Equal((1, 0), (enter, exit));
        // Allows 18 to 21 frames between press and enter, which is 0.3 to 0.35 s.
        Assert.InRange((enterFrame - downFrame) / 60f, 0.3f, 0.36f);
        // Pressing fires once for each frame after the enter frame. If enter came 20 frames after
        // the press and 30 have run, that makes 10.
        Assert.Equal(_bed.Host.Context.Time.FrameCount - enterFrame, pressing);
        _bed.Host.PointerUp();
        // The release raises exit and no click.
        Assert.Equal((1, 1, 0), (enter, exit, _clicks));
        // The press eats only its own click: the button is free again on the next frame.
        _bed.Host.Click(_button);
        Assert.Equal(1, _clicks);
    }

    [Fact]
    public void A_short_press_raises_no_long_press_event_and_one_click()
    {
        // Enter and exit share one counter, so an exit without an enter would also be caught.
        int events = 0;
        _button.OnLongPressEnterAsObservable().Subscribe(_ => events++);
        _button.OnLongPressExitAsObservable().Subscribe(_ => events++);
        _bed.Host.MovePointer(Centre);
        _bed.Host.PointerDown();
        _bed.Host.RunFrames(11); // 0.2 s
        _bed.Host.PointerUp();
        Assert.Equal((0, 1), (events, _clicks));
    }

    [Fact]
    public void Sliding_off_after_the_long_press_fired_ends_it_at_the_exit()
    {
        int exit = 0;
        _button.OnLongPressExitAsObservable().Subscribe(_ => exit++);
        _bed.Host.MovePointer(Centre);
        _bed.Host.PointerDown();
        // 25 frames are about 0.42 s, past the threshold, so the press is a long one before the
        // pointer leaves.
        _bed.Host.RunFrames(25);
        // The offset is larger than half the 200 by 80 box in both directions, so the pointer is
        // clearly outside.
        _bed.Host.MovePointer(Centre + new Vector2(400, 300));
        Assert.Equal(1, exit);
        Assert.False(_button.LongPressHandler.IsPressing);
        _bed.Host.PointerUp();
        // The exit was already raised on leaving, and the later release must not raise it again or
        // click.
        Assert.Equal((1, 0), (exit, _clicks));
    }

    [Fact]
    public void A_locked_button_deactivated_and_activated_again_is_clickable_at_once()
    {
        _button.InactivateForFixedTime(10f);
        _bed.Host.Click(_button);
        Assert.Equal(0, _clicks);
        // Deactivating clears the lock. A single frame passes in between, so the ten seconds
        // cannot have run out by themselves.
        _button.GameObject.SetActive(false);
        _bed.Host.RunFrame();
        _button.GameObject.SetActive(true);
        _bed.Host.Click(_button);
        Assert.Equal(1, _clicks);
    }

    [Fact]
    public void The_tint_states_keep_the_template_colour_of_the_button()
    {
        Assert.Equal(Orange, _button.TargetGraphic!.Color);
        _bed.Host.MovePointer(Centre);
        _bed.Host.PointerDown();
        _bed.Wait(0.2f);
        // The state tint is drawn over the template colour, which itself stays as built.
        Assert.Equal(Orange, _button.TargetGraphic.Color);
        Assert.Equal(ColorBlock.Default.PressedColor, _button.TargetGraphic.TintColor);
        _bed.Host.PointerUp();
        // Moving away after the release lets the tint settle on the normal colour instead of the
        // highlighted one.
        _bed.Host.MovePointer(Centre + new Vector2(400, 300));
        _bed.Wait(0.2f);
        Assert.Equal(Orange, _button.TargetGraphic.Color);
        Assert.Equal(ColorBlock.Default.NormalColor, _button.TargetGraphic.TintColor);
    }

    [Fact]
    public void An_invisible_guard_button_stays_invisible()
    {
        var guard = ViewFactory.Panel(_bed.Canvas.PageParent, "Guard", new Color(0, 0, 0, 0.001f)).AddComponent<ButtonEx>();
        _bed.Host.Click(guard);
        _bed.Wait(0.2f);
        // What is seen is the template colour times the tint. With an alpha of 0.001 and an opaque
        // tint the product stays at 0.001; a tint that replaced the colour would make the guard
        // visible.
        var drawn = guard.TargetGraphic!.Color * guard.TargetGraphic.TintColor;
        Assert.True(drawn.A < 0.01f, $"guard drawn at {drawn}");
    }

    [Fact]
    public void Target_graphics_fade_to_pressed_and_back_and_show_the_disabled_colour_at_once()
    {
        // The icon takes no raycasts, so a pointer over the centre still reaches the button
        // beneath it.
        var icon = ViewFactory.Box(_button.Transform, "Icon", new Vector2(40, 40), Vector2.Zero, Color.White, raycast: false).GetComponent<Image>()!;
        // The multiplier of 0.5 differs from the default 1, so the checks below can tell which
        // states use it.
        var colors = ButtonEx.defaultColorBlock with { ColorMultiplier = 0.5f, FadeDuration = 0.2f };
        _button.AddTargetGraphic(icon, colors);
        _bed.Host.MovePointer(Centre);
        _bed.Host.PointerDown();
        _bed.Host.RunFrames(3);
        // Three frames are 50 ms of a 200 ms fade from 1 down to 0.5, so the value must lie
        // strictly between the two.
        Assert.True(icon.Color.R is < 1f and > 0.5f, $"mid-fade {icon.Color}");
        _bed.Wait(0.2f);
        // The pressed colour arrives without the multiplier.
        Assert.Equal(colors.PressedColor, icon.Color);
        _bed.Host.PointerUp();
        _bed.Wait(0.2f);
        Assert.Equal(Color.White, icon.Color);

        _button.Interactable = false;
        // No frame has run since the change, so the disabled colour is set without a fade. Unlike
        // the pressed colour, it is scaled by the multiplier.
        Assert.Equal(colors.DisabledColor * 0.5f, icon.Color);
        _button.Interactable = true;
        Assert.Equal(Color.White, icon.Color);
    }

    [Fact]
    public void The_default_colour_block_of_target_graphics()
    {
        var b = ButtonEx.defaultColorBlock;
        Assert.Equal((Color.White, Color.White, new Color(0.5f, 0.5f, 0.5f, 1f)), (b.NormalColor, b.HighlightedColor, b.PressedColor));
        // Alpha is compared to five decimals, 192/255 being about 0.75294.
        Assert.Equal(new Color(1, 1, 1, 192 / 255f).A, b.DisabledColor.A, 5);
        Assert.Equal((1f, 0.1f), (b.ColorMultiplier, b.FadeDuration));
    }

    [Theory]
    [InlineData(typeof(TransitionTweenerType1), 0.9f)]
    [InlineData(typeof(TransitionTweenerType2), 0.2f)]
    public void Press_animations_shrink_the_view_while_held(Type handlerType, float pressedScale)
    {
        var handler = handlerType == typeof(TransitionTweenerType1)
            ? (ButtonTransitionHandlerBase)_button.GameObject.AddComponent<TransitionTweenerType1>()
            : _button.GameObject.AddComponent<TransitionTweenerType2>();
        // The handler was added after the button had been enabled, so the object is switched off
        // and on for the button to find it.
        _button.GameObject.SetActive(false);
        _button.GameObject.SetActive(true); // the enabled hook picks up the handler on the view
        _bed.Host.MovePointer(Centre);
        _bed.Host.PointerDown();
        _bed.Wait(0.1f);
        Assert.Equal(pressedScale, _button.Transform.LocalScale.X, 4);
        _bed.Host.PointerUp();
        _bed.Wait(0.1f);
        Assert.Equal(Vector3.One, _button.Transform.LocalScale);
        Assert.NotNull(handler);
    }

    [Fact]
    public void Switch_on_a_fresh_component_shows_the_on_view()
    {
        var on = new Zarne.Engine.Core.GameObject("On", _bed.Canvas.PageParent);
        var off = new Zarne.Engine.Core.GameObject("Off", _bed.Canvas.PageParent);
        // The component sits on the "On" node itself, so switching off also deactivates its own
        // object; the call must still turn the other node on.
        var sw = on.AddComponent<SwitchComponent>();
        sw.SetNodes(on, off);
        Assert.True(on.ActiveSelf && off.ActiveSelf); // nothing changes before the first switch
        // Without an argument, the first switch on a fresh component goes to on, not to off.
        sw.Switch();
        Assert.True(sw.IsOn);
        Assert.True(on.ActiveSelf);
        Assert.False(off.ActiveSelf);
        sw.Switch(false);
        Assert.False(on.ActiveSelf);
        Assert.True(off.ActiveSelf);
    }
}
