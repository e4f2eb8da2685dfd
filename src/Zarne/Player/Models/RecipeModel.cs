/*
 * Keeps a master recipe with the time it was obtained, and parses its term once at construction;
 * RecipeItem and RecipeWeapon add what the recipe makes.
 */
using Zarne.Master;

namespace Zarne.Player.Models;

/// <summary>An owned recipe with its term.</summary>
public abstract class RecipeModel
{
    protected RecipeModel(Recipe recipe, int obtainedTime)
    {
        Recipe = recipe;
        ObtainedTime = obtainedTime;
        start_date = ItemModel.ParseOrNone(recipe.start_at);
        end_date = ItemModel.ParseOrNone(recipe.end_at);
    }

    public Recipe Recipe { get; }
    public int ObtainedTime { get; }
    /// <summary>
    /// Null when ParseOrNone finds no date; nothing here checks whether the term is open.
    /// </summary>
    protected DateTime? start_date { get; }
    protected DateTime? end_date { get; }
    public int RecipeID => Recipe.recipe_id;
    public DateTime? StartDate => start_date;
    public DateTime? EndDate => end_date;
}
