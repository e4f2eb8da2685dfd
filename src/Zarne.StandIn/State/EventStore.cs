/*
 * Keeps each player's event points, map visit flag and item-opened places, and builds an event's
 * ranking from them. Public methods each run in one transaction through InTransaction, while the
 * static helpers work on the transaction they are handed, so their reads and writes stand or fall
 * with the caller's. Writes to player_events go through an UPDATE that needs an existing row, so
 * EnsureEventRow runs first; plain reads report zeros and create nothing. EventRanking also
 * writes: it seeds rivals and sample agents before it reads, then ranks both together with the
 * other players.
 */
using Microsoft.Data.Sqlite;
using Zarne.StandIn.Rules;
using Zoq.Common;

namespace Zarne.StandIn.State;

/// <summary>Event points, the event map's items and places, and the event ranking.</summary>
public sealed partial class EventStore(PlayerDatabase database) : FeatureStore(database)
{
    /// <summary>One place opened with an item.</summary>
    public sealed record UsedEventItem(int EventId, int PlaceId, int ItemId, int Amount);

    /// <summary>One row of an event's ranking; a rival of the stand-in has no user (0).</summary>
    public sealed record RankingEntry(int Rank, int Point, int UserId, UserProfile Profile);

    /// <summary>The player's points of an event; a row of zeros when he has none yet.</summary>
    public TUserEvent EventPoints(int userId, int eventId) => InTransaction(t => ReadEvent(t, userId, eventId));

    /// <summary>What the place rules need of the player: quest records, event points, places opened with an item.</summary>
    public EventRules.PlayerProgress EventProgress(int userId) => InTransaction(t =>
    {
        // Quests, events and used places are read in one transaction, so the place rules judge a
        // single consistent state.
        var quests = LoadAccountQuests(t, userId);
        var events = new List<TUserEvent>();
        Read(t, "SELECT event_id, point, max_point FROM player_events WHERE user_id = $u", userId,
            r => events.Add(new TUserEvent { EventId = r.GetInt32(0), Point = r.GetInt32(1), MaxPoint = r.GetInt32(2) }));
        // Only the event and place pair is kept; which item opened the place and how often are not
        // passed to the rules.
        var used = new List<(int, int)>();
        Read(t, "SELECT event_id, place_id FROM player_event_map_items WHERE user_id = $u AND amount > 0", userId,
            r => used.Add((r.GetInt32(0), r.GetInt32(1))));
        return new EventRules.PlayerProgress(quests, events, used);
    });

    /// <summary>The places of the event the player has opened with an item.</summary>
    public List<UsedEventItem> UsedEventItems(int userId, int eventId) => InTransaction(t => ReadUsedItems(t, userId, eventId));

    /// <summary>Marks the event's map as seen; true when this is the player's first visit.</summary>
    public bool MarkEventMapAccessed(int userId, int eventId) => InTransaction(t =>
    {
        // Without a row the UPDATE below would match nothing, the flag would never be stored, and
        // every visit would count as the first.
        EnsureEventRow(t, userId, eventId);
        using var read = Command(t, "SELECT map_accessed FROM player_events WHERE user_id = $u AND event_id = $e", ("$u", userId), ("$e", eventId));
        bool first = Convert.ToInt32(read.ExecuteScalar(), System.Globalization.CultureInfo.InvariantCulture) == 0;
        // Must follow the read above, since the answer is the flag's value from before this visit.
        // Later visits write the same 1 again.
        Execute(t, "UPDATE player_events SET map_accessed = 1 WHERE user_id = $u AND event_id = $e", ("$u", userId), ("$e", eventId));
        return first;
    });

    /// <summary>Spends one of the item on the place; refused (nothing changes) when the player holds none.</summary>
    /// <exception cref="GrantRefusedException">the item is not held</exception>
    public (UsedEventItem Used, TUserItem Item) UseEventMapItem(int userId, int eventId, int placeId, int itemId) => InTransaction(t =>
    {
        // SUM over no rows is NULL, which COALESCE turns into 0, so a player without a row for the
        // item and one whose amount is 0 are refused alike. The check comes before both writes.
        using (var held = Command(t, "SELECT COALESCE(SUM(amount), 0) FROM player_items WHERE user_id = $u AND item_id = $i", ("$u", userId), ("$i", itemId)))
        {
            if (Convert.ToInt32(held.ExecuteScalar(), System.Globalization.CultureInfo.InvariantCulture) < 1)
                throw new GrantRefusedException($"the player holds no item {itemId}");
        }
        // The row stays even when the amount reaches 0, so the read further down still finds it: 1
        // held becomes 0, and the returned item carries Amount 0.
        Execute(t, "UPDATE player_items SET amount = amount - 1 WHERE user_id = $u AND item_id = $i", ("$u", userId), ("$i", itemId));
        // The key is player, event and place, without the item. A further use on the same place
        // raises amount from 1 to 2 and leaves the row's item_id as first written.
        Execute(t, """
            INSERT INTO player_event_map_items (user_id, event_id, place_id, item_id, amount) VALUES ($u, $e, $p, $i, 1)
            ON CONFLICT (user_id, event_id, place_id) DO UPDATE SET amount = amount + 1
            """, ("$u", userId), ("$e", eventId), ("$p", placeId), ("$i", itemId));
        using var left = Command(t, "SELECT amount FROM player_items WHERE user_id = $u AND item_id = $i", ("$u", userId), ("$i", itemId));
        var amount = Convert.ToInt32(left.ExecuteScalar(), System.Globalization.CultureInfo.InvariantCulture);
        // Single holds because the upsert above guarantees a row for this place and its conflict
        // key allows no second one.
        var used = ReadUsedItems(t, userId, eventId).Single(u => u.PlaceId == placeId);
        return (used, new TUserItem { UserId = userId, ItemId = itemId, Amount = amount });
    });

    /// <summary>
    /// The event's ranking by points earned: the stand-in's rivals (seeded once per event, with points for the
    /// sample agents) and every player with points; equal points share a rank.
    /// </summary>
    public List<RankingEntry> EventRanking(int eventId) => InTransaction(t =>
    {
        // Must run before the two reads, or the first ranking asked for an event would lack the
        // rivals and the sample agents' points.
        SeedRivals(t, eventId);
        var rows = new List<(int Point, int UserId, UserProfile Profile)>();
        using (var rivals = Command(t, "SELECT name, unit_id, emblem_id, point FROM event_ranking_rivals WHERE event_id = $e ORDER BY rival_no", ("$e",
            eventId)))
        using (var r = rivals.ExecuteReader())
        {
            while (r.Read())
                rows.Add((r.GetInt32(3), 0, new UserProfile { Name = r.GetString(0), HomeUnitId1 = r.GetInt32(1), EmblemId = r.GetInt32(2) }));
        }
        // Ranks by max_point, the total earned, not by the points held. The filter on it drops
        // rows that exist only because EnsureEventRow made them, for instance on a map visit.
        // Sample agents come in here as ordinary players.
        using (var players = Command(t, """
            SELECT p.user_id, p.name, p.home_unit_id_1, p.emblem_id, p.view_user_id, e.max_point
            FROM player_events e JOIN players p ON p.user_id = e.user_id
            WHERE e.event_id = $e AND e.max_point > 0 ORDER BY p.user_id
            """, ("$e", eventId)))
        using (var r = players.ExecuteReader())
        {
            while (r.Read())
            {
                rows.Add((r.GetInt32(5), r.GetInt32(0), new UserProfile
                {
                    UserId = r.GetInt32(0), Name = r.GetString(1), HomeUnitId1 = r.GetInt32(2), EmblemId = r.GetInt32(3), ViewUserId = r.GetInt32(4),
                }));
            }
        }
        // The sort is stable, so equal points keep the order of reading: rivals by rival_no first,
        // then players by user id.
        var ordered = rows.OrderByDescending(x => x.Point).ToList();
        // A rank is one more than the number of rows with strictly more points: 500, 300, 300, 100
        // gives 1, 2, 2, 4. Each row is compared with the whole list, so the work grows with the
        // square of its length.
        return ordered.Select(x => new RankingEntry(1 + ordered.Count(o => o.Point > x.Point), x.Point, x.UserId, x.Profile)).ToList();
    });

    /// <summary>
    /// Runs on every ranking request; INSERT OR IGNORE keeps rows already there. Changed rival
    /// figures therefore reach only events not yet seeded, and an agent who already has a row for
    /// the event keeps its points.
    /// </summary>
    private void SeedRivals(SqliteTransaction t, int eventId)
    {
        for (int n = 0; n < EventRankingRivals.Count; n++)
        {
            var (name, unit, emblem, point) = EventRankingRivals.Rival(n);
            Execute(t, "INSERT OR IGNORE INTO event_ranking_rivals (event_id, rival_no, name, unit_id, emblem_id, point) " +
                "VALUES ($e, $n, $name, $unit, $em, $p)",
                ("$e", eventId), ("$n", n), ("$name", name), ("$unit", unit), ("$em", emblem), ("$p", point));
        }
        for (int i = 0; i < SampleAgents.All.Length; i++)
        {
            // An agent without an account is skipped and picked up by a later request once the
            // account exists. Points depend on the index in SampleAgents.All, so a skip does not
            // shift the others.
            if (AccountStore.FindUserId(t, SampleAgents.All[i].Install) is not { } agent) continue;
            int point = EventRankingRivals.SampleAgentPoint(i);
            Execute(t, "INSERT OR IGNORE INTO player_events (user_id, event_id, point, max_point) VALUES ($u, $e, $p, $p)",
                ("$u", agent), ("$e", eventId), ("$p", point));
        }
    }

    /// <summary>Adds earned points to the player's row of the event (both held and earned in all).</summary>
    internal static void AddEventPoints(SqliteTransaction t, int userId, int eventId, int amount)
    {
        // A first gain has no row to update and would be lost without this. With 40 held and 100
        // earned, an amount of 10 gives 50 and 110.
        EnsureEventRow(t, userId, eventId);
        Execute(t, "UPDATE player_events SET point = point + $a, max_point = max_point + $a WHERE user_id = $u AND event_id = $e",
            ("$u", userId), ("$e", eventId), ("$a", amount));
    }

    internal static TUserEvent ReadEvent(SqliteTransaction t, int userId, int eventId)
    {
        using var read = Command(t, "SELECT point, max_point FROM player_events WHERE user_id = $u AND event_id = $e", ("$u", userId), ("$e", eventId));
        using var r = read.ExecuteReader();
        return r.Read()
            ? new TUserEvent { EventId = eventId, Point = r.GetInt32(0), MaxPoint = r.GetInt32(1) }
            : new TUserEvent { EventId = eventId };
    }

    /// <summary>
    /// An existing row keeps its points and flag, so this can be called before any update.
    /// </summary>
    internal static void EnsureEventRow(SqliteTransaction t, int userId, int eventId) =>
        Execute(t, "INSERT OR IGNORE INTO player_events (user_id, event_id, point, max_point) VALUES ($u, $e, 0, 0)", ("$u", userId), ("$e", eventId));

    private static List<UsedEventItem> ReadUsedItems(SqliteTransaction t, int userId, int eventId)
    {
        var used = new List<UsedEventItem>();
        using var read = Command(t, "SELECT place_id, item_id, amount FROM player_event_map_items WHERE user_id = $u AND event_id = $e ORDER BY place_id",
            ("$u", userId), ("$e", eventId));
        using var r = read.ExecuteReader();
        while (r.Read()) used.Add(new UsedEventItem(eventId, r.GetInt32(0), r.GetInt32(1), r.GetInt32(2)));
        return used;
    }

    /// <summary>
    /// The left join keeps quests that have no mission row, and COALESCE reads their missions as 0.
    /// The QuestMissionId fields carry 1 or 0 as a flag: any nonzero stored value becomes 1.
    /// </summary>
    internal static List<TUserQuest> LoadAccountQuests(SqliteTransaction t, int userId)
    {
        var quests = new List<TUserQuest>();
        Read(t, """
            SELECT q.quest_id, q.clear_count, COALESCE(m.mission_1, 0), COALESCE(m.mission_2, 0), COALESCE(m.mission_3, 0)
            FROM player_quests q LEFT JOIN player_quest_missions m ON m.user_id = q.user_id AND m.quest_id = q.quest_id
            WHERE q.user_id = $u ORDER BY q.quest_id
            """, userId, r => quests.Add(new TUserQuest
        {
            QuestId = r.GetInt32(0), ClearCount = r.GetInt32(1),
            QuestMissionId1 = r.GetInt32(2) != 0 ? 1 : 0, QuestMissionId2 = r.GetInt32(3) != 0 ? 1 : 0, QuestMissionId3 = r.GetInt32(4) != 0 ? 1 : 0,
        }));
        return quests;
    }
}
