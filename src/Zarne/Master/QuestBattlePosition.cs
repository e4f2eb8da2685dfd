/*
 * Gives the coordinates and the row and column index stored for a battle position, looked up by
 * position_id alone.
 */
using Zarne.Master.Framework;
using Col = Zarne.Master.Framework.Column<Zarne.Master.QuestBattlePosition>;
using Shp = Zarne.Master.Framework.Shape<Zarne.Master.QuestBattlePosition>;

namespace Zarne.Master;

/// <summary>One row per enemy slot on the battle field. Split 1, table 13.</summary>
public sealed partial class QuestBattlePosition
{
    public int position_id { get; set; }

    public int pos_x { get; set; }

    public int pos_y { get; set; }

    public int row_index { get; set; }

    public int col_index { get; set; }

    /// <summary>
    /// Only position_id is in the key: nothing in this declaration stops two positions from having
    /// the same coordinates or the same row and column.
    /// </summary>
    public static readonly MasterTable<QuestBattlePosition, KeyedMap<int, QuestBattlePosition>> Table = new(
        "QuestBattlePosition", static () => new QuestBattlePosition(),
        Shp.LastWins(r => r.position_id),
        Col.Int(r => r.position_id),
        Col.Int(r => r.pos_x),
        Col.Int(r => r.pos_y),
        Col.Int(r => r.row_index),
        Col.Int(r => r.col_index));

    private static KeyedMap<int, QuestBattlePosition> Cache => Table.Current;

    /// <summary>
    /// Null means that no row has the position, so check before reading coordinates; 0 is an
    /// ordinary coordinate value and no sign of a miss.
    /// </summary>
    public static QuestBattlePosition? Get(int position_id) => Cache.Get(position_id);
}
