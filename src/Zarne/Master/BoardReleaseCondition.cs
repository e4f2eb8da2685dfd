/*
 * Holds the conditions for unlocking a unit's sheet, keyed by unit_id, sheet_no and type. Table
 * declares the key and columns, and both lookups read its current map through Cache. One returns
 * the conditions of a sheet together, the other a single condition of sheet 2.
 */
using Zarne.Master.Framework;
using Col = Zarne.Master.Framework.Column<Zarne.Master.BoardReleaseCondition>;
using Shp = Zarne.Master.Framework.Shape<Zarne.Master.BoardReleaseCondition>;

namespace Zarne.Master;

/// <summary>One row per condition that unlocks a sheet of a unit (the board screens read those of sheet 2; all must hold). Split 0, table 7.</summary>
public sealed partial class BoardReleaseCondition
{
    public int unit_id { get; set; }

    public int sheet_no { get; set; }

    public int type { get; set; }

    public int value_1 { get; set; }

    public int value_2 { get; set; }

    public static readonly MasterTable<BoardReleaseCondition, KeyedMap<int, int, int, BoardReleaseCondition>> Table = new(
        "BoardReleaseCondition", static () => new BoardReleaseCondition(),
        Shp.LastWins(r => r.unit_id, r => r.sheet_no, r => r.type),
        Col.Int(r => r.unit_id),
        Col.Int(r => r.sheet_no),
        Col.Int(r => r.type),
        Col.Int(r => r.value_1),
        Col.Int(r => r.value_2));

    private static KeyedMap<int, int, int, BoardReleaseCondition> Cache => Table.Current;

    /// <summary>
    /// Gives only two of the three keys, so the result is the inner map from type to row; callers
    /// must handle null.
    /// </summary>
    public static OrderedMap<int, BoardReleaseCondition>? Get(int unit_id, int sheet_no) => Cache.Get(unit_id, sheet_no);
    public static BoardReleaseCondition? GetBoard2ReleaseCondition(int unit_id, int type) => Cache.Get(unit_id, Board.Sheet2, type);
}
