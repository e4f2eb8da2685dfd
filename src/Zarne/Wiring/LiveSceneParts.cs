using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.DependencyInjection.Extensions;
using Zarne.Home.Campaign;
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
        services.TryAddSingleton(_ => Shell());
        services.TryAddSingleton<Func<LocalUser>>(_ => () => LocalUser.Instance);
        services.TryAddSingleton<Func<UserSettings>>(_ => () => UserSettings.Instance);
        services.TryAddSingleton<Func<CampaignManager>>(_ => () => CampaignManager.Instance);
        // the live stores, which follow the running game's data folder
        services.TryAddSingleton<Func<QuestUseItemManager>>(_ => () => QuestUseItemManager.Instance);
        services.TryAddSingleton<Func<Zarne.Quest.ZarneBurstPerformanceManager>>(_ => () => Zarne.Quest.ZarneBurstPerformanceManager.Instance);
        services.TryAddSingleton<Func<StoreReviewRequestPresenter>>(_ => () => StoreReviewRequestPresenter.Instance);
        services.TryAddSingleton<Func<QuestReturn>>(_ => () => QuestReturn.Instance);
        services.TryAddSingleton<Func<TutorialHowToPlayPresenter>>(_ => () => TutorialHowToPlayPresenter.Instance);
        return services;
    }

    /// <summary>The live overlays, each read when used.</summary>
    public static ShellServices Shell() => new(() => Loading.Instance, () => TouchGuard.Instance, () => SoundManager.Instance,
        () => CanvasManager.Instance);
}
