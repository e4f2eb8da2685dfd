using System.Globalization;

namespace Zarne.Net;

/// <summary>Date texts as the server writes them; the zero date or an empty text means none.</summary>
internal static class ServerDateTime
{
    public static DateTime? Parse(string? text)
    {
        if (string.IsNullOrEmpty(text) || text.Contains("0000-00-00 00:00:00", StringComparison.Ordinal)) return null;
        if (DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.None, out var value)) return value;
        throw new FormatException("日付のパースに失敗 " + text);
    }

    public static string Format(DateTime value) => value.ToString(API.ServerDateTimeFormat, CultureInfo.InvariantCulture);

    /// <summary>start &lt;= now &lt; end, an absent bound open.</summary>
    public static bool IsWithInPeriod(string? startAt, string? endAt, DateTime now)
    {
        var start = Parse(startAt);
        var end = Parse(endAt);
        return (start is null || start.Value <= now) && (end is null || now < end.Value);
    }
}
