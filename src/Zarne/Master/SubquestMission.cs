/*
 * Groups the quests of side stories by sub_quest_id. The one-argument Gets returns a story's whole
 * list, and the two-argument one narrows that list to a chapter. GetAll flattens the groups, and
 * GetByQuestId searches that flat sequence because quest_id is not the key.
 */
using Zarne.Master.Framework;
using Col = Zarne.Master.Framework.Column<Zarne.Master.SubquestMission>;
using Shp = Zarne.Master.Framework.Shape<Zarne.Master.SubquestMission>;

namespace Zarne.Master;

/// <summary>One row per quest of a side story. Split 2, table 39.</summary>
public sealed partial class SubquestMission
{
    public int sub_quest_id { get; set; }

    public int chapter_id { get; set; }

    public int quest_id { get; set; }

    public string title { get => _title.Value; set => _title = value; }
    private MasterText _title;

    public int quest_num { get; set; }

    public string difficulty { get => _difficulty.Value; set => _difficulty = value; }
    private MasterText _difficulty;

    public int order { get; set; }

    public static readonly MasterTable<SubquestMission, GroupMap<int, SubquestMission>> Table = new(
        "SubquestMission", static () => new SubquestMission(),
        Shp.Grouped(r => r.sub_quest_id),
        Col.Int(r => r.sub_quest_id),
        Col.Int(r => r.chapter_id),
        Col.Int(r => r.quest_id),
        Col.Text(r => r.title, static (r, t) => r._title = t),
        Col.Int(r => r.quest_num),
        Col.Text(r => r.difficulty, static (r, t) => r._difficulty = t),
        Col.Int(r => r.order));

    private static GroupMap<int, SubquestMission> Cache => Table.Current;

    public static IReadOnlyList<SubquestMission> Gets(int sub_quest_id) => Cache.Gets(sub_quest_id);

    /// <summary>
    /// The group is fetched at the call, but the chapter filter runs as the result is walked, and
    /// again on each new walk.
    /// </summary>
    public static IEnumerable<SubquestMission> Gets(int sub_quest_id, int chapter_id) =>
        Gets(sub_quest_id).Where(m => m.chapter_id == chapter_id);

    public static IEnumerable<SubquestMission> GetAll() => Cache.Map.Values.SelectMany(list => list);

    /// <summary>
    /// A linear scan that stops at the first match, or passes over every row and returns null. If
    /// two stories hold the same quest, the one met first wins.
    /// </summary>
    public static SubquestMission? GetByQuestId(int quest_id) => GetAll().FirstOrDefault(m => m.quest_id == quest_id);
}
