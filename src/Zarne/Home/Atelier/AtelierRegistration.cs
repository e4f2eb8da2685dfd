using Zarne.Features;

namespace Zarne.Home.Atelier;

/// <summary>The atelier (crafting) pages.</summary>
public sealed class AtelierRegistration : IFeatureRegistration
{
    public void Register(FeatureBuilder feature)
    {
        feature.Page<AtelierTopPage>(PageType.AtelierTop);
        feature.Page<AtelierConfirmPage>(PageType.AtelierConfirm);
    }
}
