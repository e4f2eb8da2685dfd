using Kelmoor;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.DependencyInjection.Extensions;
using Zarne.Home.Campaign;
using Zarne.Home.Purchase;
using Zarne.Player;
using Zarne.Player.Settings;
using Zarne.Title;
using Zarne.Title.Download;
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
        // The one random source of the game, seeded by the clock; a test registers a fixed one.
        services.TryAddSingleton<IRandom>(_ => new SeededRandom(System.Environment.TickCount));
        services.TryAddSingleton<IPopups>(_ => new LivePopups());
        services.TryAddSingleton(s => Shell(s.GetRequiredService<Zarne.Engine.Core.EngineContext>, s.GetRequiredService<IRandom>(),
            s.GetRequiredService<IPopups>()));
        services.TryAddSingleton<Func<LocalUser>>(_ => () => LocalUser.Instance);
        services.TryAddSingleton<Func<LevelManager>>(_ => () => LevelManager.Instance);
        services.TryAddSingleton<Func<TouchGuardUnderPopup>>(_ => () => TouchGuardUnderPopup.Instance);
        services.TryAddSingleton<Func<SharedRoutineHost>>(_ => () => SharedRoutineHost.Instance);
        services.TryAddSingleton<ITitleContent>(s => new TitleContent(s.GetRequiredService<ShellServices>()));
        services.TryAddSingleton<ITitleWaitWork>(_ => HomeWarmUp.ForHomeScene());
        services.TryAddSingleton<ITitleRoutes>(_ => new LiveTitleRoutes());
        services.TryAddSingleton<IDownloaders>(s => new ContentDownloaders(s.GetRequiredService<ShellServices>()));
        services.TryAddSingleton<Func<UserSettings>>(_ => () => UserSettings.Instance);
        services.TryAddSingleton<Func<Zarne.Engine.Platform.IPreferences>>(_ => () => LocalPreferences.Store);
        // the player's quest progress over the same cache and preferences, on the game clock
        services.TryAddSingleton(s => new UserQuestProgressHelper(s.GetRequiredService<Func<LocalUser>>(),
            s.GetRequiredService<Func<Zarne.Engine.Platform.IPreferences>>(), () => TimeEx.NowDateTime));
        // the notice store, kept while the game runs: the home's page and the title's list from the same one
        services.TryAddSingleton<Zarne.Home.Info.InfoPageModel>();
        services.TryAddSingleton<Func<CampaignManager>>(_ => () => CampaignManager.Instance);
        services.TryAddSingleton(s => TutorialServices.From(s));
        services.TryAddSingleton<Func<TutorialHowToPlayPresenter>>(s =>
        {
            var tutorial = s.GetRequiredService<TutorialServices>();
            return () => TutorialHowToPlayPresenter.Of(tutorial);
        });
        services.TryAddSingleton<Func<AttributionManager>>(_ => () => AttributionManager.Instance);
        services.TryAddSingleton(sp => new PurchaseServices(sp.GetRequiredService<Func<LocalUser>>(), sp.GetRequiredService<ShellServices>(),
            () => BillingHelper.Instance, sp.GetRequiredService<Func<AttributionManager>>()));
        // the live stores, which follow the running game's data folder
        services.TryAddSingleton<Func<QuestUseItemManager>>(_ => () => QuestUseItemManager.Instance);
        services.TryAddSingleton<Func<Zarne.Quest.ZarneBurstPerformanceManager>>(_ => () => Zarne.Quest.ZarneBurstPerformanceManager.Instance);
        services.TryAddSingleton<Func<StoreReviewRequestPresenter>>(_ => () => StoreReviewRequestPresenter.Instance);
        services.TryAddSingleton<Func<QuestReturn>>(_ => () => QuestReturn.Instance);
        services.TryAddSingleton<Zarne.Quest.IQuestOverlay>(s => new Zarne.Quest.EngineQuestOverlay(s.GetRequiredService<ShellServices>()));
        services.TryAddSingleton<Zarne.Quest.IQuestSceneSwitch>(_ => new LevelManagerQuestSwitch());
        return services;
    }

    /// <summary>The purchase's parts for the start-up steps, which run before any scene's container.</summary>
    public static PurchaseServices LivePurchase(ShellServices shell) =>
        new(() => LocalUser.Instance, shell, () => BillingHelper.Instance, () => AttributionManager.Instance);

    /// <summary>The live overlays over <paramref name="popups"/> on the engine <paramref name="context"/> gives, and the game's random source.</summary>
    public static ShellServices Shell(Func<Zarne.Engine.Core.EngineContext> context, IRandom random, IPopups popups) =>
        new(context, () => Loading.Of(random), () => TouchGuard.Instance, () => SoundManager.Instance, () => CanvasManager.Instance, random, popups);

    /// <summary>The tutorial's live parts, for the process-wide routes that are not built by a container.</summary>
    public static TutorialServices Tutorial(ShellServices shell) => new(shell, () => LocalUser.Instance, () => LevelManager.Instance);
}
