/*
 * Holds the rewards for bands of ranks in an event's ranking, nested by event, first rank,
 * resource type and resource id. GetRankingRewardData flattens that nesting into one sorted array.
 */
using Zarne.Master.Framework;
using Col = Zarne.Master.Framework.Column<Zarne.Master.EventRankingReward>;
using Shp = Zarne.Master.Framework.Shape<Zarne.Master.EventRankingReward>;

namespace Zarne.Master;

/// <summary>One row per reward of a band of ranks. Split 2, table 18.</summary>
public sealed partial class EventRankingReward
{
    public int event_id { get; set; }

    public int view_group { get; set; }

    public int rank_from { get; set; }

    public int rank_to { get; set; }

    public int order { get; set; }

    public int resource_type { get; set; }

    public int resource_id { get; set; }

    public int resource_value_id { get; set; }

    public int amount { get; set; }

    /// <summary>
    /// Only these four properties form the key. Two rows that differ just in rank_to, view_group,
    /// order, resource_value_id or amount collide, and the later one replaces the earlier.
    /// </summary>
    public static readonly MasterTable<EventRankingReward, KeyedMap<int, int, int, int, EventRankingReward>> Table = new(
        "EventRankingReward", static () => new EventRankingReward(),
        Shp.LastWins(r => r.event_id, r => r.rank_from, r => r.resource_type, r => r.resource_id),
        Col.Int(r => r.event_id),
        Col.Int(r => r.view_group),
        Col.Int(r => r.rank_from),
        Col.Int(r => r.rank_to),
        Col.Int(r => r.order),
        Col.Int(r => r.resource_type),
        Col.Int(r => r.resource_id),
        Col.Int(r => r.resource_value_id),
        Col.Int(r => r.amount));

    private static KeyedMap<int, int, int, int, EventRankingReward> Cache => Table.Current;

    /// <summary>
    /// The levels left are rank_from, resource_type and resource_id, in that order. The first is
    /// the start of a band, so for a band 11 to 20 the key 11 is found and 15 is not.
    /// </summary>
    public static OrderedMap<int, OrderedMap<int, OrderedMap<int, EventRankingReward>>>? Get(int event_id) => Cache.Get(event_id);

    /// <summary>The event's rewards by view group, then rank, then order (stable); none without rewards.</summary>
    public static EventRankingReward[]? GetRankingRewardData(int event_id)
    {
        if (Get(event_id) is not { } ranks) return null;
        // As (view_group, rank_from, order), the rows (2,1,1), (1,11,1), (1,1,2) come out as
        // (1,1,2), (1,11,1), (2,1,1). The array is new on each call, but its rows are the cached
        // ones, so they must not be changed.
        return ranks.Values
            .SelectMany(types => types.Values)
            .SelectMany(resources => resources.Values)
            .OrderBy(r => r.view_group)
            .ThenBy(r => r.rank_from)
            .ThenBy(r => r.order)
            .ToArray();
    }
}
