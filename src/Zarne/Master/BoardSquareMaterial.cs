using Zarne.Master.Framework;
using Col = Zarne.Master.Framework.Column<Zarne.Master.BoardSquareMaterial>;
using Shp = Zarne.Master.Framework.Shape<Zarne.Master.BoardSquareMaterial>;

namespace Zarne.Master;

/// <summary>One row per box of a material group; the boxes of a group are alternatives, and the square can be opened when the player has enough for any one of
/// them. Split 0, table 11.</summary>
public sealed partial class BoardSquareMaterial
{
    public int material_group_id { get; set; }

    public int box_id { get; set; }

    public int resource_type { get; set; }

    public int resource_id { get; set; }

    public int resource_value_id { get; set; }

    public int amount { get; set; }

    public static readonly MasterTable<BoardSquareMaterial, KeyedMap<int, int, BoardSquareMaterial>> Table = new(
        "BoardSquareMaterial", static () => new BoardSquareMaterial(),
        Shp.LastWins(r => r.material_group_id, r => r.box_id),
        Col.Int(r => r.material_group_id),
        Col.Int(r => r.box_id),
        Col.Int(r => r.resource_type),
        Col.Int(r => r.resource_id),
        Col.Int(r => r.resource_value_id),
        Col.Int(r => r.amount));

    private static KeyedMap<int, int, BoardSquareMaterial> Cache => Table.Current;

    public static OrderedMap<int, BoardSquareMaterial>? Get(int material_group_id) => Cache.Get(material_group_id);
    public static BoardSquareMaterial? Get(int material_group_id, int box_id) => Cache.Get(material_group_id, box_id);
}
