/*
 * Looks up the stats of an enemy variant. One enemy can have several rows, so the key is the pair
 * of enemy_id and enemy_detail_id: (7, 1) and (7, 2) are different variants. Get passes both to
 * the map that Cache takes from Table.Current.
 */
using Zarne.Master.Framework;
using Col = Zarne.Master.Framework.Column<Zarne.Master.EnemyDetail>;
using Shp = Zarne.Master.Framework.Shape<Zarne.Master.EnemyDetail>;

namespace Zarne.Master;

/// <summary>One row per stat variant of an enemy. Split 0, table 37.</summary>
public sealed partial class EnemyDetail
{
    public int enemy_id { get; set; }

    public int enemy_detail_id { get; set; }

    public int hp { get; set; }

    public int sp { get; set; }

    public int attack { get; set; }

    public int defense { get; set; }

    public int speed { get; set; }

    /// <summary>
    /// Has no max_ counterpart, whereas hp, sp, attack, defense and speed each have one.
    /// </summary>
    public int critical_per { get; set; }

    public int max_hp { get; set; }

    public int max_sp { get; set; }

    public int max_attack { get; set; }

    public int max_defense { get; set; }

    public int max_speed { get; set; }

    public int aura_id { get; set; }

    public int style_attack { get; set; }

    public int style_defense { get; set; }

    public int invalid_ailment_id { get; set; }

    /// <summary>
    /// Keep the two key selectors in the same order as Get's parameters; both are int, so a swap
    /// would compile and look up the wrong pair.
    /// </summary>
    public static readonly MasterTable<EnemyDetail, KeyedMap<int, int, EnemyDetail>> Table = new(
        "EnemyDetail", static () => new EnemyDetail(),
        Shp.LastWins(r => r.enemy_id, r => r.enemy_detail_id),
        Col.Int(r => r.enemy_id),
        Col.Int(r => r.enemy_detail_id),
        Col.Int(r => r.hp),
        Col.Int(r => r.sp),
        Col.Int(r => r.attack),
        Col.Int(r => r.defense),
        Col.Int(r => r.speed),
        Col.Int(r => r.critical_per),
        Col.Int(r => r.max_hp),
        Col.Int(r => r.max_sp),
        Col.Int(r => r.max_attack),
        Col.Int(r => r.max_defense),
        Col.Int(r => r.max_speed),
        Col.Int(r => r.aura_id),
        Col.Int(r => r.style_attack),
        Col.Int(r => r.style_defense),
        Col.Int(r => r.invalid_ailment_id));

    private static KeyedMap<int, int, EnemyDetail> Cache => Table.Current;

    /// <summary>
    /// Null is a possible result, even for an enemy that has other variants.
    /// </summary>
    public static EnemyDetail? Get(int enemy_id, int enemy_detail_id) => Cache.Get(enemy_id, enemy_detail_id);
}
