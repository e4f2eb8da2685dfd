using System.Globalization;
using Zarne.Master;

namespace Zarne.StandIn.Rules;

/// <summary>Master periods as the server reads them: an empty bound is open, the start inclusive, the end exclusive.</summary>
public static class ItemRules
{
    public static bool InPeriod(Item item, DateTime gameNow) => InPeriod(item.start_at, item.end_at, gameNow);

    public static bool InPeriod(string? start, string? end, DateTime gameNow) =>
        (Parse(start) is not { } from || from <= gameNow) && (Parse(end) is not { } to || gameNow < to);

    private static DateTime? Parse(string? text) =>
        DateTime.TryParseExact(text, "yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture, DateTimeStyles.None, out var date) ? date : null;
}
