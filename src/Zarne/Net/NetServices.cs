using System.Reactive.Concurrency;
using Zarne.Engine.Platform;

namespace Zarne.Net;

/// <summary>
/// Everything the network layer takes from the platform and the other subsystems. Installed once with
/// <see cref="API.Configure"/>; tests install a fresh set with a scripted server and a virtual clock.
/// </summary>
public sealed class NetServices
{
    private readonly IRealtimeClock? _clock;

    public required IHttpTransferFactory Transfers { get; init; }
    public required IReachability Reachability { get; init; }
    public required IPreferences Preferences { get; init; }

    /// <summary>The main thread's scheduler on real (unscaled) time: the pauses between attempts.</summary>
    public required IScheduler MainThread { get; init; }

    /// <summary>Real time for attempt time-outs; the main thread scheduler's clock unless given.</summary>
    public IRealtimeClock Clock
    {
        get => _clock ?? DefaultClock;
        init => _clock = value;
    }

    public NetFrameLoop Loop { get; } = new();

    public string AppVersion { get; init; } = "";
    public string DeviceModel { get; init; } = "";

    /// <summary>The push registration token, the empty text until one arrived; may change from any thread.</summary>
    public Func<string> PushToken { get; init; } = () => "";

    public IGameClock? GameClock { get; init; }
    public IRoutingHooks? Routing { get; init; }
    public IQuestEventSource? Quests { get; init; }
    public ILocalUserSink? LocalUser { get; init; }
    /// <summary>The popup layer the ban notice opens on.</summary>
    public IPopups? Popups { get; init; }

    /// <summary>The persistent data folder; web images go under its "images" folder.</summary>
    public string PersistentDataPath { get; init; } = "";

    /// <summary>No call is built before the server's roots are known.</summary>
    public ServerHandOff Server { get; init; } = ServerHandOff.Known();

    public IDiskSpace? DiskSpace { get; init; }
    public IWebTextureFactory? Textures { get; init; }

    private IRealtimeClock DefaultClock => field ??= new SchedulerRealtimeClock(MainThread);

    internal T Require<T>(T? service, string name) where T : class =>
        service ?? throw new InvalidOperationException($"The network layer has no {name}; set NetServices.{name}");
}
