using System.Numerics;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.Input;
using Zarne.Engine.Rendering;
using Zarne.Engine.Text;
using Zarne.Engine.UI;
using Zarne.Engine.UI.Widgets;
using EngineText = Zarne.Engine.UI.Text;

namespace Zarne.EndToEnd.Tests.Walk;

/// <summary>
/// Reads a settled screen as a player would and lists what is laid out wrong: an element that takes taps
/// partly off the screen or cut by a mask, two such elements overlapping, a text under another's button,
/// a text whose lines do not fit its box. What lies under an overlay meant to cover it (a popup's blocker)
/// is covered by design; a list's rows scrolled part way out of its view are a scroll position, not a fault.
/// It also reads what is drawn as a player sees it (<c>LayoutCheck.Seen.cs</c>): pictures, colours and the screen's edges.
/// </summary>
public sealed partial class LayoutCheck
{
    // A pixel of rounding is no fault.
    private const float Slack = 1f;
    // A draw at least this much of the screen (the UI area of a very wide one) is a cover: what it hides is hidden on purpose.
    private const float CoverShare = 0.85f;

    private readonly EngineContext _context;
    private readonly IReadOnlyList<DrawInfo> _draws;
    private readonly Rect _screen;
    private readonly Dictionary<GameObject, (int First, int Last)> _drawnBelow = [];
    private readonly List<int> _covers = [];

    private LayoutCheck(EngineContext context, IReadOnlyList<DrawInfo> draws)
    {
        _context = context;
        _draws = draws;
        _screen = new Rect(0, 0, context.ScreenSize.X, context.ScreenSize.Y);
        for (int i = 0; i < draws.Count; i++)
        {
            for (var t = draws[i].Source?.Transform; t is not null; t = t.Parent)
                _drawnBelow[t.GameObject] = _drawnBelow.TryGetValue(t.GameObject, out var span) ? (span.First, i) : (i, i);
            if (Covers(draws[i].Bounds)) _covers.Add(i);
        }
    }

    /// <summary>The faults of what the last frame drew (<paramref name="draws"/>, in draw order) in the scenes of <paramref name="context"/>.</summary>
    public static IReadOnlyList<LayoutFault> Run(EngineContext context, IReadOnlyList<DrawInfo> draws) => new LayoutCheck(context, draws).Run();

    private sealed record Element(GameObject Node, Rect Rect, Rect Shown, bool Open);

    private List<LayoutFault> Run()
    {
        var faults = new List<LayoutFault>();
        var elements = new List<Element>();
        var texts = new List<EngineText>();
        var popups = new List<PopupBase>();
        foreach (var root in _context.Scenes.ActiveScene.Roots.Concat(_context.Scenes.Persistent.Roots)) Collect(root, elements, texts, popups, faults);
        // An element over the whole screen (a menu's tap-outside-to-close cover) covers on purpose.
        var open = elements.Where(e => e.Open && !Covers(e.Shown)).ToList();
        for (int i = 0; i < open.Count; i++)
        {
            for (int j = i + 1; j < open.Count; j++)
                if (Overlap(open[i], open[j]) is { } fault) faults.Add(fault);
        }
        foreach (var text in texts)
        {
            if (Overflow(text) is { } fault) faults.Add(fault);
            if (CutText(text) is { } cut) faults.Add(cut);
            faults.AddRange(Covered(text, open));
            faults.AddRange(AtEdge(text, open));
        }
        faults.AddRange(Seen(texts, faults));
        faults.AddRange(EmptyTitles(popups));
        // letters against their own button's edge are one blot: told once, as the crowded caption
        faults.RemoveAll(f => f.Kind == LayoutFaultKind.TextAtEdge
            && faults.Any(c => c.Kind == LayoutFaultKind.Crowded && c.Path == f.Path && c.OtherPath == f.OtherPath));
        return faults;
    }

    private void Collect(Transform t, List<Element> elements, List<EngineText> texts, List<PopupBase> popups, List<LayoutFault> faults)
    {
        var go = t.GameObject;
        if (!go.ActiveInHierarchy) return;
        if (t is RectTransform rt && _drawnBelow.ContainsKey(go))
        {
            if (TakesTaps(go) && Measure(rt, faults) is { } element) elements.Add(element);
            if (go.GetComponent<EngineText>() is { IsActiveAndEnabled: true } text && !string.IsNullOrWhiteSpace(text.Value)) texts.Add(text);
        }
        if (go.GetComponent<PopupBase>() is { } popup) popups.Add(popup);
        foreach (var child in t.Children) Collect(child, elements, texts, popups, faults);
    }

    private static bool TakesTaps(GameObject go)
    {
        if (!go.GetComponents<IPointerClickHandler>().Any(h => h is Behaviour { IsActiveAndEnabled: true })) return false;
        for (var t = go.Transform; t is not null; t = t.Parent)
        {
            if (t.GameObject.GetComponent<CanvasGroup>() is not { IsActiveAndEnabled: true } group) continue;
            if (!group.BlocksRaycasts) return false;
            if (group.IgnoreParentGroups) break;
        }
        return true;
    }

    private Element? Measure(RectTransform rt, List<LayoutFault> faults)
    {
        var rect = rt.WorldRect;
        if (rect.Width < Slack || rect.Height < Slack) return null;
        var (clip, mask) = Clip(rt);
        var shown = clip is { } c ? rect.Intersect(c) : rect;
        var onScreen = shown.Intersect(_screen);
        // Wholly scrolled out, parked off the screen or masked away: not shown, not laid out wrong.
        if (onScreen.Width < Slack || onScreen.Height < Slack) return null;
        var path = rt.GameObject.Path;
        if (Cuts(shown, _screen, out _, out _)) faults.Add(new LayoutFault(LayoutFaultKind.OffScreen, path, rect, "screen", _screen));
        if (clip is { } m && Cuts(rect, m, out bool acrossX, out bool acrossY))
        {
            var (alongX, alongY) = Pans(rt);
            if (acrossX && !alongX || acrossY && !alongY)
                faults.Add(new LayoutFault(LayoutFaultKind.CutByMask, path, rect, mask?.Path ?? "a mask", m));
        }
        return new Element(rt.GameObject, rect, onScreen, IsOpen(rt.GameObject, onScreen));
    }

    /// <summary>
    /// Whether the element is in reach: no graphic that stops taps and belongs to no element (an overlay's
    /// blocker), nor a cover over the whole screen that takes the taps itself (the guard under popups), is drawn over all of it.
    /// </summary>
    private bool IsOpen(GameObject node, Rect shown)
    {
        for (int i = _drawnBelow[node].Last + 1; i < _draws.Count; i++)
        {
            if (_draws[i].Source is not { } source || source.Transform.IsChildOf(node.Transform)) continue;
            if (source.GetComponent<Graphic>() is not { RaycastTarget: true }) continue;
            var b = _draws[i].Bounds;
            if (b.XMin > shown.XMin + Slack || b.XMax < shown.XMax - Slack || b.YMin > shown.YMin + Slack || b.YMax < shown.YMax - Slack) continue;
            if (Handler(source) is not { } handler || !TakesTaps(handler) || Covers(b)) return false;
        }
        return true;
    }

    private LayoutFault? Overlap(Element a, Element b)
    {
        if (a.Node.Transform.IsChildOf(b.Node.Transform) || b.Node.Transform.IsChildOf(a.Node.Transform)) return null;
        var both = a.Shown.Intersect(b.Shown);
        if (both.Width <= Slack || both.Height <= Slack) return null;
        // Something else over the meeting place (a popup's panel, say) takes the tap there: not the two's fault.
        if (_context.Ui.Raycast(both.Center) is not { } hit) return null;
        var reached = Handler(hit.GameObject) ?? hit.GameObject;
        if (!reached.Transform.IsChildOf(a.Node.Transform) && !reached.Transform.IsChildOf(b.Node.Transform)) return null;
        return new LayoutFault(LayoutFaultKind.Overlap, a.Node.Path, a.Shown, b.Node.Path, b.Shown);
    }

    /// <summary>
    /// What is drawn over a text's letters with no cover between: a part of an element that takes taps, not the
    /// text's own, or any other opaque picture (a board's line, a badge).
    /// </summary>
    private IEnumerable<LayoutFault> Covered(EngineText text, List<Element> open)
    {
        int at = _drawnBelow[text.GameObject].First;
        var letters = Shown(text.RectTransform, Letters(text)).Intersect(_screen);
        if (letters.Width < Slack || letters.Height < Slack) yield break;
        var reported = new HashSet<GameObject>();
        for (int i = at + 1; i < _draws.Count; i++)
        {
            var d = _draws[i];
            // a cover over the whole screen (a fade, a popup's blocker) hides on purpose
            if (d.Text is not null || d.Source is not { RectTransform: { } rt } source || _covers.Contains(i)) continue;
            if (source.Transform.IsChildOf(text.Transform) || text.Transform.IsChildOf(source.Transform)) continue;
            var owner = open.FirstOrDefault(e => source.Transform.IsChildOf(e.Node.Transform))?.Node;
            if (owner is not null && text.Transform.IsChildOf(owner.Transform)) continue;
            // A part of a button hides what it covers; a picture dimmed on purpose (a locked cell's veil) does not.
            if (SeenAlpha(source, d.Color) < (owner is null ? 0.9f : 0.5f) || !reported.Add(owner ?? source)) continue;
            var over = Shown(rt, d.Bounds).Intersect(letters);
            if (over.Width <= Slack || over.Height <= Slack || _covers.Any(c => c > at && c < i))
            {
                reported.Remove(owner ?? source);
                continue;
            }
            yield return new LayoutFault(LayoutFaultKind.TextCovered, text.GameObject.Path, letters, (owner ?? source).Path, d.Bounds);
        }
    }

    /// <summary>
    /// A text whose letters a parent's mask cuts part way (a panel's words lost at its parent's edge), unless a list or map
    /// moves it under the mask along that axis: rows scrolled part way out are a scroll position.
    /// </summary>
    private static LayoutFault? CutText(EngineText text)
    {
        var letters = Letters(text);
        if (letters.Width < Slack || letters.Height < Slack) return null;
        for (var t = text.Transform.Parent; t is not null; t = t.Parent)
        {
            if (t.GameObject.GetComponent<RectMask>() is not { IsActiveAndEnabled: true } mask) continue;
            var area = mask.RectTransform.WorldRect;
            var inside = letters.Intersect(area);
            if (inside.Width < Slack || inside.Height < Slack) return null;
            // a letter's own side bearing past the edge (a right-aligned label's last one) loses nothing
            var rect = text.RectTransform;
            float scale = rect.Rect.Height > 0 ? rect.WorldRect.Height / rect.Rect.Height : 1f;
            var kept = Rect.FromMinMax(area.Min - new Vector2(0.3f * text.FontSize * scale), area.Max + new Vector2(0.3f * text.FontSize * scale));
            if (!Cuts(letters, kept, out bool acrossX, out bool acrossY)) continue;
            var (alongX, alongY) = Pans(rect);
            if (acrossX && !alongX || acrossY && !alongY)
                return new LayoutFault(LayoutFaultKind.CutByMask, text.GameObject.Path, letters, t.GameObject.Path, area);
            return null;
        }
        return null;
    }

    /// <summary>How opaque a draw is seen: its tint's alpha times its picture's most opaque pixel (a veil may be see-through in its own pixels).</summary>
    private float SeenAlpha(GameObject source, Color tint)
    {
        _pixels ??= new DrawnPixels(_context);
        if (_pixels.Of(source) is not { } record || RecordingRenderer.PixelsOf(record.Texture) is not { } pixels) return tint.A;
        var uv = source.GetComponent<Image>() is { Sprite: { } sprite } ? sprite.Uv : source.GetComponent<RawImage>()?.UvRect ?? new Rect(0, 0, 1, 1);
        return tint.A * Opacity(pixels, uv);
    }

    /// <summary>The part of <paramref name="bounds"/> the masks above <paramref name="rt"/> leave in view.</summary>
    private static Rect Shown(RectTransform rt, Rect bounds) => Clip(rt).Clip is { } clip ? bounds.Intersect(clip) : bounds;

    private LayoutFault? Overflow(EngineText text)
    {
        var rect = text.RectTransform.Rect;
        var layout = text.Layout;
        float tall = layout.PreferredHeight - rect.Height;
        // Cut lines are lost; lines let out of the box show, a few pixels of a line's leading are no harm.
        float allowed = text.VerticalOverflow == VerticalWrapMode.Truncate ? Slack : 0.35f * text.FontSize;
        bool wide = text.HorizontalOverflow == HorizontalWrapMode.Wrap
            ? layout.Lines.Any(l => l.Width > rect.Width + Slack)
            : layout.PreferredWidth > rect.Width + Slack;
        if (tall <= allowed && !wide) return null;
        return new LayoutFault(LayoutFaultKind.TextOverflow, text.GameObject.Path, text.RectTransform.WorldRect,
            $"\"{Short(text.Value)}\" needs {layout.PreferredWidth:0}x{layout.PreferredHeight:0} in a box of {rect.Width:0}x{rect.Height:0}");
    }

    private static Rect Letters(EngineText text)
    {
        var quads = text.Layout.Quads;
        if (quads.Count == 0) return default;
        var m = text.Transform.LocalToWorldMatrix;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var q in quads)
        {
            var a = Vector2.Transform(q.Rect.Min, m);
            var b = Vector2.Transform(q.Rect.Max, m);
            min = Vector2.Min(min, Vector2.Min(a, b));
            max = Vector2.Max(max, Vector2.Max(a, b));
        }
        return Rect.FromMinMax(min, max);
    }

    private bool Covers(Rect r)
    {
        var b = r.Intersect(_screen);
        return b.Width * b.Height >= CoverShare * _screen.Width * _screen.Height;
    }

    private static string Short(string value) => value.Length <= 24 ? value.ReplaceLineEndings(" ") : value[..24].ReplaceLineEndings(" ") + "…";

    /// <summary>The visible area the masks above leave, and the innermost mask that cuts.</summary>
    private static (Rect? Clip, GameObject? Mask) Clip(RectTransform rt)
    {
        Rect? clip = null;
        GameObject? cutting = null;
        var rect = rt.WorldRect;
        for (var t = rt.Parent; t is not null; t = t.Parent)
        {
            if (t.GameObject.GetComponent<RectMask>() is not { IsActiveAndEnabled: true } mask) continue;
            var area = mask.RectTransform.WorldRect;
            if (cutting is null && Cuts(rect, area, out _, out _)) cutting = t.GameObject;
            clip = clip is { } c ? c.Intersect(area) : area;
        }
        return (clip, cutting);
    }

    private static bool Cuts(Rect inner, Rect outer, out bool acrossX, out bool acrossY)
    {
        acrossX = inner.XMin < outer.XMin - Slack || inner.XMax > outer.XMax + Slack;
        acrossY = inner.YMin < outer.YMin - Slack || inner.YMax > outer.YMax + Slack;
        return acrossX || acrossY;
    }

    /// <summary>
    /// The axes along which the node's list or map moves it under its mask: a scroll view's own axes for its
    /// content, both for a map dragged by a handler of its own.
    /// </summary>
    private static (bool X, bool Y) Pans(RectTransform rt)
    {
        for (var t = rt.Parent; t is not null; t = t.Parent)
        {
            if (t.GameObject.GetComponent<ScrollRect>() is { Content: { } content } scroll && rt.IsChildOf(content))
            {
                return (scroll.Horizontal,
                    scroll.Vertical);
            }

            if (t.GameObject.GetComponents<IDragHandler>().Any(h => h is Behaviour { IsActiveAndEnabled: true } and not ScrollRect)) return (true, true);
        }
        return (false, false);
    }

    /// <summary>The node whose click handler a tap on <paramref name="hit"/> reaches.</summary>
    private static GameObject? Handler(GameObject hit)
    {
        for (var t = hit.Transform; t is not null; t = t.Parent)
            if (t.GameObject.GetComponents<IPointerClickHandler>().Any(h => h is Behaviour { IsActiveAndEnabled: true })) return t.GameObject;
        return null;
    }
}
