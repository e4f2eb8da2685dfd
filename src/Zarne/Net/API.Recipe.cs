/*
 * Sends one "recipe/create" call, passing the recipe, the boost item and the crystal choice on as
 * given.
 */
namespace Zarne.Net;

public static partial class API
{
    public static RequestObject<Zoq.Recipe.ResponseCreate> RecipeCreate(int recipeID, int boostItemId, bool isExchangeCrystal) =>
        Call("recipe/create", new Zoq.Recipe.RequestCreate { RecipeId = recipeID, BoostItemId = boostItemId, IsExchangeCrystal = isExchangeCrystal },
            Zoq.Recipe.ResponseCreate.Parser);
}
