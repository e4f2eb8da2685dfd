/*
 * Holds one material box per unit, with the resource it asks for and the amount. Table declares
 * the columns and the key, and Get reads the current map through Cache.
 */
using Zarne.Master.Framework;
using Col = Zarne.Master.Framework.Column<Zarne.Master.BoardReleaseMaterial>;
using Shp = Zarne.Master.Framework.Shape<Zarne.Master.BoardReleaseMaterial>;

namespace Zarne.Master;

/// <summary>One row per unit: a material box for a sheet; nothing reads the table after the load. Split 0, table 8.</summary>
public sealed partial class BoardReleaseMaterial
{
    public int unit_id { get; set; }

    public int sheet_no { get; set; }

    public int box_id { get; set; }

    public int resource_type { get; set; }

    public int resource_id { get; set; }

    public int resource_value_id { get; set; }

    public int amount { get; set; }

    /// <summary>
    /// The key is unit_id alone: sheet_no and box_id are plain values here, so they can't be used
    /// to look up a row, and two rows of one unit would share a key whatever their sheets.
    /// </summary>
    public static readonly MasterTable<BoardReleaseMaterial, UniqueMap<int, BoardReleaseMaterial>> Table = new(
        "BoardReleaseMaterial", static () => new BoardReleaseMaterial(),
        Shp.Unique(r => r.unit_id),
        Col.Int(r => r.unit_id),
        Col.Int(r => r.sheet_no),
        Col.Int(r => r.box_id),
        Col.Int(r => r.resource_type),
        Col.Int(r => r.resource_id),
        Col.Int(r => r.resource_value_id),
        Col.Int(r => r.amount));

    private static UniqueMap<int, BoardReleaseMaterial> Cache => Table.Current;

    public static BoardReleaseMaterial? Get(int unit_id) => Cache.Get(unit_id);
}
