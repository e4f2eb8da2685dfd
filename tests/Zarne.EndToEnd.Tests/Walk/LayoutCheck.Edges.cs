using System.Numerics;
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
    /// Content kept inside its area (a list's frame with a margin) is no band; nor is a side panel of less than half the width.
    /// </summary>
    private LayoutFault? EdgeStrip(int index, DrawRecord record)
    {
        var d = _draws[index];
        if (d.Color.A < 0.2f) return null;
        var drawn = Bounds(record.Quads);
        if (record.Clip is { } clip) drawn = drawn.Intersect(clip);
        // what lies beyond the screen is not seen: a tile scrolled off it is no band
        drawn = drawn.Intersect(_screen);
        var node = d.Source!.Transform;
        if (drawn.Width < Slack || drawn.Height < Slack || !StopsShort(drawn, node) || OverPicture(index, drawn)) return null;
        // the band's own parts stop where it stops: named once, by the band
        for (var t = node.Parent; t is not null; t = t.Parent)
            if (_strips.Contains(t)) return null;
        _strips.Add(node);
        return new LayoutFault(LayoutFaultKind.EdgeStrip, d.Source.Path, drawn, "screen", _screen);
    }

    private bool StopsShort(Rect drawn, Zarne.Engine.Core.Transform node)
    {
        var shape = LayoutArea();
        var ui = UiArea(node) ?? shape;
        bool across = _screen.Width > shape.Width + 2 * Slack && drawn.Width >= shape.Width - Slack && drawn.Height >= Slack
            && (drawn.XMin <= ui.XMin + Slack || drawn.XMax >= ui.XMax - Slack)
            && (drawn.XMin > _screen.XMin + Slack || drawn.XMax < _screen.XMax - Slack);
        bool down = _screen.Height > shape.Height + 2 * Slack && drawn.Height >= shape.Height - Slack && drawn.Width >= _screen.Width - Slack
            && (drawn.YMin > _screen.YMin + Slack || drawn.YMax < _screen.YMax - Slack);
        // a page's backdrop to a 4:3 screen's top and bottom that leaves a band at one side
        bool side = _screen.Height > shape.Height + 2 * Slack && drawn.Height >= _screen.Height - Slack && drawn.Width >= 0.5f * _screen.Width
            && (drawn.XMin <= _screen.XMin + Slack || drawn.XMax >= _screen.XMax - Slack)
            && (drawn.XMin > _screen.XMin + Slack || drawn.XMax < _screen.XMax - Slack);
        return across || down || side;
    }

    /// <summary>
    /// Whether an opaque picture stops short over another picture that shows to the screen's edges beyond it (a stage's
    /// street over its sky): scenery in layers, not a bare strip. A plain box (a band) or a see-through cover is never excused.
    /// </summary>
    private bool OverPicture(int index, Rect drawn)
    {
        var d = _draws[index];
        if (d.Color.A < 0.9f || Picture(d.Source!, _context.Textures.White) is null) return false;
        var gaps = new List<Rect>();
        if (drawn.XMin > _screen.XMin + Slack) gaps.Add(Rect.FromMinMax(_screen.Min, new Vector2(drawn.XMin, _screen.YMax)));
        if (drawn.XMax < _screen.XMax - Slack) gaps.Add(Rect.FromMinMax(new Vector2(drawn.XMax, _screen.YMin), _screen.Max));
        if (drawn.YMin > _screen.YMin + Slack) gaps.Add(Rect.FromMinMax(_screen.Min, new Vector2(_screen.XMax, drawn.YMin)));
        if (drawn.YMax < _screen.YMax - Slack) gaps.Add(Rect.FromMinMax(new Vector2(_screen.XMin, drawn.YMax), _screen.Max));
        return gaps.All(gap =>
        {
            // what is drawn last beneath the gap and fills it shows there
            for (int j = index - 1; j >= 0; j--)
            {
                var under = _draws[j];
                if (under.Source is null || under.Text is not null || under.Color.A < 0.9f) continue;
                var b = under.Bounds;
                if (b.XMin > gap.XMin + Slack || b.YMin > gap.YMin + Slack || b.XMax < gap.XMax - Slack || b.YMax < gap.YMax - Slack) continue;
                return Picture(under.Source, _context.Textures.White) is not null;
            }
            return false;
        });
    }

    /// <summary>
    /// A backdrop laid of pictures that meet edge to edge under one parent (a map in four pieces, a row of tiles), read as the
    /// one picture they make: it stops short of the screen's edges as a single one would.
    /// </summary>
    private IEnumerable<LayoutFault> TiledStrips(IEnumerable<(int Index, Rect Drawn)> pictures)
    {
        foreach (var group in pictures.Where(p => _draws[p.Index].Color.A >= 0.2f && _draws[p.Index].Source!.Transform.Parent is not null)
            .GroupBy(p => _draws[p.Index].Source!.Transform.Parent!))
        {
            var pieces = group.Select(p => p.Drawn).Where(r => r.Width >= Slack && r.Height >= Slack).ToList();
            if (pieces.Count < 2) continue;
            var min = new Vector2(pieces.Min(r => r.XMin), pieces.Min(r => r.YMin));
            var max = new Vector2(pieces.Max(r => r.XMax), pieces.Max(r => r.YMax));
            var span = Rect.FromMinMax(min, max);
            // edge to edge: the pieces fill what they span, none over another
            if (MathF.Abs(pieces.Sum(r => r.Width * r.Height) - span.Width * span.Height) > 0.02f * span.Width * span.Height) continue;
            var whole = span.Intersect(_screen);
            if (whole.Width < Slack || whole.Height < Slack) continue;
            var parent = group.Key;
            int first = group.Min(p => p.Index);
            if (_strips.Contains(parent) || !StopsShort(whole, _draws[first].Source!.Transform) || OverPicture(first, whole)) continue;
            bool named = false;
            for (var t = parent; t is not null && !named; t = t.Parent) named = _strips.Contains(t);
            if (named || group.Any(p => _strips.Contains(_draws[p.Index].Source!.Transform))) continue;
            _strips.Add(parent);
            yield return new LayoutFault(LayoutFaultKind.EdgeStrip, parent.GameObject.Path, whole, "screen", _screen);
        }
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
