/*
 * Runs a purchase as one unit of work: WithShopLedger opens the player's holdings, passes the
 * caller's work a ledger over them, and keeps or drops the changes by the flag the work returns.
 * Currency, items, units and gacha records are forwarded to the gacha ledger, which is flushed
 * only on commit. Purchase counts and event points are instead read and written directly on the
 * same transaction.
 */
using Microsoft.Data.Sqlite;
using Zarne.StandIn.Rules;
using Zoq.Common;

namespace Zarne.StandIn.State;

/// <summary>The shop's and the exchange's purchase counts and the holdings a purchase pays from.</summary>
public sealed partial class ShopStore(PlayerDatabase database) : FeatureStore(database)
{
    /// <summary>
    /// Runs one shop call against the player's holdings and purchases in a single transaction; its
    /// changes are kept only when the work says so. Null when there is no such player.
    /// </summary>
    public T? WithShopLedger<T>(int userId, DateTimeOffset now, Func<IShopLedger, (bool Commit, T Value)> work) where T : class =>
        InTransaction(transaction =>
        {
            if (GachaStore.SqliteGachaLedger.Open(transaction, userId, now) is not { } holdings) return (Commit: false, Value: (T?)null);
            var ledger = new SqliteShopLedger(transaction, userId, holdings);
            // The work can refuse and still explain itself: returning Commit false with a value
            // hands that value to the caller while no change is kept.
            var (commit, value) = work(ledger);
            // Has to happen before the lambda returns, while the transaction is still open.
            if (commit) holdings.Flush();
            return (Commit: commit, Value: (T?)value);
        }, result => result.Commit).Value;

    private sealed class SqliteShopLedger(SqliteTransaction transaction, int userId, GachaStore.SqliteGachaLedger holdings) : IShopLedger
    {
        public int Gold { get => holdings.Gold; set => holdings.Gold = value; }
        public int CrystalFree { get => holdings.CrystalFree; set => holdings.CrystalFree = value; }
        public int CrystalPaid { get => holdings.CrystalPaid; set => holdings.CrystalPaid = value; }
        public int ItemAmount(int itemId) => holdings.ItemAmount(itemId);
        public void SetItem(int itemId, int amount) => holdings.SetItem(itemId, amount);
        public bool OwnsUnit(int unitId) => holdings.OwnsUnit(unitId);
        public void AddUnit(int unitId, int rarity) => holdings.AddUnit(unitId, rarity);
        public TUserGachaNormalDetail? NormalRecord(int gachaId, int detailId) => holdings.NormalRecord(gachaId, detailId);
        public void Save(TUserGachaNormalDetail record) => holdings.Save(record);
        public TUserGachaStepup? StepupRecord(int gachaId) => holdings.StepupRecord(gachaId);
        public void Save(TUserGachaStepup record) => holdings.Save(record);

        public int Bought(int shopId, int itemIndex)
        {
            using var command = Command(transaction, "SELECT bought FROM player_shop_purchases WHERE user_id = $u AND shop_id = $s AND item_index = $i",
                ("$u", userId), ("$s", shopId), ("$i", itemIndex));
            // SQLite integers arrive as long; with no row the scalar is null, the pattern fails,
            // and the count is 0.
            return command.ExecuteScalar() is long bought ? (int)bought : 0;
        }

        public int EventPoint(int eventId) => EventStore.ReadEvent(transaction, userId, eventId).Point;

        public void SetEventPoint(int eventId, int point)
        {
            // The UPDATE below would silently change nothing if the player had no row for this
            // event.
            EventStore.EnsureEventRow(transaction, userId, eventId);
            Execute(transaction, "UPDATE player_events SET point = $p WHERE user_id = $u AND event_id = $e", ("$u", userId), ("$e", eventId), ("$p", point));
        }

        /// <summary>
        /// Stores the new total, not an increase: after 2 bought, buying 3 more means passing 5.
        /// </summary>
        public void SetBought(int shopId, int itemIndex, int count) => Execute(transaction, """
            INSERT INTO player_shop_purchases (user_id, shop_id, item_index, bought) VALUES ($u, $s, $i, $b)
            ON CONFLICT (user_id, shop_id, item_index) DO UPDATE SET bought = excluded.bought
            """, ("$u", userId), ("$s", shopId), ("$i", itemIndex), ("$b", count));
    }
}
