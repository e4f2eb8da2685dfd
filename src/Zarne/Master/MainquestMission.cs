/*
 * Models one quest of a main-story chapter, with the loaded rows grouped by chapter_id rather than
 * keyed singly. Table declares the row's columns and that grouping, and the static lookups read
 * its current map through Cache. Finding quests by chapter uses the key, while finding one by
 * quest_id has to search the groups.
 */
using Zarne.Master.Framework;
using Col = Zarne.Master.Framework.Column<Zarne.Master.MainquestMission>;
using Shp = Zarne.Master.Framework.Shape<Zarne.Master.MainquestMission>;

namespace Zarne.Master;

/// <summary>One row per quest of a main-story chapter. Split 1, table 8.</summary>
public sealed partial class MainquestMission
{
    public int chapter_id { get; set; }

    public int quest_id { get; set; }

    public string title { get => _title.Value; set => _title = value; }
    private MasterText _title;

    public int quest_num { get; set; }

    public string difficulty { get => _difficulty.Value; set => _difficulty = value; }
    private MasterText _difficulty;

    public int order { get; set; }

    public static readonly MasterTable<MainquestMission, GroupMap<int, MainquestMission>> Table = new(
        "MainquestMission", static () => new MainquestMission(),
        Shp.Grouped(r => r.chapter_id),
        Col.Int(r => r.chapter_id),
        Col.Int(r => r.quest_id),
        Col.Text(r => r.title, static (r, t) => r._title = t),
        Col.Int(r => r.quest_num),
        Col.Text(r => r.difficulty, static (r, t) => r._difficulty = t),
        Col.Int(r => r.order));

    private static GroupMap<int, MainquestMission> Cache => Table.Current;

    public static IReadOnlyList<MainquestMission> Gets(int chapter_id) => Cache.Gets(chapter_id);

    /// <summary>
    /// Walks the groups one after another, because quest_id is not the key, and stops at the first
    /// match; null when no group holds the id.
    /// </summary>
    public static MainquestMission? GetByQuestId(int quest_id) =>
        Cache.Map.Values.SelectMany(list => list).FirstOrDefault(m => m.quest_id == quest_id);

    /// <summary>
    /// Still grouped: the key is a chapter_id, the value that chapter's quests.
    /// </summary>
    public static OrderedMap<int, List<MainquestMission>> GetAll() => Cache.Map;
}
