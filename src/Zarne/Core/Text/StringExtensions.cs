/*
 * Stateless string helpers for showing gold amounts, testing a text for several words and removing
 * surrogates.
 */
using System.Globalization;
using System.Text;

namespace Zarne;

public static class StringExtensions
{
    /// <summary>
    /// Groups digits by thousands whatever the current culture: 1234567 gives "1,234,567" and 0
    /// gives "0".
    /// </summary>
    public static string FormatGold(int gold) => string.Format(CultureInfo.InvariantCulture, "{0:#,0}", gold);

    /// <summary>
    /// An empty word list gives true.
    /// </summary>
    public static bool ContainsAll(this string sentence, params string[] words)
    {
        foreach (var w in words)
            if (!sentence.Contains(w, StringComparison.Ordinal)) return false;
        return true;
    }

    /// <summary>Drops every surrogate code unit, so characters outside the BMP vanish whole.</summary>
    public static string RemoveSurrogate(this string args)
    {
        var sb = new StringBuilder(args.Length);
        foreach (var c in args)
            if (!char.IsSurrogate(c)) sb.Append(c);
        return sb.ToString();
    }
}
