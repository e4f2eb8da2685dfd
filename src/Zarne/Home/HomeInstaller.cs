using Microsoft.Extensions.DependencyInjection;
using Zarne.Features;
using Zarne.Wiring;

namespace Zarne.Home;

/// <summary>
/// What the home scene's container builds, each once per scene: the router, and every page and
/// service the feature registrations (<see cref="GameFeatures"/>) declare.
/// </summary>
public static class HomeInstaller
{
    public static IServiceCollection InstallBindings(IServiceCollection services)
    {
        ArgumentNullException.ThrowIfNull(services);
        services.AddNavigator();
        services.AddScoped<HomePresenter>();
        services.AddLiveSceneParts();
        services.AddScoped<HomeShell>();
        // Each part by its type, so a scene missing one fails when it is built and names it.
        services.AddScoped(sp => new HomeServices(sp.GetRequiredService<Zarne.Navigation.INavigator>(), sp.GetRequiredService<Func<Zarne.Player.LocalUser>>(),
            sp.GetRequiredService<ShellServices>(), sp.GetRequiredService<HomeShell>(),
            sp.GetRequiredService<Func<Zarne.Home.Campaign.CampaignManager>>(),
                sp.GetRequiredService<Func<Zarne.Title.Tutorial.TutorialHowToPlayPresenter>>(), sp.GetRequiredService<Zarne.Player.UserQuestProgressHelper>()));
        var features = GameFeatures.Catalogue;
        foreach (var pageClass in features.Pages.Values) BindPage(services, pageClass);
        features.AddServices(services);
        return services;
    }

    private static void BindPage(IServiceCollection services, Type pageClass)
    {
        services.AddScoped(pageClass);
        services.AddScoped(sp => (PageBase)sp.GetRequiredService(pageClass));
        // The container disposes what it built; that belongs to the class binding, not to each alias.
        foreach (var contract in pageClass.GetInterfaces().Where(i => i != typeof(IDisposable)))
            services.AddScoped(contract, sp => sp.GetRequiredService(pageClass));
    }
}
