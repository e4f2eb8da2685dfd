using System.Globalization;
using Microsoft.Data.Sqlite;
using Zoq.Common;

namespace Zarne.StandIn.State;

/// <summary>The player's units: level-up, evolution, looks and the friendship of character pairs.</summary>
public sealed partial class UnitStore(PlayerDatabase database) : FeatureStore(database)
{
    /// <summary>The outcome of a unit change the rules decide from the stored unit row.</summary>
    public sealed record UnitGrowthStep(int Lv, int Exp, int Gold);

    /// <summary>What a level-up changed, or why nothing was changed.</summary>
    public sealed record LevelupResult(string? Refusal, TUserUnit? Unit, List<TUserItem> Items);

    /// <summary>
    /// Spends the exp items and the gold, covering a shortfall with crystals (one per 100 gold, free
    /// ones first) when <paramref name="exchangeCrystal"/> is set, and writes the unit's new level and
    /// exp; all or nothing.
    /// </summary>
    public LevelupResult LevelupUnit(int userId, int unitId, IReadOnlyList<(int ItemId, int Amount)> items, bool exchangeCrystal,
        Func<int, int, int, UnitGrowthStep?> rules)
    {
        return InTransaction(transaction =>
        {
            if (ReadOwnedUnit(transaction, userId, unitId) is not { } unit) return Refuse($"unit {unitId} is not owned");
            if (unit.Lv >= unit.MaxLv) return Refuse($"unit {unitId} is at its level cap");
            if (rules(unit.Lv, unit.MaxLv, unit.Exp) is not { } step) return Refuse($"unit {unitId} cannot use these items");

            var rows = new List<TUserItem>();
            if (SpendItems(transaction, userId, items, rows) is { } shortItems) return Refuse(shortItems);
            if (SpendGold(transaction, userId, step.Gold, exchangeCrystal) is { } shortGold) return Refuse(shortGold);
            Execute(transaction, "UPDATE player_units SET lv = $l, exp = $e WHERE user_id = $u AND unit_id = $n",
                ("$l", step.Lv), ("$e", step.Exp), ("$u", userId), ("$n", unitId));
            unit.Lv = step.Lv;
            unit.Exp = step.Exp;
            return new LevelupResult(null, unit, rows);
        }, levelup => levelup.Refusal is null);

        static LevelupResult Refuse(string why) => new(why, null, []);
    }

    /// <summary>What an evolution changed, or why nothing was changed.</summary>
    public sealed record EvolveResult(string? Refusal, TUserUnit? Unit, List<TUserItem> Items);

    /// <summary>The next evolution of a unit at a rarity as the rules give it: null with a reason when there is none.</summary>
    public delegate EvolveStep? EvolveStepRule(int rarity, out string? refusal);

    public sealed record EvolveStep(int Rarity, int MaxLevel, int Gold, IReadOnlyList<(int ItemId, int Amount)> Materials, bool NewLook);

    /// <summary>
    /// Raises an owned unit standing at its level cap by one rarity: spends the step's materials and
    /// gold (a shortfall covered with crystals when <paramref name="exchangeCrystal"/> is set), writes the
    /// new rarity and level cap, and the new look when the rarity has one; all or nothing.
    /// </summary>
    public EvolveResult EvolveUnit(int userId, int unitId, bool exchangeCrystal, EvolveStepRule rules)
    {
        return InTransaction(transaction =>
        {
            if (ReadOwnedUnit(transaction, userId, unitId) is not { } unit) return Refuse($"unit {unitId} is not owned");
            if (unit.Lv < unit.MaxLv) return Refuse($"unit {unitId} is below its level cap");
            if (rules(unit.Rarity, out var why) is not { } step) return Refuse(why ?? $"unit {unitId} cannot evolve");

            var rows = new List<TUserItem>();
            if (SpendItems(transaction, userId, step.Materials, rows) is { } shortItems) return Refuse(shortItems);
            if (SpendGold(transaction, userId, step.Gold, exchangeCrystal) is { } shortGold) return Refuse(shortGold);
            unit.Rarity = step.Rarity;
            unit.MaxLv = step.MaxLevel;
            if (step.NewLook) unit.AvatarRarity = step.Rarity;
            Execute(transaction, "UPDATE player_units SET rarity = $r, max_lv = $m, avatar_rarity = $a WHERE user_id = $u AND unit_id = $n",
                ("$r", unit.Rarity), ("$m", unit.MaxLv), ("$a", unit.AvatarRarity), ("$u", userId), ("$n", unitId));
            return new EvolveResult(null, unit, rows);
        }, evolve => evolve.Refusal is null);

        static EvolveResult Refuse(string why) => new(why, null, []);
    }

    /// <summary>Takes the items from the player's stock, adding each new row to <paramref name="rows"/>; a reason when one is short.</summary>
    internal static string? SpendItems(SqliteTransaction transaction, int userId, IReadOnlyList<(int ItemId, int Amount)> items, List<TUserItem> rows)
    {
        foreach (var (itemId, amount) in items)
        {
            int owned;
            using (var read = Command(transaction, "SELECT amount FROM player_items WHERE user_id = $u AND item_id = $i", ("$u", userId), ("$i", itemId)))
                owned = read.ExecuteScalar() is { } value ? Convert.ToInt32(value, CultureInfo.InvariantCulture) : 0;
            if (owned < amount) return $"item {itemId}: {amount} asked, {owned} held";
            Execute(transaction, "UPDATE player_items SET amount = $a WHERE user_id = $u AND item_id = $i",
                ("$a", owned - amount), ("$u", userId), ("$i", itemId));
            rows.Add(new TUserItem { UserId = userId, ItemId = itemId, Amount = owned - amount });
        }
        return null;
    }

    /// <summary>
    /// Takes <paramref name="cost"/> gold, covering a shortfall with crystals (one per 100 gold, free
    /// ones first) when <paramref name="exchangeCrystal"/> is set; a reason when the player cannot pay.
    /// </summary>
    internal static string? SpendGold(SqliteTransaction transaction, int userId, int cost, bool exchangeCrystal)
    {
        int gold, free, paid;
        using (var read = Command(transaction, "SELECT gold, crystal_free, crystal_payment FROM players WHERE user_id = $u", ("$u", userId)))
        using (var r = read.ExecuteReader())
        {
            if (!r.Read()) return "no player row";
            gold = r.GetInt32(0);
            free = r.GetInt32(1);
            paid = r.GetInt32(2);
        }
        int shortfall = Math.Max(0, cost - gold);
        int crystals = 0;
        if (shortfall > 0)
        {
            if (!exchangeCrystal) return $"{cost} gold needed, {gold} held";
            crystals = (shortfall + 99) / 100;
            if (free + paid < crystals) return $"{crystals} crystals needed, {free + paid} held";
        }
        int fromFree = Math.Min(free, crystals);
        Execute(transaction, "UPDATE players SET gold = $g, crystal_free = $f, crystal_payment = $p WHERE user_id = $u",
            ("$g", gold - cost + shortfall), ("$f", free - fromFree), ("$p", paid - (crystals - fromFree)), ("$u", userId));
        return null;
    }
}
