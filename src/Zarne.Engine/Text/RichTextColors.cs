/*
 * Turns a colour tag's value into a Color, through a case-insensitive name table or by decoding
 * the hex digits after a '#'. RichTextParser calls TryParse, and a false result leaves the tag in
 * the text as written. Names are looked up by span, so no string is created for the search.
 */
namespace Zarne.Engine.Text;

/// <summary>The colour names a colour tag accepts, as a UI text engine knows them.</summary>
internal static class RichTextColors
{
    private static readonly Dictionary<string, Color> Named = new(StringComparer.OrdinalIgnoreCase)
    {
        ["aqua"] = Hex(0x00ffff), ["cyan"] = Hex(0x00ffff),
        ["black"] = Hex(0x000000), ["white"] = Hex(0xffffff),
        ["blue"] = Hex(0x0000ff), ["darkblue"] = Hex(0x0000a0), ["lightblue"] = Hex(0xadd8e6), ["navy"] = Hex(0x000080),
        ["brown"] = Hex(0xa52a2a), ["maroon"] = Hex(0x800000), ["red"] = Hex(0xff0000),
        ["green"] = Hex(0x008000), ["lime"] = Hex(0x00ff00), ["olive"] = Hex(0x808000), ["teal"] = Hex(0x008080),
        ["grey"] = Hex(0x808080), ["gray"] = Hex(0x808080), ["silver"] = Hex(0xc0c0c0),
        ["magenta"] = Hex(0xff00ff), ["fuchsia"] = Hex(0xff00ff), ["purple"] = Hex(0x800080),
        ["orange"] = Hex(0xffa500), ["yellow"] = Hex(0xffff00),
    };

    /// <summary>
    /// Must stay below Named: static initialisers run in textual order, and above it this would use
    /// a null dictionary.
    /// </summary>
    private static readonly Dictionary<string, Color>.AlternateLookup<ReadOnlySpan<char>> ByName =
        Named.GetAlternateLookup<ReadOnlySpan<char>>();

    /// <summary>A colour name, #rrggbb or #rrggbbaa.</summary>
    public static bool TryParse(ReadOnlySpan<char> value, out Color color)
    {
        if (value.Length > 0 && value[0] == '#') return TryParseHex(value[1..], out color);
        return ByName.TryGetValue(value, out color);
    }

    private static bool TryParseHex(ReadOnlySpan<char> hex, out Color color)
    {
        color = default;
        // Shorthand such as #fff is rejected.
        if (hex.Length != 6 && hex.Length != 8) return false;
        Span<byte> c = stackalloc byte[4];
        // Six digits fill only the first three bytes, so the colour stays opaque.
        c[3] = 255;
        for (int i = 0; i < hex.Length / 2; i++)
        {
            int hi = Nibble(hex[i * 2]), lo = Nibble(hex[i * 2 + 1]);
            if (hi < 0 || lo < 0) return false;
            // The digits 'a' and '5' give 10 and 5, which combine to 165.
            c[i] = (byte)(hi << 4 | lo);
        }
        color = Color.FromBytes(c[0], c[1], c[2], c[3]);
        return true;
    }

    private static int Nibble(char ch) => ch switch
    {
        >= '0' and <= '9' => ch - '0',
        >= 'a' and <= 'f' => ch - 'a' + 10,
        >= 'A' and <= 'F' => ch - 'A' + 10,
        _ => -1,
    };

    /// <summary>
    /// Each cast keeps the low 8 bits: 0xffa500 yields 255, 165 and 0.
    /// </summary>
    private static Color Hex(int rgb) => Color.FromBytes((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);
}
