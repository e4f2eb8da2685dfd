using Microsoft.Extensions.DependencyInjection;
using Zarne.Features;
using Zarne.Navigation;

namespace Zarne.Home.Info;

/// <summary>The notice pages: the home page and the one over the title.</summary>
public sealed class InfoRegistration : IFeatureRegistration
{
    public void Register(FeatureBuilder feature)
    {
        feature.Page<InfoPage>(PageType.Info);
        feature.Opens(Destinations.TitleNotice, owner => request => InfoPage.OpenOverTitle(request.OnClose, OverTitle(owner),
            owner.Services.GetRequiredService<InfoPageModel>()));
    }

    // The title has no home shell; the rest is the scene parts the composition root gave.
    private static HomeServices OverTitle(DestinationOwner owner)
    {
        var sp = owner.Services;
        return new HomeServices(owner.Navigator, sp.GetRequiredService<Func<Zarne.Player.LocalUser>>(), sp.GetRequiredService<ShellServices>(),
            HomeShell.None(), sp.GetRequiredService<Func<Zarne.Home.Campaign.CampaignManager>>(),
            sp.GetRequiredService<Func<Zarne.Title.Tutorial.TutorialHowToPlayPresenter>>(), sp.GetRequiredService<Zarne.Player.UserQuestProgressHelper>());
    }
}
