/*
 * Describes squares that belong to one unit's sheet rather than to a shared layout, keyed by
 * unit_id, sheet_no and square_id. Apart from the leading keys the columns equal those of
 * BoardSquare, so code that handles a square needs the same values from both. Get reads Table's
 * current map through Cache.
 */
using Zarne.Master.Framework;
using Col = Zarne.Master.Framework.Column<Zarne.Master.BoardSquareUnique>;
using Shp = Zarne.Master.Framework.Shape<Zarne.Master.BoardSquareUnique>;

namespace Zarne.Master;

/// <summary>One row per square of one unit's own sheet, in the same square-id space as the sheet's board layout. Split 0, table 13.</summary>
public sealed partial class BoardSquareUnique
{
    public int unit_id { get; set; }

    public int sheet_no { get; set; }

    public int square_id { get; set; }

    public int square_id_from { get; set; }

    public int square_type { get; set; }

    public int square_type_value { get; set; }

    public int condition_id { get; set; }

    public int material_group_id { get; set; }

    public static readonly MasterTable<BoardSquareUnique, KeyedMap<int, int, int, BoardSquareUnique>> Table = new(
        "BoardSquareUnique", static () => new BoardSquareUnique(),
        Shp.LastWins(r => r.unit_id, r => r.sheet_no, r => r.square_id),
        Col.Int(r => r.unit_id),
        Col.Int(r => r.sheet_no),
        Col.Int(r => r.square_id),
        Col.Int(r => r.square_id_from),
        Col.Int(r => r.square_type),
        Col.Int(r => r.square_type_value),
        Col.Int(r => r.condition_id),
        Col.Int(r => r.material_group_id));

    private static KeyedMap<int, int, int, BoardSquareUnique> Cache => Table.Current;

    /// <summary>
    /// The result is keyed by square_id, like that of BoardSquare.Get, so the two maps can be
    /// matched by square; null must be handled.
    /// </summary>
    public static OrderedMap<int, BoardSquareUnique>? Get(int unit_id, int sheet_no) => Cache.Get(unit_id, sheet_no);
}
