/*
 * Finds the skill-choice rules of an enemy variant. Rows are keyed by enemy, variant and priority,
 * in that order; Gets stops at the second level and returns the variant's rules, while Get goes
 * down to a single one.
 */
using Zarne.Master.Framework;
using Col = Zarne.Master.Framework.Column<Zarne.Master.EnemyAi>;
using Shp = Zarne.Master.Framework.Shape<Zarne.Master.EnemyAi>;

namespace Zarne.Master;

/// <summary>One row per skill-choice rule of an enemy variant. Split 0, table 36.</summary>
public sealed partial class EnemyAi
{
    public int enemy_id { get; set; }

    public int enemy_detail_id { get; set; }

    public int priority { get; set; }

    public int condition_type { get; set; }

    public int condition_value { get; set; }

    public int skill_id { get; set; }

    public int skill_category { get; set; }

    /// <summary>
    /// The order of the three key selectors must match the argument order of Get and Gets, as all
    /// are int and a swap would compile.
    /// </summary>
    public static readonly MasterTable<EnemyAi, KeyedMap<int, int, int, EnemyAi>> Table = new(
        "EnemyAi", static () => new EnemyAi(),
        Shp.LastWins(r => r.enemy_id, r => r.enemy_detail_id, r => r.priority),
        Col.Int(r => r.enemy_id),
        Col.Int(r => r.enemy_detail_id),
        Col.Int(r => r.priority),
        Col.Int(r => r.condition_type),
        Col.Int(r => r.condition_value),
        Col.Int(r => r.skill_id),
        Col.Int(r => r.skill_category));

    private static KeyedMap<int, int, int, EnemyAi> Cache => Table.Current;

    /// <summary>A new array of the variant's rules in their order; empty, never none.</summary>
    public static EnemyAi[] Gets(int enemy_id, int enemy_detail_id) =>
        Cache.Get(enemy_id, enemy_detail_id) is { } rules ? rules.Values.ToArray() : [];

    /// <summary>
    /// Unlike Gets, which turns a missing variant into an empty array, this can return null.
    /// </summary>
    public static EnemyAi? Get(int enemy_id, int enemy_detail_id, int priority) => Cache.Get(enemy_id, enemy_detail_id, priority);
}
