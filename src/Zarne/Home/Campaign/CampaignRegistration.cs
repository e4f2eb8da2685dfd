using Zarne.Features;

namespace Zarne.Home.Campaign;

/// <summary>The campaign list popup of the side menu and its rows.</summary>
public sealed class CampaignRegistration : IFeatureRegistration
{
    public void Register(FeatureBuilder feature)
    {
        feature.Template(CampaignPopup.TemplatePath, CampaignPopup.BuildTemplate);
        feature.Template(CampaignPopupContent.TemplatePath, CampaignPopupContent.BuildTemplate);
    }
}
