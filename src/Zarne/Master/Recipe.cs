/*
 * Holds crafting recipes under the single key recipe_id. Table describes how a row is created and
 * filled, and Get reads the map that Table.Current returns at that moment. RecipeMaterial shares
 * recipe_id and RecipeAmount is keyed by the amount_box_id carried here, but this class does not
 * join them.
 */
using Zarne.Master.Framework;
using Col = Zarne.Master.Framework.Column<Zarne.Master.Recipe>;
using Shp = Zarne.Master.Framework.Shape<Zarne.Master.Recipe>;

namespace Zarne.Master;

/// <summary>One row per crafting recipe. Split 2, table 26.</summary>
public sealed partial class Recipe
{
    public int recipe_id { get; set; }

    public string name { get => _name.Value; set => _name = value; }
    /// <summary>
    /// Set directly by the text column's setter; the string property reads Value on each access.
    /// </summary>
    private MasterText _name;

    public string description { get => _description.Value; set => _description = value; }
    private MasterText _description;

    public int need_coin { get; set; }

    public int resource_type { get; set; }

    public int resource_id { get; set; }

    public int resource_value_id { get; set; }

    public int amount_box_id { get; set; }

    public string start_at { get => _start_at.Value; set => _start_at = value; }
    /// <summary>
    /// Both dates stay text and are not compared with a clock here, so Get returns a recipe
    /// whatever start_at and end_at hold.
    /// </summary>
    private MasterText _start_at;

    public string end_at { get => _end_at.Value; set => _end_at = value; }
    private MasterText _end_at;

    public static readonly MasterTable<Recipe, UniqueMap<int, Recipe>> Table = new(
        "Recipe", static () => new Recipe(),
        Shp.Unique(r => r.recipe_id),
        Col.Int(r => r.recipe_id),
        Col.Text(r => r.name, static (r, t) => r._name = t),
        Col.Text(r => r.description, static (r, t) => r._description = t),
        Col.Int(r => r.need_coin),
        Col.Int(r => r.resource_type),
        Col.Int(r => r.resource_id),
        Col.Int(r => r.resource_value_id),
        Col.Int(r => r.amount_box_id),
        Col.Text(r => r.start_at, static (r, t) => r._start_at = t),
        Col.Text(r => r.end_at, static (r, t) => r._end_at = t));

    private static UniqueMap<int, Recipe> Cache => Table.Current;

    public static Recipe? Get(int recipe_id) => Cache.Get(recipe_id);
}
