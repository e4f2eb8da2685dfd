/*
 * Looks up effects that remove a status ailment, by id. Rows hold a success column and the ailment
 * type, without the duration and value of EffectStatusAilment. Get reads the current map through
 * Cache.
 */
using Zarne.Master.Framework;
using Col = Zarne.Master.Framework.Column<Zarne.Master.EffectStatusAilmentRecover>;
using Shp = Zarne.Master.Framework.Shape<Zarne.Master.EffectStatusAilmentRecover>;

namespace Zarne.Master;

/// <summary> Split 0, table 34.</summary>
public sealed partial class EffectStatusAilmentRecover
{
    /// <summary>
    /// This is the key, and it belongs to this table alone; an effect_status_ailment_id is not a
    /// valid substitute.
    /// </summary>
    public int effect_status_ailment_recover_id { get; set; }

    public int success_per { get; set; }

    public int status_ailment_type { get; set; }

    public static readonly MasterTable<EffectStatusAilmentRecover, UniqueMap<int, EffectStatusAilmentRecover>> Table = new(
        "EffectStatusAilmentRecover", static () => new EffectStatusAilmentRecover(),
        Shp.Unique(r => r.effect_status_ailment_recover_id),
        Col.Int(r => r.effect_status_ailment_recover_id),
        Col.Int(r => r.success_per),
        Col.Int(r => r.status_ailment_type));

    private static UniqueMap<int, EffectStatusAilmentRecover> Cache => Table.Current;

    public static EffectStatusAilmentRecover? Get(int effect_status_ailment_recover_id) => Cache.Get(effect_status_ailment_recover_id);
}
