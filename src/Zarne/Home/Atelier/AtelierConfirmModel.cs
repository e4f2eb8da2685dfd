using Zarne.Master;
using Zarne.Player;
using Zarne.Player.Models;

namespace Zarne.Home.Atelier;

/// <summary>The crafting confirmation's recipe, cost and materials; the boost item chosen is one for the whole process.</summary>
public sealed class AtelierConfirmModel
{
    private readonly LocalUser user;
    private readonly Zarne.Home.Campaign.CampaignManager campaigns;

    public AtelierConfirmModel(LocalUser user, Zarne.Home.Campaign.CampaignManager campaigns, int recipeId)
    {
        this.user = user;
        this.campaigns = campaigns;
        Update(recipeId);
    }

    /// <summary>The boost item chosen for the next craft, 0 for none.</summary>
    private static readonly Zarne.Engine.Core.Ambient<int> BoostItemIDSlot = new();
    public static int BoostItemID { get => BoostItemIDSlot.Value; private set => BoostItemIDSlot.Value = value; }

    public static void UpdateBoostItemID(int id) => BoostItemID = id;

    public int RecipeID { get; private set; }
    /// <summary>The owned recipe in its term, read at each use.</summary>
    public RecipeModel? Recipe => user.FindRecipe(RecipeID);
    public ResourceType ResourceType { get; private set; }
    public int ResourceID { get; private set; }
    public int NeedGold { get; private set; }
    public int PossessionGold => user.Gold.Value;
    public Weapon? Weapon { get; private set; }
    public Skill? WeaponNormalAttack { get; private set; }
    public Zarne.Master.Item? Item { get; private set; }

    /// <summary>The materials with the amounts held as read now.</summary>
    public IEnumerable<AtelierMaterialDTO> Materials =>
        (RecipeMaterial.Get(RecipeID)?.Values ?? Enumerable.Empty<RecipeMaterial>())
            .Select(m => new AtelierMaterialDTO(m.material_item_id, m.material_item_amount, Held(m.material_item_id)));

    /// <summary>Every material is held in the amount the recipe needs.</summary>
    public bool HasMaterials => Materials.All(m => m.IsEnough);

    public void Update(int recipeId)
    {
        RecipeID = recipeId;
        var row = Zarne.Master.Recipe.Get(recipeId);
        ResourceType = (ResourceType)(row?.resource_type ?? 0);
        ResourceID = row?.resource_id ?? 0;
        NeedGold = AtelierCampaign.Cost(row?.need_coin ?? 0, AtelierCampaign.Rate(campaigns, ResourceType));
        Item = ResourceType == ResourceType.Item ? Zarne.Master.Item.Get(ResourceID) : null;
        Weapon = ResourceType == ResourceType.Weapon ? Zarne.Master.Weapon.Get(ResourceID) : null;
        WeaponNormalAttack = Weapon is null ? null : Skill.Get(Weapon.normal_attack_id);
    }

    // The in-term amount of any kind of item, as the server takes it: a recipe may ask for exp data too.
    /// <summary>The amount of an item the player holds now.</summary>
    public int Held(int itemId) => user.PossessionItemAmount(itemId);
}
