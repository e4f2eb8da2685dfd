using EngineText = Zarne.Engine.UI.Text;

namespace Zarne.EndToEnd.Tests.Walk;

public sealed partial class LayoutCheck
{
    // Letters closer than this share of their height to their button's edge, or to a picture beside them in it, touch it.
    private const float ClearShare = 0.3f;

    /// <summary>
    /// A caption of something that takes taps whose letters run against the drawn plate's left or right edge, or against a
    /// picture of the same button beside them (a filter's style icon): a player reads them as one blot. A plate drawn faint
    /// (a text button's hit area) has no edge to touch; a picture over the letters is named by the rule of pictures over text.
    /// </summary>
    private LayoutFault? Crowded(EngineText text, List<Glyph> glyphs)
    {
        // a lone mark (an arrow, a badge's "!") is a picture drawn in letters, no caption
        if (text.Value.Count(ch => !char.IsWhiteSpace(ch)) < 2) return null;
        if (Handler(text.GameObject) is not { } button || !_drawOf.TryGetValue(button, out int plate)) return null;
        var d = _draws[plate];
        if (d.Text is not null || d.Color.A < 0.5f || button.RectTransform is not { } rt) return null;
        // a caption on a plate of its own inside the button (a badge) keeps to that plate
        for (var t = text.Transform.Parent; t is not null && t != button.Transform; t = t.Parent)
            if (_drawOf.ContainsKey(t.GameObject) && t.GameObject.GetComponent<Zarne.Engine.UI.Graphic>() is { IsActiveAndEnabled: true }) return null;
        var edge = Shown(rt, d.Bounds);
        var letters = Around(glyphs);
        float clear = ClearShare * glyphs.Average(g => g.Rect.Height);
        var path = text.GameObject.Path;
        if (letters.XMin - edge.XMin < clear && letters.XMin >= edge.XMin - Slack || edge.XMax - letters.XMax < clear && letters.XMax <= edge.XMax + Slack)
            return new LayoutFault(LayoutFaultKind.Crowded, path, letters, button.Path, edge);
        for (int i = plate + 1; i < _draws.Count; i++)
        {
            var p = _draws[i];
            if (p.Text is not null || p.Source is not { } source || p.Color.A < 0.5f || !source.Transform.IsChildOf(button.Transform)) continue;
            if (Related(source, text.GameObject)) continue;
            var b = p.Bounds;
            // beside the letters, level with their middle, and not over them
            if (b.YMin > letters.Center.Y || b.YMax < letters.Center.Y || b.Overlaps(letters)) continue;
            bool before = b.XMax <= letters.XMin;
            // the picture's own ink along the letters' middle, not its quad's clear margin
            if (InkEdge(source, b, letters.Center.Y, fromRight: before) is not { } ink) continue;
            float gap = before ? letters.XMin - ink : ink - letters.XMax;
            if (gap >= 0 && gap < clear) return new LayoutFault(LayoutFaultKind.Crowded, path, letters, source.Path, b);
        }
        return null;
    }

    /// <summary>The first x, from the quad's right (or left) side inwards, where the picture is drawn solid along the row y.</summary>
    private float? InkEdge(Zarne.Engine.Core.GameObject source, Zarne.Engine.Rect quad, float y, bool fromRight)
    {
        for (float step = 0; step < quad.Width; step++)
        {
            float x = fromRight ? quad.XMax - 0.5f - step : quad.XMin + 0.5f + step;
            if (_pixels.At(source, new System.Numerics.Vector2(x, y), out var c) == DrawnPixels.Hit.Known && c.A >= 0.5f)
                return fromRight ? x + 0.5f : x - 0.5f;
        }
        return null;
    }
}
