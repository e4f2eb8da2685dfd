using Zarne.Features;

namespace Zarne.Home;

/// <summary>The home shell: the overlay header and the receive popup contents.</summary>
public sealed class HomeRegistration : IFeatureRegistration
{
    public void Register(FeatureBuilder feature)
    {
        feature.Template(ReceivePopupContent.TemplatePath, ReceivePopupContent.BuildTemplate);
        feature.Template(ReceivePopupContent.ReplaceTemplatePath, ReceivePopupContent.BuildReplaceTemplate);
        feature.Template(OverlayHeader.TemplatePath, OverlayHeader.BuildTemplate);
    }
}
