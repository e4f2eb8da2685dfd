using Zarne.Master.Framework;
using Col = Zarne.Master.Framework.Column<Zarne.Master.EventDailyMission>;
using Shp = Zarne.Master.Framework.Shape<Zarne.Master.EventDailyMission>;

namespace Zarne.Master;

/// <summary>One row per quest of a weekday event. Split 2, table 7.</summary>
public sealed partial class EventDailyMission
{
    public int event_id { get; set; }

    public int quest_id { get; set; }

    public string title { get => _title.Value; set => _title = value; }
    private MasterText _title;

    public int quest_num { get; set; }

    public string difficulty { get => _difficulty.Value; set => _difficulty = value; }
    private MasterText _difficulty;

    public int order { get; set; }

    public static readonly MasterTable<EventDailyMission, GroupMap<int, EventDailyMission>> Table = new(
        "EventDailyMission", static () => new EventDailyMission(),
        Shp.Grouped(r => r.event_id),
        Col.Int(r => r.event_id),
        Col.Int(r => r.quest_id),
        Col.Text(r => r.title, static (r, t) => r._title = t),
        Col.Int(r => r.quest_num),
        Col.Text(r => r.difficulty, static (r, t) => r._difficulty = t),
        Col.Int(r => r.order));

    private static GroupMap<int, EventDailyMission> Cache => Table.Current;

    /// <summary>The event's list itself, for reading only; empty when none.</summary>
    public static IReadOnlyList<EventDailyMission> Gets(int event_id) => Cache.Gets(event_id);

    /// <summary>The first row of the quest, events in order of first appearance.</summary>
    public static EventDailyMission? GetByQuestId(int quest_id) =>
        Cache.Map.Values.SelectMany(list => list).FirstOrDefault(r => r.quest_id == quest_id);
}
