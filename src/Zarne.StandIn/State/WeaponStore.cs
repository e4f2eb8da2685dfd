using System.Globalization;
using Zoq.Common;

namespace Zarne.StandIn.State;

/// <summary>The player's weapons: sold, locked and equipped.</summary>
public sealed partial class WeaponStore(PlayerDatabase database) : FeatureStore(database)
{
    public const long MaxGold = 999_999_999;

    /// <summary>The outcome of a weapon sale: a refusal, or the sold rows and the new gold.</summary>
    public sealed record WeaponSaleResult(string? Refusal, IReadOnlyList<TUserWeapon> Sold, int Gold);

    /// <summary>
    /// Sells owned, unlocked, unequipped weapons for their sale coin, gold capped at the maximum; one
    /// weapon the player may not sell refuses the whole sale and changes nothing.
    /// </summary>
    public WeaponSaleResult SellWeapons(int userId, IReadOnlyList<int> userWeaponIds, Func<int, int?> sellCoin)
    {
        return InTransaction(transaction =>
        {
            var sold = new List<TUserWeapon>();
            long total = 0;
            foreach (var id in userWeaponIds)
            {
                TUserWeapon weapon;
                using (var read = Command(transaction,
                    "SELECT weapon_id, lock_flag, obtained_time FROM player_weapons WHERE user_id = $u AND user_weapon_id = $w", ("$u", userId), ("$w", id)))
                using (var r = read.ExecuteReader())
                {
                    if (!r.Read()) return Refuse($"weapon {id} is not owned");
                    weapon = new TUserWeapon
                    {
                        UserWeaponId = id, UserId = userId, WeaponId = r.GetInt32(0), LockFlag = r.GetInt32(1),
                        ObtainedTime = r.GetInt32(2)
                    };
                }
                if (weapon.LockFlag == 1) return Refuse($"weapon {id} is locked");
                using (var read = Command(transaction, "SELECT COUNT(*) FROM player_unit_weapons WHERE user_id = $u AND user_weapon_id = $w", ("$u", userId),
                    ("$w", id)))
                {
                    if (Convert.ToInt32(read.ExecuteScalar(), CultureInfo.InvariantCulture) > 0) return Refuse($"weapon {id} is equipped");
                }

                if (sellCoin(weapon.WeaponId) is not { } coin) return Refuse($"weapon {weapon.WeaponId} has no master row");
                total += coin;
                sold.Add(weapon);
                Execute(transaction, "DELETE FROM player_weapons WHERE user_id = $u AND user_weapon_id = $w", ("$u", userId), ("$w", id));
            }
            int gold;
            using (var read = Command(transaction, "SELECT gold FROM players WHERE user_id = $u", ("$u", userId)))
                gold = read.ExecuteScalar() is { } value ? Convert.ToInt32(value, CultureInfo.InvariantCulture) : -1;
            if (gold < 0) return Refuse("no player row");
            int after = (int)Math.Min(MaxGold, gold + total);
            Execute(transaction, "UPDATE players SET gold = $g WHERE user_id = $u", ("$g", after), ("$u", userId));
            return new WeaponSaleResult(null, sold, after);
        }, sale => sale.Refusal is null);

        static WeaponSaleResult Refuse(string why) => new(why, [], 0);
    }

    /// <summary>Sets the lock of an owned weapon; false when the player does not own it.</summary>
    public bool SetWeaponLock(int userId, int userWeaponId, bool locked) =>
        InTransaction(transaction =>
        {
            using var update = Command(transaction, "UPDATE player_weapons SET lock_flag = $l WHERE user_id = $u AND user_weapon_id = $w",
                ("$l", locked ? 1 : 0), ("$u", userId), ("$w", userWeaponId));
            return update.ExecuteNonQuery() == 1;
        });

    /// <summary>The outcome of an equip change: a refusal, or the assignment made and the assignments removed.</summary>
    public sealed record EquipResult(string? Refusal, TUserUnitWeapon? Made, IReadOnlyList<TUserUnitWeapon> Removed);

    /// <summary>
    /// Gives an owned unit an owned weapon the rules let it carry, taking it from any other unit, which
    /// goes back to its default weapon; weapon 0 puts the unit itself back to its default weapon.
    /// </summary>
    public EquipResult EquipWeapon(int userId, int unitId, int userWeaponId, Func<int, bool> mayCarry)
    {
        return InTransaction(transaction =>
        {
            using (var read = Command(transaction, "SELECT COUNT(*) FROM player_units WHERE user_id = $u AND unit_id = $n", ("$u", userId), ("$n", unitId)))
                if (Convert.ToInt32(read.ExecuteScalar(), CultureInfo.InvariantCulture) == 0) return Refuse($"unit {unitId} is not owned");
            if (userWeaponId != 0)
            {
                int weaponId;
                using (var read = Command(transaction, "SELECT weapon_id FROM player_weapons WHERE user_id = $u AND user_weapon_id = $w", ("$u", userId), ("$w",
                    userWeaponId)))
                {
                    if (read.ExecuteScalar() is not { } value) return Refuse($"weapon {userWeaponId} is not owned");
                    weaponId = Convert.ToInt32(value, CultureInfo.InvariantCulture);
                }
                if (!mayCarry(weaponId)) return Refuse($"unit {unitId} may not carry weapon {weaponId}");
            }

            var removed = new List<TUserUnitWeapon>();
            using (var read = Command(transaction,
                "SELECT unit_id, user_weapon_id FROM player_unit_weapons WHERE user_id = $u AND (unit_id = $n OR user_weapon_id = $w)",
                ("$u", userId), ("$n", unitId), ("$w", userWeaponId)))
            using (var r = read.ExecuteReader())
                while (r.Read()) removed.Add(new TUserUnitWeapon { UserId = userId, UnitId = r.GetInt32(0), UserWeaponId = r.GetInt32(1) });
            Execute(transaction, "DELETE FROM player_unit_weapons WHERE user_id = $u AND (unit_id = $n OR user_weapon_id = $w)",
                ("$u", userId), ("$n", unitId), ("$w", userWeaponId));
            if (userWeaponId == 0) return new EquipResult(null, null, removed);

            Execute(transaction, "INSERT INTO player_unit_weapons (user_id, unit_id, user_weapon_id) VALUES ($u, $n, $w)",
                ("$u", userId), ("$n", unitId), ("$w", userWeaponId));
            // The unit's own earlier weapon is replaced, not removed: only the other units' rows are news to the client.
            removed.RemoveAll(row => row.UnitId == unitId);
            return new EquipResult(null, new TUserUnitWeapon { UserId = userId, UnitId = unitId, UserWeaponId = userWeaponId }, removed);
        });

        static EquipResult Refuse(string why) => new(why, null, []);
    }
}
