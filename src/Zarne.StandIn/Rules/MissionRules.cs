using System.Globalization;
using Zarne.Master;

namespace Zarne.StandIn.Rules;

/// <summary>
/// The server's reading of a mission's master rows: its goal is the count its description speaks of
/// (1 for a mission without one), a quest jump carries the quest of its first value, and daily and
/// weekly missions start again each day or each week (from Monday 00:00).
/// </summary>
public static class MissionRules
{
    public const int Main = 1;
    public const int Daily = 3;
    public const int Weekly = 4;
    /// <summary>The condition "clear the quest of the first value".</summary>
    public const int QuestClearCondition = 1;
    /// <summary>The condition "draw the lottery of the first value".</summary>
    public const int GachaDrawCondition = 8;
    private const string CountTag = "<%count%>";
    private const int TransitionToQuest = 1;
    private static readonly HashSet<int> CountInSecondValue = [8, 9, 10, 32, 34, 36, 38, 39, 40];

    public const string TimeFormat = "yyyy-MM-dd HH:mm:ss";

    public static int Goal(MasterTables master, Achievement row)
    {
        var condition = master.Of(AchievementCondition.Table).Get(row.condition_id);
        if (condition is null || !condition.description.Contains(CountTag, StringComparison.Ordinal)) return 1;
        var detail = master.Of(AchievementConditionDetail.Table).Get(row.condition_id, row.condition_detail_id);
        var count = detail is null ? 1 : CountInSecondValue.Contains(row.condition_id) ? detail.val_2 : detail.val_1;
        return Math.Max(count, 1);
    }

    public static int TransitionValue(MasterTables master, Achievement row)
    {
        var condition = master.Of(AchievementCondition.Table).Get(row.condition_id);
        if (condition?.transition_id != TransitionToQuest) return 0;
        return master.Of(AchievementConditionDetail.Table).Get(row.condition_id, row.condition_detail_id)?.val_1 ?? 0;
    }

    public static bool IsOffered(Achievement row, DateTime now) =>
        (row.start_at is not { } start || start <= now) && (row.end_at is not { } end || now < end);

    /// <summary>The start of the period a record made at <paramref name="now"/> belongs to; none for missions that never start again.</summary>
    public static DateTime? PeriodStart(int category, DateTime now) => category switch
    {
        Daily => now.Date,
        Weekly => now.Date.AddDays(-(((int)now.DayOfWeek + 6) % 7)),
        _ => null,
    };

    public static string Text(DateTime time) => time.ToString(TimeFormat, CultureInfo.InvariantCulture);

    public static DateTime Parse(string text) => DateTime.ParseExact(text, TimeFormat, CultureInfo.InvariantCulture);
}
