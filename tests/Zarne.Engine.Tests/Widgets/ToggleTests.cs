/*
 * Checks toggles alone and in groups: state, checkmark visibility and change events. Each test
 * gets a fresh host and canvas from the constructor and builds its toggles through WidgetFixture.
 * Some changes come from simulated taps and others from code, because both routes must keep the
 * group's rule and the look in step with IsOn.
 */
using System.Numerics;
using Zarne.Engine.Hosting;
using Zarne.Engine.UI;
using Zarne.Engine.UI.Widgets;

namespace Zarne.Engine.Tests.Widgets;

public sealed class ToggleTests : IDisposable
{
    private readonly HeadlessHost _host;
    private readonly Canvas _canvas;

    public ToggleTests() => _host = WidgetFixture.Host(out _canvas);

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_tap_flips_it_shows_the_on_look_and_reports_each_change()
    {
        var toggle = WidgetFixture.Toggle(_canvas.Transform, "Toggle", Vector2.Zero);
        var changes = new List<bool>();
        toggle.OnValueChanged.AddListener(changes.Add);
        _host.RunFrame();
        Assert.False(toggle.Graphic!.Enabled);

        _host.Click(toggle);
        Assert.True(toggle.IsOn);
        Assert.True(toggle.Graphic.Enabled);
        _host.Click(toggle);

        // Two taps give exactly two reports, in order.
        Assert.Equal([true, false], changes);
        // The toggle is off again, so its checkmark must be missing from what is drawn, not merely
        // flagged as disabled.
        Assert.DoesNotContain(_host.DrawList, r => r.Path.EndsWith("Checkmark"));
    }

    [Fact]
    public void Setting_without_notify_changes_the_look_only()
    {
        var toggle = WidgetFixture.Toggle(_canvas.Transform, "Toggle", Vector2.Zero);
        int changes = 0;
        toggle.OnValueChanged.AddListener(_ => changes++);
        toggle.SetIsOnWithoutNotify(true);
        // No frame has run since the call, so the look has to change at once.
        Assert.True(toggle.Graphic!.Enabled);
        Assert.Equal(0, changes);
    }

    /// <summary>
    /// Toggle A starts on in each case. Tapping B twice leaves B on when switching off is
    /// forbidden, but leaves none on when it is allowed.
    /// </summary>
    [Theory]
    [InlineData(false, new[] { "B" }, "B")]
    [InlineData(false, new[] { "B", "B" }, "B")]
    [InlineData(false, new[] { "B", "C", "A" }, "A")]
    [InlineData(true, new[] { "B", "B" }, "")]
    [InlineData(true, new[] { "C", "A" }, "A")]
    public void A_group_keeps_at_most_one_on_and_exactly_one_unless_switching_off_is_allowed(bool allowOff, string[] taps, string expectedOn)
    {
        var group = _canvas.GameObject.AddComponent<ToggleGroup>();
        group.AllowSwitchOff = allowOff;
        var toggles = new[] { "A", "B", "C" }
            .Select((n, i) => WidgetFixture.Toggle(_canvas.Transform, n, new Vector2(-200 + 200 * i, 0), group))
            .ToDictionary(t => t.Name);
        toggles["A"].IsOn = true;
        _host.RunFrame();

        foreach (var tap in taps) _host.Click(toggles[tap]);

        // Joins the names of all toggles that are on, so two at once would show up as "AB" and
        // none as an empty string.
        Assert.Equal(expectedOn, string.Concat(toggles.Values.Where(t => t.IsOn).Select(t => t.Name)));
        Assert.All(toggles.Values, t => Assert.Equal(t.IsOn, t.Graphic!.Enabled));
    }

    [Fact]
    public void A_group_that_may_not_be_empty_turns_its_first_toggle_on_at_start()
    {
        var group = _canvas.GameObject.AddComponent<ToggleGroup>();
        var a = WidgetFixture.Toggle(_canvas.Transform, "A", new Vector2(-100, 0), group);
        var b = WidgetFixture.Toggle(_canvas.Transform, "B", new Vector2(100, 0), group);
        // Nothing has been switched on by code or tap; this first frame is where the group picks
        // A.
        _host.RunFrame();
        Assert.True(a.IsOn);
        Assert.False(b.IsOn);
    }

    [Fact]
    public void Turning_one_on_in_code_turns_the_others_off_with_their_events()
    {
        var group = _canvas.GameObject.AddComponent<ToggleGroup>();
        var a = WidgetFixture.Toggle(_canvas.Transform, "A", new Vector2(-100, 0), group);
        var b = WidgetFixture.Toggle(_canvas.Transform, "B", new Vector2(100, 0), group);
        // Done before the listeners are attached, so the log holds only what the later switch to B
        // causes.
        a.IsOn = true;
        var log = new List<string>();
        a.OnValueChanged.AddListener(v => log.Add($"A{v}"));
        b.OnValueChanged.AddListener(v => log.Add($"B{v}"));

        b.IsOn = true;

        // The order matters: the toggle losing its state reports before the one gaining it.
        Assert.Equal(["AFalse", "BTrue"], log);
    }
}
