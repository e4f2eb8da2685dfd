/*
 * Looks up SP reduction effects by id. The columns match EffectHpReduce with sp in place of hp,
 * and there is no interval or duration here. Get reads through Cache.
 */
using Zarne.Master.Framework;
using Col = Zarne.Master.Framework.Column<Zarne.Master.EffectSpReduce>;
using Shp = Zarne.Master.Framework.Shape<Zarne.Master.EffectSpReduce>;

namespace Zarne.Master;

/// <summary> Split 0, table 32.</summary>
public sealed partial class EffectSpReduce
{
    public int effect_sp_reduce_id { get; set; }

    public int success_per { get; set; }

    public int sp_reduce_type { get; set; }

    public int sp_reduce_status { get; set; }

    public int sp_reduce_value { get; set; }

    public static readonly MasterTable<EffectSpReduce, UniqueMap<int, EffectSpReduce>> Table = new(
        "EffectSpReduce", static () => new EffectSpReduce(),
        Shp.Unique(r => r.effect_sp_reduce_id),
        Col.Int(r => r.effect_sp_reduce_id),
        Col.Int(r => r.success_per),
        Col.Int(r => r.sp_reduce_type),
        Col.Int(r => r.sp_reduce_status),
        Col.Int(r => r.sp_reduce_value));

    /// <summary>
    /// Evaluated anew for each lookup, so Get follows whatever map Table.Current returns then.
    /// </summary>
    private static UniqueMap<int, EffectSpReduce> Cache => Table.Current;

    public static EffectSpReduce? Get(int effect_sp_reduce_id) => Cache.Get(effect_sp_reduce_id);
}
