/*
 * Describes the line-up of enemy groups: a group and a position together name one enemy row, and
 * the group alone names the whole line-up.
 */
using Zarne.Master.Framework;
using Col = Zarne.Master.Framework.Column<Zarne.Master.QuestBattle>;
using Shp = Zarne.Master.Framework.Shape<Zarne.Master.QuestBattle>;

namespace Zarne.Master;

/// <summary>One row per enemy of an enemy group. Split 1, table 12.</summary>
public sealed partial class QuestBattle
{
    public int enemy_group_id { get; set; }

    public int enemy_id { get; set; }

    public int enemy_detail_id { get; set; }

    public int lv { get; set; }

    public int position_id { get; set; }

    public int drop_rate { get; set; }

    /// <summary>
    /// The key uses position_id, not enemy_id, so one enemy may stand at several positions of a
    /// group, while two rows for the same group and position collide.
    /// </summary>
    public static readonly MasterTable<QuestBattle, KeyedMap<int, int, QuestBattle>> Table = new(
        "QuestBattle", static () => new QuestBattle(),
        Shp.LastWins(r => r.enemy_group_id, r => r.position_id),
        Col.Int(r => r.enemy_group_id),
        Col.Int(r => r.enemy_id),
        Col.Int(r => r.enemy_detail_id),
        Col.Int(r => r.lv),
        Col.Int(r => r.position_id),
        Col.Int(r => r.drop_rate));

    private static KeyedMap<int, int, QuestBattle> Cache => Table.Current;

    public static QuestBattle? Get(int enemy_group_id, int position_id) => Cache.Get(enemy_group_id, position_id);
    /// <summary>
    /// Searches by the first key part only, so it suits callers that do not know which positions
    /// the group fills.
    /// </summary>
    public static QuestBattle[] Gets(int enemy_group_id) => Cache.Gets(enemy_group_id);
}
