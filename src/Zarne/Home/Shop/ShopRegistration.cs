using Zarne.Features;

namespace Zarne.Home.Shop;

/// <summary>The shop page.</summary>
public sealed class ShopRegistration : IFeatureRegistration
{
    public void Register(FeatureBuilder feature)
    {
        feature.Page<ShopTopPage>(PageType.Shop);
    }
}
