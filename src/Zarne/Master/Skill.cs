/*
 * Holds skills under the single key skill_id. Table describes the columns; Get and HasId both read
 * the map behind Table.Current, one for the row and the other only for its presence.
 * skill_effect_id and skill_trigger_id carry the same names as the keys of SkillEffect and
 * SkillTrigger, but no lookup here follows them.
 */
using Zarne.Master.Framework;
using Col = Zarne.Master.Framework.Column<Zarne.Master.Skill>;
using Shp = Zarne.Master.Framework.Shape<Zarne.Master.Skill>;

namespace Zarne.Master;

/// <summary>One row per skill. Split 2, table 31.</summary>
public sealed partial class Skill
{
    public int skill_id { get; set; }

    public string name { get => _name.Value; set => _name = value; }
    private MasterText _name;

    public string description { get => _description.Value; set => _description = value; }
    private MasterText _description;

    public int sp { get; set; }

    public int skill_effect_id { get; set; }

    public int skill_trigger_id { get; set; }

    public int recast_time { get; set; }

    /// <summary>
    /// Stays a plain integer like the other is_ columns here; unlike SkillTrigger.IsReleasable, no
    /// property turns it into a bool.
    /// </summary>
    public int is_always_hit { get; set; }

    public int is_long_range { get; set; }

    public int is_zarne_burst { get; set; }

    public int icon_id { get; set; }

    public int performance_id { get; set; }

    public static readonly MasterTable<Skill, KeyedMap<int, Skill>> Table = new(
        "Skill", static () => new Skill(),
        Shp.LastWins(r => r.skill_id),
        Col.Int(r => r.skill_id),
        Col.Text(r => r.name, static (r, t) => r._name = t),
        Col.Text(r => r.description, static (r, t) => r._description = t),
        Col.Int(r => r.sp),
        Col.Int(r => r.skill_effect_id),
        Col.Int(r => r.skill_trigger_id),
        Col.Int(r => r.recast_time),
        Col.Int(r => r.is_always_hit),
        Col.Int(r => r.is_long_range),
        Col.Int(r => r.is_zarne_burst),
        Col.Int(r => r.icon_id),
        Col.Int(r => r.performance_id));

    private static KeyedMap<int, Skill> Cache => Table.Current;

    public static Skill? Get(int skill_id) => Cache.Get(skill_id);
    /// <summary>
    /// Tests the key in the underlying map, so the caller gets a plain answer with no row to
    /// null-check.
    /// </summary>
    public static bool HasId(int skill_id) => Cache.Map.ContainsKey(skill_id);
}
