/*
 * Looks up effects that inflict a status ailment, by id. Rows hold a duration, a success column,
 * and the ailment's type and value. Get takes the map from Table.Current through Cache when it is
 * called.
 */
using Zarne.Master.Framework;
using Col = Zarne.Master.Framework.Column<Zarne.Master.EffectStatusAilment>;
using Shp = Zarne.Master.Framework.Shape<Zarne.Master.EffectStatusAilment>;

namespace Zarne.Master;

/// <summary> Split 0, table 33.</summary>
public sealed partial class EffectStatusAilment
{
    public int effect_status_ailment_id { get; set; }

    public int active_time { get; set; }

    public int success_per { get; set; }

    public int status_ailment_type { get; set; }

    public int status_ailment_value { get; set; }

    /// <summary>
    /// The shape's key is effect_status_ailment_id and not status_ailment_type, so several effects
    /// can share one ailment type and still be found separately.
    /// </summary>
    public static readonly MasterTable<EffectStatusAilment, UniqueMap<int, EffectStatusAilment>> Table = new(
        "EffectStatusAilment", static () => new EffectStatusAilment(),
        Shp.Unique(r => r.effect_status_ailment_id),
        Col.Int(r => r.effect_status_ailment_id),
        Col.Int(r => r.active_time),
        Col.Int(r => r.success_per),
        Col.Int(r => r.status_ailment_type),
        Col.Int(r => r.status_ailment_value));

    private static UniqueMap<int, EffectStatusAilment> Cache => Table.Current;

    public static EffectStatusAilment? Get(int effect_status_ailment_id) => Cache.Get(effect_status_ailment_id);
}
