using System.Security.Cryptography;

namespace Zarne.StandIn.State;

/// <summary>Quest runs from start to end, their continues, and what a clear gives.</summary>
public sealed partial class QuestStore(PlayerDatabase database) : FeatureStore(database)
{
    /// <summary>Opens a run of the quest with a fresh token, and the player who lends the support unit (0 for none); a run still open is
    /// replaced.</summary>
    public QuestRun StartQuest(int userId, int questId, int deckNo, DateTimeOffset now, int friendUserId = 0)
    {
        var run = new QuestRun(questId, deckNo, Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(16)),
            now.ToOffset(TimeSpan.FromHours(9)).ToString("yyyy-MM-dd HH:mm:ss", System.Globalization.CultureInfo.InvariantCulture), friendUserId);
        InTransaction(transaction =>
        {
            Execute(transaction, """
                INSERT INTO player_quest_runs (user_id, quest_id, deck_no, token, start_at) VALUES ($u, $q, $d, $t, $s)
                ON CONFLICT (user_id) DO UPDATE SET quest_id = $q, deck_no = $d, token = $t, start_at = $s
                """, ("$u", userId), ("$q", questId), ("$d", deckNo), ("$t", run.Token), ("$s", run.StartAt));
            Execute(transaction, """
                INSERT INTO player_quest_run_supports (user_id, friend_user_id) VALUES ($u, $f)
                ON CONFLICT (user_id) DO UPDATE SET friend_user_id = $f
                """, ("$u", userId), ("$f", friendUserId));
        });
        return run;
    }

    /// <summary>The player's open run, or null.</summary>
    public QuestRun? FindQuestRun(int userId) =>
        InTransaction(transaction =>
        {
            using var read = Command(transaction, """
                SELECT r.quest_id, r.deck_no, r.token, r.start_at, COALESCE(s.friend_user_id, 0)
                FROM player_quest_runs r LEFT JOIN player_quest_run_supports s ON s.user_id = r.user_id WHERE r.user_id = $u
                """, ("$u", userId));
            using var r = read.ExecuteReader();
            return r.Read() ? new QuestRun(r.GetInt32(0), r.GetInt32(1), r.GetString(2), r.GetString(3), r.GetInt32(4)) : null;
        });

    /// <summary>Closes the open run; with <paramref name="cleared"/> the quest's clear count goes up. Returns the new count.</summary>
    public int EndQuest(int userId, int questId, bool cleared) =>
        InTransaction(transaction =>
        {
            Execute(transaction, "DELETE FROM player_quest_runs WHERE user_id = $u", ("$u", userId));
            Execute(transaction, "DELETE FROM player_quest_run_supports WHERE user_id = $u", ("$u", userId));
            if (cleared)
            {
                Execute(transaction, """
                    INSERT INTO player_quests (user_id, quest_id, clear_count) VALUES ($u, $q, 1)
                    ON CONFLICT (user_id, quest_id) DO UPDATE SET clear_count = clear_count + 1
                    """, ("$u", userId), ("$q", questId));
            }
            int count;
            using (var read = Command(transaction, "SELECT clear_count FROM player_quests WHERE user_id = $u AND quest_id = $q", ("$u", userId), ("$q",
                questId)))
            {
                count = read.ExecuteScalar() is { } value ? Convert.ToInt32(value, System.Globalization.CultureInfo.InvariantCulture) : 0;
            }

            return count;
        });

    /// <summary>Takes crystals, free ones first; false, with nothing taken, when the player has too few.</summary>
    public bool SpendCrystals(int userId, int amount) =>
        InTransaction(transaction =>
        {
            int free, paid;
            using (var read = Command(transaction, "SELECT crystal_free, crystal_payment FROM players WHERE user_id = $u", ("$u", userId)))
            using (var r = read.ExecuteReader())
            {
                if (!r.Read()) return false;
                free = r.GetInt32(0);
                paid = r.GetInt32(1);
            }
            if (free + paid < amount) return false;
            int fromFree = Math.Min(free, amount);
            Execute(transaction, "UPDATE players SET crystal_free = $f, crystal_payment = $p WHERE user_id = $u",
                ("$f", free - fromFree), ("$p", paid - (amount - fromFree)), ("$u", userId));
            return true;
        });

    /// <summary>
    /// Takes the items a run spent; all or nothing: false, with nothing taken, when the player holds fewer of one.
    /// Returns the item rows as they are afterwards.
    /// </summary>
    public List<Zoq.Common.TUserItem>? TakeItems(int userId, IEnumerable<(int ItemId, int Amount)> spent)
    {
        var totals = spent.Where(s => s.Amount != 0).GroupBy(s => s.ItemId).ToDictionary(g => g.Key, g => g.Sum(s => s.Amount));
        return InTransaction(transaction =>
        {
            var rows = new List<Zoq.Common.TUserItem>();
            foreach (var (itemId, amount) in totals)
            {
                if (amount < 0) return null;
                int owned;
                using (var read = Command(transaction, "SELECT amount FROM player_items WHERE user_id = $u AND item_id = $i", ("$u", userId), ("$i", itemId)))
                    owned = read.ExecuteScalar() is { } value ? Convert.ToInt32(value, System.Globalization.CultureInfo.InvariantCulture) : 0;
                if (owned < amount) return null;
                Execute(transaction, "UPDATE player_items SET amount = $a WHERE user_id = $u AND item_id = $i",
                    ("$a", owned - amount), ("$u", userId), ("$i", itemId));
                rows.Add(new Zoq.Common.TUserItem { UserId = userId, ItemId = itemId, Amount = owned - amount });
            }
            return rows;
        }, rows => rows is not null);
    }
}
