using System.Collections.Concurrent;
using Zarne.Client.Server;
using Zarne.Core;
using Zarne.Engine.Platform;
using Zarne.Net;
using Zarne.StandIn;
using EngineLog = Zarne.Engine.Log;

namespace Zarne.EndToEnd.Tests;

/// <summary>
/// The client's real network layer and the real stand-in over loopback HTTP, with the client's own
/// server settings. The test drives the client by ticking <see cref="API.Tick"/> until a condition holds.
/// </summary>
public sealed class Pipeline : IAsyncDisposable
{
    public static readonly DateTimeOffset ServerNow = new(2025, 3, 1, 3, 0, 0, TimeSpan.Zero);
    public const int MasterVersion = 1740000000;
    private static readonly TimeSpan Jump = TimeSpan.FromMilliseconds(250);

    private readonly WebRequestFactory _requests = new();
    private readonly Action<Zarne.Engine.LogLevel, string> _previousSink = EngineLog.Sink;

    private Pipeline()
    {
        Folder = Path.Combine(Path.GetTempPath(), "zarne-e2e-" + Guid.NewGuid().ToString("N"));
    }

    public string Folder { get; }
    public string PreferencesPath => DevicePreferencesPath(DefaultDevice);

    public const string DefaultDevice = "client";

    /// <summary>The preferences file of one device's client; each device has its own install identifier.</summary>
    public string DevicePreferencesPath(string device) => Path.Combine(Folder, device, PlatformServiceCollectionExtensions.PreferencesFileName);
    public StandInServer Server { get; private set; } = null!;
    public FixedClock ServerClock { get; } = new(ServerNow);
    public ConcurrentQueue<string> ServerLog { get; } = new();
    public ConcurrentQueue<string> ClientLog { get; } = new();
    public FakeErrorDialogs Dialogs { get; } = new();
    public FakeGameClock GameClock { get; } = new() { Now = new(2025, 1, 1, 9, 0, 0) };
    public FakeLocalUser LocalUser { get; } = new();
    public FakeRouting Routing { get; } = new();
    public FollowingScheduler Clock { get; } = new();
    public WatchedTransfers Transfers { get; private set; } = null!;
    public FilePreferences Preferences { get; private set; } = null!;
    public int ToTitleCount { get; private set; }

    public static async Task<Pipeline> StartAsync(bool encrypt, Action<StandInOptions>? configure = null)
    {
        var pipeline = new Pipeline();
        var options = new StandInOptions
        {
            Port = 0,
            DataFolder = Path.Combine(pipeline.Folder, "standin"),
            Encrypt = encrypt,
            MasterVersion = MasterVersion,
            Clock = pipeline.ServerClock,
            Log = pipeline.ServerLog.Enqueue,
        };
        configure?.Invoke(options);
        pipeline.Server = await StandInServer.StartAsync(options);
        ServerEnvironment.UseStandIn(pipeline.Server, new InMemorySettings());
        ErrorHandler.Presenter = pipeline.Dialogs;
        ErrorHandler.ReturnToTitle = () =>
        {
            pipeline.ToTitleCount++;
            API.ClearRequestQueue();
        };
        EngineLog.Enabled = true;
        EngineLog.Sink = (_, line) => pipeline.ClientLog.Enqueue(line);
        pipeline.StartClient();
        return pipeline;
    }

    /// <summary>A fresh set of client services over the same preferences file, as a new process would have.</summary>
    public void StartClient(string device = DefaultDevice)
    {
        Preferences = new FilePreferences(DevicePreferencesPath(device));
        Transfers = new WatchedTransfers(new WebRequestTransferFactory(_requests));
        API.Configure(new NetServices
        {
            Transfers = Transfers,
            Reachability = new FixedReachability(NetworkReachability.ReachableViaLocalAreaNetwork),
            Preferences = Preferences,
            MainThread = Clock.Scheduler,
            AppVersion = "1.0.0",
            DeviceModel = "EndToEnd",
            GameClock = GameClock,
            Routing = Routing,
            LocalUser = LocalUser,
            Quests = new Zarne.Wiring.QuestEventSource(),
            PersistentDataPath = Path.Combine(Folder, device),
        });
        RegistManager.Reset();
    }

    /// <summary>Subscribes to the call at once, as every caller must.</summary>
    public static Recorder<RequestObject<T>> Watch<T>(RequestObject<T> call)
    {
        var recorder = new Recorder<RequestObject<T>>();
        call.Subscribe(recorder);
        return recorder;
    }

    /// <summary>
    /// Ticks the client until <paramref name="condition"/> holds, yielding briefly between ticks. With
    /// <paramref name="skip"/> the client's clock jumps ahead: always (time-outs of the client's own clock)
    /// or only while no transfer runs (the pauses between attempts).
    /// </summary>
    public async Task RunUntil(Func<bool> condition, string description, Skip skip = Skip.None, double timeoutSeconds = 20)
    {
        var budget = new WaitBudget(timeoutSeconds);
        while (!condition())
        {
            if (budget.Spend())
                Assert.Fail($"Not reached within {timeoutSeconds} s: {description}\n{Describe()}");
            var jump = skip == Skip.Always || (skip == Skip.WhileIdle && Transfers.InFlight == 0) ? Jump : TimeSpan.Zero;
            Clock.Advance(jump);
            API.Tick();
            await Task.Delay(1);
        }
    }

    /// <summary>Requests the client sent to a path, every attempt counted.</summary>
    public int Attempts(string path) => Transfers.Requests.Count(r => r.Url.EndsWith("/" + path, StringComparison.Ordinal));

    public string Describe() =>
        $"Dialogs: {string.Join(" | ", Dialogs.Stack.Select(d => d.Message))}\nNotices: {string.Join(", ", Dialogs.Events)}\n" +
        $"Server: {string.Join("; ", ServerLog)}\nClient log: {string.Join("\n", ClientLog.TakeLast(10))}";

    public async ValueTask DisposeAsync()
    {
        API.ClearRequestQueue();
        RegistManager.Reset();
        ErrorHandler.Presenter = null;
        ErrorHandler.ReturnToTitle = () => { };
        EngineLog.Enabled = false;
        EngineLog.Sink = _previousSink;
        EmbeddedClientParts.ForgetSettings();
        await Server.StopAsync();
        _requests.Dispose();
        try
        {
            Directory.Delete(Folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    public enum Skip
    {
        None,
        WhileIdle,
        Always,
    }
}
