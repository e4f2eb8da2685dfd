using Zarne.Master.Framework;
using Col = Zarne.Master.Framework.Column<Zarne.Master.Recipe>;
using Shp = Zarne.Master.Framework.Shape<Zarne.Master.Recipe>;

namespace Zarne.Master;

/// <summary>One row per crafting recipe. Split 2, table 26.</summary>
public sealed partial class Recipe
{
    public int recipe_id { get; set; }

    public string name { get; set; } = string.Empty;

    public string description { get; set; } = string.Empty;

    public int need_coin { get; set; }

    public int resource_type { get; set; }

    public int resource_id { get; set; }

    public int resource_value_id { get; set; }

    public int amount_box_id { get; set; }

    public string start_at { get; set; } = string.Empty;

    public string end_at { get; set; } = string.Empty;

    public static readonly MasterTable<Recipe, UniqueMap<int, Recipe>> Table = new(
        "Recipe", static () => new Recipe(),
        Shp.Unique(r => r.recipe_id),
        Col.Int(r => r.recipe_id),
        Col.Text(r => r.name),
        Col.Text(r => r.description),
        Col.Int(r => r.need_coin),
        Col.Int(r => r.resource_type),
        Col.Int(r => r.resource_id),
        Col.Int(r => r.resource_value_id),
        Col.Int(r => r.amount_box_id),
        Col.Text(r => r.start_at),
        Col.Text(r => r.end_at));

    private static UniqueMap<int, Recipe> Cache => Table.Current;

    public static Recipe? Get(int recipe_id) => Cache.Get(recipe_id);
}
