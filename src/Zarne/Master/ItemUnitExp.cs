/*
 * Looks up unit-experience items and computes what one of them is worth to a unit of a given
 * style. ExpFor scales add_exp by EffectRate when the style matches or the item suits all styles,
 * and otherwise gives add_exp unscaled.
 */
using Zarne.Master.Framework;
using Col = Zarne.Master.Framework.Column<Zarne.Master.ItemUnitExp>;
using Shp = Zarne.Master.Framework.Shape<Zarne.Master.ItemUnitExp>;

namespace Zarne.Master;

/// <summary>One row per unit-experience item. Split 0, table 45.</summary>
public sealed partial class ItemUnitExp
{
    public int item_id { get; set; }

    public int add_exp { get; set; }

    public int effective_style { get; set; }

    public int effect_rate { get; set; }

    public static readonly MasterTable<ItemUnitExp, KeyedMap<int, ItemUnitExp>> Table = new(
        "ItemUnitExp", static () => new ItemUnitExp(),
        Shp.LastWins(r => r.item_id),
        Col.Int(r => r.item_id),
        Col.Int(r => r.add_exp),
        Col.Int(r => r.effective_style),
        Col.Int(r => r.effect_rate));

    private static KeyedMap<int, ItemUnitExp> Cache => Table.Current;

    /// <summary>
    /// Stored in effective_style, this makes ExpFor apply the rate whatever style is passed.
    /// </summary>
    public const int AllStyles = 99;

    public static ItemUnitExp? Get(int item_id) => Cache.Get(item_id);
    public static OrderedMap<int, ItemUnitExp> GetAll() => Cache.Map;

    /// <summary>
    /// A percentage turned into a factor: 150 gives 1.5 and 100 leaves the experience unchanged. At
    /// 150, ExpFor turns 3 into 4.5 and then 4, but 5 into 7.5 and then 8.
    /// </summary>
    public double EffectRate => effect_rate / 100.0;

    /// <summary>The experience one item gives a unit of the style (half to even).</summary>
    public int ExpFor(int style) =>
        effective_style != AllStyles && effective_style != style
            ? add_exp
            : (int)Math.Round(add_exp * EffectRate, MidpointRounding.ToEven);
}
