/*
 * Lists the quests of character stories, grouped by unit. Table loads the rows into one list per
 * unit, GetsByUnitId returns such a list, and GetAll flattens them for the search by quest.
 */
using Zarne.Master.Framework;
using Col = Zarne.Master.Framework.Column<Zarne.Master.CharacterquestMission>;
using Shp = Zarne.Master.Framework.Shape<Zarne.Master.CharacterquestMission>;

namespace Zarne.Master;

/// <summary>One row per quest of a character story. Split 0, table 20.</summary>
public sealed partial class CharacterquestMission
{
    public int character_id { get; set; }

    public int unit_id { get; set; }

    public int quest_id { get; set; }

    public string title { get => _title.Value; set => _title = value; }
    private MasterText _title;

    public int quest_num { get; set; }

    public string difficulty { get => _difficulty.Value; set => _difficulty = value; }
    private MasterText _difficulty;

    public int order { get; set; }

    /// <summary>
    /// Grouped by unit_id alone because a unit's story has several quests; character_id and
    /// quest_id are plain columns.
    /// </summary>
    public static readonly MasterTable<CharacterquestMission, GroupMap<int, CharacterquestMission>> Table = new(
        "CharacterquestMission", static () => new CharacterquestMission(),
        Shp.Grouped(r => r.unit_id),
        Col.Int(r => r.character_id),
        Col.Int(r => r.unit_id),
        Col.Int(r => r.quest_id),
        Col.Text(r => r.title, static (r, t) => r._title = t),
        Col.Int(r => r.quest_num),
        Col.Text(r => r.difficulty, static (r, t) => r._difficulty = t),
        Col.Int(r => r.order));

    private static GroupMap<int, CharacterquestMission> Cache => Table.Current;

    /// <summary>
    /// Returned as the map holds it: no sorting by the order column is done here.
    /// </summary>
    public static IReadOnlyList<CharacterquestMission> GetsByUnitId(int unit_id) => Cache.Gets(unit_id);
    public static IEnumerable<CharacterquestMission> GetAll() => Cache.Map.Values.SelectMany(list => list);
    /// <summary>
    /// Scans the groups until the first match, so a call in a loop costs a pass over the quests
    /// each time; null when there's none.
    /// </summary>
    public static CharacterquestMission? GetByQuestId(int quest_id) => GetAll().FirstOrDefault(m => m.quest_id == quest_id);
}
