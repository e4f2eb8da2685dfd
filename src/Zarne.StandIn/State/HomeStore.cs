using System.Globalization;
using Zarne.StandIn.Rules;

namespace Zarne.StandIn.State;

/// <summary>What the home page shows beside the player: the account warning, game-service achievements, notices read.</summary>
public sealed partial class HomeStore(PlayerDatabase database) : FeatureStore(database)
{
    /// <summary>The account warning flag an operator sets on the player.</summary>
    public bool IsWarned(int userId) =>
        InTransaction(transaction =>
        {
            using var read = Command(transaction, "SELECT ban_flag FROM players WHERE user_id = $u", ("$u", userId));
            return read.ExecuteScalar() is { } value && Convert.ToInt32(value, CultureInfo.InvariantCulture) == 1;
        });

    /// <summary>Sets or clears the account warning (an operator's tool).</summary>
    public void SetWarned(int userId, bool warned) =>
        InTransaction(transaction => Execute(transaction, "UPDATE players SET ban_flag = $b WHERE user_id = $u", ("$u", userId), ("$b", warned ? 1 : 0)));

    /// <summary>
    /// Records the game-service achievements the player has earned by now and gives those not reported
    /// yet, marking them reported.
    /// </summary>
    public IReadOnlyList<int> TakeNewGamecenterAchievements(int userId) =>
        InTransaction(transaction =>
        {
            EarnGamecenterAchievements(transaction, userId);
            var ids = new List<int>();
            using (var read = Command(transaction, "SELECT gamecenter_id FROM player_gamecenter WHERE user_id = $u AND reported = 0 ORDER BY gamecenter_id",
                ("$u", userId)))
            using (var r = read.ExecuteReader())
                while (r.Read()) ids.Add(r.GetInt32(0));
            Execute(transaction, "UPDATE player_gamecenter SET reported = 1 WHERE user_id = $u", ("$u", userId));
            return (IReadOnlyList<int>)ids;
        });

    /// <summary>Every game-service achievement the player has earned.</summary>
    public IReadOnlyList<int> GamecenterAchievements(int userId) =>
        InTransaction(transaction =>
        {
            EarnGamecenterAchievements(transaction, userId);
            var ids = new List<int>();
            using var read = Command(transaction, "SELECT gamecenter_id FROM player_gamecenter WHERE user_id = $u ORDER BY gamecenter_id", ("$u", userId));
            using var r = read.ExecuteReader();
            while (r.Read()) ids.Add(r.GetInt32(0));
            return (IReadOnlyList<int>)ids;
        });

    private static void EarnGamecenterAchievements(Microsoft.Data.Sqlite.SqliteTransaction transaction, int userId)
    {
        using var read = Command(transaction, "SELECT COUNT(*) FROM player_quests WHERE user_id = $u AND clear_count > 0", ("$u", userId));
        var cleared = Convert.ToInt32(read.ExecuteScalar(), CultureInfo.InvariantCulture);
        foreach (var id in GamecenterRules.Earned(cleared))
            Execute(transaction, "INSERT OR IGNORE INTO player_gamecenter (user_id, gamecenter_id, reported) VALUES ($u, $g, 0)", ("$u", userId), ("$g", id));
    }
}
