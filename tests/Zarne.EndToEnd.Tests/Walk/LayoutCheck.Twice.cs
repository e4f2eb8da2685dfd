using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.Rendering;
using EngineText = Zarne.Engine.UI.Text;

namespace Zarne.EndToEnd.Tests.Walk;

public sealed partial class LayoutCheck
{
    // Two draws this much on top of each other (of the smaller one's area) stand at one place.
    private const float SamePlace = 0.5f;

    /// <summary>
    /// Texts drawn beneath the same words in another colour a few pixels off: a shadow or an outline, one text
    /// as a player reads it. Each cast one, and the colour under each text that has one.
    /// </summary>
    private static (HashSet<EngineText> Cast, Dictionary<EngineText, Color> Under) Shadows(List<(EngineText Text, int At, List<Glyph> Glyphs)> shown)
    {
        var cast = new HashSet<EngineText>();
        var under = new Dictionary<EngineText, Color>();
        foreach (var group in shown.GroupBy(s => s.Text.Value.Trim()).Where(g => g.Key.Length > 0 && g.Count() > 1))
        {
            var items = group.OrderBy(s => s.At).Select(s => (s.Text, Letters: Around(s.Glyphs), s.Glyphs[0].Color)).ToList();
            for (int a = 0; a < items.Count; a++)
            {
                for (int b = a + 1; b < items.Count; b++)
                {
                    var (low, high) = (items[a], items[b]);
                    if (Alike(low.Color, high.Color) || Overlap(low.Letters, high.Letters) < SamePlace) continue;
                    if ((low.Letters.Center - high.Letters.Center).Length() > MathF.Max(3f, 0.25f * high.Letters.Height)) continue;
                    cast.Add(low.Text);
                    under.TryAdd(high.Text, low.Color);
                }
            }
        }
        return (cast, under);
    }

    /// <summary>The same words drawn twice at one place by two nodes, neither the other's shadow.</summary>
    private static IEnumerable<LayoutFault> TextsTwice(List<(EngineText Text, int At, List<Glyph> Glyphs)> shown, HashSet<EngineText> shadows)
    {
        foreach (var group in shown.Where(s => !shadows.Contains(s.Text)).GroupBy(s => s.Text.Value.Trim()).Where(g => g.Key.Length > 0 && g.Count() > 1))
        {
            var items = group.Select(s => (s.Text, Letters: Around(s.Glyphs))).ToList();
            for (int a = 0; a < items.Count; a++)
            {
                for (int b = a + 1; b < items.Count; b++)
                {
                    var (x, y) = (items[a], items[b]);
                    if (Related(x.Text.GameObject, y.Text.GameObject) || Overlap(x.Letters, y.Letters) < SamePlace) continue;
                    yield return new LayoutFault(LayoutFaultKind.DrawnTwice, x.Text.GameObject.Path, x.Letters, y.Text.GameObject.Path, y.Letters);
                }
            }
        }
    }

    /// <summary>
    /// The same mark (a star of a rarity row, an icon) drawn twice at one place by two nodes: the same part of
    /// the same picture, alike in colour, on top of each other. A glow or a shadow drawn with it differs in blend or colour.
    /// </summary>
    private IEnumerable<LayoutFault> PicturesTwice(List<(int Index, DrawRecord Record, Rect Drawn)> pictures)
    {
        var reported = new HashSet<(Transform, Transform)>();
        foreach (var group in pictures.GroupBy(p => (p.Record.Texture, Uv(p.Record))).Where(g => g.Count() > 1))
        {
            var items = group.ToList();
            for (int a = 0; a < items.Count; a++)
            {
                for (int b = a + 1; b < items.Count; b++)
                {
                    var (x, y) = (_draws[items[a].Index], _draws[items[b].Index]);
                    if (x.Blend != y.Blend || !Alike(x.Color, y.Color) || Related(x.Source!, y.Source!)) continue;
                    if (Overlap(items[a].Drawn, items[b].Drawn) < SamePlace) continue;
                    // a row of stars drawn twice is one fault: named once, by the rows
                    var rows = (x.Source!.Transform.Parent ?? x.Source.Transform, y.Source!.Transform.Parent ?? y.Source.Transform);
                    if (!reported.Add(rows)) continue;
                    yield return new LayoutFault(LayoutFaultKind.DrawnTwice, x.Source.Path, items[a].Drawn, y.Source.Path, items[b].Drawn);
                }
            }
        }
    }

    /// <summary>
    /// A row of stars written as text over a star or rarity picture at one place: the rarity drawn twice, once
    /// in letters and once in marks.
    /// </summary>
    private IEnumerable<LayoutFault> StarsOverPictures(List<(EngineText Text, int At, List<Glyph> Glyphs)> shown)
    {
        var white = _context.Textures.White;
        foreach (var (text, _, glyphs) in shown.Where(s => IsStarRow(s.Text.Value)))
        {
            var letters = Around(glyphs);
            for (int i = 0; i < _draws.Count; i++)
            {
                var d = _draws[i];
                if (d.Text is not null || d.Source is not { } source || d.Color.A < 0.5f || Related(source, text.GameObject)) continue;
                if (!NamesRarity(source) || Picture(source, white) is null || Overlap(letters, d.Bounds) < SamePlace) continue;
                yield return new LayoutFault(LayoutFaultKind.DrawnTwice, text.GameObject.Path, letters, source.Path, d.Bounds);
                break;
            }
        }
    }

    private static bool IsStarRow(string value)
    {
        var v = value.Trim();
        return v.Length > 0 && v.All(c => c is '★' or '☆' or ' ');
    }

    // a star or rarity mark is named so, by itself or by the row it stands in
    private static bool NamesRarity(GameObject source)
    {
        for (var (t, up) = (source.Transform, 0); t is not null && up < 2; (t, up) = (t.Parent, up + 1))
        {
            var name = t.GameObject.Name;
            if (name.Contains("Rarity", StringComparison.OrdinalIgnoreCase) || name.Contains("Star", StringComparison.OrdinalIgnoreCase))
            {
                return true;
            }
        }
        return false;
    }

    private static (int, int, int, int) Uv(DrawRecord r)
    {
        if (r.Quads.Length == 0) return default;
        var q = r.Quads[0];
        return ((int)MathF.Round(q.Uv0.X * 512), (int)MathF.Round(q.Uv0.Y * 512), (int)MathF.Round(q.Uv2.X * 512), (int)MathF.Round(q.Uv2.Y * 512));
    }

    private static bool Alike(Color a, Color b) =>
        MathF.Abs(a.R - b.R) + MathF.Abs(a.G - b.G) + MathF.Abs(a.B - b.B) < 0.3f && MathF.Abs(a.A - b.A) < 0.3f;
}
