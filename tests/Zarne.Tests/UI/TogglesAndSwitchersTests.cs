/*
 * Checks the small two-state widgets and the panel slide on a live canvas. Clicks go through the
 * host as a player's would, and the outcome is read from the sounds the bed records, from active
 * nodes, sprites and positions. The slides depend on the host's fixed frame step, so their waits
 * are chosen to land inside or after given parts of the animation.
 */
using System.Numerics;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.Tweening;
using Zarne.Engine.UI;
using Zarne.Engine.UI.Widgets;

namespace Zarne.Tests.UI;

public sealed class TogglesAndSwitchersTests : IDisposable
{
    private readonly UiTestBed _bed = new();

    public void Dispose() => _bed.Dispose();

    /// <summary>
    /// Each toggle is 100 wide and centred at x, so toggles in one test need positions at least 100
    /// apart for a click to hit the right one.
    /// </summary>
    private ToggleEx Toggle(string name, float x, ToggleGroup? group = null)
    {
        var t = ViewFactory.Box(_bed.Canvas.PageParent, name, new Vector2(100, 60), new Vector2(x, 0), Color.White).AddComponent<ToggleEx>();
        if (group is not null) t.Group = group;
        return t;
    }

    [Fact]
    public void A_toggle_with_the_default_sounds_clicks_on_and_cancels_off()
    {
        var toggle = Toggle("Toggle", 0);
        _bed.Host.RunFrame();
        _bed.Host.Click(toggle);
        _bed.Host.Click(toggle);
        // The first click turns the toggle on and plays Click, the second turns it off and plays
        // Cancel.
        Assert.Equal(new[] { "Click", "Cancel" }, _bed.Sounds);
        Assert.False(toggle.IsOn);
    }

    [Fact]
    public void The_sound_follows_the_state_also_when_the_click_changed_nothing()
    {
        var group = new GameObject("Group", _bed.Canvas.PageParent, rectTransform: true).AddComponent<ToggleGroup>();
        var a = Toggle("A", -100, group);
        Toggle("B", 100, group);
        a.SetSEId(SE.TabChange, SE.MenuClose);
        // Turning it on from code is silent: the list checked below holds the sound of the click
        // alone.
        a.IsOn = true;
        _bed.Host.RunFrame();
        _bed.Host.Click(a); // the group keeps its only toggle on
        Assert.True(a.IsOn);
        // The toggle is still on after the click, so the "on" sound plays although the state
        // didn't change.
        Assert.Equal(new[] { "TabChange" }, _bed.Sounds);
    }

    [Fact]
    public void A_switchable_tab_switches_its_look_and_passes_on_its_clicks()
    {
        var root = ViewFactory.Box(_bed.Canvas.PageParent, "Tab", new Vector2(120, 60), Vector2.Zero, Color.White);
        var on = new GameObject("On", root.Transform, rectTransform: true);
        var off = new GameObject("Off", root.Transform, rectTransform: true);
        var look = root.AddComponent<SwitchComponent>();
        look.SetNodes(on, off);
        var tab = root.AddComponent<SwitchableTab>();
        // The button sits on the same object as the tab, so a click on the root reaches it and
        // comes out of the tab's own OnClick.
        tab.SetParts(look, root.AddComponent<ButtonEx>());
        int clicks = 0;
        tab.OnClick.Subscribe(_ => clicks++);
        _bed.Host.RunFrame();
        tab.Switch(true);
        Assert.Equal((true, false), (on.ActiveSelf, off.ActiveSelf));
        _bed.Host.Click(root);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void An_on_off_button_shows_the_sprite_of_its_state()
    {
        var root = ViewFactory.Box(_bed.Canvas.PageParent, "OnOff", new Vector2(120, 60), Vector2.Zero, Color.White);
        var tex = _bed.Host.Context.Textures.Create(new ImageData(4, 4), "Px");
        // Both sprites share one texture, so they are told apart by reference and not by their
        // pixels.
        Sprite spriteOn = Sprite.Create(tex, name: "On"), spriteOff = Sprite.Create(tex, name: "Off");
        var onOff = root.AddComponent<ButtonOnOff>();
        onOff.SetParts(root.AddComponent<ButtonEx>(), root.GetComponent<Image>()!, spriteOn, spriteOff);
        onOff.SetImage(true);
        Assert.Same(spriteOn, root.GetComponent<Image>()!.Sprite);
        onOff.SetImage(false);
        Assert.Same(spriteOff, root.GetComponent<Image>()!.Sprite);
    }

    /// <summary>
    /// The distance is the panels' width of 600, so the outgoing panel ends just clear of where it
    /// stood.
    /// </summary>
    public static TheoryData<bool, float, float> Slides => new()
    {
        // forward, where element1 starts, where element2 ends
        { true, 600, -600 },
        { false, -600, 600 },
    };

    [Theory]
    [MemberData(nameof(Slides))]
    public void Switcher_slides_the_incoming_panel_in_and_the_current_one_out(bool forward, float startX, float endX)
    {
        var incoming = ViewFactory.Box(_bed.Canvas.PageParent, "Incoming", new Vector2(600, 300), Vector2.Zero, Color.White).RectTransform!;
        var current = ViewFactory.Box(_bed.Canvas.PageParent, "Current", new Vector2(600, 300), Vector2.Zero, Color.White).RectTransform!;
        int started = 0, killed = 0;
        var firstX = new List<float>();
        // Records the first position the running slide sets, before later frames overwrite it.
        Switcher.MoveView(incoming, current, forward, () => started++, () => killed++, 0.2f, 0f)
            .OnUpdate(() => { if (firstX.Count == 0) firstX.Add(incoming.AnchoredPosition.X); });
        _bed.Host.RunFrame();
        Assert.Equal(1, started);
        Assert.InRange(firstX[0], Math.Min(startX, 0), Math.Max(startX, 0));
        // The first update may already have moved the panel some way in, so anything beyond 400 of
        // the 600 counts as starting outside.
        Assert.True(MathF.Abs(firstX[0]) > 400, $"the incoming panel starts at {firstX[0]}, not near {startX}");
        _bed.Wait(0.2f);
        Assert.Equal(Vector2.Zero, incoming.AnchoredPosition);
        Assert.Equal(new Vector2(endX, 0), current.AnchoredPosition);
        // The last callback runs on a normal finish as well, and once only.
        Assert.Equal((1, 1), (started, killed));
    }

    [Fact]
    public void Switcher_waits_its_delay_and_reports_a_stopped_slide()
    {
        var incoming = ViewFactory.Box(_bed.Canvas.PageParent, "Incoming", new Vector2(600, 300), Vector2.Zero, Color.White).RectTransform!;
        var current = ViewFactory.Box(_bed.Canvas.PageParent, "Current", new Vector2(600, 300), Vector2.Zero, Color.White).RectTransform!;
        int started = 0, killed = 0;
        var slide = Switcher.MoveView(incoming, current, true, 300f, () => started++, () => killed++, 0.1f, 0.5f);
        // This runs 19 frames, about 0.32 s, which is still inside the delay of 0.5 s, so neither
        // the callback nor the position may have changed.
        _bed.Wait(0.3f);
        Assert.Equal((0, Vector2.Zero), (started, incoming.AnchoredPosition));
        // After 16 more frames about 0.58 s have passed: the slide has begun but not reached its
        // end at 0.6 s, so the Kill below stops it midway.
        _bed.Wait(0.25f);
        Assert.Equal(1, started);
        slide.Kill();
        Assert.Equal(1, killed);
    }
}
