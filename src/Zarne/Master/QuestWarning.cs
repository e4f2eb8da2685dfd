/*
 * Holds warning levels under two keys, the warning set id and then the rank. One row is found with
 * both keys, and a whole set with the first alone, as an inner map or as an array. The lookups
 * take the map from Table.Current at the time of the call.
 */
using Zarne.Master.Framework;
using Col = Zarne.Master.Framework.Column<Zarne.Master.QuestWarning>;
using Shp = Zarne.Master.Framework.Shape<Zarne.Master.QuestWarning>;

namespace Zarne.Master;

/// <summary>One row per warning level of a warning set. Split 1, table 26.</summary>
public sealed partial class QuestWarning
{
    public int quest_warning_id { get; set; }

    public int rank { get; set; }

    public int gimmick_penalty { get; set; }

    public int enemy_lv_penalty { get; set; }

    public int increase_value_move { get; set; }

    public int increase_value_battle { get; set; }

    public int increase_value_gimmick { get; set; }

    /// <summary>
    /// The pair of keys identifies a row: set 3 with ranks 1 and 2 gives two entries under 3, so a
    /// rank must not repeat within a set.
    /// </summary>
    public static readonly MasterTable<QuestWarning, KeyedMap<int, int, QuestWarning>> Table = new(
        "QuestWarning", static () => new QuestWarning(),
        Shp.LastWins(r => r.quest_warning_id, r => r.rank),
        Col.Int(r => r.quest_warning_id),
        Col.Int(r => r.rank),
        Col.Int(r => r.gimmick_penalty),
        Col.Int(r => r.enemy_lv_penalty),
        Col.Int(r => r.increase_value_move),
        Col.Int(r => r.increase_value_battle),
        Col.Int(r => r.increase_value_gimmick));

    private static KeyedMap<int, int, QuestWarning> Cache => Table.Current;

    public static QuestWarning? Get(int quest_warning_id, int rank) => Cache.Get(quest_warning_id, rank);
    public static OrderedMap<int, QuestWarning>? Get(int quest_warning_id) => Cache.Get(quest_warning_id);
    public static QuestWarning[] Gets(int quest_warning_id) => Cache.Gets(quest_warning_id);
}
