using Microsoft.Extensions.DependencyInjection;
using Zarne.Features;
using Zarne.Home.Gacha.Model;
using Zarne.Home.LoginBonus;
using Zarne.Home.QuestSelect;
using Zarne.Home.Top;

namespace Zarne.Home;

/// <summary>
/// What the home scene's container builds, each once per scene: the router, every page of the
/// catalogue, the login-bonus overlay and the two models the feature pages share.
/// </summary>
public static class HomeInstaller
{
    public static IServiceCollection InstallBindings(IServiceCollection services)
    {
        ArgumentNullException.ThrowIfNull(services);
        services.AddNavigator();
        services.AddScoped<HomePresenter>();
        // Made with the scene; the top page moves it onto the page layer once the canvas is up.
        services.AddScoped(_ => TopView.Create(EngineRoot.Context));
        foreach (var pageClass in HomePages.PageClasses.Values) BindPage(services, pageClass);
        services.AddScoped<LoginBonusPage>();
        services.AddScoped<EventQuestSharedModel>();
        services.AddScoped<GachaModelProvider>();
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
