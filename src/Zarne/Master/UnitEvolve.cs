/*
 * Holds the evolve rows and looks them up by group and rarity: Table declares the columns and a
 * two-part key, and both Get overloads read through Cache, which asks Table for its current map at
 * each call.
 */
using Zarne.Master.Framework;
using Col = Zarne.Master.Framework.Column<Zarne.Master.UnitEvolve>;
using Shp = Zarne.Master.Framework.Shape<Zarne.Master.UnitEvolve>;

namespace Zarne.Master;

/// <summary>One row per evolve group and rarity. Split 2, table 42.</summary>
public sealed partial class UnitEvolve
{
    public int evolve_group_id { get; set; }

    public int rarity { get; set; }

    public int max_level { get; set; }

    public int need_coin { get; set; }

    public static readonly MasterTable<UnitEvolve, KeyedMap<int, int, UnitEvolve>> Table = new(
        "UnitEvolve", static () => new UnitEvolve(),
        Shp.LastWins(r => r.evolve_group_id, r => r.rarity),
        Col.Int(r => r.evolve_group_id),
        Col.Int(r => r.rarity),
        Col.Int(r => r.max_level),
        Col.Int(r => r.need_coin));

    private static KeyedMap<int, int, UnitEvolve> Cache => Table.Current;

    /// <summary>
    /// Leaves the second key part open, so rarity keys the returned map; the result can be null.
    /// </summary>
    public static OrderedMap<int, UnitEvolve>? Get(int evolve_group_id) => Cache.Get(evolve_group_id);
    public static UnitEvolve? Get(int evolve_group_id, int rarity) => Cache.Get(evolve_group_id, rarity);
}
