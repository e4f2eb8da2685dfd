/*
 * Holds the weapon rows, found by weapon_id through Table's current map. Number columns are plain
 * properties, while text columns sit in MasterText fields behind string properties. IsDefault and
 * IsUniqueUnitWeapon turn two of the stored numbers into yes-or-no answers, computed at each read.
 */
using Zarne.Master.Framework;
using Col = Zarne.Master.Framework.Column<Zarne.Master.Weapon>;
using Shp = Zarne.Master.Framework.Shape<Zarne.Master.Weapon>;

namespace Zarne.Master;

/// <summary>One row per weapon. Split 2, table 49.</summary>
public sealed partial class Weapon
{
    public int weapon_id { get; set; }

    public int category { get; set; }

    /// <summary>
    /// The string is taken from the MasterText at each read; assigning a string converts it to one.
    /// </summary>
    public string name { get => _name.Value; set => _name = value; }
    private MasterText _name;

    public string description { get => _description.Value; set => _description = value; }
    private MasterText _description;

    public int normal_attack_id { get; set; }

    public int rarity { get; set; }

    public int hp { get; set; }

    public int sp { get; set; }

    public int attack { get; set; }

    public int defense { get; set; }

    public int speed { get; set; }

    public int search { get; set; }

    public int critical_per { get; set; }

    public int sell_coin { get; set; }

    public string se_cuesheet_id { get => _se_cuesheet_id.Value; set => _se_cuesheet_id = value; }
    private MasterText _se_cuesheet_id;

    public int default_flag { get; set; }

    public int unique_unit_id { get; set; }

    /// <summary>
    /// A text column takes a second lambda that puts the MasterText straight into the backing
    /// field, without passing through the string property. Both lambdas must name the same column,
    /// as a mismatch still compiles.
    /// </summary>
    public static readonly MasterTable<Weapon, KeyedMap<int, Weapon>> Table = new(
        "Weapon", static () => new Weapon(),
        Shp.LastWins(r => r.weapon_id),
        Col.Int(r => r.weapon_id),
        Col.Int(r => r.category),
        Col.Text(r => r.name, static (r, t) => r._name = t),
        Col.Text(r => r.description, static (r, t) => r._description = t),
        Col.Int(r => r.normal_attack_id),
        Col.Int(r => r.rarity),
        Col.Int(r => r.hp),
        Col.Int(r => r.sp),
        Col.Int(r => r.attack),
        Col.Int(r => r.defense),
        Col.Int(r => r.speed),
        Col.Int(r => r.search),
        Col.Int(r => r.critical_per),
        Col.Int(r => r.sell_coin),
        Col.Text(r => r.se_cuesheet_id, static (r, t) => r._se_cuesheet_id = t),
        Col.Int(r => r.default_flag),
        Col.Int(r => r.unique_unit_id));

    private static KeyedMap<int, Weapon> Cache => Table.Current;

    public static Weapon? Get(int weapon_id) => Cache.Get(weapon_id);

    /// <summary>
    /// Only exactly 1 counts; a flag of 2 gives false.
    /// </summary>
    public bool IsDefault => default_flag == 1;
    /// <summary>
    /// Zero means no owning unit; any other value, negative ones included, gives true.
    /// </summary>
    public bool IsUniqueUnitWeapon => unique_unit_id != 0;
}
