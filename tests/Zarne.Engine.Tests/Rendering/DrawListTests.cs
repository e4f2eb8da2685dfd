/*
 * Builds small canvases in a headless host, runs a frame and reads the draw list it leaves. The
 * records show which graphics are drawn, in which order, and with what rectangle, colour, clip and
 * text. Changes to the object tree are checked only after another RunFrame, since the list
 * describes the frame last run.
 */
using System.Numerics;
using Zarne.Engine.Core;
using Zarne.Engine.Hosting;
using Zarne.Engine.Tests.Support;
using Zarne.Engine.UI;

namespace Zarne.Engine.Tests.Rendering;

public sealed class DrawListTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    public void Dispose() => _host.Dispose();

    private List<string> Drawn() => _host.DrawList.Select(r => r.Path).ToList();

    /// <summary>
    /// Top is created first but has the higher sorting order, so creation order cannot give the
    /// expected result by chance.
    /// </summary>
    [Fact]
    public void Canvases_draw_in_sorting_order_then_sibling_order()
    {
        var top = UiFixture.Canvas(_host, "Top", sortingOrder: 5);
        var bottom = UiFixture.Canvas(_host, "Bottom", sortingOrder: 0);
        UiFixture.Image(top.Transform, "T1", Vector2.Zero, new Vector2(10, 10));
        var b1 = UiFixture.Image(bottom.Transform, "B1", Vector2.Zero, new Vector2(10, 10));
        UiFixture.Image(bottom.Transform, "B2", Vector2.Zero, new Vector2(10, 10));
        var nestedGo = new GameObject("Overlay", bottom.Transform);
        var nested = nestedGo.AddComponent<Canvas>();
        // With its own sorting order of 10 this canvas leaves its parent's place and draws after
        // Top (5), although it is a child of Bottom (0).
        nested.OverrideSorting = true;
        nested.SortingOrder = 10;
        UiFixture.Image(nestedGo.Transform, "O1", Vector2.Zero, new Vector2(10, 10));
        var plainNestedGo = new GameObject("Inline", bottom.Transform);
        // Without the override a nested canvas draws with its parent's order, 0, at its place
        // among the siblings.
        plainNestedGo.AddComponent<Canvas>();
        UiFixture.Image(plainNestedGo.Transform, "I1", Vector2.Zero, new Vector2(10, 10));

        _host.RunFrame();
        Assert.Equal(["Bottom/B1", "Bottom/B2", "Bottom/Inline/I1", "Top/T1", "Bottom/Overlay/O1"], Drawn());
        Assert.Equal([0, 0, 0, 5, 10], _host.DrawList.Select(r => r.SortingOrder));

        // B1 moves behind Inline, and B2 drops out when deactivated. Overlay still draws last,
        // because its sorting order decides before sibling order.
        b1.Transform.SetAsLastSibling();
        b1.GameObject.Transform.Parent!.Find("B2")!.GameObject.SetActive(false);
        _host.RunFrame();
        Assert.Equal(["Bottom/Inline/I1", "Bottom/B1", "Top/T1", "Bottom/Overlay/O1"], Drawn());
    }

    [Fact]
    public void Records_carry_screen_rect_group_alpha_text_and_clip()
    {
        var canvas = UiFixture.Canvas(_host);
        var panel = UiFixture.Image(canvas.Transform, "Panel", Vector2.Zero, new Vector2(400, 200), new Color(1, 0, 0, 1));
        // The group's alpha multiplies into the panel and everything below it: an opaque colour
        // ends up with 1 × 0.5 = 0.5.
        panel.GameObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        panel.GameObject.AddComponent<RectMask>();
        var labelGo = new GameObject("Label", panel.Transform);
        labelGo.RectTransform!.SizeDelta = new Vector2(300, 50);
        var label = labelGo.AddComponent<Zarne.Engine.UI.Text>();
        label.Value = "ゲーム開始";
        label.Color = Color.Blue;

        _host.RunFrame();
        var p = _host.DrawList.Single(r => r.Path == "Canvas/Panel");
        // The 400 by 200 panel is centred on (667, 375), so its corner lies at 667 - 200 = 467 and
        // 375 - 100 = 275.
        Assert.Equal(new Rect(467, 275, 400, 200), p.Rect);
        Assert.Equal(new Color(1, 0, 0, 0.5f), p.Color);
        // The mask clips the children of its object, not the panel's own image; the label below
        // carries the panel's rectangle as its clip.
        Assert.Null(p.Clip);
        var t = _host.DrawList.Single(r => r.Path == "Canvas/Panel/Label");
        Assert.Equal("ゲーム開始", t.Text);
        Assert.Equal(0.5f, t.Color.A);
        Assert.Equal(new Rect(467, 275, 400, 200), t.Clip);
        // The label has five characters, each needing at least one quad.
        Assert.True(t.QuadCount >= 5);
    }

    /// <summary>
    /// Covers four ways to vanish: a clear colour, an inactive object, a disabled component and a
    /// group alpha of 0. Shown proves that the canvas itself does draw.
    /// </summary>
    [Fact]
    public void Invisible_and_inactive_graphics_are_not_drawn()
    {
        var canvas = UiFixture.Canvas(_host);
        UiFixture.Image(canvas.Transform, "Clear", Vector2.Zero, new Vector2(10, 10), Color.Clear);
        var hidden = UiFixture.Image(canvas.Transform, "Hidden", Vector2.Zero, new Vector2(10, 10));
        hidden.GameObject.SetActive(false);
        var off = UiFixture.Image(canvas.Transform, "Off", Vector2.Zero, new Vector2(10, 10));
        off.Enabled = false;
        var faded = UiFixture.Image(canvas.Transform, "Faded", Vector2.Zero, new Vector2(10, 10));
        faded.GameObject.AddComponent<CanvasGroup>().Alpha = 0;
        UiFixture.Image(canvas.Transform, "Shown", Vector2.Zero, new Vector2(10, 10));
        _host.RunFrame();
        Assert.Equal(["Canvas/Shown"], Drawn());
    }
}
