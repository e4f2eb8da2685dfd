/*
 * Tells which sheets a unit has and the board type of each. Rows are keyed by unit_id, then
 * sheet_no; Table declares that key and the columns, and the lookups go through Cache to the map
 * Table holds at the moment of the call.
 */
using Zarne.Master.Framework;
using Col = Zarne.Master.Framework.Column<Zarne.Master.Board>;
using Shp = Zarne.Master.Framework.Shape<Zarne.Master.Board>;

namespace Zarne.Master;

/// <summary>One row per sheet of a unit. Split 0, table 6.</summary>
public sealed partial class Board
{
    public int unit_id { get; set; }

    public int sheet_no { get; set; }

    public int board_type { get; set; }

    public static readonly MasterTable<Board, KeyedMap<int, int, Board>> Table = new(
        "Board", static () => new Board(),
        Shp.LastWins(r => r.unit_id, r => r.sheet_no),
        Col.Int(r => r.unit_id),
        Col.Int(r => r.sheet_no),
        Col.Int(r => r.board_type));

    private static KeyedMap<int, int, Board> Cache => Table.Current;

    public const int Sheet2 = 2;

    public static Board? Get(int unit_id, int sheet_id) => Cache.Get(unit_id, sheet_id);
    /// <summary>
    /// A sheet exists when its row does; the content of the row isn't checked.
    /// </summary>
    public static bool ExistBoard2(int unit_id) => Get(unit_id, Sheet2) is not null;
}
