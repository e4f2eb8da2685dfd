/*
 * Looks up debuff effects by id, in a table kept apart from the buffs. Get passes the id to the
 * map that Cache takes from Table.Current, and the result is null-capable, so callers must handle
 * a missing row.
 */
using Zarne.Master.Framework;
using Col = Zarne.Master.Framework.Column<Zarne.Master.EffectDebuff>;
using Shp = Zarne.Master.Framework.Shape<Zarne.Master.EffectDebuff>;

namespace Zarne.Master;

/// <summary> Split 0, table 26.</summary>
public sealed partial class EffectDebuff
{
    public int effect_debuff_id { get; set; }

    public int active_time { get; set; }

    public int buff_type { get; set; }

    public int buff_status { get; set; }

    public int buff_value { get; set; }

    /// <summary>
    /// Only the id and target carry the debuff prefix; type, status and value share their names
    /// with EffectBuff.
    /// </summary>
    public int debuff_target { get; set; }

    public static readonly MasterTable<EffectDebuff, UniqueMap<int, EffectDebuff>> Table = new(
        "EffectDebuff", static () => new EffectDebuff(),
        Shp.Unique(r => r.effect_debuff_id),
        Col.Int(r => r.effect_debuff_id),
        Col.Int(r => r.active_time),
        Col.Int(r => r.buff_type),
        Col.Int(r => r.buff_status),
        Col.Int(r => r.buff_value),
        Col.Int(r => r.debuff_target));

    private static UniqueMap<int, EffectDebuff> Cache => Table.Current;

    public static EffectDebuff? Get(int effect_debuff_id) => Cache.Get(effect_debuff_id);
}
