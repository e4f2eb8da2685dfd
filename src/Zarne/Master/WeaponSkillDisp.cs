/*
 * Holds the texts, rarity and icon id of displayed weapon skills, found by disp_skill_id through
 * Table's current map.
 */
using Zarne.Master.Framework;
using Col = Zarne.Master.Framework.Column<Zarne.Master.WeaponSkillDisp>;
using Shp = Zarne.Master.Framework.Shape<Zarne.Master.WeaponSkillDisp>;

namespace Zarne.Master;

/// <summary>One row per displayed weapon skill; the skill and status records of owned weapons carry its id. Split 2, table 50.</summary>
public sealed partial class WeaponSkillDisp
{
    public int disp_skill_id { get; set; }

    public int rarity { get; set; }

    /// <summary>
    /// Reads go through MasterText.Value, while the table's text column writes _name directly.
    /// </summary>
    public string name { get => _name.Value; set => _name = value; }
    private MasterText _name;

    public string description { get => _description.Value; set => _description = value; }
    private MasterText _description;

    public int icon_id { get; set; }

    /// <summary>
    /// Shp.Unique fixes the map type to UniqueMap, which Cache repeats, so a change of shape
    /// touches both.
    /// </summary>
    public static readonly MasterTable<WeaponSkillDisp, UniqueMap<int, WeaponSkillDisp>> Table = new(
        "WeaponSkillDisp", static () => new WeaponSkillDisp(),
        Shp.Unique(r => r.disp_skill_id),
        Col.Int(r => r.disp_skill_id),
        Col.Int(r => r.rarity),
        Col.Text(r => r.name, static (r, t) => r._name = t),
        Col.Text(r => r.description, static (r, t) => r._description = t),
        Col.Int(r => r.icon_id));

    private static UniqueMap<int, WeaponSkillDisp> Cache => Table.Current;

    /// <summary>
    /// Null has to be expected for an id without a row.
    /// </summary>
    public static WeaponSkillDisp? Get(int disp_skill_id) => Cache.Get(disp_skill_id);
}
