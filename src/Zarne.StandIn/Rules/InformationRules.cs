using System.Globalization;

namespace Zarne.StandIn.Rules;

/// <summary>When a notice is on show: start ≤ now &lt; end in Japan time, an empty or zero bound open.</summary>
public static class InformationRules
{
    public const string DateFormat = "yyyy-MM-dd HH:mm:ss";

    public static bool IsWithInPeriod(string? startAt, string? endAt, DateTime japanNow) =>
        (Parse(startAt) is not { } start || start <= japanNow) && (Parse(endAt) is not { } end || japanNow < end);

    private static DateTime? Parse(string? text) =>
        !string.IsNullOrEmpty(text) && !text.Contains("0000-00-00", StringComparison.Ordinal)
        && DateTime.TryParseExact(text, DateFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var date) ? date : null;
}
