using Microsoft.Extensions.DependencyInjection;
using Zarne.Engine.Core;
using Zarne.Engine.Platform;
using Zarne.Net;

namespace Zarne.Client.Server;

/// <summary>
/// The network layer on the engine: the platform's transfers, preferences, reachability and disk space,
/// the main-thread scheduler, and the queue's turn once per frame.
/// </summary>
public static class ClientNet
{
    /// <summary>The scene the maintenance and end-of-service notices are told apart by.</summary>
    public const string TitleSceneName = "Title";

    /// <summary>Configures <see cref="API"/>; disposing the result takes <see cref="API.Tick"/> off the frame loop.</summary>
    public static IDisposable Attach(EngineContext context)
    {
        var services = context.Services;
        API.Configure(new NetServices
        {
            Transfers = new WebRequestTransferFactory(services.GetRequiredService<IWebRequestFactory>()),
            Reachability = services.GetRequiredService<IReachability>(),
            Preferences = services.GetRequiredService<IPreferences>(),
            MainThread = context.Schedulers.MainThread,
            AppVersion = services.GetRequiredService<IApplicationLifetime>().Version,
            DeviceModel = services.GetRequiredService<IDeviceInfo>().DeviceModel,
            GameClock = new ServerClock(context.Schedulers.MainThread),
            Routing = new SceneRoutingHooks(context.Scenes, TitleSceneName),
            LocalUser = new LocalUserValues(),
            PersistentDataPath = services.GetRequiredService<IDataFolders>().PersistentDataPath,
            DiskSpace = services.GetRequiredService<IDiskSpace>(),
        });
        ErrorHandler.Presenter ??= new LoggedErrorDialogs();
        RegistManager.Reset();
        return context.Loop.Register(FramePhase.Update, API.Tick);
    }
}
