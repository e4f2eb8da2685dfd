/*
 * Holds the waves of each quest, keyed by quest_id and then wave_id. Table ties these keys to the
 * column list; the lookups read the current map through Cache and return one wave, the quest's
 * inner map, or an array of its waves. Integer columns are named by property alone, while the two
 * cue texts also pass a setter that fills their MasterText fields.
 */
using Zarne.Master.Framework;
using Col = Zarne.Master.Framework.Column<Zarne.Master.QuestWave>;
using Shp = Zarne.Master.Framework.Shape<Zarne.Master.QuestWave>;

namespace Zarne.Master;

/// <summary>One row per wave of a quest. Split 1, table 27.</summary>
public sealed partial class QuestWave
{
    public int quest_id { get; set; }

    public int wave_id { get; set; }

    /// <summary>
    /// Not part of the key: the lookups here go by wave_id and do not follow this value.
    /// </summary>
    public int next_wave_id { get; set; }

    public int wave_type { get; set; }

    public int action_id { get; set; }

    public int floor_id { get; set; }

    public int floor_detail_id { get; set; }

    public int background_id { get; set; }

    public int value_id_1 { get; set; }

    public int value_id_2 { get; set; }

    public int value_id_3 { get; set; }

    public string cue_sheet { get => _cue_sheet.Value; set => _cue_sheet = value; }
    private MasterText _cue_sheet;

    public string cue_name { get => _cue_name.Value; set => _cue_name = value; }
    private MasterText _cue_name;

    public static readonly MasterTable<QuestWave, KeyedMap<int, int, QuestWave>> Table = new(
        "QuestWave", static () => new QuestWave(),
        Shp.LastWins(r => r.quest_id, r => r.wave_id),
        Col.Int(r => r.quest_id),
        Col.Int(r => r.wave_id),
        Col.Int(r => r.next_wave_id),
        Col.Int(r => r.wave_type),
        Col.Int(r => r.action_id),
        Col.Int(r => r.floor_id),
        Col.Int(r => r.floor_detail_id),
        Col.Int(r => r.background_id),
        Col.Int(r => r.value_id_1),
        Col.Int(r => r.value_id_2),
        Col.Int(r => r.value_id_3),
        Col.Text(r => r.cue_sheet, static (r, t) => r._cue_sheet = t),
        Col.Text(r => r.cue_name, static (r, t) => r._cue_name = t));

    private static KeyedMap<int, int, QuestWave> Cache => Table.Current;

    /// <summary>
    /// wave_id is the second key under quest_id, so it needs the quest beside it; the result can be
    /// null.
    /// </summary>
    public static QuestWave? Get(int quest_id, int wave_id) => Cache.Get(quest_id, wave_id);
    public static OrderedMap<int, QuestWave>? Get(int quest_id) => Cache.Get(quest_id);
    public static QuestWave[] Gets(int quest_id) => Cache.Gets(quest_id);
}
