using Microsoft.Extensions.DependencyInjection;
using Zarne.Bridges.Desktop;
using Zarne.Content;
using Zarne.Engine.Audio;
using Zarne.Engine.Content;
using Zarne.Engine.Core;
using Zarne.Engine.Platform;
using Zarne.Features;
using Zarne.Home;
using Zarne.Net;
using Zarne.Player.Settings;
using Zarne.Quest;
using Zarne.Wiring;

namespace Zarne;

public static class GameServiceCollectionExtensions
{
    /// <summary>
    /// The game's composition root, after <c>AddZarneEngine</c> and the platform services: the seams of the
    /// network layer, master data, content delivery, sound and the start-up chain as singletons, and a
    /// scene builder per scene scope. Resolve <see cref="ZarneGame"/> and call <see cref="ZarneGame.Start"/>.
    /// </summary>
    public static IServiceCollection AddZarneGame(this IServiceCollection services, ZarneGameOptions? options = null)
    {
        options ??= new ZarneGameOptions();
        services.AddSingleton(options);
        services.AddNavigator();
        services.AddHomeScene(options);
        services.AddQuestScene(options);
        services.AddSingleton(options.Settings);
        services.AddSingleton<IDeviceScreen, DesktopScreen>();
        services.AddSingleton(_ => new BuiltinResources(BuiltinResources.DefaultRoot));
        services.AddSingleton(sp => DesktopBridges.Install(sp.GetRequiredService<EngineContext>(), sp.GetRequiredService<IUrlOpener>(),
            sp.GetRequiredService<IDiskSpace>(), options.Settings, sp.GetRequiredService<IDataFolders>().PersistentDataPath));

        services.AddSingleton(sp =>
        {
            var context = sp.GetRequiredService<EngineContext>();
            return new NetServices
            {
                Transfers = new WebRequestTransferFactory(sp.GetRequiredService<IWebRequestFactory>()),
                Reachability = sp.GetRequiredService<IReachability>(),
                Preferences = sp.GetRequiredService<IPreferences>(),
                MainThread = context.Schedulers.MainThread,
                AppVersion = sp.GetRequiredService<IApplicationLifetime>().Version,
                DeviceModel = sp.GetRequiredService<IDeviceInfo>().DeviceModel,
                GameClock = new GameClockAdapter(),
                Routing = new SceneRoutingHooks(context.Scenes),
                Quests = new QuestEventSource(),
                LocalUser = new LocalUserSink(),
                Popups = new LivePopups(),
                PersistentDataPath = sp.GetRequiredService<IDataFolders>().PersistentDataPath,
                DiskSpace = sp.GetRequiredService<IDiskSpace>(),
                PushToken = () => RemotePushManager.Token,
                Textures = new WebImageTextureFactory(),
                Server = options.Server,
            };
        });

        services.AddSingleton(sp => new ContentContext(
            sp.GetRequiredService<EngineContext>(), new NetContentTransport(), sp.GetRequiredService<IDiskSpace>(),
            sp.GetRequiredService<IReachability>(), sp.GetRequiredService<IDataFolders>().PersistentDataPath,
            sp.GetRequiredService<BuiltinResources>())
        {
            WebImages = new NetWebImageSource(),
        });

        services.AddSingleton(_ => options.Sound ?? new SoundServices
        {
            Player = new AudioPlayer(AudioBackends.OpenDefault()),
            OwnsPlayer = true,
            OtherAssets = new OtherAssetFiles(),
            Volumes = new SoundVolumes(),
        });

        services.AddSingleton<IMasterDataStartup>(sp => options.MasterData ?? new MasterDataStartup(
            options.Settings, sp.GetRequiredService<IDataFolders>().PersistentDataPath, new MasterFileFetcher(),
            new MasterDiskSpace(sp.GetRequiredService<IDiskSpace>()), new MasterPreferences(sp.GetRequiredService<IPreferences>()),
            sp.GetRequiredService<EngineContext>().Schedulers.MainThread));

        services.AddSingleton(sp => new StartupServices
        {
            Screen = sp.GetRequiredService<IDeviceScreen>(),
            Content = options.Content ?? new ContentStartup(),
            MasterData = sp.GetRequiredService<IMasterDataStartup>(),
            Shell = sp.GetRequiredService<ShellServices>(),
            User = sp.GetRequiredService<Func<Zarne.Player.LocalUser>>(),
            Bridges = StartupBridges(sp, options),
            UnloadUnusedAssets = UnloadUnusedAssets(sp.GetRequiredService<BuiltinResources>(), sp.GetRequiredService<EngineContext>()),
            ResetCampaigns = Zarne.Home.Campaign.CampaignManager.Reset,
            Server = options.Server,
        });

        services.AddSingleton<ZarneGame>();
        services.AddScoped<GameSceneBuilder>();
        return services;
    }

    // The engine's unload of unused assets: the kept built-in resources are forgotten, and the textures made
    // from loads that nothing holds any more (a built-in icon is never disposed) are released. The C allocator
    // then gives back the pages it kept from freed buffers (images decoded on worker threads), which otherwise
    // pile up arena by arena over a long play.
    private static Action UnloadUnusedAssets(BuiltinResources resources, EngineContext engine) => () =>
    {
        resources.UnloadUnusedAssets();
        int released = engine.Textures.ReleaseUnreferenced();
        if (released > 0) Zarne.Engine.Log.Info($"Unused assets: {released} textures nothing holds released");
        Zarne.Engine.Platform.NativeHeap.Trim();
    };

    // The stand-ins are installed before any bridge is used, whichever bridges the options give.
    private static IStartupBridges StartupBridges(IServiceProvider sp, ZarneGameOptions options)
    {
        sp.GetRequiredService<DesktopBridges>();
        return options.Bridges ?? new PlatformStartupBridges
        {
            User = sp.GetRequiredService<Func<Zarne.Player.LocalUser>>(), Shell = sp.GetRequiredService<ShellServices>(),
        };
    }
}
