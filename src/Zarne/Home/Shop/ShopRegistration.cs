/*
 * Makes the shop reachable: it ties the page type to ShopTopPage, each template path to the method
 * that builds it, and the shop destination to a page request.
 */
using Zarne.Features;
using Zarne.Home.Shop.UI;
using Zarne.Navigation;

namespace Zarne.Home.Shop;

/// <summary>The shop page.</summary>
public sealed class ShopRegistration : IFeatureRegistration
{
    public void Register(FeatureBuilder feature)
    {
        feature.Page<ShopTopPage>(PageType.Shop);
        // Path and builder come from the same class, and the popups' Create methods pass that same
        // path constant to UICreator, so a changed path stays matched.
        feature.Template(ShopTopPageView.TemplatePath, ShopTopPageView.BuildTemplate);
        feature.Template(ShopPageView.TemplatePath, ShopPageView.BuildTemplate);
        feature.Template(ShopItemUI.TemplatePath, ShopItemUI.BuildTemplate);
        feature.Template(ExchangeShopItemUI.TemplatePath, ExchangeShopItemUI.BuildTemplate);
        feature.Template(ShopBuyPopup.TemplatePath, ShopBuyPopup.BuildTemplate);
        feature.Template(ShopBuyCompletePopup.TemplatePath, ShopBuyCompletePopup.BuildTemplate);
        feature.Template(ShopPageView.ExchangeTemplatePath, ShopPageView.BuildExchangeTemplate);
        feature.Template(ExchangeShopBuyPopup.TemplatePath, ExchangeShopBuyPopup.BuildTemplate);
        feature.Template(ExchangeShopBuyCompletePopup.TemplatePath, ExchangeShopBuyCompletePopup.BuildTemplate);
        // The request names only the page type and carries no shop id.
        feature.Opens(Destinations.Shop, owner => _ => owner.Navigator.OpenPage(PageRequest.Of(PageType.Shop)));
    }
}
