using System.Numerics;
using Zarne.Client.Scripting;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.Hosting;
using Zarne.Engine.Text;
using Zarne.Engine.UI;
using Zarne.Engine.UI.Widgets;

namespace Zarne.EndToEnd.Tests.Walk;

/// <summary>
/// The walk's layout check on small pages built to break one rule each, beside pages laid out right that
/// look alike (a popup over buttons, a list scrolled part way): it must name each fault and nothing else.
/// </summary>
public sealed class LayoutCheckTests
{
    private static readonly Color Grey = new(0.4f, 0.4f, 0.45f, 1f);

    /// <summary>A page: what it builds under its canvas, and the faults the check must find (kind and node names).</summary>
    public sealed record Fixture(string Name, Action<Transform> Build, (LayoutFaultKind Kind, string Node, string? Other)[] Expected)
    {
        public override string ToString() => Name;
    }

    public static TheoryData<Fixture> Pages() =>
    [
        new Fixture("buttons side by side, a label on each", p =>
        {
            Button(p, "Ok", new Vector2(-120, 0), new Vector2(200, 60), "はい");
            Button(p, "No", new Vector2(120, 0), new Vector2(200, 60), "いいえ");
        }, []),
        new Fixture("a button off the screen's right edge and two that overlap", p =>
        {
            Button(p, "Far", new Vector2(640, 0), new Vector2(200, 60), "先");
            Button(p, "Under", new Vector2(-200, -200), new Vector2(200, 60), "下");
            Button(p, "Over", new Vector2(-120, -180), new Vector2(200, 60), "上");
        }, [(LayoutFaultKind.OffScreen, "Far", "screen"), (LayoutFaultKind.Overlap, "Under", "Over"), (LayoutFaultKind.TextCovered, "Text", "Over")]),
        new Fixture("a popup's blocker and panel over the page's buttons", p =>
        {
            Button(p, "PageButton", new Vector2(0, 0), new Vector2(200, 60), "ページ");
            var popup = ViewFactory.Panel(p, "Popup", new Color(0, 0, 0, 0.6f));
            Button(popup.Transform, "PopupOk", new Vector2(0, 10), new Vector2(240, 70), "OK");
        }, []),
        new Fixture("a list scrolled part way and a row cut across the scroll", p =>
        {
            var list = List(p, "List", new Vector2(300, 200), vertical: true);
            Button(list, "Row0", new Vector2(0, 50), new Vector2(280, 60), "一");
            Button(list, "Wide", new Vector2(0, -20), new Vector2(360, 60), "二");
            Button(list, "Row1", new Vector2(0, -90), new Vector2(280, 60), "三");
        }, [(LayoutFaultKind.CutByMask, "Wide", "List")]),
        new Fixture("a text longer than its box, one that fits, and one under a button", p =>
        {
            Label(p, "Long", new Vector2(0, 200), new Vector2(120, 30), "とても長い説明の文がこの箱には収まらない");
            Label(p, "Fits", new Vector2(0, 120), new Vector2(300, 40), "収まる");
            Label(p, "Greeting", new Vector2(-400, -250), new Vector2(200, 40), "いらっしゃいませ");
            Button(p, "ShopButton", new Vector2(-400, -240), new Vector2(300, 90), "");
        }, [(LayoutFaultKind.TextOverflow, "Long", null), (LayoutFaultKind.TextCovered, "Greeting", "ShopButton")]),
        new Fixture("a line drawn across a label, and a dimming veil over another", p =>
        {
            Label(p, "Caption", new Vector2(0, 0), new Vector2(240, 40), "防御力+20");
            ViewFactory.Box(p, "Line", new Vector2(8, 120), new Vector2(0, 0), Color.White, raycast: false);
            Label(p, "Locked", new Vector2(0, -200), new Vector2(240, 40), "未開放");
            ViewFactory.Box(p, "Veil", new Vector2(260, 60), new Vector2(0, -200), new Color(0, 0, 0, 0.5f), raycast: false);
        }, [(LayoutFaultKind.TextCovered, "Caption", "Line")]),
    ];

    [Theory]
    [MemberData(nameof(Pages))]
    public void The_check_names_each_broken_rule_of_a_page_and_nothing_on_a_page_laid_out_right(Fixture fixture)
    {
        using var host = new HeadlessHost();
        var canvas = ViewFactory.RootCanvas(host.Context, "Canvas", 0);
        using var drawn = new DrawnFrame(host.Context);
        using (host.Context.BeginConstruction()) fixture.Build(canvas.Transform);
        host.RunFrames(3);

        var found = LayoutCheck.Run(host.Context, drawn.Draws)
            .Select(f => (f.Kind, Node: Last(f.Path), Other: f.OtherRect is null ? null : Last(f.OtherPath!))).ToList();

        Assert.True(found.ToHashSet().SetEquals(fixture.Expected), $"found: {string.Join("; ", found)}\n{drawn.Describe()}");
    }

    private static string Last(string path) => path[(path.LastIndexOf('/') + 1)..];

    private static void Button(Transform parent, string name, Vector2 at, Vector2 size, string caption)
    {
        var go = ViewFactory.Box(parent, name, size, at, Grey);
        go.AddComponent<Button>();
        if (caption.Length == 0) return;
        var label = ViewFactory.Label(go.Transform, "Text", 24, Color.White);
        label.Value = caption;
        label.RaycastTarget = false;
    }

    private static void Label(Transform parent, string name, Vector2 at, Vector2 size, string value)
    {
        var label = ViewFactory.Label(parent, name, 24, Color.White);
        label.RectTransform.AnchorMin = label.RectTransform.AnchorMax = new Vector2(0.5f, 0.5f);
        label.RectTransform.SizeDelta = size;
        label.RectTransform.AnchoredPosition = at;
        label.VerticalOverflow = VerticalWrapMode.Truncate;
        label.Value = value;
    }

    private static Transform List(Transform parent, string name, Vector2 size, bool vertical)
    {
        var view = ViewFactory.Box(parent, name, size, Vector2.Zero, new Color(0.1f, 0.1f, 0.1f, 1f));
        view.AddComponent<RectMask>();
        var content = new GameObject("Content", view.Transform, rectTransform: true);
        var rt = content.RectTransform!;
        rt.AnchorMin = new Vector2(0, 1);
        rt.AnchorMax = new Vector2(1, 1);
        rt.Pivot = new Vector2(0.5f, 1);
        rt.SizeDelta = new Vector2(0, size.Y);
        var scroll = view.AddComponent<ScrollRect>();
        scroll.Content = rt;
        scroll.Horizontal = !vertical;
        scroll.Vertical = vertical;
        return content.Transform;
    }
}
