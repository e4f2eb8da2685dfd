/*
 * Sorts recipe records into an item list and a weapon list, joining each with its master rows. The
 * constructor and Update both go through Add, but only Update asks HasRecipe first, so a repeated
 * record leaves the held recipe and its obtained time as they are. The searches look through items
 * before weapons.
 */
using Zarne.Master;
using Zoq.Common;

namespace Zarne.Player.Models;

/// <summary>Owned item and weapon recipes in arrival order; recipes are never removed.</summary>
public sealed class UserRecipeList
{
    private readonly List<RecipeItem> _itemRecipes = new();
    private readonly List<RecipeWeapon> _weaponRecipes = new();

    /// <summary>Adds every record, without a duplicate check.</summary>
    public UserRecipeList(IEnumerable<TUserRecipe>? records)
    {
        foreach (var record in records ?? []) Add(record);
    }

    public IReadOnlyList<RecipeItem> ItemRecipeList => _itemRecipes;
    public IReadOnlyList<RecipeWeapon> WeaponRecipeList => _weaponRecipes;
    /// <summary>
    /// A lazy view of both lists, items first; adding a recipe while it is being enumerated can
    /// make the enumeration throw.
    /// </summary>
    public IEnumerable<RecipeModel> AllRecipeList => _itemRecipes.Cast<RecipeModel>().Concat(_weaponRecipes);

    /// <summary>Adds only recipes not yet held, checked as each record is reached.</summary>
    public void Update(IEnumerable<TUserRecipe>? records)
    {
        foreach (var record in records ?? [])
        {
            if (!HasRecipe(record.RecipeId)) Add(record);
        }
    }

    private void Add(TUserRecipe record)
    {
        var recipe = Recipe.Get(record.RecipeId);
        // A record without a master row, or with another resource type, is dropped; HasRecipe
        // stays false for it, so a later Update tries it again.
        if (recipe is null) return;
        switch ((ResourceType)recipe.resource_type)
        {
            case ResourceType.Item:
                _itemRecipes.Add(new RecipeItem(recipe, Item.Get(recipe.resource_id), ItemQuest.Get(recipe.resource_id), record.ObtainedTime));
                break;
            case ResourceType.Weapon:
                var weapon = Weapon.Get(recipe.resource_id);
                // A weapon missing from the master data still gives an entry, with neither weapon
                // nor skill.
                _weaponRecipes.Add(new RecipeWeapon(recipe, weapon, weapon is null ? null : Skill.Get(weapon.normal_attack_id), record.ObtainedTime));
                break;
        }
    }

    public RecipeModel? FindRecipe(int recipe_id) =>
        (RecipeModel?)_itemRecipes.FirstOrDefault(r => r.RecipeID == recipe_id && InTerm(r))
        ?? _weaponRecipes.FirstOrDefault(r => r.RecipeID == recipe_id && InTerm(r));

    public RecipeModel? FindRecipeIgnoreTerm(int recipe_id) =>
        (RecipeModel?)_itemRecipes.FirstOrDefault(r => r.RecipeID == recipe_id)
        ?? _weaponRecipes.FirstOrDefault(r => r.RecipeID == recipe_id);

    /// <summary>
    /// The term is ignored on purpose: otherwise Update would add a held recipe again once it is
    /// out of term.
    /// </summary>
    public bool HasRecipe(int recipeId) => FindRecipeIgnoreTerm(recipeId) is not null;

    /// <summary>The start excluded, the end included.</summary>
    public static bool InTerm(RecipeModel model) =>
        DateTimeExtensions.IsInTerm(TimeEx.NowDateTime, model.StartDate ?? DateTime.MinValue, model.EndDate ?? DateTime.MinValue);
}
