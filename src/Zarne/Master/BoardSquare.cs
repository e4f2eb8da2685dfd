/*
 * Describes the squares of a board layout, keyed by board_type and then square_id. A caller takes
 * board_type from a Board row and gets the whole layout from Get, which reads Table's current map
 * through Cache.
 */
using Zarne.Master.Framework;
using Col = Zarne.Master.Framework.Column<Zarne.Master.BoardSquare>;
using Shp = Zarne.Master.Framework.Shape<Zarne.Master.BoardSquare>;

namespace Zarne.Master;

/// <summary>One row per square of a board layout. Split 0, table 9.</summary>
public sealed partial class BoardSquare
{
    public int board_type { get; set; }

    public int square_id { get; set; }

    public int square_id_from { get; set; }

    public int square_type { get; set; }

    public int square_type_value { get; set; }

    /// <summary>
    /// This and material_group_id bear the names of the keys that BoardSquareCondition.Get and
    /// BoardSquareMaterial.Get take.
    /// </summary>
    public int condition_id { get; set; }

    public int material_group_id { get; set; }

    public static readonly MasterTable<BoardSquare, KeyedMap<int, int, BoardSquare>> Table = new(
        "BoardSquare", static () => new BoardSquare(),
        Shp.LastWins(r => r.board_type, r => r.square_id),
        Col.Int(r => r.board_type),
        Col.Int(r => r.square_id),
        Col.Int(r => r.square_id_from),
        Col.Int(r => r.square_type),
        Col.Int(r => r.square_type_value),
        Col.Int(r => r.condition_id),
        Col.Int(r => r.material_group_id));

    private static KeyedMap<int, int, BoardSquare> Cache => Table.Current;

    /// <summary>
    /// Stops at the first key, so the result maps square_id to row; null must be handled.
    /// </summary>
    public static OrderedMap<int, BoardSquare>? Get(int board_type) => Cache.Get(board_type);
}
