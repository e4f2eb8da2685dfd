/*
 * Keeps the state behind the workshop page: the chosen kind, a filtered and sorted list for
 * weapons and one for items, and the campaign rate. The constructor prepares both lists, so
 * switching the kind needs no new model. Update refreshes filters and rate and then publishes the
 * kind, and the page's subscription redraws from them. The sort methods act on the list of the
 * current kind.
 */
using Zarne.Engine.Rx;
using Zarne.Player.FilterSort;
using Zarne.Player.Models;

namespace Zarne.Home.Atelier;

/// <summary>The workshop's kind and its two recipe lists; the choices last as long as the page.</summary>
public sealed class AtelierTopModel : IDisposable
{
    private readonly ReactiveProperty<ResourceType> resourceType;
    private readonly Zarne.Player.LocalUser user;
    private readonly Zarne.Home.Campaign.CampaignManager campaigns;

    /// <exception cref="ArgumentNullException">a part is missing; the exception names it</exception>
    public AtelierTopModel(Zarne.Player.LocalUser user, Zarne.Home.Campaign.CampaignManager campaigns, ResourceType kind)
    {
        ArgumentNullException.ThrowIfNull(user);
        ArgumentNullException.ThrowIfNull(campaigns);
        this.user = user;
        this.campaigns = campaigns;
        resourceType = new ReactiveProperty<ResourceType>(kind);
        WeaponRecipeListWithFilterSort = new WeaponRecipeListWithFilterSort(user);
        ItemRecipeListWithFilterSort = new ItemRecipeListWithFilterSort(user);
        // Each list is initialized before its filter is applied, and both are ready before the
        // constructor returns, so a view can ask for rows at once.
        WeaponRecipeListWithFilterSort.Initialize();
        ItemRecipeListWithFilterSort.Initialize();
        WeaponRecipeListWithFilterSort.UpdateFilter();
        ItemRecipeListWithFilterSort.UpdateFilter();
        SetRate(kind);
    }

    public IReadOnlyReactiveProperty<ResourceType> ResourceType => resourceType;
    public WeaponRecipeListWithFilterSort WeaponRecipeListWithFilterSort { get; }
    public ItemRecipeListWithFilterSort ItemRecipeListWithFilterSort { get; }
    /// <summary>
    /// Belongs to the kind last given to SetRate, and the view prices each row with it; a change of
    /// kind therefore has to go through Update or SetRate.
    /// </summary>
    public float CampaignRate { get; private set; }

    /// <summary>A new kind notifies; <paramref name="force"/> notifies the same kind again.</summary>
    public void Update(ResourceType kind, bool force)
    {
        // Filters and rate come before the notification, because a subscriber may redraw
        // immediately and would otherwise show old rows and prices.
        UpdateWeaponFilter();
        UpdateItemFilter();
        SetRate(kind);
        if (force) resourceType.SetValueAndForceNotify(kind);
        else resourceType.Value = kind;
    }

    public void UpdateWeaponFilter() => WeaponRecipeListWithFilterSort.UpdateFilter();

    /// <summary>The amount of an item the player holds now.</summary>
    public int Held(int itemId) => user.ItemCount(itemId);

    public void UpdateItemFilter() => ItemRecipeListWithFilterSort.UpdateFilter();

    public void SetRate(ResourceType kind) => CampaignRate = AtelierCampaign.Rate(campaigns, kind);

    /// <summary>
    /// The term is checked on each call and not in the filter, so a recipe that ends while the page
    /// is open disappears at the next redraw.
    /// </summary>
    public IReadOnlyList<RecipeWeapon> DisplayWeapons() => WeaponRecipeListWithFilterSort.DisplayModels().Where(UserRecipeList.InTerm).ToList();

    public IReadOnlyList<RecipeItem> DisplayItems() => ItemRecipeListWithFilterSort.DisplayModels().Where(UserRecipeList.InTerm).ToList();

    public void SwitchSortOrder()
    {
        // The enum is qualified because the plain name ResourceType means the property inside this
        // class. Any kind other than Item falls to the weapon list, here and in the two getters
        // below.
        if (resourceType.Value == Player.Models.ResourceType.Item) ItemRecipeListWithFilterSort.SwitchSortOrder();
        else WeaponRecipeListWithFilterSort.SwitchSortOrder();
    }

    public SortOrder GetCurrentSortOrder() => resourceType.Value == Player.Models.ResourceType.Item
        ? ItemRecipeListWithFilterSort.CurrentSortOrder : WeaponRecipeListWithFilterSort.CurrentSortOrder;

    public string GetCurrentSortTypeString() => resourceType.Value == Player.Models.ResourceType.Item
        ? EnumsExtension.GetString(ItemRecipeListWithFilterSort.GetCurrentSortType())
        : EnumsExtension.GetString(WeaponRecipeListWithFilterSort.GetCurrentSortType());

    public void Dispose() => resourceType.Dispose();
}
