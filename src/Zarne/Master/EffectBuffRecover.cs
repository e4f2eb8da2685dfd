/*
 * Looks up buff-removal effects, which hold just an id and a target. Get asks Cache, and Cache
 * asks Table.Current at the time of the call.
 */
using Zarne.Master.Framework;
using Col = Zarne.Master.Framework.Column<Zarne.Master.EffectBuffRecover>;
using Shp = Zarne.Master.Framework.Shape<Zarne.Master.EffectBuffRecover>;

namespace Zarne.Master;

/// <summary> Split 0, table 24.</summary>
public sealed partial class EffectBuffRecover
{
    public int effect_buff_recover_id { get; set; }

    public int buff_target { get; set; }

    public static readonly MasterTable<EffectBuffRecover, UniqueMap<int, EffectBuffRecover>> Table = new(
        "EffectBuffRecover", static () => new EffectBuffRecover(),
        Shp.Unique(r => r.effect_buff_recover_id),
        Col.Int(r => r.effect_buff_recover_id),
        Col.Int(r => r.buff_target));

    /// <summary>
    /// Being a property and not a stored field, this keeps no map from an earlier call.
    /// </summary>
    private static UniqueMap<int, EffectBuffRecover> Cache => Table.Current;

    public static EffectBuffRecover? Get(int effect_buff_recover_id) => Cache.Get(effect_buff_recover_id);
}
