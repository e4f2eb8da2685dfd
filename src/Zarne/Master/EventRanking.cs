/*
 * Describes the ranking of an event: its name, type, resource and message ids, and the text of its
 * view end. The rewards are kept apart in EventRankingReward, which also has event_id as its first
 * key.
 */
using Zarne.Master.Framework;
using Col = Zarne.Master.Framework.Column<Zarne.Master.EventRanking>;
using Shp = Zarne.Master.Framework.Shape<Zarne.Master.EventRanking>;

namespace Zarne.Master;

/// <summary>One row per event that ranks its players. Split 2, table 17.</summary>
public sealed partial class EventRanking
{
    public int event_id { get; set; }

    public string ranking_name { get => _ranking_name.Value; set => _ranking_name = value; }
    private MasterText _ranking_name;

    public int ranking_type { get; set; }

    public int resource_id { get; set; }

    public int message_id { get; set; }

    /// <summary>
    /// Declared with Col.Text, not Col.Date, so loading neither parses nor checks it as a date, and
    /// a caller that needs a time must convert the string itself.
    /// </summary>
    public string view_end_at { get => _view_end_at.Value; set => _view_end_at = value; }
    private MasterText _view_end_at;

    public static readonly MasterTable<EventRanking, UniqueMap<int, EventRanking>> Table = new(
        "EventRanking", static () => new EventRanking(),
        Shp.Unique(r => r.event_id),
        Col.Int(r => r.event_id),
        Col.Text(r => r.ranking_name, static (r, t) => r._ranking_name = t),
        Col.Int(r => r.ranking_type),
        Col.Int(r => r.resource_id),
        Col.Int(r => r.message_id),
        Col.Text(r => r.view_end_at, static (r, t) => r._view_end_at = t));

    private static UniqueMap<int, EventRanking> Cache => Table.Current;

    public static EventRanking? Get(int event_id) => Cache.Get(event_id);
}
