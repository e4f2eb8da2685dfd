using Zarne.Features;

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
    }
}
