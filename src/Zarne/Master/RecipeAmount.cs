/*
 * Maps an amount_box_id, which a Recipe row carries under the same name, to an amount. Get looks
 * in the current map of Table and can return null, so callers check before reading the amount.
 */
using Zarne.Master.Framework;
using Col = Zarne.Master.Framework.Column<Zarne.Master.RecipeAmount>;
using Shp = Zarne.Master.Framework.Shape<Zarne.Master.RecipeAmount>;

namespace Zarne.Master;

/// <summary>One row per amount box. Split 2, table 27.</summary>
public sealed partial class RecipeAmount
{
    public int amount_box_id { get; set; }

    public int amount { get; set; }

    public static readonly MasterTable<RecipeAmount, KeyedMap<int, RecipeAmount>> Table = new(
        "RecipeAmount", static () => new RecipeAmount(),
        Shp.LastWins(r => r.amount_box_id),
        Col.Int(r => r.amount_box_id),
        Col.Int(r => r.amount));

    private static KeyedMap<int, RecipeAmount> Cache => Table.Current;

    public static RecipeAmount? Get(int amount_box_id) => Cache.Get(amount_box_id);
}
