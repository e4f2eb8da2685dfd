using Microsoft.Data.Sqlite;
using Zoq.Common;

namespace Zarne.StandIn.State;

public sealed partial class UnitStore
{
    /// <summary>The stored row of a unit the player owns, read inside the caller's transaction; null when not owned.</summary>
    internal static TUserUnit? ReadOwnedUnit(SqliteTransaction transaction, int userId, int unitId)
    {
        using var read = Command(transaction,
            "SELECT rarity, lv, max_lv, exp, obtained_time, avatar_rarity FROM player_units WHERE user_id = $u AND unit_id = $n",
            ("$u", userId), ("$n", unitId));
        using var r = read.ExecuteReader();
        if (!r.Read()) return null;
        return new TUserUnit
        {
            UserId = userId, UnitId = unitId, Rarity = r.GetInt32(0), Lv = r.GetInt32(1), MaxLv = r.GetInt32(2), Exp = r.GetInt32(3),
            ObtainedTime = r.GetInt32(4), AvatarRarity = r.GetInt32(5),
        };
    }
}
