/*
 * Builds the network layer over fakes and a virtual clock, as the base of the test classes. The
 * constructor fills the static settings and hooks (Keystore, Environment, ErrorHandler, Log) and
 * then calls Install, which passes the fakes to API.Configure. Tests move time with Frame, Frames
 * or RunUntil, and read the results from the public fakes, LogLines and ToTitleCount. Because that
 * state is static, Dispose has to undo it after each test.
 */
using System.Reactive.Concurrency;
using System.Security.Cryptography;
using Zarne.Core;
using Zarne.Net;

namespace Zarne.Tests.Net;

/// <summary>
/// The network layer over a scripted server and a virtual clock: a frame advances the clock by 1/60 s
/// and runs the queue's turn and the per-frame steps. Nothing waits in real time.
/// </summary>
public class NetFixture : IDisposable
{
    public const string Root = "https://api.zarne.test/";
    public const string ImageRoot = "https://cdn.zarne.test/";
    public const string Key = "0123456789abcdef0123456789ABCDEF";
    public const string Vector = "fedcba9876543210";
    /// <summary>
    /// Made once by the static initializer and shared by the tests, since creating an RSA key is
    /// slow. The same call fills PrivateKey.
    /// </summary>
    public static readonly string PublicKeyXml = CreatePublicKey();

    public readonly FakeServer Server = new();
    public readonly HistoricalScheduler Scheduler = new(new DateTimeOffset(2024, 1, 1, 0, 0, 0, TimeSpan.Zero));
    public readonly FakeReachability Reachability = new();
    public readonly FakeGameClock GameClock = new();
    public readonly FakeRouting Routing = new();
    public readonly FakeQuests Quests = new();
    public readonly FakeLocalUser LocalUser = new();
    public readonly RecordingPopups Popups = new();
    public readonly FakeDiskSpace Disk = new();
    public readonly FakeTextures Textures = new();
    public readonly FakeErrorDialogs Dialogs = new();
    public readonly List<string> LogLines = new();
    /// <summary>
    /// A fresh name per fixture keeps the files of one test out of another's way. Only the path is
    /// made here, not the folder.
    /// </summary>
    public readonly string DataFolder = Path.Combine(Path.GetTempPath(), "zarne-net-" + Guid.NewGuid().ToString("N"));
    public int ToTitleCount;
    public MemoryPreferences Preferences;

    public NetFixture()
    {
        Preferences = new MemoryPreferences();
        Keystore.Configure(new InMemorySettings()
            .Set(Keystore.EncryptionKeySetting, Key)
            .Set(Keystore.EncryptionIVSetting, Vector)
            .Set(Keystore.RSAPublicKeySetting, PublicKeyXml));
        Zarne.Environment.GameServerURLRoot = Root;
        Zarne.Environment.ImageServerURLRoot = ImageRoot;
        ErrorHandler.Presenter = Dialogs;
        // Clearing the queue here is what lets a test press a dialog's title button and then find
        // nothing queued or running.
        ErrorHandler.ReturnToTitle = () =>
        {
            ToTitleCount++;
            API.ClearRequestQueue();
        };
        Zarne.Engine.Log.Enabled = true;
        Zarne.Engine.Log.Sink = (_, line) => LogLines.Add(line);
        Install();
        RegistManager.Reset();
        BanWarningHandler.Instance.Dispose();
        WebImageManager.ClearCache();
    }

    public NetServices Services { get; private set; } = null!;

    /// <summary>A fresh set of services, as a new process would have, over the given preferences.</summary>
    public void Install(MemoryPreferences? preferences = null)
    {
        // Null keeps the present preferences. Passing Preferences.AfterRestart() drops what was
        // never saved. The fakes, the server and its recorded transfers carry over, so a test that
        // counts transfers after a restart clears them itself.
        if (preferences is not null) Preferences = preferences;
        Services = new NetServices
        {
            Transfers = Server,
            Reachability = Reachability,
            Preferences = Preferences,
            MainThread = Scheduler,
            AppVersion = "1.2.3",
            DeviceModel = "TestDevice",
            GameClock = GameClock,
            Routing = Routing,
            Quests = Quests,
            LocalUser = LocalUser,
            Popups = Popups,
            PersistentDataPath = DataFolder,
            DiskSpace = Disk,
            Textures = Textures,
        };
        API.Configure(Services);
    }

    public double Now => Services.Clock.RealtimeSinceStartup;

    public void Frame()
    {
        // The clock moves first, so work that falls due in this frame has run before the queue
        // takes its turn. Integer division gives 166,666 ticks, so 60 frames end 40 ticks short of
        // a full second.
        Scheduler.AdvanceBy(TimeSpan.FromTicks(TimeSpan.TicksPerSecond / 60));
        API.Tick();
    }

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++) Frame();
    }

    /// <summary>
    /// The condition is tested before each frame, so one that already holds costs no time. The
    /// default of 12,000 frames is about 200 virtual seconds, long enough for time-outs and retries
    /// to play out.
    /// </summary>
    public void RunUntil(Func<bool> condition, string what, int maxFrames = 60 * 200)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition()) return;
            Frame();
        }
        Assert.Fail($"Not reached within {maxFrames} frames: {what}");
    }

    /// <summary>Plain bodies: the development root.</summary>
    public void UsePlainBodies() => Zarne.Environment.GameServerURLRoot = Zarne.Environment.DEV_GAME_SERVER;

    public string ErrorMessage(ErrorCode code) => ErrorHandler.GetErrorCodeMessage(code);

    public virtual void Dispose()
    {
        ErrorHandler.Presenter = null;
        ErrorHandler.ReturnToTitle = () => { };
        Zarne.Engine.Log.Enabled = false;
        Zarne.Environment.Configure(new InMemorySettings());
        Keystore.Configure(new InMemorySettings());
        try
        {
            // The folder exists only if the test wrote something. A file still in use must not
            // fail a test that has passed, so an IOException is swallowed.
            if (Directory.Exists(DataFolder)) Directory.Delete(DataFolder, recursive: true);
        }
        catch (IOException)
        {
        }
        GC.SuppressFinalize(this);
    }

    private static string CreatePublicKey()
    {
        using var rsa = RSA.Create(1024);
        // Stores the private half as a side effect of the PublicKeyXml initializer. Giving
        // PrivateKey an initializer of its own would overwrite it, because static initializers run
        // in text order.
        PrivateKey = rsa.ExportParameters(true);
        return rsa.ToXmlString(false);
    }

    public static RSAParameters PrivateKey { get; private set; }
}
