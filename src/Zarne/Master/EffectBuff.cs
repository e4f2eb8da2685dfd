/*
 * Looks up timed buff effects by id. Table describes how a row is created, keyed and filled, and
 * Get goes through Cache to the map that Table.Current gives at that moment.
 */
using Zarne.Master.Framework;
using Col = Zarne.Master.Framework.Column<Zarne.Master.EffectBuff>;
using Shp = Zarne.Master.Framework.Shape<Zarne.Master.EffectBuff>;

namespace Zarne.Master;

/// <summary> Split 0, table 23.</summary>
public sealed partial class EffectBuff
{
    public int effect_buff_id { get; set; }

    public int active_time { get; set; }

    public int buff_type { get; set; }

    public int buff_status { get; set; }

    public int buff_value { get; set; }

    public int buff_target { get; set; }

    /// <summary>
    /// The key selector must stay the column that Get's argument means; keying by another int
    /// column would still compile but return wrong rows.
    /// </summary>
    public static readonly MasterTable<EffectBuff, UniqueMap<int, EffectBuff>> Table = new(
        "EffectBuff", static () => new EffectBuff(),
        Shp.Unique(r => r.effect_buff_id),
        Col.Int(r => r.effect_buff_id),
        Col.Int(r => r.active_time),
        Col.Int(r => r.buff_type),
        Col.Int(r => r.buff_status),
        Col.Int(r => r.buff_value),
        Col.Int(r => r.buff_target));

    private static UniqueMap<int, EffectBuff> Cache => Table.Current;

    public static EffectBuff? Get(int effect_buff_id) => Cache.Get(effect_buff_id);
}
