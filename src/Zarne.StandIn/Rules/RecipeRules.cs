using Zarne.Master;

namespace Zarne.StandIn.Rules;

/// <summary>What crafting a recipe takes and makes, read from the master rows.</summary>
public sealed class RecipeRules(MasterRows master)
{
    public const int ItemKind = 1, WeaponKind = 2;
    private const int WeaponGoldOffCampaign = 7, ItemGoldOffCampaign = 8;
    private const int BoostItemCategory = 6, BoostWeaponCategory = 7;

    /// <summary>One craft: the materials, the gold after the running discount and the product.</summary>
    public sealed record Craft(int RecipeId, IReadOnlyList<(int ItemId, int Amount)> Materials, int Gold,
        int ProductType, int ProductId, int ProductAmount);

    /// <summary>Null with a reason for a recipe without a master row, out of its period or of an unknown kind.</summary>
    public Craft? For(int recipeId, DateTime gameNow, out string? refusal)
    {
        refusal = null;
        var recipe = master.Rows(Recipe.Table).FirstOrDefault(r => r.recipe_id == recipeId);
        if (recipe is null) { refusal = $"there is no recipe {recipeId}"; return null; }
        if (!ItemRules.InPeriod(recipe.start_at, recipe.end_at, gameNow)) { refusal = $"recipe {recipeId} is out of its period"; return null; }
        if (recipe.resource_type is not (ItemKind or WeaponKind)) { refusal = $"recipe {recipeId} makes resource type {recipe.resource_type}"; return null; }
        var materials = master.Rows(RecipeMaterial.Table).Where(m => m.recipe_id == recipeId)
            .GroupBy(m => m.material_item_id).Select(g => (g.Key, g.Last().material_item_amount)).ToList();
        int amount = master.Rows(RecipeAmount.Table).LastOrDefault(a => a.amount_box_id == recipe.amount_box_id)?.amount ?? 1;
        int gold = recipe.need_coin - (int)Math.Floor(DiscountRate(recipe.resource_type, gameNow) * recipe.need_coin);
        return new Craft(recipeId, materials, gold, recipe.resource_type, recipe.resource_id, Math.Max(1, amount));
    }

    /// <summary>A boost item may be given only of the kind the recipe takes: boost items for items, boost weapons for weapons.</summary>
    public bool IsBoostFor(int itemId, int recipeKind) =>
        master.Rows(Item.Table).FirstOrDefault(i => i.item_id == itemId)?.item_category
            == (recipeKind == WeaponKind ? BoostWeaponCategory : BoostItemCategory);

    private float DiscountRate(int kind, DateTime gameNow)
    {
        int type = kind == WeaponKind ? WeaponGoldOffCampaign : ItemGoldOffCampaign;
        var details = master.Rows(CampaignDetail.Table).ToDictionary(d => d.campaign_detail_id);
        var detail = master.Rows(Campaign.Table)
            .Where(c => (c.start_at is null || c.start_at <= gameNow) && (c.end_at is null || gameNow < c.end_at))
            .OrderBy(c => c.order)
            .Select(c => details.GetValueOrDefault(c.campaign_detail_id))
            .FirstOrDefault(d => d?.campaign_type == type);
        return detail is null ? 0f : detail.effect_value / 100f;
    }
}
