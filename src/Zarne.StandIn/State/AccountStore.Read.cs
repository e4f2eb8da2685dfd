/*
 * Builds a player's state from a single row of the players table, split into user, crystals and
 * worker. It reads on the caller's transaction, so it also sees what that transaction has written
 * but not yet committed.
 */
using Microsoft.Data.Sqlite;
using Zoq.Common;

namespace Zarne.StandIn.State;

public sealed partial class AccountStore
{
    /// <summary>The player's row: the user, crystals and stamina; null when there is no such player.</summary>
    internal static PlayerState? LoadAccount(SqliteTransaction transaction, int userId)
    {
        // The values below are read by position, so the column order matters: gold is 0,
        // crystal_free 18 and stamina_recover_end_time 22. A column put in the middle shifts every
        // later index; add new ones at the end.
        using var command = Command(transaction, """
            SELECT gold, exp, friend_point, last_login, name, home_unit_id_1, home_unit_id_2, tutorial_status, push_flag,
                ban_flag, create_store_type, acount_relation_id, friend_unit_id, home_background_id, comment,
                tutorial_end_at, view_user_id, emblem_id, crystal_free, crystal_payment, stamina_max, stamina_add,
                stamina_recover_end_time
            FROM players WHERE user_id = $u
            """, ("$u", userId));
        using var r = command.ExecuteReader();
        if (!r.Read()) return null;
        // Only the two parts are read from the row; the total is summed from them, so 300 free and
        // 50 paid give an Amount of 350.
        var free = r.GetInt32(18);
        var paid = r.GetInt32(19);
        return new PlayerState
        {
            User = new TUser
            {
                UserId = userId, Gold = r.GetInt32(0), Exp = r.GetInt32(1), FriendPoint = r.GetInt32(2), LastLogin = r.GetString(3),
                Name = r.GetString(4), HomeUnitId1 = r.GetInt32(5), HomeUnitId2 = r.GetInt32(6), TutorialStatus = r.GetInt32(7),
                PushFlag = r.GetInt32(8), BanFlag = r.GetInt32(9), CreateStoreType = r.GetInt32(10), AcountRelationId = r.GetString(11),
                FriendUnitId = r.GetInt32(12), HomeBackgroundId = r.GetInt32(13), Comment = r.GetString(14),
                TutorialEndAt = r.GetString(15), ViewUserId = r.GetInt32(16), EmblemId = r.GetInt32(17),
            },
            Crystal = new TUserCrystal { Amount = free + paid, AmountFree = free, AmountPayment = paid },
            Worker = new TUserWorker
            {
                WorkerType = 1, MaxWorker = r.GetInt32(20), AddWorker = r.GetInt32(21), RecoverEndTime = r.GetInt32(22),
            },
        };
    }
}
