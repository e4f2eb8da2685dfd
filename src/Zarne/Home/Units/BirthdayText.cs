using System.Globalization;

namespace Zarne.Home.Units;

/// <summary>
/// A character's birthday as the profile shows it: the month and day of the master's date ("4月12日"),
/// never the stored date-and-time text; a text that is no date is shown as it is.
/// </summary>
public static class BirthdayText
{
    private static readonly string[] Formats = ["yyyy-MM-dd HH:mm:ss", "yyyy-MM-dd", "yyyy/MM/dd HH:mm:ss", "yyyy/MM/dd"];

    public static string Format(string? stored)
    {
        if (string.IsNullOrWhiteSpace(stored)) return string.Empty;
        return DateTime.TryParseExact(stored.Trim(), Formats, CultureInfo.InvariantCulture, DateTimeStyles.None, out var date)
            ? string.Create(CultureInfo.InvariantCulture, $"{date.Month}月{date.Day}日")
            : stored;
    }
}
