using Zoq.Common;

namespace Zarne.StandIn.State;

public sealed partial class UnitStore
{
    /// <summary>What a look change wrote, or why nothing was written.</summary>
    public sealed record AvatarResult(string? Refusal, TUserUnit? Unit);

    /// <summary>
    /// Puts an owned unit in the look of <paramref name="rarity"/>, which <paramref name="mayWear"/> decides from the
    /// unit's current rarity; all or nothing.
    /// </summary>
    public AvatarResult ChangeAvatar(int userId, int unitId, int rarity, Func<int, int, bool> mayWear)
    {
        return InTransaction(transaction =>
        {
            if (ReadOwnedUnit(transaction, userId, unitId) is not { } unit) return new AvatarResult($"unit {unitId} is not owned", null);
            if (!mayWear(unit.Rarity, rarity)) return new AvatarResult($"unit {unitId} at rarity {unit.Rarity} has no look of rarity {rarity}", null);
            Execute(transaction, "UPDATE player_units SET avatar_rarity = $a WHERE user_id = $u AND unit_id = $n", ("$a", rarity), ("$u", userId), ("$n",
                unitId));
            unit.AvatarRarity = rarity;
            return new AvatarResult(null, unit);
        }, result => result.Refusal is null);
    }
}
