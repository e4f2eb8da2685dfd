/*
 * Looks up resurrection effects by id, each with a success column, a type and a value. Table binds
 * the int columns to the row and names the key; Get reads the map that Cache fetches from it.
 */
using Zarne.Master.Framework;
using Col = Zarne.Master.Framework.Column<Zarne.Master.EffectResurrection>;
using Shp = Zarne.Master.Framework.Shape<Zarne.Master.EffectResurrection>;

namespace Zarne.Master;

/// <summary> Split 0, table 30.</summary>
public sealed partial class EffectResurrection
{
    public int effect_resurrection_id { get; set; }

    public int success_per { get; set; }

    public int resurrection_type { get; set; }

    public int resurrection_value { get; set; }

    public static readonly MasterTable<EffectResurrection, UniqueMap<int, EffectResurrection>> Table = new(
        "EffectResurrection", static () => new EffectResurrection(),
        Shp.Unique(r => r.effect_resurrection_id),
        Col.Int(r => r.effect_resurrection_id),
        Col.Int(r => r.success_per),
        Col.Int(r => r.resurrection_type),
        Col.Int(r => r.resurrection_value));

    private static UniqueMap<int, EffectResurrection> Cache => Table.Current;

    /// <summary>
    /// A missing id can come back as null, so test the result before using it.
    /// </summary>
    public static EffectResurrection? Get(int effect_resurrection_id) => Cache.Get(effect_resurrection_id);
}
