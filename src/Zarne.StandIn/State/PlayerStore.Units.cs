/*
 * Levels up one unit and pays for it in items, gold and, where allowed, crystals. The stored unit
 * is read first and handed to the caller's rules, which decide the new level, the new exp and the
 * gold price. Items are then taken one by one, the player row is charged, and the unit row is
 * written last. A refusal can come after items were already reduced, so the transaction is kept
 * only when the result carries no refusal.
 */
using System.Globalization;
using Zoq.Common;

namespace Zarne.StandIn.State;

public sealed partial class PlayerStore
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
            TUserUnit unit;
            using (var read = Command(transaction, "SELECT rarity, lv, max_lv, exp, obtained_time, avatar_rarity FROM player_units WHERE user_id = $u AND unit_id = $n",
                ("$u", userId), ("$n", unitId)))
            using (var r = read.ExecuteReader())
            {
                // The reader and its command are closed at the end of this block, before the same
                // transaction runs further commands.
                if (!r.Read()) return Refuse($"unit {unitId} is not owned");
                unit = new TUserUnit
                {
                    UserId = userId, UnitId = unitId, Rarity = r.GetInt32(0), Lv = r.GetInt32(1), MaxLv = r.GetInt32(2), Exp = r.GetInt32(3),
                    ObtainedTime = r.GetInt32(4), AvatarRarity = r.GetInt32(5),
                };
            }
            if (unit.Lv >= unit.MaxLv) return Refuse($"unit {unitId} is at its level cap");
            // The rules see the stored level, cap and exp, in that order. A null from them refuses
            // the level-up before anything is written.
            if (rules(unit.Lv, unit.MaxLv, unit.Exp) is not { } step) return Refuse($"unit {unitId} cannot use these items");

            var rows = new List<TUserItem>();
            // An item named twice is checked against what the first entry left: with 5 held and
            // two entries of 3, the first leaves 2 and the second is refused.
            foreach (var (itemId, amount) in items)
            {
                int owned;
                // A missing row counts as 0 held, so asking for 1 or more of it is refused below.
                using (var read = Command(transaction, "SELECT amount FROM player_items WHERE user_id = $u AND item_id = $i", ("$u", userId), ("$i", itemId)))
                    owned = read.ExecuteScalar() is { } value ? Convert.ToInt32(value, CultureInfo.InvariantCulture) : 0;
                if (owned < amount) return Refuse($"item {itemId}: {amount} asked, {owned} held");
                Execute(transaction, "UPDATE player_items SET amount = $a WHERE user_id = $u AND item_id = $i",
                    ("$a", owned - amount), ("$u", userId), ("$i", itemId));
                // Holds the amount left, not the amount spent, so the caller can replace its own
                // figure with it.
                rows.Add(new TUserItem { UserId = userId, ItemId = itemId, Amount = owned - amount });
            }

            int gold, free, paid;
            using (var read = Command(transaction, "SELECT gold, crystal_free, crystal_payment FROM players WHERE user_id = $u", ("$u", userId)))
            using (var r = read.ExecuteReader())
            {
                if (!r.Read()) return Refuse("no player row");
                gold = r.GetInt32(0);
                free = r.GetInt32(1);
                paid = r.GetInt32(2);
            }
            // Zero when the player's gold covers the price; the crystal branch is then skipped and
            // both crystal columns are written back unchanged.
            int shortfall = Math.Max(0, step.Gold - gold);
            int crystals = 0;
            if (shortfall > 0)
            {
                if (!exchangeCrystal) return Refuse($"{step.Gold} gold needed, {gold} held");
                // Rounds up to whole crystals: a shortfall of 250 gives 349 / 100 = 3, and one of
                // 200 gives 299 / 100 = 2.
                crystals = (shortfall + 99) / 100;
                if (free + paid < crystals) return Refuse($"{crystals} crystals needed, {free + paid} held");
            }
            // Free crystals go first: 3 needed with 2 free and 5 paid takes 2 free and 1 paid,
            // leaving 0 and 4.
            int fromFree = Math.Min(free, crystals);
            // Adding the shortfall back keeps gold from going below zero: 1000 held at a price of
            // 1250 is 1000 - 1250 + 250 = 0. What a rounded-up crystal buys beyond the shortfall
            // is not credited.
            Execute(transaction, "UPDATE players SET gold = $g, crystal_free = $f, crystal_payment = $p WHERE user_id = $u",
                ("$g", gold - step.Gold + shortfall), ("$f", free - fromFree), ("$p", paid - (crystals - fromFree)), ("$u", userId));
            Execute(transaction, "UPDATE player_units SET lv = $l, exp = $e WHERE user_id = $u AND unit_id = $n",
                ("$l", step.Lv), ("$e", step.Exp), ("$u", userId), ("$n", unitId));
            // The object was read before the update, so it is brought in line with the row before
            // it is returned.
            unit.Lv = step.Lv;
            unit.Exp = step.Exp;
            return new LevelupResult(null, unit, rows);
        }, levelup => levelup.Refusal is null);

        static LevelupResult Refuse(string why) => new(why, null, []);
    }
}
