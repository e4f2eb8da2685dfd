/*
 * Holds square conditions, each a type with two values, under a single key. Get reads the map that
 * Table currently holds; the condition_id to pass is a column of both BoardSquare and
 * BoardSquareUnique.
 */
using Zarne.Master.Framework;
using Col = Zarne.Master.Framework.Column<Zarne.Master.BoardSquareCondition>;
using Shp = Zarne.Master.Framework.Shape<Zarne.Master.BoardSquareCondition>;

namespace Zarne.Master;

/// <summary>One row per square condition. Split 0, table 10.</summary>
public sealed partial class BoardSquareCondition
{
    public int condition_id { get; set; }

    public int type { get; set; }

    /// <summary>
    /// Nothing here interprets value_1 and value_2; the row only carries them beside type.
    /// </summary>
    public int value_1 { get; set; }

    public int value_2 { get; set; }

    public static readonly MasterTable<BoardSquareCondition, UniqueMap<int, BoardSquareCondition>> Table = new(
        "BoardSquareCondition", static () => new BoardSquareCondition(),
        Shp.Unique(r => r.condition_id),
        Col.Int(r => r.condition_id),
        Col.Int(r => r.type),
        Col.Int(r => r.value_1),
        Col.Int(r => r.value_2));

    private static UniqueMap<int, BoardSquareCondition> Cache => Table.Current;

    public static BoardSquareCondition? Get(int condition_id) => Cache.Get(condition_id);
}
