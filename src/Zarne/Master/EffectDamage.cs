/*
 * Looks up damage effects by id, with their timing, success and damage columns. Table supplies the
 * row factory, key and column selectors; Get reads through Cache, so it works on the map that
 * Table.Current returns when called.
 */
using Zarne.Master.Framework;
using Col = Zarne.Master.Framework.Column<Zarne.Master.EffectDamage>;
using Shp = Zarne.Master.Framework.Shape<Zarne.Master.EffectDamage>;

namespace Zarne.Master;

/// <summary> Split 0, table 25.</summary>
public sealed partial class EffectDamage
{
    public int effect_damage_id { get; set; }

    public int active_interval { get; set; }

    public int active_time { get; set; }

    public int success_per { get; set; }

    public int damage_type { get; set; }

    public int damage_base { get; set; }

    public int damage_value { get; set; }

    /// <summary>
    /// A new property also needs a Col entry here, since this list is what tells the table which
    /// columns a row has.
    /// </summary>
    public static readonly MasterTable<EffectDamage, UniqueMap<int, EffectDamage>> Table = new(
        "EffectDamage", static () => new EffectDamage(),
        Shp.Unique(r => r.effect_damage_id),
        Col.Int(r => r.effect_damage_id),
        Col.Int(r => r.active_interval),
        Col.Int(r => r.active_time),
        Col.Int(r => r.success_per),
        Col.Int(r => r.damage_type),
        Col.Int(r => r.damage_base),
        Col.Int(r => r.damage_value));

    private static UniqueMap<int, EffectDamage> Cache => Table.Current;

    public static EffectDamage? Get(int effect_damage_id) => Cache.Get(effect_damage_id);
}
