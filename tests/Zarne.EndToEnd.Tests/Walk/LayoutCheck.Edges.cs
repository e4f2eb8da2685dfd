using Zarne.Engine;
using Zarne.Engine.Rendering;

namespace Zarne.EndToEnd.Tests.Walk;

public sealed partial class LayoutCheck
{
    private readonly HashSet<Zarne.Engine.Core.Transform> _strips = [];

    /// <summary>
    /// A backdrop, band or dimming cover that stops short of the screen's edges where the screen is wider or
    /// taller than the layout canvas's shape (its 16:9 area): across, one at least as wide as that area that
    /// runs to its UI area's side (a very wide screen's area keeps clear of the corners) or past it; down, one
    /// across the whole width and at least as tall as that area. A strip of whatever lies beneath shows at the edge.
    /// Content kept inside its area (a list's frame with a margin) is no band.
    /// </summary>
    private LayoutFault? EdgeStrip(DrawInfo d, DrawRecord record)
    {
        if (d.Color.A < 0.2f) return null;
        var drawn = Bounds(record.Quads);
        if (record.Clip is { } clip) drawn = drawn.Intersect(clip);
        var shape = LayoutArea();
        var ui = UiArea(d.Source!.Transform) ?? shape;
        bool across = _screen.Width > shape.Width + 2 * Slack && drawn.Width >= shape.Width - Slack && drawn.Height >= Slack
            && (drawn.XMin <= ui.XMin + Slack || drawn.XMax >= ui.XMax - Slack)
            && (drawn.XMin > _screen.XMin + Slack || drawn.XMax < _screen.XMax - Slack);
        bool down = _screen.Height > shape.Height + 2 * Slack && drawn.Height >= shape.Height - Slack && drawn.Width >= _screen.Width - Slack
            && (drawn.YMin > _screen.YMin + Slack || drawn.YMax < _screen.YMax - Slack);
        if (!across && !down) return null;
        var node = d.Source!.Transform;
        // the band's own parts stop where it stops: named once, by the band
        for (var t = node.Parent; t is not null; t = t.Parent)
            if (_strips.Contains(t)) return null;
        _strips.Add(node);
        return new LayoutFault(LayoutFaultKind.EdgeStrip, d.Source.Path, drawn, "screen", _screen);
    }

    // The area its canvas gives the UI (a very wide screen's keeps clear of the corners).
    private static Rect? UiArea(Zarne.Engine.Core.Transform node)
    {
        for (var t = node.Parent; t is not null; t = t.Parent)
            if (t.GameObject.Name == "UIArea" && t is Zarne.Engine.UI.RectTransform area) return area.WorldRect;
        return null;
    }

    /// <summary>The largest area of the layout canvas's shape (1334 × 750) centred on the screen.</summary>
    private Rect LayoutArea()
    {
        var reference = Zarne.Engine.UI.CanvasScaler.DefaultReferenceResolution;
        float scale = MathF.Min(_screen.Width / reference.X, _screen.Height / reference.Y);
        float w = reference.X * scale, h = reference.Y * scale;
        return new Rect((_screen.Width - w) / 2, (_screen.Height - h) / 2, w, h);
    }
}
