/*
 * Holds recipe materials keyed by recipe_id and then material_item_id, so the materials of one
 * recipe form an inner map that Get fetches through Cache.
 */
using Zarne.Master.Framework;
using Col = Zarne.Master.Framework.Column<Zarne.Master.RecipeMaterial>;
using Shp = Zarne.Master.Framework.Shape<Zarne.Master.RecipeMaterial>;

namespace Zarne.Master;

/// <summary>One row per material of a recipe. Split 2, table 28.</summary>
public sealed partial class RecipeMaterial
{
    public int recipe_id { get; set; }

    public int material_item_id { get; set; }

    public int material_item_amount { get; set; }

    /// <summary>
    /// With the item as second key, recipe 1 with items 10 and 11 gives two entries under 1.
    /// </summary>
    public static readonly MasterTable<RecipeMaterial, KeyedMap<int, int, RecipeMaterial>> Table = new(
        "RecipeMaterial", static () => new RecipeMaterial(),
        Shp.LastWins(r => r.recipe_id, r => r.material_item_id),
        Col.Int(r => r.recipe_id),
        Col.Int(r => r.material_item_id),
        Col.Int(r => r.material_item_amount));

    private static KeyedMap<int, int, RecipeMaterial> Cache => Table.Current;

    /// <summary>
    /// Can be null, so check before walking the materials.
    /// </summary>
    public static OrderedMap<int, RecipeMaterial>? Get(int recipe_id) => Cache.Get(recipe_id);
}
