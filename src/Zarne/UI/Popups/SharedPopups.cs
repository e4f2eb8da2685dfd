using Zarne.Home.Campaign;

namespace Zarne.UI.Popups;

/// <summary>
/// The popups made once and reused by every screen that shows them, each remade when its scene went: the weapon
/// detail, the gold shortfall's crystal offer, the recipe detail and the running campaigns.
/// </summary>
public sealed class SharedPopups
{
    private readonly Func<WeaponDetailPopup> weaponDetail;
    private readonly Func<ConfirmFillDeficitPopup> fillDeficit;
    private readonly Func<RecipeDetailPopup> recipeDetail;
    private readonly Func<CampaignPopup> campaigns;

    /// <exception cref="ArgumentNullException">a part is missing; the exception names it</exception>
    public SharedPopups(Func<WeaponDetailPopup> weaponDetail, Func<ConfirmFillDeficitPopup> fillDeficit, Func<RecipeDetailPopup> recipeDetail,
        Func<CampaignPopup> campaigns)
    {
        ArgumentNullException.ThrowIfNull(weaponDetail);
        ArgumentNullException.ThrowIfNull(fillDeficit);
        ArgumentNullException.ThrowIfNull(recipeDetail);
        ArgumentNullException.ThrowIfNull(campaigns);
        this.weaponDetail = weaponDetail;
        this.fillDeficit = fillDeficit;
        this.recipeDetail = recipeDetail;
        this.campaigns = campaigns;
    }

    public WeaponDetailPopup WeaponDetail => weaponDetail();

    /// <summary>The offer to cover a gold shortfall with crystals.</summary>
    public ConfirmFillDeficitPopup FillDeficit => fillDeficit();

    public RecipeDetailPopup RecipeDetail => recipeDetail();

    public CampaignPopup Campaigns => campaigns();
}
