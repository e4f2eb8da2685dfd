/*
 * Finds the weapon_id that stands for a unit's look with one weapon category, by a key of unit_id
 * and category read through Table's current map.
 */
using Zarne.Master.Framework;
using Col = Zarne.Master.Framework.Column<Zarne.Master.UnitWeaponView>;
using Shp = Zarne.Master.Framework.Shape<Zarne.Master.UnitWeaponView>;

namespace Zarne.Master;

/// <summary>One row per unit and weapon category that has a look of its own. Split 2, table 47.</summary>
public sealed partial class UnitWeaponView
{
    public int unit_id { get; set; }

    public int category { get; set; }

    public int weapon_id { get; set; }

    public static readonly MasterTable<UnitWeaponView, KeyedMap<int, int, UnitWeaponView>> Table = new(
        "UnitWeaponView", static () => new UnitWeaponView(),
        Shp.LastWins(r => r.unit_id, r => r.category),
        Col.Int(r => r.unit_id),
        Col.Int(r => r.category),
        Col.Int(r => r.weapon_id));

    private static KeyedMap<int, int, UnitWeaponView> Cache => Table.Current;

    /// <summary>
    /// Null is an ordinary answer here, since only combinations with a look of their own have a
    /// row; callers need a fallback.
    /// </summary>
    public static UnitWeaponView? Get(int unit_id, int category) => Cache.Get(unit_id, category);
}
