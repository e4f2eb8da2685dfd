/*
 * Ties template paths of the purchase screens to the functions that build them, and the crystal
 * purchase destination to ItemPurchaseManager.Open.
 */
using Microsoft.Extensions.DependencyInjection;
using Zarne.Features;
using Zarne.Navigation;

namespace Zarne.Home.Purchase;

/// <summary>The purchase age-confirmation views.</summary>
public sealed class PurchaseRegistration : IFeatureRegistration
{
    public void Register(FeatureBuilder feature)
    {
        feature.Template(ItemPurchaseAgeView.TemplatePath, ItemPurchaseAgeView.BuildTemplate);
        feature.Template(ItemPurchaseAgeVerification.TemplatePath, ItemPurchaseAgeVerification.BuildTemplate);
        feature.Template(ItemPurchaseAgeConfirm.TemplatePath, ItemPurchaseAgeConfirm.BuildTemplate);
        feature.Template(ItemPurchaseAgeRegisterComplete.TemplatePath, ItemPurchaseAgeRegisterComplete.BuildTemplate);
        // Path and builder must belong to the same view: ItemPurchaseView.Create asks UICreator
        // for this very path and expects the component that BuildTemplate adds.
        feature.Template(ItemPurchaseView.TemplatePath, ItemPurchaseView.BuildTemplate);
        feature.Template(ItemPurchaseItemList.TemplatePath, ItemPurchaseItemList.BuildTemplate);
        feature.Template(ItemPurchaseItemUI.TemplatePath, ItemPurchaseItemUI.BuildTemplate);
        feature.Template(ItemPurchaseItemIcon.TemplatePath, ItemPurchaseItemIcon.BuildTemplate);
        feature.Template(ItemPurchaseBuyCompletePopup.TemplatePath, ItemPurchaseBuyCompletePopup.BuildTemplate);
        feature.Template(ItemPurchaseDescriptionPopup.TemplatePath, ItemPurchaseDescriptionPopup.BuildTemplate);
        // PurchaseServices is resolved inside the inner function, so on each opening and not
        // during registration; the argument of the opening is ignored.
        feature.Opens(Destinations.CrystalPurchase, owner => _ => ItemPurchaseManager.Open(owner.Services.GetRequiredService<PurchaseServices>()));
    }
}
