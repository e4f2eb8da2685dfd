/*
 * Holds the growth rows, one set of stat, coin and experience numbers per level_growth_type, and
 * hands a row out as stored; how the numbers combine into a level's stats is left to the callers.
 */
using Zarne.Master.Framework;
using Col = Zarne.Master.Framework.Column<Zarne.Master.UnitGrowth>;
using Shp = Zarne.Master.Framework.Shape<Zarne.Master.UnitGrowth>;

namespace Zarne.Master;

/// <summary>One row per level growth type. Split 2, table 45.</summary>
public sealed partial class UnitGrowth
{
    public int level_growth_type { get; set; }

    public int hp { get; set; }

    public int attack { get; set; }

    public int defense { get; set; }

    public int speed { get; set; }

    public int search { get; set; }

    public int lvup_coin { get; set; }

    public int lvup_coin_min { get; set; }

    public int lvup_coin_max { get; set; }

    public int exp { get; set; }

    public int exp_max { get; set; }

    public int exp_min { get; set; }

    /// <summary>
    /// The key selector and the declared KeyedMap type belong together: adding a key part changes
    /// the map's type arguments, Cache and Get as well.
    /// </summary>
    public static readonly MasterTable<UnitGrowth, KeyedMap<int, UnitGrowth>> Table = new(
        "UnitGrowth", static () => new UnitGrowth(),
        Shp.LastWins(r => r.level_growth_type),
        Col.Int(r => r.level_growth_type),
        Col.Int(r => r.hp),
        Col.Int(r => r.attack),
        Col.Int(r => r.defense),
        Col.Int(r => r.speed),
        Col.Int(r => r.search),
        Col.Int(r => r.lvup_coin),
        Col.Int(r => r.lvup_coin_min),
        Col.Int(r => r.lvup_coin_max),
        Col.Int(r => r.exp),
        Col.Int(r => r.exp_max),
        Col.Int(r => r.exp_min));

    /// <summary>
    /// Evaluated at each use and not stored, so a lookup works on the map Table holds at that
    /// moment.
    /// </summary>
    private static KeyedMap<int, UnitGrowth> Cache => Table.Current;

    public static UnitGrowth? Get(int level_growth_type) => Cache.Get(level_growth_type);
}
