/*
 * Lists the quests offered at the places of a map event. Rows are grouped by event_id, so lookups
 * by event are direct, while those by place or quest scan rows.
 */
using Zarne.Master.Framework;
using Col = Zarne.Master.Framework.Column<Zarne.Master.EventMapQuest>;
using Shp = Zarne.Master.Framework.Shape<Zarne.Master.EventMapQuest>;

namespace Zarne.Master;

/// <summary>One row per quest at a place. Split 2, table 14.</summary>
public sealed partial class EventMapQuest
{
    public int event_id { get; set; }

    public int place_id { get; set; }

    public int quest_id { get; set; }

    public string title { get => _title.Value; set => _title = value; }
    private MasterText _title;

    public int quest_num { get; set; }

    public string difficulty { get => _difficulty.Value; set => _difficulty = value; }
    private MasterText _difficulty;

    public int order { get; set; }

    public static readonly MasterTable<EventMapQuest, GroupMap<int, EventMapQuest>> Table = new(
        "EventMapQuest", static () => new EventMapQuest(),
        Shp.Grouped(r => r.event_id),
        Col.Int(r => r.event_id),
        Col.Int(r => r.place_id),
        Col.Int(r => r.quest_id),
        Col.Text(r => r.title, static (r, t) => r._title = t),
        Col.Int(r => r.quest_num),
        Col.Text(r => r.difficulty, static (r, t) => r._difficulty = t),
        Col.Int(r => r.order));

    private static GroupMap<int, EventMapQuest> Cache => Table.Current;

    /// <summary>
    /// Rows come in file order; the order column is not applied, so a caller that needs it must
    /// sort.
    /// </summary>
    public static IReadOnlyList<EventMapQuest> GetsByEventId(int event_id) => Cache.Gets(event_id);

    public static IEnumerable<EventMapQuest> GetsByEventIdAndPlaceId(int event_id, int place_id) =>
        Cache.Gets(event_id).Where(q => q.place_id == place_id);

    /// <summary>
    /// Walks the groups event by event, not the file row by row. With rows (event 1, quest 10),
    /// (event 2, quest 20), (event 1, quest 20), looking up 20 returns event 1's row, although
    /// event 2's stands earlier in the file. A miss scans the whole table and gives null.
    /// </summary>
    public static EventMapQuest? GetByQuestId(int quest_id) =>
        Cache.Map.Values.SelectMany(list => list).FirstOrDefault(q => q.quest_id == quest_id);
}
