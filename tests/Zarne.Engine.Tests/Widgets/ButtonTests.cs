/*
 * Drives a Button through a scripted pointer and checks its state, its tint and its clicks. The
 * constructor places one button at the canvas centre, counts its clicks and runs a frame, so each
 * test starts from a button that has been laid out. Pointer calls lead to a selection state, the
 * state picks a colour, and that colour goes to the image as TintColor, apart from the image's own
 * Color. Further tests cover disabling, dragging off, the click stream and overridden pointer
 * hooks.
 */
using System.Numerics;
using Zarne.Engine.Core;
using Zarne.Engine.Hosting;
using Zarne.Engine.Tests.Support;
using Zarne.Engine.UI;
using Zarne.Engine.UI.Widgets;

namespace Zarne.Engine.Tests.Widgets;

public sealed class ButtonTests : IDisposable
{
    private readonly HeadlessHost _host;
    private readonly Button _button;
    private readonly Image _image;
    private int _clicks;

    public ButtonTests()
    {
        _host = WidgetFixture.Host(out var canvas);
        _button = WidgetFixture.Widget<Button>(canvas.Transform, "Button", new Vector2(0, 0), new Vector2(200, 80));
        // Without a fade the tint can be compared right after each step; the fade test sets its
        // own duration.
        _button.Colors = WidgetFixture.Instant;
        _image = _button.GetComponent<Image>()!;
        _button.OnClick.AddListener(() => _clicks++);
        _host.RunFrame();
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Worked out at each use from where the button is at that moment.
    /// </summary>
    private Vector2 Centre => HeadlessHost.ScreenPointOf(_button.GameObject);

    [Fact]
    public void Tints_its_graphic_by_state_as_the_pointer_enters_presses_releases_and_leaves()
    {
        var c = WidgetFixture.Instant;
        var seen = new List<(SelectionState, Color)>();
        // State and tint are noted as a pair, so a tint that lags behind its state fails the
        // comparison.
        void Note() => seen.Add((_button.CurrentState, _image.TintColor));

        Note();
        _host.MovePointer(Centre); Note();
        _host.PointerDown(); Note();
        _host.PointerUp(); Note();
        // A point near the screen's corner, well clear of the button.
        _host.MovePointer(new Vector2(5, 5)); Note();

        Assert.Equal(
        [
            (SelectionState.Normal, c.NormalColor),
            (SelectionState.Highlighted, c.HighlightedColor),
            (SelectionState.Pressed, c.PressedColor),
            (SelectionState.Highlighted, c.HighlightedColor),
            (SelectionState.Normal, c.NormalColor),
        ], seen);
        Assert.Equal(1, _clicks);
    }

    [Fact]
    public void The_tint_multiplies_the_colour_the_view_was_built_with()
    {
        _image.Color = new Color(0.2f, 0.4f, 0.6f, 1f);
        _host.MovePointer(Centre);
        _host.PointerDown();
        // The draw list has to come from a frame drawn after the press.
        _host.RunFrame();

        // The tint must not be written into the image's own colour, or repeated state changes
        // would darken it further each time.
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 1f), _image.Color);
        var drawn = _host.DrawList.Last(r => r.Path.EndsWith("/Button"));
        var expected = _image.Color * WidgetFixture.Instant.PressedColor;
        Assert.Equal(expected, drawn.Color);
    }

    [Fact]
    public void The_colour_multiplier_scales_the_state_colour_and_extra_graphics_follow()
    {
        var label = UiFixture.Image(_button.Transform, "Label", Vector2.Zero, new Vector2(50, 20));
        _button.ExtraGraphics.Add(label);
        // Alpha is scaled as well: (0.25, 0.5, 0.1, 0.5) times 2 gives (0.5, 1, 0.2, 1).
        _button.Colors = WidgetFixture.Instant with { ColorMultiplier = 2f, NormalColor = new Color(0.25f, 0.5f, 0.1f, 0.5f) };

        Assert.Equal(new Color(0.5f, 1f, 0.2f, 1f), _image.TintColor);
        // The label was added before the colours were set, so this one assignment has to reach
        // both graphics.
        Assert.Equal(_image.TintColor, label.TintColor);
    }

    [Fact]
    public void A_fade_reaches_the_pressed_colour_over_its_duration_in_real_time()
    {
        _button.Colors = WidgetFixture.Instant with { FadeDuration = 0.1f };
        // Scaled time stands still from here on, so the fades can only end if they run on real
        // time.
        _host.Context.Time.TimeScale = 0f;
        _host.MovePointer(Centre);
        // The highlight fade has to end first, so that the press starts from a known colour.
        _host.RunUntil(() => _image.TintColor == WidgetFixture.Instant.HighlightedColor, 10, "highlight fade ends");
        _host.PointerDown();

        // Straight after the press the fade must still be on its way.
        Assert.NotEqual(WidgetFixture.Instant.PressedColor, _image.TintColor);
        _host.RunUntil(() => _image.TintColor == WidgetFixture.Instant.PressedColor, 10, "pressed fade ends under time scale 0");
    }

    [Fact]
    public void Not_interactable_shows_the_disabled_colour_and_raises_no_click()
    {
        _button.Interactable = false;
        Assert.Equal(SelectionState.Disabled, _button.CurrentState);
        Assert.Equal(WidgetFixture.Instant.DisabledColor, _image.TintColor);

        _host.Click(_button);
        // Tries the call from code besides the pointer, as both ways must respect the disabled
        // state.
        _button.Press();

        Assert.Equal(0, _clicks);
        Assert.Equal(SelectionState.Disabled, _button.CurrentState);

        _button.Interactable = true;
        _host.Click(_button);
        // A count of 1 also shows that the refused clicks were not kept and raised later.
        Assert.Equal(1, _clicks);
    }

    [Fact]
    public void A_non_interactable_canvas_group_above_disables_the_button()
    {
        // The group goes on the button's parent, and the button's own Interactable stays true, so
        // the disabled state can only come from above.
        var group = _button.Transform.Parent!.GameObject.AddComponent<CanvasGroup>();
        group.Interactable = false;
        _host.RunFrame();
        Assert.Equal(SelectionState.Disabled, _button.CurrentState);

        _host.Click(_button);
        Assert.Equal(0, _clicks);

        group.Interactable = true;
        _host.RunFrame();
        // The click left the pointer on the button, so it may come back highlighted and not
        // normal; only Disabled is ruled out.
        Assert.NotEqual(SelectionState.Disabled, _button.CurrentState);
    }

    [Fact]
    public void A_press_dragged_off_the_button_does_not_click()
    {
        // The button reaches 100 from its centre, so a drag of 300 lets go outside it.
        _host.DragAt(Centre, new Vector2(300, 0));
        Assert.Equal(0, _clicks);
    }

    [Fact]
    public void The_click_stream_emits_per_click_and_ends_when_the_button_is_destroyed()
    {
        int streamed = 0;
        bool completed = false;
        using var sub = _button.OnClickAsObservable().Subscribe(_ => streamed++, () => completed = true);

        _host.Click(_button);
        _host.Click(_button);
        GameObject.Destroy(_button.GameObject);
        // A frame runs after Destroy so that the object's removal, which completes the stream, has
        // taken place before the check.
        _host.RunFrame();

        Assert.Equal(2, streamed);
        Assert.True(completed);
    }

    [Fact]
    public void Pointer_hooks_can_be_overridden()
    {
        var custom = WidgetFixture.Widget<CountingButton>(_button.Transform.Parent!, "Custom", new Vector2(300, 0), new Vector2(100, 50));
        _host.RunFrame();
        _host.Click(custom);
        _host.MovePointer(Vector2.Zero);

        Assert.Equal(["Enter", "Down", "Up", "Click", "Exit"], custom.Calls);
    }

    /// <summary>
    /// Logs each hook and then calls the base, so the button goes on working as usual while the
    /// order is recorded.
    /// </summary>
    private sealed class CountingButton : Button
    {
        public List<string> Calls { get; } = new();
        public override void OnPointerEnter(Zarne.Engine.Input.PointerEventData e) { Calls.Add("Enter"); base.OnPointerEnter(e); }
        public override void OnPointerExit(Zarne.Engine.Input.PointerEventData e) { Calls.Add("Exit"); base.OnPointerExit(e); }
        public override void OnPointerDown(Zarne.Engine.Input.PointerEventData e) { Calls.Add("Down"); base.OnPointerDown(e); }
        public override void OnPointerUp(Zarne.Engine.Input.PointerEventData e) { Calls.Add("Up"); base.OnPointerUp(e); }
        public override void OnPointerClick(Zarne.Engine.Input.PointerEventData e) { Calls.Add("Click"); base.OnPointerClick(e); }
    }
}
