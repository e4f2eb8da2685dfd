using Kelmoor;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.DependencyInjection.Extensions;
using Zarne.Home.Campaign;
using Zarne.Home.Purchase;
using Zarne.Player;
using Zarne.Player.Settings;
using Zarne.Title.Tutorial;

namespace Zarne.Wiring;

/// <summary>
/// The live objects the scenes' services are made of. This is the one place that reads them; the
/// scenes and their pages only get them through their constructors. A host that registered its own
/// part keeps it.
/// </summary>
public static class LiveSceneParts
{
    public static IServiceCollection AddLiveSceneParts(this IServiceCollection services)
    {
        ArgumentNullException.ThrowIfNull(services);
        services.TryAddSingleton(_ => LiveShell());
        services.TryAddSingleton<Func<LocalUser>>(_ => () => LocalUser.Instance);
        services.TryAddSingleton<Func<UserSettings>>(_ => () => UserSettings.Instance);
        services.TryAddSingleton<Func<CampaignManager>>(_ => () => CampaignManager.Instance);
        services.TryAddSingleton<Func<TutorialHowToPlayPresenter>>(_ => () => TutorialHowToPlayPresenter.Instance);
        services.TryAddSingleton<Func<AttributionManager>>(_ => () => AttributionManager.Instance);
        services.TryAddSingleton(sp => new PurchaseServices(sp.GetRequiredService<Func<LocalUser>>(), sp.GetRequiredService<ShellServices>(),
            () => BillingHelper.Instance, sp.GetRequiredService<Func<AttributionManager>>()));
        return services;
    }

    /// <summary>The purchase's parts for the start-up steps, which run before any scene's container.</summary>
    public static PurchaseServices LivePurchase() =>
        new(() => LocalUser.Instance, LiveShell(), () => BillingHelper.Instance, () => AttributionManager.Instance);

    private static ShellServices LiveShell() =>
        new(() => Loading.Instance, () => TouchGuard.Instance, () => SoundManager.Instance, () => CanvasManager.Instance);
}
