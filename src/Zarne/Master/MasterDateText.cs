using System.Numerics;

namespace Zarne.Master;

/// <summary>
/// Reads the one date layout the master data writes, "yyyy-MM-dd HH:mm:ss", from text or straight
/// from its UTF-8 bytes. It accepts exactly what the exact parse of that layout accepts; anything
/// else is left to the general rule.
/// </summary>
internal static class MasterDateText
{
    private const int Length = 19;

    public static bool TryParse(ReadOnlySpan<char> text, out DateTime value) => TryParseCore(text, out value);

    public static bool TryParse(ReadOnlySpan<byte> utf8, out DateTime value) => TryParseCore(utf8, out value);

    private static bool TryParseCore<T>(ReadOnlySpan<T> s, out DateTime value) where T : unmanaged, IBinaryInteger<T>
    {
        value = default;
        if (s.Length != Length
            || !Is(s[4], '-') || !Is(s[7], '-') || !Is(s[10], ' ') || !Is(s[13], ':') || !Is(s[16], ':'))
        {
            return false;
        }
        if (!Digits(s, 0, 4, out var year) || !Digits(s, 5, 2, out var month) || !Digits(s, 8, 2, out var day)
            || !Digits(s, 11, 2, out var hour) || !Digits(s, 14, 2, out var minute) || !Digits(s, 17, 2, out var second))
        {
            return false;
        }
        if (year < 1 || month is < 1 or > 12 || day < 1 || day > DateTime.DaysInMonth(year, month)
            || hour > 23 || minute > 59 || second > 59)
        {
            return false;
        }
        value = new DateTime(year, month, day, hour, minute, second, DateTimeKind.Unspecified);
        return true;
    }

    private static bool Is<T>(T c, char expected) where T : unmanaged, IBinaryInteger<T> => int.CreateTruncating(c) == expected;

    private static bool Digits<T>(ReadOnlySpan<T> s, int start, int count, out int value) where T : unmanaged, IBinaryInteger<T>
    {
        value = 0;
        for (var i = start; i < start + count; i++)
        {
            var d = (uint)(int.CreateTruncating(s[i]) - '0');
            if (d > 9) return false;
            value = value * 10 + (int)d;
        }
        return true;
    }
}
