/*
 * Holds the stories of the archive's chapters in two levels, event_id and then quest_id. One Get
 * returns an event's whole map, the other a single story, and GetByQuestId searches when the event
 * is not known.
 */
using Zarne.Master.Framework;
using Col = Zarne.Master.Framework.Column<Zarne.Master.ArchiveEventMission>;
using Shp = Zarne.Master.Framework.Shape<Zarne.Master.ArchiveEventMission>;

namespace Zarne.Master;

/// <summary>One row per story of an archive chapter. Split 1, table 2.</summary>
public sealed partial class ArchiveEventMission
{
    public int event_id { get; set; }

    public int quest_id { get; set; }

    public string title { get => _title.Value; set => _title = value; }
    private MasterText _title;

    public int unlock_quest_id { get; set; }

    public int item_id { get; set; }

    public int amount { get; set; }

    public int order { get; set; }

    public static readonly MasterTable<ArchiveEventMission, KeyedMap<int, int, ArchiveEventMission>> Table = new(
        "ArchiveEventMission", static () => new ArchiveEventMission(),
        Shp.LastWins(r => r.event_id, r => r.quest_id),
        Col.Int(r => r.event_id),
        Col.Int(r => r.quest_id),
        Col.Text(r => r.title, static (r, t) => r._title = t),
        Col.Int(r => r.unlock_quest_id),
        Col.Int(r => r.item_id),
        Col.Int(r => r.amount),
        Col.Int(r => r.order));

    private static KeyedMap<int, int, ArchiveEventMission> Cache => Table.Current;

    /// <summary>
    /// Null is possible here, so check before walking through the stories.
    /// </summary>
    public static OrderedMap<int, ArchiveEventMission>? Get(int event_id) => Cache.Get(event_id);
    public static ArchiveEventMission? Get(int event_id, int quest_id) => Cache.Get(event_id, quest_id);

    /// <summary>
    /// The quest is the inner key, so this tries each event's map in turn and stops at the first
    /// hit; it gives null when no event has the quest. Prefer Get with both ids where the event is
    /// known.
    /// </summary>
    public static ArchiveEventMission? GetByQuestId(int quest_id) =>
        Cache.Map.Values.Select(m => m.GetOrDefault(quest_id)).FirstOrDefault(m => m is not null);
}
