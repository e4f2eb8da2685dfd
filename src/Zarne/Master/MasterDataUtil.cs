using System.Globalization;
using Zarne.Engine;

namespace Zarne.Master;

/// <summary>The two text rules of master columns: dates and comma-separated id lists.</summary>
public static class MasterDataUtil
{
    public const string NoDate = "0000-00-00 00:00:00";
    public const string DateFormat = "yyyy-MM-dd HH:mm:ss";

    /// <summary>
    /// No date for an empty text or one containing the zero date; otherwise the calendar date-time
    /// written in the text (no time zone). A text that is no date throws.
    /// </summary>
    public static DateTime? StringToDateTime(string? text)
    {
        if (string.IsNullOrEmpty(text)) return null;
        // The zero date has month 0, so the written layout never matches it.
        if (MasterDateText.TryParse(text.AsSpan(), out var written)) return written;
        if (text.Contains(NoDate, StringComparison.Ordinal)) return null;
        if (DateTime.TryParseExact(text, DateFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var exact))
            return exact;
        if (DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.None, out var loose))
            return DateTime.SpecifyKind(loose, DateTimeKind.Unspecified);
        throw new FormatException("日付のパースに失敗 " + text);
    }

    /// <summary>The text the master data writes for a date; empty for none.</summary>
    public static string DateTimeToString(DateTime? value) =>
        value is { } v ? v.ToString(DateFormat, CultureInfo.InvariantCulture) : string.Empty;

    /// <summary>The time of day of a master date text, or none when the text gives no date.</summary>
    public static TimeSpan? StringToTimeOfDay(string? text) => StringToDateTime(text)?.TimeOfDay;

    /// <summary>
    /// An empty text gives no ids; otherwise every comma-separated piece must be a decimal integer
    /// (blanks around it and a sign allowed), else the load fails.
    /// </summary>
    public static int[] CommaSeparatedStringToIntArray(string? text)
    {
        if (string.IsNullOrEmpty(text)) return [];
        var rest = text.AsSpan();
        var result = new int[rest.Count(',') + 1];
        for (var i = 0; i < result.Length; i++)
        {
            var comma = rest.IndexOf(',');
            result[i] = ParsePiece(comma < 0 ? rest : rest[..comma], text);
            if (comma >= 0) rest = rest[(comma + 1)..];
        }
        return result;
    }

    private static int ParsePiece(ReadOnlySpan<char> piece, string whole)
    {
        if (int.TryParse(piece, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value)) return value;
        var message = "string => intの変換に失敗しました " + whole;
        Log.Error(message);
        throw new InvalidCastException(message);
    }
}
