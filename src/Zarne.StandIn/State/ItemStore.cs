using System.Globalization;
using Microsoft.Data.Sqlite;
using Zarne.StandIn.Rules;
using Zoq.Common;

namespace Zarne.StandIn.State;

/// <summary>Items sold and stamina: spent by quests, recovered with items or crystals.</summary>
public sealed partial class ItemStore(PlayerDatabase database) : FeatureStore(database)
{
    /// <summary>The outcome of an item call: a refusal, or the item rows as they now stand.</summary>
    public sealed record ItemOutcome(string? Refusal, IReadOnlyList<TUserItem> Items);

    /// <summary>
    /// Sells items for their sale price each, gold capped at the maximum; one line the player cannot
    /// sell (an unknown or priceless item, more than held) refuses the whole sale and changes nothing.
    /// </summary>
    public ItemOutcome SellItems(int userId, IReadOnlyList<(int ItemId, int Amount)> lines, Func<int, int?> sellPrice) =>
        InTransaction(transaction =>
        {
            var rows = new List<TUserItem>();
            long total = 0;
            foreach (var (itemId, amount) in lines)
            {
                if (sellPrice(itemId) is not { } price || price <= 0) return RefuseItems($"item {itemId} cannot be sold");
                int held = HeldItems(transaction, userId, itemId);
                if (held < amount) return RefuseItems($"item {itemId}: {amount} to sell, {held} held");
                SetItemAmount(transaction, userId, itemId, held - amount);
                rows.Add(new TUserItem { UserId = userId, ItemId = itemId, Amount = held - amount });
                total += (long)price * amount;
            }
            Execute(transaction, "UPDATE players SET gold = MIN($max, gold + $g) WHERE user_id = $u", ("$max", WeaponStore.MaxGold), ("$g", total), ("$u",
                userId));
            return new ItemOutcome(null, rows);
        }, outcome => outcome.Refusal is null);

    /// <summary>
    /// Uses stamina items: refused at or above the maximum, and for more items than it takes to reach it,
    /// so an item is never spent for nothing.
    /// </summary>
    public ItemOutcome UseStaminaItems(int userId, int maxStamina, int itemId, int count, int recoverPerItem, DateTimeOffset now) =>
        InTransaction(transaction =>
        {
            if (ReadStamina(transaction, userId, maxStamina) is not { } stamina) return RefuseItems("no player row");
            long seconds = now.ToUnixTimeSeconds();
            int current = StaminaRules.Current(stamina.Max, stamina.Add, stamina.End, seconds);
            if (current >= stamina.Max) return RefuseItems($"stamina is full ({current}/{stamina.Max})");
            int needed = StaminaRules.ItemsToFill(stamina.Max - current, recoverPerItem);
            if (count > needed) return RefuseItems($"{count} items asked, {needed} fill the stamina");
            int held = HeldItems(transaction, userId, itemId);
            if (held < count) return RefuseItems($"item {itemId}: {count} to use, {held} held");
            SetItemAmount(transaction, userId, itemId, held - count);
            var (add, end) = StaminaRules.Gain(stamina.Max, stamina.Add, stamina.End, seconds, count * recoverPerItem);
            WriteStamina(transaction, userId, add, end);
            return new ItemOutcome(null, [new TUserItem { UserId = userId, ItemId = itemId, Amount = held - count }]);
        }, outcome => outcome.Refusal is null);

    /// <summary>Refills stamina by its maximum for crystals, free ones first; null when done, else why not.</summary>
    public string? RefillStamina(int userId, int maxStamina, int crystals, DateTimeOffset now) =>
        InTransaction(transaction =>
        {
            if (ReadStamina(transaction, userId, maxStamina) is not { } stamina) return "no player row";
            long seconds = now.ToUnixTimeSeconds();
            int current = StaminaRules.Current(stamina.Max, stamina.Add, stamina.End, seconds);
            if (current >= stamina.Max) return $"stamina is full ({current}/{stamina.Max})";
            int free, paid;
            using (var read = Command(transaction, "SELECT crystal_free, crystal_payment FROM players WHERE user_id = $u", ("$u", userId)))
            using (var r = read.ExecuteReader())
            {
                r.Read();
                free = r.GetInt32(0);
                paid = r.GetInt32(1);
            }
            if (free + paid < crystals) return $"{crystals} crystals needed, {free + paid} held";
            int fromFree = Math.Min(free, crystals);
            Execute(transaction, "UPDATE players SET crystal_free = $f, crystal_payment = $p WHERE user_id = $u",
                ("$f", free - fromFree), ("$p", paid - (crystals - fromFree)), ("$u", userId));
            var (add, end) = StaminaRules.Gain(stamina.Max, stamina.Add, stamina.End, seconds, stamina.Max);
            WriteStamina(transaction, userId, add, end);
            return null;
        }, why => why is null);

    private static ItemOutcome RefuseItems(string why) => new(why, []);

    private static int HeldItems(SqliteTransaction transaction, int userId, int itemId)
    {
        using var read = Command(transaction, "SELECT amount FROM player_items WHERE user_id = $u AND item_id = $i", ("$u", userId), ("$i", itemId));
        return read.ExecuteScalar() is { } value ? Convert.ToInt32(value, CultureInfo.InvariantCulture) : 0;
    }

    private static void SetItemAmount(SqliteTransaction transaction, int userId, int itemId, int amount) =>
        Execute(transaction, "UPDATE player_items SET amount = $a WHERE user_id = $u AND item_id = $i", ("$a", amount), ("$u", userId), ("$i", itemId));

    // The maximum is the player level's, as the client counts it, not the column written at registration.
    private static (int Max, int Add, long End)? ReadStamina(SqliteTransaction transaction, int userId, int max)
    {
        using var read = Command(transaction, "SELECT stamina_add, stamina_recover_end_time FROM players WHERE user_id = $u", ("$u", userId));
        using var r = read.ExecuteReader();
        return r.Read() ? (max, r.GetInt32(0), r.GetInt64(1)) : null;
    }

    private static void WriteStamina(SqliteTransaction transaction, int userId, int add, long end) =>
        Execute(transaction, "UPDATE players SET stamina_add = $a, stamina_recover_end_time = $e WHERE user_id = $u", ("$a", add), ("$e", end), ("$u", userId));
}
