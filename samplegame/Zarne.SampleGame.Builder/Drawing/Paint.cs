using System.Globalization;
using Zarne.Engine;

namespace Zarne.SampleGame.Builder.Drawing;

/// <summary>Colours written as "#rrggbb" or "#rrggbbaa" in the sources, and the shades the painters derive.</summary>
public static class Paint
{
    public static Color Hex(string text)
    {
        var s = text.TrimStart('#');
        if (s.Length is not (6 or 8) || !uint.TryParse(s, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var v))
            throw new FormatException($"'{text}' is not a colour (#rrggbb or #rrggbbaa)");
        if (s.Length == 6) v = (v << 8) | 0xff;
        return Color.FromBytes((byte)(v >> 24), (byte)(v >> 16), (byte)(v >> 8), (byte)v);
    }

    public static Color Darker(Color c, float k = 0.7f) => new(c.R * k, c.G * k, c.B * k, c.A);

    public static Color Lighter(Color c, float k = 0.4f) => new(c.R + (1 - c.R) * k, c.G + (1 - c.G) * k, c.B + (1 - c.B) * k, c.A);

    public static Color Alpha(Color c, float a) => c with { A = a };

    /// <summary>The frame colours of rarities 1 to 5: bronze, silver, gold, rainbow-violet, crimson.</summary>
    public static Color Rarity(int rarity) => rarity switch
    {
        <= 1 => Hex("#b07a48"),
        2 => Hex("#b9c4cf"),
        3 => Hex("#f2c641"),
        4 => Hex("#c77dff"),
        _ => Hex("#ff5a6e"),
    };
}
