/*
 * Looks up SP recovery effects by id. The columns mirror those of EffectHpRecover, with sp in
 * place of hp, but the rows live in their own table, so an id from one must not be looked up in
 * the other.
 */
using Zarne.Master.Framework;
using Col = Zarne.Master.Framework.Column<Zarne.Master.EffectSpRecover>;
using Shp = Zarne.Master.Framework.Shape<Zarne.Master.EffectSpRecover>;

namespace Zarne.Master;

/// <summary> Split 0, table 31.</summary>
public sealed partial class EffectSpRecover
{
    public int effect_sp_recover_id { get; set; }

    public int active_interval { get; set; }

    public int active_time { get; set; }

    public int success_per { get; set; }

    public int sp_recover_type { get; set; }

    public int sp_recover_status { get; set; }

    public int sp_recover_value { get; set; }

    /// <summary>
    /// The first selector, given to the shape, decides what Get searches by; the Col entries decide
    /// which properties belong to the table's columns.
    /// </summary>
    public static readonly MasterTable<EffectSpRecover, UniqueMap<int, EffectSpRecover>> Table = new(
        "EffectSpRecover", static () => new EffectSpRecover(),
        Shp.Unique(r => r.effect_sp_recover_id),
        Col.Int(r => r.effect_sp_recover_id),
        Col.Int(r => r.active_interval),
        Col.Int(r => r.active_time),
        Col.Int(r => r.success_per),
        Col.Int(r => r.sp_recover_type),
        Col.Int(r => r.sp_recover_status),
        Col.Int(r => r.sp_recover_value));

    private static UniqueMap<int, EffectSpRecover> Cache => Table.Current;

    public static EffectSpRecover? Get(int effect_sp_recover_id) => Cache.Get(effect_sp_recover_id);
}
