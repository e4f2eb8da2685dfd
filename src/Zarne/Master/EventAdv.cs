using Zarne.Master.Framework;
using Col = Zarne.Master.Framework.Column<Zarne.Master.EventAdv>;
using Shp = Zarne.Master.Framework.Shape<Zarne.Master.EventAdv>;

namespace Zarne.Master;

/// <summary>One row per story scene (a scenario quest) of a map event. Split 2, table 4.</summary>
public sealed partial class EventAdv
{
    public int event_id { get; set; }

    public int quest_id { get; set; }

    public string title { get => _title.Value; set => _title = value; }
    private MasterText _title;

    public int order { get; set; }

    public static readonly MasterTable<EventAdv, GroupMap<int, EventAdv>> Table = new(
        "EventAdv", static () => new EventAdv(),
        Shp.Grouped(r => r.event_id),
        Col.Int(r => r.event_id),
        Col.Int(r => r.quest_id),
        Col.Text(r => r.title, static (r, t) => r._title = t),
        Col.Int(r => r.order));

    private static GroupMap<int, EventAdv> Cache => Table.Current;

    /// <summary>The event's list itself, for reading only; empty when none.</summary>
    public static IReadOnlyList<EventAdv> Gets(int event_id) => Cache.Gets(event_id);

    /// <summary>The first row of the quest, events in order of first appearance.</summary>
    public static EventAdv? GetByQuestId(int quest_id) =>
        Cache.Map.Values.SelectMany(list => list).FirstOrDefault(r => r.quest_id == quest_id);
}
