using System.Globalization;
using Microsoft.Data.Sqlite;
using Zarne.Master;
using Zarne.StandIn.Rules;

namespace Zarne.StandIn.State;

public sealed partial class LoginBonusStore
{
    /// <summary>How long ago a player made <c>returning</c> last visited home.</summary>
    public const int ReturningAbsenceDays = 30;

    /// <summary>The Japan day of the player's last home visit (the normal bonus's last collected day), or null before the first.</summary>
    public DateOnly? LastVisitDay(int userId) =>
        InTransaction(transaction => ReadLoginBonus(transaction, userId, LoginBonusRules.NormalLoginBonusId)?.Last);

    /// <summary>
    /// Collects today's day of a bonus the operator runs besides the normal one, by the rule of its kind
    /// (<see cref="LoginBonusRules.DaysBeforeToday"/>), with the day's reward sent to the present box in
    /// the same transaction; gives the days collected before today, or null when today gives nothing.
    /// </summary>
    /// <param name="previousVisit">the player's last home visit before this one</param>
    /// <exception cref="GrantRefusedException">the day has no reward row in <paramref name="master"/></exception>
    public int? CollectRunningLoginBonus(int userId, Zarne.Master.LoginBonus bonus, DateTimeOffset now, MasterTables master, DateOnly? previousVisit)
    {
        ArgumentNullException.ThrowIfNull(bonus);
        var japanNow = now.ToOffset(TimeSpan.FromHours(9)).DateTime;
        return InTransaction<int?>(transaction =>
        {
            var record = ReadLoginBonus(transaction, userId, bonus.login_bonus_id);
            if (LoginBonusRules.DaysBeforeToday(bonus, record, japanNow, previousVisit) is not { } before) return null;
            var day = before + 1;
            var reward = LoginBonusRules.Reward(master, bonus.login_bonus_id, LoginBonusRules.FirstSheetId, day)
                ?? throw new GrantRefusedException($"Login bonus {bonus.login_bonus_id} sheet {LoginBonusRules.FirstSheetId} has no reward for day {day}");
            WriteLoginBonus(transaction, userId, bonus.login_bonus_id, day, DateOnly.FromDateTime(japanNow));
            PresentStore.InsertPresent(transaction, userId, LoginBonusRules.PresentMessageId, reward.resource_type, reward.resource_id, reward.amount,
                LoginBonusRules.PresentMessage(bonus.login_bonus_name, day), now, now.AddDays(PresentStore.PresentKeepDays));
            return before;
        });
    }

    // A returning player's record: the normal bonus last collected on that day, its sheet not begun.
    internal static void RecordLastVisit(SqliteTransaction transaction, int userId, DateTimeOffset day)
    {
        var last = DateOnly.FromDateTime(day.ToOffset(TimeSpan.FromHours(9)).DateTime);
        WriteLoginBonus(transaction, userId, LoginBonusRules.NormalLoginBonusId, 0, last);
    }

    private static (int Days, DateOnly Last)? ReadLoginBonus(SqliteTransaction transaction, int userId, int loginBonusId)
    {
        using var read = Command(transaction,
            "SELECT days_collected, last_collected_on FROM player_login_bonuses WHERE user_id = $u AND login_bonus_id = $l",
            ("$u", userId), ("$l", loginBonusId));
        using var r = read.ExecuteReader();
        if (!r.Read()) return null;
        return DateOnly.TryParseExact(r.GetString(1), "yyyy-MM-dd", CultureInfo.InvariantCulture, DateTimeStyles.None, out var last)
            ? (r.GetInt32(0), last)
            : null;
    }

    private static void WriteLoginBonus(SqliteTransaction transaction, int userId, int loginBonusId, int days, DateOnly last)
    {
        Execute(transaction, """
            INSERT INTO player_login_bonuses (user_id, login_bonus_id, sheet_id, days_collected, last_collected_on)
            VALUES ($u, $l, $s, $d, $t)
            ON CONFLICT (user_id, login_bonus_id) DO UPDATE SET sheet_id = $s, days_collected = $d, last_collected_on = $t
            """, ("$u", userId), ("$l", loginBonusId), ("$s", LoginBonusRules.FirstSheetId), ("$d", days),
            ("$t", last.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture)));
    }
}
