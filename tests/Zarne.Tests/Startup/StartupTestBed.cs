/*
 * Builds a headless game for the start-up tests and takes it down again. The constructor points
 * the game's static services at this bed's host, scripted server and fakes, then registers a scene
 * per SceneType with an initializer and a TestSceneManager. Tests set Check, TutorialStatus or the
 * fakes' Work, load a scene, and run frames through RunUntil or RunUntilComplete. Requests go to
 * Answer, and calls on the fakes collect in Calls. Dispose must run after each bed, since much of
 * what the constructor sets is static.
 */
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.DependencyInjection.Extensions;
using Google.Protobuf;
using Zarne.Core;
using Zarne.Engine.Audio;
using Zarne.Engine.Core;
using Zarne.Engine.Hosting;
using Zarne.Net;
using Zarne.Player;
using Zarne.Player.Settings;
using Zarne.Tests.Net;
using Zarne.Wiring;
using Zoq.Common;
using Zoq.Load;
using Zoq.Regist;

namespace Zarne.Tests.Startup;

/// <summary>
/// The four scenes on a headless engine with the real chain, switcher, overlays, popups and network
/// layer; the game server is scripted, content, master data and plug-ins are recording fakes.
/// </summary>
internal sealed class StartupTestBed : IDisposable
{
    /// <summary>
    /// Shared by the content and master fakes and the default bridges, so entries from different
    /// services keep their order relative to one another.
    /// </summary>
    public readonly List<string> Calls = new();
    public readonly FakeServer Server = new();
    public readonly MemoryPreferences Preferences = new();
    public readonly DesktopScreen Screen = new();
    private readonly IDisposable _apiTick;
    /// <summary>
    /// Taken by a field initializer, before the constructor body runs and before a load can install
    /// the fake's level tables. Dispose puts these tables back.
    /// </summary>
    private readonly Zarne.Master.MasterTables _tablesBefore = Zarne.Master.MasterTables.Current;

    /// <param name="bridges">Makes the chain's native steps on the bed's engine; recording fakes when none.</param>
    /// <param name="collectsOnSceneChange">the host collects garbage around a switch, as the window does</param>
    /// <param name="parts">scene parts the test gives in place of the live ones</param>
    public StartupTestBed(IMasterDataStartup? master = null, Func<HeadlessHost, IStartupBridges>? bridges = null, bool collectsOnSceneChange = false,
        Action<IServiceCollection>? parts = null)
    {
        // The scenes read these answers while they load, so a test sets its own after building the
        // bed.
        TestSceneManager.Answers.Clear();
        Zarne.Engine.Log.Enabled = true;
        Zarne.Engine.Log.Sink = (_, line) => LogLines.Add(line);
        Content = new FakeContent(Calls);
        Master = new FakeMaster(Calls);
        // The scenes' parts as the composition root gives them, with the navigator the test installs.
        Host = new HeadlessHost(s =>
        {
            // Runs before the bed's own registrations. TryAddSingleton then skips the bed's popups
            // if the test has already registered an IPopups.
            parts?.Invoke(s);
            s.TryAddSingleton(Popups);
            s.AddSingleton(Zarne.TestSupport.TestScene.Installed()).AddLiveSceneParts();
        })
        {
            CollectsOnSceneChange = collectsOnSceneChange,
        };
        EngineRoot.Attach(Host.Context);
        PopupManager.StackClear();
        LocalPreferences.Store = Preferences;
        ErrorDialogPresenter.Install();
        // Lets the way-to-title button of an error dialog really load the title in a test. Dispose
        // swaps it for an action that does nothing.
        ErrorHandler.ReturnToTitle = () => LevelManager.Instance.ResetToFirstScene();
        TimeExMainThreadSingleton.Bind(Host.Context);
        UserSettings.ResetInstance();
        UserSettings.Configure(Preferences, Screen);
        LocalUser.Reset();
        LocalUser.SplitLoader = LoadSplit.Load;
        Keystore.Configure(new InMemorySettings()
            .Set(Keystore.EncryptionKeySetting, NetFixture.Key)
            .Set(Keystore.EncryptionIVSetting, NetFixture.Vector)
            .Set(Keystore.RSAPublicKeySetting, NetFixture.PublicKeyXml));
        Zarne.Environment.GameServerURLRoot = NetFixture.Root;
        Zarne.Environment.MasterServerURLRoot = NetFixture.ImageRoot;
        Zarne.Environment.ImageServerURLRoot = NetFixture.ImageRoot;
        API.Configure(new NetServices
        {
            Transfers = Server,
            Reachability = new FakeReachability(),
            Preferences = Preferences,
            MainThread = Host.Context.Schedulers.MainThread,
            GameClock = new GameClockAdapter(),
            Routing = new SceneRoutingHooks(Host.Context.Scenes),
            LocalUser = new LocalUserSink(),
        });
        RegistManager.Reset();
        // Ties the network layer to the engine's frames: requests move on as the host runs frames.
        // The registration is kept so that Dispose can end it before the host goes.
        _apiTick = Host.Context.Loop.Register(FramePhase.Update, API.Tick);
        SoundManager.Configure(new SoundServices { Player = new AudioPlayer(new SilentAudioBackend()), OwnsPlayer = true, TemplateCueSheets = [] });
        // Needs Host, Content and Master to exist already: the bridges factory is called here with
        // the finished host, and a master given by the test takes the place of the fake.
        StartupServices.Install(new StartupServices
        {
            Screen = Screen,
            Content = Content,
            MasterData = master ?? Master,
            Shell = Zarne.TestSupport.TestScene.Shell(Popups),
            User = () => LocalUser.Instance,
            Bridges = bridges?.Invoke(Host) ?? new RecordingBridges(Calls),
            ResetCampaigns = () => Calls.Add("campaigns:reset"),
        });
        foreach (var type in Enum.GetValues<LevelManager.SceneType>())
        {
            var scene = type;
            Host.Context.Scenes.Register(scene.ToString(), build =>
            {
                CanvasManager.Build(build.Context);
                // The initializer must be there before the manager, whose Awake subscribes to
                // SceneInitializer.Instance and would find none, or that of an earlier scene.
                new GameObject(nameof(SceneInitializer), build.Context).AddComponent<SceneInitializer>();
                // Scene is set once the component has been added, which is early enough: it is
                // first read when the chain hands over the request.
                new GameObject(scene + "Manager", build.Context).AddComponent<TestSceneManager>().Scene = scene;
            });
        }
        Server.Handler = Answer;
    }

    public HeadlessHost Host { get; }

    /// <summary>The live popup layer the scenes and the start-up steps are given, for the tests to read.</summary>
    public IPopups Popups { get; } = new LivePopups();
    public FakeContent Content { get; }
    public FakeMaster Master { get; }
    /// <summary>
    /// Read when a registration check is answered, so a test can replace it after building the bed.
    /// With IsRegister false the title chain also asks for regist/smartphone.
    /// </summary>
    public ResponseCheck Check { get; set; } = new() { IsRegister = false, SqliteVer = 42 };
    public int TutorialStatus { get; set; } = 99;

    /// <summary>
    /// Cuts the current server root off each address, leaving for example "regist/check". The root
    /// is read at the time of the call, so addresses sent under an earlier root keep their full
    /// form once it has changed.
    /// </summary>
    public IEnumerable<string> ServerPaths => Server.Transfers.Select(t => t.Url.Replace(Zarne.Environment.GameServerURLRoot, ""));

    /// <summary>
    /// Searched for at each read, so after a switch it gives the new scene's manager. Keep the
    /// result in a variable to go on looking at the same one.
    /// </summary>
    public TestSceneManager Manager => SceneObjects.FindFirst<TestSceneManager>(Host.Context)!;

    public SceneInitializer.StepType Step => SceneInitializer.Instance!.Step.Value;

    private FakeReply? Answer(FakeTransfer transfer)
    {
        // Matches on the end of the address, so the same script answers under the normal and the
        // review root. An address that is not listed falls through whole and throws below, so an
        // unexpected request does not pass unnoticed.
        var path = transfer.Url.EndsWith("regist/check", StringComparison.Ordinal) ? "regist/check"
            : transfer.Url.EndsWith("regist/smartphone", StringComparison.Ordinal) ? "regist/smartphone"
            : transfer.Url.EndsWith("load/split", StringComparison.Ordinal) ? "load/split"
            : transfer.Url.EndsWith("mypage/index", StringComparison.Ordinal) ? "mypage/index" : transfer.Url;
        IMessage message = path switch
        {
            "regist/check" => Check,
            "regist/smartphone" => new ResponseSmartphone(),
            "load/split" => new ResponseSplit
            {
                CurrentSection = 1,
                MaxSection = 1,
                TUser = new TUser { UserId = 7, ViewUserId = 700, Name = "ナナ", TutorialStatus = TutorialStatus },
            },
            // The home top page asks for the home state at every visit.
            "mypage/index" => new Zoq.Mypage.ResponseIndex(),
            _ => throw new InvalidOperationException("The scripted server does not know " + transfer.Url),
        };
        return FakeServer.Answer(message, token: "next-token");
    }

    /// <summary>Loads the title scene as the engine's first scene and runs its chain to its end.</summary>
    public void StartAtTitle()
    {
        Host.Context.Scenes.LoadSceneAsync(nameof(LevelManager.SceneType.Title));
        RunUntilComplete("the title's chain");
    }

    /// <summary>
    /// Complete alone is not enough. When a test leaves the title for home, the title's initializer
    /// still stands at Complete, so the wait also asks that the initializer is not destroyed and
    /// that the scene switch has released its semaphore.
    /// </summary>
    public void RunUntilComplete(string what) =>
        RunUntil(() => SceneInitializer.Instance is { IsDestroyed: false } i && i.Step.Value == SceneInitializer.StepType.Complete
            && !LevelManager.Semaphore.IsHeld, what);

    public void RunUntil(Func<bool> condition, string what)
    {
        try
        {
            Host.RunUntil(condition, 600, what);
        }
        catch (TimeoutException e)
        {
            // A bare timeout says little about a chain of many steps, so the message adds the step
            // reached, the open popups, the requests, the calls and the last six log lines.
            throw new TimeoutException($"{e.Message}; step {SceneInitializer.Instance?.Step.Value}, popups {Popups.StackCount.Value}, " +
                $"server [{string.Join(", ", ServerPaths)}], calls [{string.Join(", ", Calls)}], log [{string.Join(" | ", LogLines.TakeLast(6))}]");
        }
    }

    /// <summary>
    /// Filled by the log sink set in the constructor. Field initializers run before the constructor
    /// body, so the list exists by then.
    /// </summary>
    public readonly List<string> LogLines = new();

    /// <summary>
    /// Leaves out text with an alpha of 0, so a text that is laid out but fully transparent does
    /// not count as shown.
    /// </summary>
    public IReadOnlyList<string> DrawnTexts() =>
        Host.DrawList.Where(r => !string.IsNullOrEmpty(r.Text) && r.Color.A > 0).Select(r => r.Text!).ToList();

    /// <summary>
    /// Works from the outside in: the tick, the popups and the start-up services go while the
    /// engine is still there, then the host is disposed and detached. After that the static state
    /// is reset, so that the next bed does not start with this one's user, settings or keys.
    /// </summary>
    public void Dispose()
    {
        _apiTick.Dispose();
        PopupManager.StackClear();
        LevelManager.Semaphore.Reset();
        ErrorHandler.Presenter = null;
        ErrorHandler.ReturnToTitle = () => { };
        DeviceBackButtonManager.Routes = null;
        StartupServices.Uninstall();
        Host.Dispose();
        EngineRoot.Detach(Host.Context);
        RegistManager.Reset();
        API.ClearRequestQueue();
        LocalUser.Reset();
        LocalUser.SplitLoader = null;
        Zarne.Home.Purchase.ZarneBillingManager.ResetProcessState();
        UserSettings.ResetInstance();
        Zarne.Environment.Configure(new InMemorySettings());
        Keystore.Configure(new InMemorySettings());
        TestSceneManager.Answers.Clear();
        Zarne.Engine.Log.Enabled = false;
        Zarne.Master.MasterTables.Install(_tablesBefore);
    }
}
