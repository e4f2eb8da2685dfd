using System.Numerics;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.Rendering;
using EngineText = Zarne.Engine.UI.Text;

namespace Zarne.EndToEnd.Tests.Walk;

/// <summary>
/// What the drawn frame shows a player beyond the elements' boxes: pictures over letters, letters on a ground
/// of their own colour, pictures out of their aspect or beyond the screen, bands that stop short of its edges,
/// a text or mark drawn twice at one place, a caption whose last one or two characters wrap alone.
/// </summary>
public sealed partial class LayoutCheck
{
    private DrawnPixels _pixels = null!;
    private Dictionary<GameObject, int> _drawOf = null!;
    private int[] _nextCover = null!;

    /// <summary>A drawn letter: its centre and box on the screen and its colour as drawn.</summary>
    private readonly record struct Glyph(Vector2 Center, Rect Rect, Color Color);

    private List<LayoutFault> Seen(List<EngineText> texts, List<LayoutFault> found)
    {
        _pixels ??= new DrawnPixels(_context);
        _drawOf = [];
        for (int i = 0; i < _draws.Count; i++)
            if (_draws[i].Source is { } source) _drawOf.TryAdd(source, i);
        // the first full-screen cover drawn after each draw: what comes after it is over a hidden page
        _nextCover = new int[_draws.Count + 1];
        _nextCover[_draws.Count] = _draws.Count;
        for (int i = _draws.Count - 1; i >= 0; i--) _nextCover[i] = _covers.Contains(i) ? i : _nextCover[i + 1];

        var faults = new List<LayoutFault>();
        var shown = new List<(EngineText Text, int At, List<Glyph> Glyphs)>();
        foreach (var text in texts)
        {
            if (!_drawOf.TryGetValue(text.GameObject, out int at)) continue;
            var glyphs = Glyphs(text, _draws[at]);
            if (glyphs.Count == 0) continue;
            shown.Add((text, at, glyphs));
        }
        var shadows = Shadows(shown);
        foreach (var (text, at, glyphs) in shown)
        {
            faults.AddRange(PicturesOver(text, at, glyphs, found));
            // a shadow or outline is read with its text, and its text against it
            if (!shadows.Cast.Contains(text) && LowContrast(text, at, glyphs, shadows.Under.GetValueOrDefault(text)) is { } contrast)
                faults.Add(contrast);
            if (LoneCharacters(text) is { } lone) faults.Add(lone);
            if (Crowded(text, glyphs) is { } crowded) faults.Add(crowded);
        }
        faults.AddRange(TextsTwice(shown, shadows.Cast));
        faults.AddRange(StarsOverPictures(shown));
        faults.AddRange(Pictures());
        faults.AddRange(Figures());
        return faults;
    }

    /// <summary>The letters of a text in view (inside its masks and the screen), each in the colour it is drawn with.</summary>
    private List<Glyph> Glyphs(EngineText text, DrawInfo drawn)
    {
        var glyphs = new List<Glyph>();
        var view = Shown(text.RectTransform, _screen);
        var m = text.Transform.LocalToWorldMatrix;
        // the group's fade and the widget's tint, over each letter's own colour (a colour tag's)
        float fade = text.Color.A > 0 ? drawn.Color.A / text.Color.A : 1f;
        var tint = text.TintColor;
        foreach (var q in text.Layout.Quads)
        {
            var a = Vector2.Transform(q.Rect.Min, m);
            var b = Vector2.Transform(q.Rect.Max, m);
            var box = Rect.FromMinMax(Vector2.Min(a, b), Vector2.Max(a, b));
            if (!view.Contains(box.Center)) continue;
            var c = q.Color * tint;
            glyphs.Add(new Glyph(box.Center, box, c with { A = c.A * fade }));
        }
        return glyphs;
    }

    private static Rect Around(List<Glyph> glyphs)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var g in glyphs)
        {
            min = Vector2.Min(min, g.Rect.Min);
            max = Vector2.Max(max, g.Rect.Max);
        }
        return Rect.FromMinMax(min, max);
    }

    private static bool Related(GameObject a, GameObject b) => a.Transform.IsChildOf(b.Transform) || b.Transform.IsChildOf(a.Transform);

    private static float Overlap(Rect a, Rect b)
    {
        var both = a.Intersect(b);
        if (both.Width <= 0 || both.Height <= 0) return 0;
        return both.Width * both.Height / MathF.Min(a.Width * a.Height, b.Width * b.Height);
    }
}
