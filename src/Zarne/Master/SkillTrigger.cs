/*
 * Holds triggers by skill_trigger_id, which Skill rows carry as well. Get finds a row in the map
 * that Table.Current returns at the time, and IsReleasable reads that row's integer flag as a
 * bool.
 */
using Zarne.Master.Framework;
using Col = Zarne.Master.Framework.Column<Zarne.Master.SkillTrigger>;
using Shp = Zarne.Master.Framework.Shape<Zarne.Master.SkillTrigger>;

namespace Zarne.Master;

/// <summary>One row per passive trigger. Split 2, table 33.</summary>
public sealed partial class SkillTrigger
{
    public int skill_trigger_id { get; set; }

    public int trigger_type { get; set; }

    public int type_value_1 { get; set; }

    public int type_value_2 { get; set; }

    public int active_type { get; set; }

    public int is_releasable { get; set; }

    public static readonly MasterTable<SkillTrigger, UniqueMap<int, SkillTrigger>> Table = new(
        "SkillTrigger", static () => new SkillTrigger(),
        Shp.Unique(r => r.skill_trigger_id),
        Col.Int(r => r.skill_trigger_id),
        Col.Int(r => r.trigger_type),
        Col.Int(r => r.type_value_1),
        Col.Int(r => r.type_value_2),
        Col.Int(r => r.active_type),
        Col.Int(r => r.is_releasable));

    private static UniqueMap<int, SkillTrigger> Cache => Table.Current;

    public static SkillTrigger? Get(int skill_trigger_id) => Cache.Get(skill_trigger_id);
    /// <summary>
    /// Only 1 counts as true: 0, 2 or a negative value gives false. It is computed on each read, so
    /// it follows later changes of is_releasable.
    /// </summary>
    public bool IsReleasable => is_releasable == 1;
}
