using Zarne.Features;
using Zarne.Navigation;

namespace Zarne.Home.Info;

/// <summary>The notice pages: the home page and the one over the title.</summary>
public sealed class InfoRegistration : IFeatureRegistration
{
    public void Register(FeatureBuilder feature)
    {
        feature.Page<InfoPage>(PageType.Info);
        feature.Opens(Destinations.TitleNotice, request => InfoPage.OpenOverTitle(request.OnClose));
    }
}
