/*
 * Holds the steps of skill effects, keyed by skill_effect_id and then skill_no. Table names these
 * keys and the columns, and the lookups read the current map through Cache: the effect id alone
 * gives its steps as an array or as an inner map, and adding skill_no gives one step.
 * need_skill_no and target_copy_skill_no are kept as plain numbers and not resolved here.
 */
using Zarne.Master.Framework;
using Col = Zarne.Master.Framework.Column<Zarne.Master.SkillEffect>;
using Shp = Zarne.Master.Framework.Shape<Zarne.Master.SkillEffect>;

namespace Zarne.Master;

/// <summary>One row per step of a skill's effect. Split 2, table 32.</summary>
public sealed partial class SkillEffect
{
    public int skill_effect_id { get; set; }

    public int skill_no { get; set; }

    public int need_skill_no { get; set; }

    public int target_copy_skill_no { get; set; }

    public int target { get; set; }

    public int target_add { get; set; }

    public int target_add_value { get; set; }

    public int target_type { get; set; }

    public int target_type_value { get; set; }

    public int effect_type { get; set; }

    public int effect_id { get; set; }

    public static readonly MasterTable<SkillEffect, KeyedMap<int, int, SkillEffect>> Table = new(
        "SkillEffect", static () => new SkillEffect(),
        Shp.LastWins(r => r.skill_effect_id, r => r.skill_no),
        Col.Int(r => r.skill_effect_id),
        Col.Int(r => r.skill_no),
        Col.Int(r => r.need_skill_no),
        Col.Int(r => r.target_copy_skill_no),
        Col.Int(r => r.target),
        Col.Int(r => r.target_add),
        Col.Int(r => r.target_add_value),
        Col.Int(r => r.target_type),
        Col.Int(r => r.target_type_value),
        Col.Int(r => r.effect_type),
        Col.Int(r => r.effect_id));

    private static KeyedMap<int, int, SkillEffect> Cache => Table.Current;

    /// <summary>A new array of the effect's steps; empty, never none.</summary>
    public static SkillEffect[] Gets(int skill_effect_id) => Cache.Gets(skill_effect_id);
    /// <summary>
    /// Unlike Gets, this can be null, so callers must handle an effect id without steps.
    /// </summary>
    public static OrderedMap<int, SkillEffect>? Get(int skill_effect_id) => Cache.Get(skill_effect_id);
    /// <summary>
    /// Both keys are needed because skill_no only tells steps apart within one effect.
    /// </summary>
    public static SkillEffect? Get(int skill_effect_id, int skill_no) => Cache.Get(skill_effect_id, skill_no);
}
