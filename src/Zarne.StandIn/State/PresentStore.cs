/*
 * Keeps each player's presents as rows that wait until received_at is set. Listing the waiting
 * ones first fills a new player's box from the samples, once per player. Receiving goes through
 * GivePresent, which checks the row, hands its content to a ResourceGrant and marks it received,
 * all in the caller's transaction. A single receive fails as a whole when refused, while a batch
 * wraps each present in a savepoint and reports the refused ids. Times are stored as text made by
 * MissionRules.Text from GameTime, and are compared as text in SQL and in code alike.
 */
using Microsoft.Data.Sqlite;
using Zarne.Master;
using Zarne.StandIn.Rules;
using Zoq.Common;

namespace Zarne.StandIn.State;

/// <summary>The present box: presents waiting, received and given.</summary>
public sealed partial class PresentStore(PlayerDatabase database) : FeatureStore(database)
{
    /// <summary>Most presents one list answer holds and one receive-all takes.</summary>
    public const int PresentListMax = 100;

    /// <summary>Days a received present stays in the received list.</summary>
    public const int PresentKeepDays = 7;

    /// <summary>
    /// ReadPresents takes these columns by position, so their order must match its indexes.
    /// </summary>
    private const string PresentColumns = """
        present_box_id, message_id, resource_type, resource_id, resource_value_id, amount, message, limited_at, created_at, received_at, is_resource_replace
        """;

    /// <summary>The presents waiting and not past their deadline, newest first; a new player's box is filled first.</summary>
    public IReadOnlyList<PresentRecord> WaitingPresents(int userId, DateTimeOffset now) =>
        InTransaction(transaction =>
        {
            // Runs before the query in the same transaction, so the first listing already shows
            // the sample presents. It also means that this read can write.
            SeedPresents(transaction, userId, now);
            // The id breaks ties between presents created at the same time. The limit cuts off the
            // oldest, while CountWaitingPresents has no limit: with 120 waiting, the list holds
            // 100 and the count says 120.
            return ReadPresents(transaction, $"""
                SELECT {PresentColumns} FROM player_presents
                WHERE user_id = $u AND received_at IS NULL AND (limited_at IS NULL OR limited_at > $t)
                ORDER BY created_at DESC, present_box_id DESC LIMIT $n
                """, ("$u", userId), ("$t", MissionRules.Text(GameTime(now))), ("$n", PresentListMax));
        });

    /// <summary>The presents received within the keeping days, last received first.</summary>
    public IReadOnlyList<PresentRecord> ReceivedPresents(int userId, DateTimeOffset now) =>
        InTransaction(transaction => ReadPresents(transaction, $"""
            SELECT {PresentColumns} FROM player_presents
            WHERE user_id = $u AND received_at IS NOT NULL AND received_at >= $since
            ORDER BY received_at DESC, present_box_id DESC LIMIT $n
            """, ("$u", userId), ("$since", MissionRules.Text(GameTime(now).AddDays(-PresentKeepDays))), ("$n", PresentListMax)));

    /// <summary>Puts a present into the player's box (what events, campaigns and operators send).</summary>
    public int SendPresent(int userId, int messageId, int resourceType, int resourceId, int amount, string message, DateTimeOffset now,
        DateTimeOffset? limit) =>
        InTransaction(transaction => InsertPresent(transaction, userId, messageId, resourceType, resourceId, amount, message, now, limit));

    /// <summary>Receives one waiting present.</summary>
    /// <exception cref="GrantRefusedException">the present is not the player's, not waiting, past its deadline, or cannot be given</exception>
    public UpdateResourceResult ReceivePresent(int userId, MasterTables master, int presentBoxId, DateTimeOffset now) =>
        InTransaction(transaction =>
        {
            var grant = new ResourceGrant(transaction, userId, master, now);
            // A refusal is not caught here, so it leaves the transaction as an exception and
            // nothing is kept.
            GivePresent(transaction, grant, userId, presentBoxId, now);
            return grant.Result();
        });

    /// <summary>
    /// Receives each named present that can be received, each on its own; the ids it could not
    /// receive come back with the changed possessions.
    /// </summary>
    /// <exception cref="GrantRefusedException">no id, more than <see cref="PresentListMax"/>, or an id named twice</exception>
    public (IReadOnlyList<int> NotReceived, UpdateResourceResult Result) ReceivePresents(
        int userId, MasterTables master, IReadOnlyList<int> presentBoxIds, DateTimeOffset now) =>
        InTransaction(transaction =>
        {
            // These checks refuse the whole call before any present is touched. Without the last
            // one, a repeated id would be received the first time and reported as not received the
            // second.
            if (presentBoxIds.Count == 0) throw new GrantRefusedException("No present is named");
            if (presentBoxIds.Count > PresentListMax) throw new GrantRefusedException($"At most {PresentListMax} presents are received at once");
            if (presentBoxIds.Distinct().Count() != presentBoxIds.Count) throw new GrantRefusedException("A present is named twice");
            // One grant serves the whole batch, so a single result covers what the presents
            // changed.
            var grant = new ResourceGrant(transaction, userId, master, now);
            var notReceived = new List<int>();
            foreach (var id in presentBoxIds)
            {
                // A present that cannot be given must leave nothing half-written behind.
                Execute(transaction, "SAVEPOINT present");
                // Only a GrantRefusedException is answered by skipping the present; any other
                // exception ends the batch and undoes the presents already received in it.
                try
                {
                    GivePresent(transaction, grant, userId, id, now);
                    Execute(transaction, "RELEASE present");
                }
                catch (GrantRefusedException)
                {
                    // ROLLBACK TO undoes the writes since the savepoint but leaves it open, so it
                    // still has to be released before the next present opens one of the same name.
                    Execute(transaction, "ROLLBACK TO present");
                    Execute(transaction, "RELEASE present");
                    notReceived.Add(id);
                }
            }
            return ((IReadOnlyList<int>)notReceived, grant.Result());
        });

    /// <summary>
    /// Must run inside the caller's transaction, since the gift and the received mark are separate
    /// writes that have to stand or fall together. Each refusal is thrown, and the caller decides
    /// whether it ends everything or just this present.
    /// </summary>
    private static void GivePresent(SqliteTransaction transaction, ResourceGrant grant, int userId, int presentBoxId, DateTimeOffset now)
    {
        var nowText = MissionRules.Text(GameTime(now));
        // The user id in the condition makes another player's present look the same as one that
        // does not exist.
        var present = ReadPresents(transaction, $"SELECT {PresentColumns} FROM player_presents WHERE user_id = $u AND present_box_id = $p",
            ("$u", userId), ("$p", presentBoxId)).SingleOrDefault();
        if (present is null) throw new GrantRefusedException($"Present {presentBoxId} is not in the box");
        if (present.ReceivedAt is not null) throw new GrantRefusedException($"Present {presentBoxId} is already received");
        // Ordinal comparison matches the text comparison of the list query. A deadline equal to
        // now already counts as past, just as the list demands limited_at > $t.
        if (present.LimitedAt is { } limit && string.CompareOrdinal(limit,
            nowText) <= 0)
        {
            throw new GrantRefusedException($"Present {presentBoxId} is past its deadline");
        }

        // The grant may have served earlier presents of a batch, so only a rise during this Give
        // counts: from 2 to 3 marks this present as replaced, while staying at 2 does not.
        var replacedBefore = grant.ReplacedCount;
        grant.Give(present.ResourceType, present.ResourceId, present.Amount);
        // The id alone is enough here, because the row was read above with the user id. Setting
        // received_at takes the present out of the waiting list and makes a second receive fail.
        Execute(transaction, "UPDATE player_presents SET received_at = $t, is_resource_replace = $r WHERE present_box_id = $p",
            ("$t", nowText), ("$r", grant.ReplacedCount > replacedBefore ? 1 : 0), ("$p", presentBoxId));
    }

    /// <summary>
    /// Fills a player's box with the sample presents the first time it is called for that player,
    /// and does nothing afterwards.
    /// </summary>
    internal static void SeedPresents(SqliteTransaction transaction, int userId, DateTimeOffset now)
    {
        // The inserted row is the mark that the box was filled. Zero rows changed means it was
        // there before, so presents already received are not handed out again. Mark and presents
        // share the transaction, so neither is kept without the other.
        using (var seeded = Command(transaction, "INSERT OR IGNORE INTO player_present_seeds (user_id) VALUES ($u)", ("$u", userId)))
            if (seeded.ExecuteNonQuery() == 0) return;
        foreach (var s in SamplePresents.ForNewPlayer)
        {
            // A sample with LimitDays of 7 expires seven days after this moment; one with null has
            // no deadline.
            InsertPresent(transaction, userId, s.MessageId, s.ResourceType, s.ResourceId, s.Amount, s.Message, now,
                s.LimitDays is { } days ? now.AddDays(days) : null);
        }
    }

    /// <summary>
    /// Adds one waiting present and returns its new id; both SendPresent and the seeding end here.
    /// A null limit is stored as NULL, which the waiting queries read as no deadline.
    /// </summary>
    internal static int InsertPresent(SqliteTransaction transaction, int userId, int messageId, int resourceType, int resourceId, int amount, string message,
        DateTimeOffset now, DateTimeOffset? limit)
    {
        // received_at and is_resource_replace are left to the table's defaults, and
        // resource_value_id is written as 0. RETURNING hands back the id as the statement's single
        // value.
        using var insert = Command(transaction, """
            INSERT INTO player_presents (user_id, message_id, resource_type, resource_id, resource_value_id, amount, message, limited_at, created_at)
            VALUES ($u, $m, $rt, $ri, 0, $a, $msg, $l, $c) RETURNING present_box_id
            """, ("$u", userId), ("$m", messageId), ("$rt", resourceType), ("$ri", resourceId), ("$a", amount), ("$msg", message),
            ("$l", limit is { } l ? MissionRules.Text(GameTime(l)) : null), ("$c", MissionRules.Text(GameTime(now))));
        return Convert.ToInt32(insert.ExecuteScalar(), System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Reads all rows into a list before returning, so the reader is closed when the caller goes on
    /// to write. The SQL must select PresentColumns.
    /// </summary>
    private static List<PresentRecord> ReadPresents(SqliteTransaction transaction, string sql, params (string Name, object? Value)[] parameters)
    {
        using var command = Command(transaction, sql, parameters);
        using var reader = command.ExecuteReader();
        var list = new List<PresentRecord>();
        while (reader.Read())
        {
            // limited_at and received_at may be NULL and are tested first, since GetString would
            // throw on them.
            list.Add(new PresentRecord(reader.GetInt32(0), reader.GetInt32(1), reader.GetInt32(2), reader.GetInt32(3), reader.GetInt32(4), reader.GetInt32(5),
                reader.GetString(6), reader.IsDBNull(7) ? null : reader.GetString(7), reader.GetString(8),
                reader.IsDBNull(9) ? null : reader.GetString(9), reader.GetInt32(10) == 1));
        }
        return list;
    }
}
