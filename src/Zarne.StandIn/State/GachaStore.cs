/*
 * Reads a player's lottery records and runs draws against the player's holdings. A draw goes
 * through WithGachaLedger, which opens a ledger on the transaction, hands it to the caller's work
 * and commits or drops everything by the answer. The ledger treats holdings in two ways: gold and
 * crystals are loaded into memory and written back only by Flush, while items, units and records
 * go to the database at once. The ledger is bound to its transaction, so it must not be kept after
 * the work returns.
 */
using Microsoft.Data.Sqlite;
using Zarne.StandIn.Rules;
using Zoq.Common;

namespace Zarne.StandIn.State;

/// <summary>The lottery's records per player and the holdings a draw pays from and gives to.</summary>
public sealed partial class GachaStore(PlayerDatabase database) : FeatureStore(database)
{
    /// <summary>The player's records of normal draw options and step-up lotteries.</summary>
    public (List<TUserGachaNormalDetail> Normal, List<TUserGachaStepup> Stepup) LoadGachaRecords(int userId) =>
        InTransaction(transaction =>
        {
            var normal = new List<TUserGachaNormalDetail>();
            var stepup = new List<TUserGachaStepup>();
            // The column order here must match NormalRecord, which reads by position; the same
            // holds for the step-up query and StepupRecord.
            Read(transaction, "SELECT gacha_id, detail_id, execution_count, updated_at FROM player_gacha_normal_details WHERE user_id = $u ORDER BY " +
                "gacha_id, detail_id",
                userId, r => normal.Add(NormalRecord(r)));
            Read(transaction, "SELECT gacha_id, step, step_count, loop_count, execution_count, updated_at FROM player_gacha_stepups WHERE user_id = $u " +
                "ORDER BY gacha_id",
                userId, r => stepup.Add(StepupRecord(r)));
            return (normal, stepup);
        });

    /// <summary>
    /// Runs one draw against the player's holdings in a single transaction; its changes are kept only
    /// when the work says so. Null when there is no such player.
    /// </summary>
    public T? WithGachaLedger<T>(int userId, DateTimeOffset now, Func<IGachaLedger, (bool Commit, T Value)> work) where T : class =>
        InTransaction(transaction =>
        {
            var ledger = SqliteGachaLedger.Open(transaction, userId, now);
            // A missing player ends the draw before the work is called, with nothing to commit.
            if (ledger == null) return (Commit: false, Value: (T?)null);
            var (commit, value) = work(ledger);
            // Balances changed by the work exist only in memory until this call, which must come
            // before the delegate returns, as the commit follows it.
            if (commit) ledger.Flush();
            // The value goes back to the caller even when Commit is false, so the work can explain
            // a refusal while its item, unit and record writes are dropped.
            return (Commit: commit, Value: (T?)value);
        }, draw => draw.Commit).Value;

    /// <summary>
    /// Shared by the full listing and the ledger's single lookup, so both SELECTs must keep the
    /// same column order.
    /// </summary>
    private static TUserGachaNormalDetail NormalRecord(SqliteDataReader r) => new()
    {
        GachaId = r.GetInt32(0), GachaDetailId = r.GetInt32(1), ExecutionCount = r.GetInt32(2), UpdatedAt = r.GetString(3),
    };

    private static TUserGachaStepup StepupRecord(SqliteDataReader r) => new()
    {
        GachaId = r.GetInt32(0), Step = r.GetInt32(1), StepCount = r.GetInt32(2), LoopCount = r.GetInt32(3),
        ExecutionCount = r.GetInt32(4), UpdatedAt = r.GetString(5),
    };

    /// <summary>
    /// The view of one player's holdings that a draw works on; its time is in Unix seconds and
    /// stamps the units obtained.
    /// </summary>
    internal sealed class SqliteGachaLedger(SqliteTransaction transaction, int userId, long now) : IGachaLedger
    {
        /// <summary>
        /// Setting a balance changes only this object. Neither the range nor the sign is checked
        /// here, so the work has to test what the player can pay.
        /// </summary>
        public int Gold { get; set; }
        public int CrystalFree { get; set; }
        public int CrystalPaid { get; set; }

        /// <summary>
        /// Loads the balances the draw starts from, or gives null without a player row. The reader
        /// is closed on return, before the work issues its own commands.
        /// </summary>
        public static SqliteGachaLedger? Open(SqliteTransaction transaction, int userId, DateTimeOffset now)
        {
            using var command = Command(transaction, "SELECT gold, crystal_free, crystal_payment FROM players WHERE user_id = $u", ("$u", userId));
            using var r = command.ExecuteReader();
            if (!r.Read()) return null;
            return new SqliteGachaLedger(transaction, userId, now.ToUnixTimeSeconds())
            {
                Gold = r.GetInt32(0), CrystalFree = r.GetInt32(1), CrystalPaid = r.GetInt32(2),
            };
        }

        /// <summary>
        /// SQLite hands integers over as long, hence the pattern; a missing row gives null, fails
        /// the pattern and counts as 0.
        /// </summary>
        public int ItemAmount(int itemId)
        {
            using var command = Command(transaction, "SELECT amount FROM player_items WHERE user_id = $u AND item_id = $i", ("$u", userId), ("$i", itemId));
            return command.ExecuteScalar() is long amount ? (int)amount : 0;
        }

        /// <summary>
        /// Sets the new total, not a difference: to pay 3 of 5 items the caller passes 2. The first
        /// item of a kind inserts a row, and an amount of 0 keeps the row.
        /// </summary>
        public void SetItem(int itemId, int amount) => Execute(transaction, """
            INSERT INTO player_items (user_id, item_id, amount) VALUES ($u, $i, $a)
            ON CONFLICT (user_id, item_id) DO UPDATE SET amount = excluded.amount
            """, ("$u", userId), ("$i", itemId), ("$a", amount));

        /// <summary>
        /// Runs in the draw's transaction, so it also sees a unit added earlier in the same draw.
        /// </summary>
        public bool OwnsUnit(int unitId)
        {
            using var command = Command(transaction, "SELECT 1 FROM player_units WHERE user_id = $u AND unit_id = $n", ("$u", userId), ("$n", unitId));
            return command.ExecuteScalar() != null;
        }

        /// <summary>
        /// Has no conflict clause, so unlike SetItem it does not turn a repeated unit into an
        /// update; OwnsUnit tells beforehand whether the player holds it. The unit starts with no
        /// experience, and its avatar rarity equals its rarity.
        /// </summary>
        public void AddUnit(int unitId, int rarity) => Execute(transaction, """
            INSERT INTO player_units (user_id, unit_id, rarity, lv, max_lv, exp, obtained_time, avatar_rarity)
            VALUES ($u, $unit, $rarity, $lv, $max, 0, $t, $rarity)
            """, ("$u", userId), ("$unit", unitId), ("$rarity", rarity), ("$lv", InitialPlayer.UnitLevel),
            ("$max", InitialPlayer.UnitMaxLevel), ("$t", now));

        /// <summary>
        /// Null means no record has been saved for this option yet. The call below names GachaStore
        /// because this method hides the outer one of the same name.
        /// </summary>
        public TUserGachaNormalDetail? NormalRecord(int gachaId, int detailId)
        {
            using var command = Command(transaction, """
                SELECT gacha_id, detail_id, execution_count, updated_at FROM player_gacha_normal_details
                WHERE user_id = $u AND gacha_id = $g AND detail_id = $d
                """, ("$u", userId), ("$g", gachaId), ("$d", detailId));
            using var r = command.ExecuteReader();
            return r.Read() ? GachaStore.NormalRecord(r) : null;
        }

        /// <summary>
        /// Replaces the stored count with the record's own, so the caller must raise ExecutionCount
        /// before saving.
        /// </summary>
        public void Save(TUserGachaNormalDetail record) => Execute(transaction, """
            INSERT INTO player_gacha_normal_details (user_id, gacha_id, detail_id, execution_count, updated_at)
            VALUES ($u, $g, $d, $c, $t)
            ON CONFLICT (user_id, gacha_id, detail_id) DO UPDATE SET execution_count = excluded.execution_count, updated_at = excluded.updated_at
            """, ("$u", userId), ("$g", record.GachaId), ("$d", record.GachaDetailId), ("$c", record.ExecutionCount), ("$t", record.UpdatedAt));

        public TUserGachaStepup? StepupRecord(int gachaId)
        {
            using var command = Command(transaction, """
                SELECT gacha_id, step, step_count, loop_count, execution_count, updated_at FROM player_gacha_stepups
                WHERE user_id = $u AND gacha_id = $g
                """, ("$u", userId), ("$g", gachaId));
            using var r = command.ExecuteReader();
            return r.Read() ? GachaStore.StepupRecord(r) : null;
        }

        /// <summary>
        /// The key has no step, so a lottery keeps one row per player: saving step 3 after step 2
        /// overwrites it rather than adding a second.
        /// </summary>
        public void Save(TUserGachaStepup record) => Execute(transaction, """
            INSERT INTO player_gacha_stepups (user_id, gacha_id, step, step_count, loop_count, execution_count, updated_at)
            VALUES ($u, $g, $s, $sc, $l, $c, $t)
            ON CONFLICT (user_id, gacha_id) DO UPDATE SET step = excluded.step, step_count = excluded.step_count,
                loop_count = excluded.loop_count, execution_count = excluded.execution_count, updated_at = excluded.updated_at
            """, ("$u", userId), ("$g", record.GachaId), ("$s", record.Step), ("$sc", record.StepCount), ("$l", record.LoopCount),
            ("$c", record.ExecutionCount), ("$t", record.UpdatedAt));

        /// <summary>
        /// Writes the balances as totals, not differences, which is right only because Open read
        /// them in the same transaction.
        /// </summary>
        public void Flush() => Execute(transaction, "UPDATE players SET gold = $g, crystal_free = $f, crystal_payment = $p WHERE user_id = $u",
            ("$g", Gold), ("$f", CrystalFree), ("$p", CrystalPaid), ("$u", userId));
    }
}
