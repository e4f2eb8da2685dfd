using System.Globalization;
using Zarne.Engine;

namespace Zarne.Home.Archive;

/// <summary>The colour of a division from its master row's "#RRGGBB"; grey for an unknown division or a code that does not read.</summary>
public static class DivisionColors
{
    public static readonly Color Unknown = new(0.55f, 0.56f, 0.6f, 1f);

    public static Color Of(int divisionId) => Parse(Zarne.Master.Division.Get(divisionId)?.color_code);

    public static Color Parse(string? code)
    {
        if (code is not { Length: 7 } || code[0] != '#'
            || !int.TryParse(code.AsSpan(1), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var rgb))
        {
            return Unknown;
        }
        return Color.FromBytes((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);
    }
}
