using System.Globalization;
using Zarne.Master;
using Zarne.StandIn.Rules;

namespace Zarne.StandIn.State;

/// <summary>Login bonuses: the days collected per sheet and the running bonuses by last visit.</summary>
public sealed partial class LoginBonusStore(PlayerDatabase database) : FeatureStore(database)
{
    /// <summary>
    /// Collects today's day of a login bonus once per Japan calendar day: gives the days already
    /// collected before today (the client counts today as that plus one), or null when today's day
    /// was already collected. After the last day of the sheet the count starts again. With
    /// <paramref name="master"/>, the day's reward row goes to the present box in the same transaction.
    /// </summary>
    /// <exception cref="GrantRefusedException">the day has no reward row in <paramref name="master"/></exception>
    public int? CollectLoginBonusDay(int userId, int loginBonusId, int sheetId, int maxDay, DateTimeOffset now, MasterTables? master = null)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(maxDay, 1);
        var today = now.ToOffset(TimeSpan.FromHours(9)).ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);
        return InTransaction<int?>(transaction =>
        {
            int collected = 0;
            using (var read = Command(transaction,
                       "SELECT days_collected, last_collected_on FROM player_login_bonuses WHERE user_id = $u AND login_bonus_id = $l",
                       ("$u", userId), ("$l", loginBonusId)))
            using (var r = read.ExecuteReader())
            {
                if (r.Read())
                {
                    if (r.GetString(1) == today) return null;
                    collected = r.GetInt32(0) % maxDay;
                }
            }
            Execute(transaction, """
                INSERT INTO player_login_bonuses (user_id, login_bonus_id, sheet_id, days_collected, last_collected_on)
                VALUES ($u, $l, $s, $d, $t)
                ON CONFLICT (user_id, login_bonus_id) DO UPDATE SET sheet_id = $s, days_collected = $d, last_collected_on = $t
                """, ("$u", userId), ("$l", loginBonusId), ("$s", sheetId), ("$d", collected + 1), ("$t", today));
            if (master is not null)
            {
                var reward = LoginBonusRules.Reward(master, loginBonusId, sheetId, collected + 1)
                    ?? throw new GrantRefusedException($"Login bonus {loginBonusId} sheet {sheetId} has no reward for day {collected + 1}");
                PresentStore.InsertPresent(transaction, userId, LoginBonusRules.PresentMessageId, reward.resource_type, reward.resource_id, reward.amount,
                    LoginBonusRules.PresentMessage(collected + 1), now, now.AddDays(PresentStore.PresentKeepDays));
            }
            return collected;
        });
    }

    /// <summary>The player's crystals, free and paid, or null for an unknown player.</summary>
    public (int Free, int Paid)? Crystals(int userId) =>
        InTransaction<(int Free, int Paid)?>(transaction =>
        {
            using var read = Command(transaction, "SELECT crystal_free, crystal_payment FROM players WHERE user_id = $u", ("$u", userId));
            using var r = read.ExecuteReader();
            return r.Read() ? (r.GetInt32(0), r.GetInt32(1)) : null;
        });
}
