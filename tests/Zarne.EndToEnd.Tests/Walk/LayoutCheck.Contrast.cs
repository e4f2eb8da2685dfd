using System.Numerics;
using Zarne.Engine;
using Zarne.Engine.Rendering;
using EngineText = Zarne.Engine.UI.Text;

namespace Zarne.EndToEnd.Tests.Walk;

public sealed partial class LayoutCheck
{
    // Letters read, spread along the text: enough to see a ground that changes under it, few enough to stay fast.
    private const int ContrastPoints = 9;
    // Below this much of the ground known (a picture drawn through a camera, the world behind the UI) nothing is said.
    private const float KnownGround = 0.9f;

    /// <summary>
    /// A text whose letters, over most of their length, stand out from what is drawn beneath them by less than
    /// 3:1: each letter's colour over the ground at its middle, the ground built up from every graphic drawn
    /// before the text there (each one's colour times its picture's pixels). A text with a shadow or an outline of
    /// its own reads against that as well.
    /// </summary>
    private LayoutFault? LowContrast(EngineText text, int at, List<Glyph> glyphs, Color? shadow)
    {
        if (GreyedWithItsPlate(text, at, glyphs[0].Center)) return null;
        var ratios = new List<float>(ContrastPoints);
        int step = Math.Max(1, glyphs.Count / ContrastPoints);
        Color lowGround = default, lowLetter = default;
        for (int k = 0; k < glyphs.Count && ratios.Count < ContrastPoints; k += step)
        {
            var g = glyphs[k];
            if (g.Color.A < 0.2f || Ground(at, g.Center) is not { } ground) continue;
            var letter = Over(g.Color, ground, BlendMode.Alpha);
            float ratio = ContrastRatio.Of(letter, ground);
            if (shadow is { } edge) ratio = MathF.Max(ratio, ContrastRatio.Of(letter, Over(edge, ground, BlendMode.Alpha)));
            if (ratios.Count == 0 || ratio < ratios.Min()) (lowGround, lowLetter) = (ground, letter);
            ratios.Add(ratio);
        }
        if (ratios.Count == 0) return null;
        ratios.Sort();
        float median = ratios[ratios.Count / 2];
        if (median >= ContrastRatio.Readable) return null;
        return new LayoutFault(LayoutFaultKind.LowContrast, text.GameObject.Path, Around(glyphs),
            $"\"{Short(text.Value)}\" {median:0.0}:1, {Hex(lowLetter)} on {Hex(lowGround)}");
    }

    /// <summary>
    /// Whether the text and the plate right under it carry the same grey: a widget greyed out whole (a unit
    /// already in the deck), read as out of use, not as a text to read.
    /// </summary>
    private bool GreyedWithItsPlate(EngineText text, int at, Vector2 p)
    {
        var c = text.Color;
        if (MathF.Abs(c.R - c.G) > 0.01f || MathF.Abs(c.G - c.B) > 0.01f || c.R > 0.75f) return false;
        for (int k = at - 1; k >= 0; k--)
        {
            var d = _draws[k];
            if (d.Text is not null || d.Source is not { } source || !d.Bounds.Contains(p)) continue;
            if (_pixels.At(source, p, out var under) != DrawnPixels.Hit.Known || under.A < 0.5f) continue;
            var plate = source.GetComponent<Zarne.Engine.UI.Graphic>()!.Color;
            return MathF.Abs(plate.R - c.R) < 0.01f && MathF.Abs(plate.G - c.G) < 0.01f && MathF.Abs(plate.B - c.B) < 0.01f;
        }
        return false;
    }

    /// <summary>The colour a point of the screen shows beneath draw <paramref name="before"/>, or null when too little of it is known.</summary>
    private Color? Ground(int before, Vector2 p)
    {
        var ground = _context.ClearColor;
        float known = 0f;
        for (int k = 0; k < before; k++)
        {
            var d = _draws[k];
            if (d.Text is not null || d.Source is not { } source || !d.Bounds.Contains(p)) continue;
            var hit = _pixels.At(source, p, out var c);
            if (hit == DrawnPixels.Hit.Outside || c.A <= 0.01f) continue;
            // a camera's picture hides what it covers, and what it shows is not known
            if (hit == DrawnPixels.Hit.Unknown)
            {
                known *= 1f - d.Color.A;
                continue;
            }
            ground = Over(c, ground, d.Blend);
            if (d.Blend is BlendMode.Alpha or BlendMode.Premultiplied) known += c.A * (1f - known);
        }
        return known >= KnownGround ? ground : null;
    }

    private static Color Over(Color top, Color under, BlendMode blend) => blend switch
    {
        BlendMode.Additive => new Color(under.R + top.R * top.A, under.G + top.G * top.A, under.B + top.B * top.A),
        BlendMode.Multiply => new Color(under.R * float.Lerp(1, top.R, top.A), under.G * float.Lerp(1, top.G, top.A), under.B * float.Lerp(1, top.B, top.A)),
        _ => new Color(float.Lerp(under.R, top.R, top.A), float.Lerp(under.G, top.G, top.A), float.Lerp(under.B, top.B, top.A)),
    };

    private static string Hex(Color c)
    {
        var (r, g, b, _) = c.ToBytes();
        return $"#{r:X2}{g:X2}{b:X2}";
    }
}
