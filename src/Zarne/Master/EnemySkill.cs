/*
 * Looks up the fixed skills of an enemy by enemy_id. Get reads the current map through Cache, and
 * PassiveSkillIdList then gathers a row's three passive columns into one list, rebuilt on each
 * read.
 */
using Zarne.Master.Framework;
using Col = Zarne.Master.Framework.Column<Zarne.Master.EnemySkill>;
using Shp = Zarne.Master.Framework.Shape<Zarne.Master.EnemySkill>;

namespace Zarne.Master;

/// <summary>One row per enemy: its fixed skills. Split 0, table 38.</summary>
public sealed partial class EnemySkill
{
    public int enemy_id { get; set; }

    /// <summary>
    /// A value of 0 or less counts as an empty slot: 12, 0, 30 gives the list 12, 30, so a position
    /// in the list does not tell the column.
    /// </summary>
    public int passive_skill_id { get; set; }

    public int passive_skill_id_2 { get; set; }

    public int passive_skill_id_3 { get; set; }

    public int normal_attack_id { get; set; }

    public int counter_skill_id { get; set; }

    public static readonly MasterTable<EnemySkill, UniqueMap<int, EnemySkill>> Table = new(
        "EnemySkill", static () => new EnemySkill(),
        Shp.Unique(r => r.enemy_id),
        Col.Int(r => r.enemy_id),
        Col.Int(r => r.passive_skill_id),
        Col.Int(r => r.passive_skill_id_2),
        Col.Int(r => r.passive_skill_id_3),
        Col.Int(r => r.normal_attack_id),
        Col.Int(r => r.counter_skill_id));

    private static UniqueMap<int, EnemySkill> Cache => Table.Current;

    public static EnemySkill? Get(int enemy_id) => Cache.Get(enemy_id);

    /// <summary>A new list of the passive skill ids above 0, in column order.</summary>
    public List<int> PassiveSkillIdList =>
        new[] { passive_skill_id, passive_skill_id_2, passive_skill_id_3 }.Where(id => id > 0).ToList();
}
