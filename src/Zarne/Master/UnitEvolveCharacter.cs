using Zarne.Master.Framework;
using Col = Zarne.Master.Framework.Column<Zarne.Master.UnitEvolveCharacter>;
using Shp = Zarne.Master.Framework.Shape<Zarne.Master.UnitEvolveCharacter>;

namespace Zarne.Master;

/// <summary>One row per unit and rarity at which the unit has a look of its own. Split 2, table 43.</summary>
public sealed partial class UnitEvolveCharacter
{
    public int unit_id { get; set; }

    public int rarity { get; set; }

    public static readonly MasterTable<UnitEvolveCharacter, RowList<UnitEvolveCharacter>> Table = new(
        "UnitEvolveCharacter", static () => new UnitEvolveCharacter(),
        Shp.List(),
        Col.Int(r => r.unit_id),
        Col.Int(r => r.rarity));

    private static RowList<UnitEvolveCharacter> Cache => Table.Current;

    /// <summary>A new list of the unit's rows in file order; empty, never none.</summary>
    public static List<UnitEvolveCharacter> Get(int unit_id) => Cache.Rows.Where(r => r.unit_id == unit_id).ToList();

    public static UnitEvolveCharacter? Get(int unit_id, int rarity) =>
        Cache.Rows.FirstOrDefault(r => r.unit_id == unit_id && r.rarity == rarity);
}
