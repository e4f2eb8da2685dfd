/*
 * Turns the words of a script step into typed values: Page resolves the page name, and Pair splits
 * one KEY=VALUE and lets Value choose the type from the text's form. Malformed input ends in a
 * FormatException.
 */
using System.Globalization;
using Zarne.Home;

namespace Zarne.Client.Scripting;

/// <summary>
/// The page and data of a <c>page</c> step: a <see cref="PageType"/> name, then KEY=VALUE pairs whose
/// value is <c>true</c>/<c>false</c>, a whole number, <c>Enumeration.Member</c> of one of the game's
/// enumerations, or else a text.
/// </summary>
public static class ScriptPageData
{
    /// <summary>
    /// A lookup gives an empty sequence for an unknown name, and keeps same-named enums from
    /// different namespaces together so Value can reject the ambiguity.
    /// </summary>
    private static readonly Lazy<ILookup<string, Type>> GameEnums = new(() => typeof(PageType).Assembly.GetTypes()
        .Where(t => t.IsEnum && t.IsPublic).ToLookup(t => t.Name, StringComparer.Ordinal));

    /// <summary>
    /// Enum.TryParse also accepts numbers, so "3" is refused even when a member has that value.
    /// </summary>
    public static PageType Page(string name) =>
        Enum.TryParse<PageType>(name, ignoreCase: false, out var page) && Enum.IsDefined(page) && !int.TryParse(name, out _)
            ? page : throw new FormatException($"unknown page type '{name}'");

    public static KeyValuePair<string, object> Pair(string pair)
    {
        // Splits at the first '=', so "a=b=c" gives key "a" and value "b=c".
        int equals = pair.IndexOf('=');
        if (equals <= 0 || equals == pair.Length - 1) throw new FormatException($"'{pair}' is not KEY=VALUE");
        return new(pair[..equals], Value(pair[(equals + 1)..]));
    }

    private static object Value(string text)
    {
        if (text is "true") return true;
        if (text is "false") return false;
        if (int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int number)) return number;
        // An unknown prefix falls through to text: "1.5" stays a string.
        int dot = text.IndexOf('.');
        if (dot > 0 && GameEnums.Value[text[..dot]].ToList() is { Count: > 0 } types)
        {
            if (types.Count > 1) throw new FormatException($"'{text[..dot]}' names more than one enumeration");
            var member = text[(dot + 1)..];
            return Enum.GetNames(types[0]).Contains(member, StringComparer.Ordinal)
                ? Enum.Parse(types[0], member)
                : throw new FormatException($"{types[0].Name} has no member '{member}'");
        }
        return text;
    }
}
