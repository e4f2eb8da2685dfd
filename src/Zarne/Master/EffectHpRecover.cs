/*
 * Looks up HP recovery effects by id, including the interval and duration columns that
 * EffectHpReduce does not have. Table ties the row factory to its key and columns; Get then
 * queries the current map through Cache.
 */
using Zarne.Master.Framework;
using Col = Zarne.Master.Framework.Column<Zarne.Master.EffectHpRecover>;
using Shp = Zarne.Master.Framework.Shape<Zarne.Master.EffectHpRecover>;

namespace Zarne.Master;

/// <summary> Split 0, table 28.</summary>
public sealed partial class EffectHpRecover
{
    public int effect_hp_recover_id { get; set; }

    public int active_interval { get; set; }

    public int active_time { get; set; }

    public int success_per { get; set; }

    public int hp_recover_type { get; set; }

    public int hp_recover_status { get; set; }

    public int hp_recover_value { get; set; }

    /// <summary>
    /// Key and columns are chosen by selector, all of type int, so swapping two of them compiles
    /// without a warning and has to be checked by eye.
    /// </summary>
    public static readonly MasterTable<EffectHpRecover, UniqueMap<int, EffectHpRecover>> Table = new(
        "EffectHpRecover", static () => new EffectHpRecover(),
        Shp.Unique(r => r.effect_hp_recover_id),
        Col.Int(r => r.effect_hp_recover_id),
        Col.Int(r => r.active_interval),
        Col.Int(r => r.active_time),
        Col.Int(r => r.success_per),
        Col.Int(r => r.hp_recover_type),
        Col.Int(r => r.hp_recover_status),
        Col.Int(r => r.hp_recover_value));

    private static UniqueMap<int, EffectHpRecover> Cache => Table.Current;

    public static EffectHpRecover? Get(int effect_hp_recover_id) => Cache.Get(effect_hp_recover_id);
}
