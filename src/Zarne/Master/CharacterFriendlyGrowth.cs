/*
 * Holds the maximum level and experience figures of a friendship growth type. The growth_type of a
 * CharacterFriendly row leads here through Get, and the same id selects the bonuses in
 * CharacterFriendlyStatus.
 */
using Zarne.Master.Framework;
using Col = Zarne.Master.Framework.Column<Zarne.Master.CharacterFriendlyGrowth>;
using Shp = Zarne.Master.Framework.Shape<Zarne.Master.CharacterFriendlyGrowth>;

namespace Zarne.Master;

/// <summary>One row per friendship growth type. Split 0, table 17.</summary>
public sealed partial class CharacterFriendlyGrowth
{
    public int growth_type { get; set; }

    /// <summary>
    /// Stored only: nothing here clamps a level to it, and the sums in CharacterFriendlyStatus
    /// don't consult it either.
    /// </summary>
    public int max_lv { get; set; }

    public int exp { get; set; }

    public int exp_max { get; set; }

    public int exp_min { get; set; }

    public static readonly MasterTable<CharacterFriendlyGrowth, UniqueMap<int, CharacterFriendlyGrowth>> Table = new(
        "CharacterFriendlyGrowth", static () => new CharacterFriendlyGrowth(),
        Shp.Unique(r => r.growth_type),
        Col.Int(r => r.growth_type),
        Col.Int(r => r.max_lv),
        Col.Int(r => r.exp),
        Col.Int(r => r.exp_max),
        Col.Int(r => r.exp_min));

    private static UniqueMap<int, CharacterFriendlyGrowth> Cache => Table.Current;

    public static CharacterFriendlyGrowth? Get(int growth_type) => Cache.Get(growth_type);
}
