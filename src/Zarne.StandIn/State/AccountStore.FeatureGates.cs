using Microsoft.Data.Sqlite;

namespace Zarne.StandIn.State;

public sealed partial class AccountStore
{
    /// <summary>Marks the main-story quests that open features cleared once, as if the player had played them.</summary>
    public void ClearFeatureGates(int userId) => InTransaction(transaction => ClearFeatureGates(transaction, userId));

    private static void ClearFeatureGates(SqliteTransaction transaction, int userId)
    {
        foreach (var questId in InitialPlayer.FeatureGateQuests)
        {
            Execute(transaction, """
                INSERT INTO player_quests (user_id, quest_id, clear_count) VALUES ($u, $q, 1)
                ON CONFLICT (user_id, quest_id) DO UPDATE SET clear_count = MAX(clear_count, 1)
                """, ("$u", userId), ("$q", questId));
        }
    }
}
