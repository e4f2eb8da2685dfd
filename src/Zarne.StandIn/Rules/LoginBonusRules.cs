using System.Globalization;
using Zarne.Master;

namespace Zarne.StandIn.Rules;

/// <summary>What a collected login-bonus day gives: its reward row, sent to the present box; and when the other kinds run.</summary>
public static class LoginBonusRules
{
    public const int PresentMessageId = 1;
    public const int NormalLoginBonusId = 1;
    public const int FirstSheetId = 1;

    /// <summary>Days away from home after which a running comeback bonus starts for the player.</summary>
    public const int ComebackAbsenceDays = 14;

    public const int TypeEvent = 3;
    public const int TypeBirthday = 4;
    public const int TypeComeback = 5;

    public static LoginBonusReward? Reward(MasterTables master, int loginBonusId, int sheetId, int day) =>
        master.Of(LoginBonusReward.Table).AllRows().Cast<LoginBonusReward>()
            .FirstOrDefault(r => r.login_bonus_id == loginBonusId && r.sheet_id == sheetId && r.day == day);

    public static string PresentMessage(int day) =>
        string.Format(CultureInfo.InvariantCulture, "ログインボーナス {0}日目", day);

    /// <summary>The present-box line of a day of a named bonus.</summary>
    public static string PresentMessage(string bonusName, int day) =>
        string.Format(CultureInfo.InvariantCulture, "{0} {1}日目", bonusName, day);

    /// <summary>An event bonus runs within its row's period (Japan time); an open end runs on.</summary>
    public static bool IsRunning(Zarne.Master.LoginBonus bonus, DateTime japanNow) =>
        (MasterDataUtil.StringToDateTime(bonus.start_at) is not { } start || start <= japanNow)
        && (MasterDataUtil.StringToDateTime(bonus.end_at) is not { } end || japanNow <= end);

    /// <summary>
    /// How many days of a running bonus the player collected before today, when today collects one, by
    /// its kind: an event day once a day within its period until its sheet is full; a birthday once a
    /// year; a comeback day once a day until its sheet is full, started when the last visit before
    /// today lies <see cref="ComebackAbsenceDays"/> or more days back. Null when today gives nothing.
    /// </summary>
    /// <param name="record">days collected and the day of the last, or null when never collected</param>
    public static int? DaysBeforeToday(Zarne.Master.LoginBonus bonus, (int Days, DateOnly Last)? record, DateTime japanNow, DateOnly? previousVisit)
    {
        var today = DateOnly.FromDateTime(japanNow);
        if (record?.Last == today) return null;
        switch (bonus.login_bonus_type)
        {
            case TypeEvent:
                if (!IsRunning(bonus, japanNow)) return null;
                return record is { } e ? (e.Days < bonus.max_day ? e.Days : null) : 0;
            case TypeBirthday:
                return record is { } b && b.Last.Year == today.Year ? null : 0;
            case TypeComeback:
                if (record is { } c && c.Days < bonus.max_day) return c.Days;
                return previousVisit is { } p && today.DayNumber - p.DayNumber >= ComebackAbsenceDays ? 0 : null;
            default:
                return null;
        }
    }
}
