/*
 * Looks up HP reduction effects by id. Rows hold a success column and a type, status and value,
 * but no interval or duration. Get goes through Cache to the map in Table.Current.
 */
using Zarne.Master.Framework;
using Col = Zarne.Master.Framework.Column<Zarne.Master.EffectHpReduce>;
using Shp = Zarne.Master.Framework.Shape<Zarne.Master.EffectHpReduce>;

namespace Zarne.Master;

/// <summary> Split 0, table 29.</summary>
public sealed partial class EffectHpReduce
{
    public int effect_hp_reduce_id { get; set; }

    public int success_per { get; set; }

    public int hp_reduce_type { get; set; }

    public int hp_reduce_status { get; set; }

    public int hp_reduce_value { get; set; }

    public static readonly MasterTable<EffectHpReduce, UniqueMap<int, EffectHpReduce>> Table = new(
        "EffectHpReduce", static () => new EffectHpReduce(),
        Shp.Unique(r => r.effect_hp_reduce_id),
        Col.Int(r => r.effect_hp_reduce_id),
        Col.Int(r => r.success_per),
        Col.Int(r => r.hp_reduce_type),
        Col.Int(r => r.hp_reduce_status),
        Col.Int(r => r.hp_reduce_value));

    /// <summary>
    /// Callers outside the class use Get; this accessor only spares it from naming Table.Current
    /// itself.
    /// </summary>
    private static UniqueMap<int, EffectHpReduce> Cache => Table.Current;

    public static EffectHpReduce? Get(int effect_hp_reduce_id) => Cache.Get(effect_hp_reduce_id);
}
