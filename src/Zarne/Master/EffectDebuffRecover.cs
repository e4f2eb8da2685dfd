/*
 * Looks up debuff-removal effects, which hold just an id and a target. Table defines key and
 * columns, and Get reads the map through Cache at call time.
 */
using Zarne.Master.Framework;
using Col = Zarne.Master.Framework.Column<Zarne.Master.EffectDebuffRecover>;
using Shp = Zarne.Master.Framework.Shape<Zarne.Master.EffectDebuffRecover>;

namespace Zarne.Master;

/// <summary> Split 0, table 27.</summary>
public sealed partial class EffectDebuffRecover
{
    public int effect_debuff_recover_id { get; set; }

    public int debuff_target { get; set; }

    public static readonly MasterTable<EffectDebuffRecover, UniqueMap<int, EffectDebuffRecover>> Table = new(
        "EffectDebuffRecover", static () => new EffectDebuffRecover(),
        Shp.Unique(r => r.effect_debuff_recover_id),
        Col.Int(r => r.effect_debuff_recover_id),
        Col.Int(r => r.debuff_target));

    private static UniqueMap<int, EffectDebuffRecover> Cache => Table.Current;

    /// <summary>
    /// The nullable result means a caller has to check it before reading debuff_target.
    /// </summary>
    public static EffectDebuffRecover? Get(int effect_debuff_recover_id) => Cache.Get(effect_debuff_recover_id);
}
