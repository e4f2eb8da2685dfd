/*
 * Maps a unit to the ids of its skills and to its cut-in settings. Table declares the columns and
 * the unit_id key, and the static Get finds a unit's row through Cache. On that row GetZBSkillId
 * then picks one of the zb_skill_id fields by power-up count; the other ids are read straight from
 * their properties.
 */
using Zarne.Master.Framework;
using Col = Zarne.Master.Framework.Column<Zarne.Master.UnitSkill>;
using Shp = Zarne.Master.Framework.Shape<Zarne.Master.UnitSkill>;

namespace Zarne.Master;

/// <summary>One row per unit: its skill set. Split 2, table 46.</summary>
public sealed partial class UnitSkill
{
    public int unit_id { get; set; }

    public int passive_skill_id { get; set; }

    public int passive_skill_id_2 { get; set; }

    public int passive_skill_id_3 { get; set; }

    public int active_skill_id { get; set; }

    public int follow_skill_id { get; set; }

    public int counter_skill_id { get; set; }

    /// <summary>
    /// Also the answer of GetZBSkillId for counts outside its five cases, so 0, 6 and -1 all end
    /// here.
    /// </summary>
    public int zb_skill_id { get; set; }

    /// <summary>
    /// Handed out as stored when the count is 1: a 0 in this column is returned as 0 and does not
    /// fall back to zb_skill_id. The same holds for the four fields after it.
    /// </summary>
    public int zb_skill_id_lv_1 { get; set; }

    public int zb_skill_id_lv_2 { get; set; }

    public int zb_skill_id_lv_3 { get; set; }

    public int zb_skill_id_lv_4 { get; set; }

    public int zb_skill_id_lv_5 { get; set; }

    public int friend_skill_id { get; set; }

    public int skill_cutin_type { get; set; }

    public int skill_cutin_image_id { get; set; }

    /// <summary>
    /// Shp.Unique goes with the UniqueMap in the declared type and in Cache, so changing the shape
    /// means changing all three.
    /// </summary>
    public static readonly MasterTable<UnitSkill, UniqueMap<int, UnitSkill>> Table = new(
        "UnitSkill", static () => new UnitSkill(),
        Shp.Unique(r => r.unit_id),
        Col.Int(r => r.unit_id),
        Col.Int(r => r.passive_skill_id),
        Col.Int(r => r.passive_skill_id_2),
        Col.Int(r => r.passive_skill_id_3),
        Col.Int(r => r.active_skill_id),
        Col.Int(r => r.follow_skill_id),
        Col.Int(r => r.counter_skill_id),
        Col.Int(r => r.zb_skill_id),
        Col.Int(r => r.zb_skill_id_lv_1),
        Col.Int(r => r.zb_skill_id_lv_2),
        Col.Int(r => r.zb_skill_id_lv_3),
        Col.Int(r => r.zb_skill_id_lv_4),
        Col.Int(r => r.zb_skill_id_lv_5),
        Col.Int(r => r.friend_skill_id),
        Col.Int(r => r.skill_cutin_type),
        Col.Int(r => r.skill_cutin_image_id));

    private static UniqueMap<int, UnitSkill> Cache => Table.Current;

    public static UnitSkill? Get(int unit_id) => Cache.Get(unit_id);

    /// <summary>The burst skill at a power-up count: 1 to 5 have their own, every other count the base one.</summary>
    public int GetZBSkillId(int powerupCount) => powerupCount switch
    {
        1 => zb_skill_id_lv_1,
        2 => zb_skill_id_lv_2,
        3 => zb_skill_id_lv_3,
        4 => zb_skill_id_lv_4,
        5 => zb_skill_id_lv_5,
        _ => zb_skill_id,
    };
}
