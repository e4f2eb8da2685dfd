/*
 * Checks the recipe and the optional boost against master data, works out how many weapons the
 * player may store, and leaves the crafting itself to CreateRecipe. The craft is then counted
 * towards the weapon or the item mission, depending on the product type.
 */
using Zarne.StandIn.Rules;
using Zarne.StandIn.State;
using Zoq.Recipe;

namespace Zarne.StandIn.Api.Endpoints;

/// <summary>"recipe/create": crafts an owned recipe in its period from the player's materials and gold.</summary>
public sealed class RecipeCreateEndpoint : PlayerEndpoint<RequestCreate>
{
    // The client's storage rule: a hundred unequipped weapons, ten more per storage item held.
    public const int WeaponLimit = 100, WeaponsPerLimitItem = 10;
    /// <summary>
    /// The item_category in master data whose held items raise the weapon limit.
    /// </summary>
    private const int WeaponLimitCategory = 11;

    public override string Path => "recipe/create";

    protected override EndpointResult Handle(RequestCreate request, RequestContext context, int userId)
    {
        var rules = new RecipeRules(SampleMaster.For(context.Options));
        // A null craft means the recipe cannot be made at this game time, and why holds the reason
        // for the refusal.
        if (rules.For(request.RecipeId, context.GameNow, out var why) is not { } craft)
            return EndpointResult.Fail(ResStatusCode.Error, $"recipe/create: {why}");
        // Boost id 0 means no boost and skips the check.
        if (request.BoostItemId != 0 && !rules.IsBoostFor(request.BoostItemId, craft.ProductType))
            return EndpointResult.Fail(ResStatusCode.Error, $"recipe/create: item {request.BoostItemId} is no boost for this recipe");
        var master = SampleMaster.For(context.Options);
        var limitItems = master.Rows(Zarne.Master.Item.Table).Where(i => i.item_category == WeaponLimitCategory).Select(i => i.item_id).ToHashSet();
        // Amounts are summed over all limit items: 3 of one and 1 of another give 100 + 10 * 4 =
        // 140.
        int limit = WeaponLimit + WeaponsPerLimitItem * context.Players.Load(userId)!.Items.Where(i => limitItems.Contains(i.ItemId)).Sum(i => i.Amount);
        var result = context.Players.Recipes.CreateRecipe(userId, context.Master, context.Now, craft, request.BoostItemId, request.IsExchangeCrystal, limit);
        context.Players.Missions.CountDeed(userId, context.Master,
            craft.ProductType == RecipeRules.WeaponKind ? MissionStore.WeaponCreateCondition : MissionStore.ItemCreateCondition, context.Now);
        return EndpointResult.Ok(new ResponseCreate { UpdateResourceResult = result });
    }
}
