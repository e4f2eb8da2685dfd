using System.Collections.Concurrent;
using System.Reactive.Linq;
using Kelmoor;
using Microsoft.Extensions.DependencyInjection;
using Zarne.Bridges.Desktop;
using Zarne.Client.Server;
using Zarne.Core;
using Zarne.Engine.Audio;
using Zarne.Engine.Hosting;
using Zarne.Engine.Platform;
using Zarne.Master;
using Zarne.Master.Binary;
using Zarne.Net;
using Zarne.Player;
using Zarne.StandIn;
using Zarne.StandIn.State;
using Zarne.Wiring;
using Step = Zarne.SceneInitializer.StepType;
using Unit = System.Reactive.Unit;

namespace Zarne.EndToEnd.Tests;

/// <summary>
/// The game as the composition root builds it, on a headless engine against the real stand-in: the
/// title scene's start-up chain registers a new install and fills the player cache by the split load.
/// The stand-in serves no content or master data yet: content passes on, and the master data is read
/// from the copy a previous run left on the device.
/// </summary>
public sealed class StartupChainTests
{
    /// <summary>
    /// Both asset steps give one value and complete at once, so the chain still passes through them
    /// and they show up in the recorded steps.
    /// </summary>
    private sealed class NoContent : IContentStartup
    {
        public IObservable<Unit> InitializeAssetBundles() => Observable.Return(Unit.Default);
        public IObservable<Unit> InitializeOtherAssets() => Observable.Return(Unit.Default);
        public void ResetOtherAssets() { }
        public void ResetAssetBundles() { }
    }

    // Without content there are no sounds to fetch either: every sheet is unlisted and skipped.
    private sealed class NoOtherAssets : IOtherAssetFiles
    {
        public string URLRoot => "http://127.0.0.1/OtherAssets/";
        public string LocalPathRoot => Path.GetTempPath();
        public int GetBytes(string path) => 0;
        public bool CheckHash(string outPath) => false;
        public IObservable<float> DownloadAsset(string url, long size, bool forceDownload) => Observable.Return(1f);
    }

    [Fact]
    public async Task The_title_chain_registers_a_new_install_fills_the_player_cache_and_a_tap_reaches_home()
    {
        // Static state outlives a test, so it is reset on the way in as well as in the finally
        // block.
        Zarne.Gamecenter.GamecenterHelper.ResetProcessState();
        // A fresh folder per run makes the install new. The server's and the client's data both
        // lie under it, so one delete removes them.
        var folder = Path.Combine(Path.GetTempPath(), "zarne-e2e-startup-" + Guid.NewGuid().ToString("N"));
        var serverLog = new ConcurrentQueue<string>();
        var previousSink = Zarne.Engine.Log.Sink;
        Zarne.Engine.Log.Enabled = true;
        Zarne.Engine.Log.Sink = (_, line) => ClientLog.Enqueue(line);
        // Port 0 lets the system pick a free port. The master version is the one LeaveMasterCopy
        // records on the device, so the copy there counts as current.
        var server = await StandInServer.StartAsync(new StandInOptions
        {
            Port = 0,
            DataFolder = Path.Combine(folder, "standin"),
            MasterVersion = Pipeline.MasterVersion,
            Log = serverLog.Enqueue,
        });
        // Declared outside the try so that the finally block can dispose whatever was built, even
        // when a later step of the set-up throws.
        HeadlessHost? host = null;
        ZarneGame? game = null;
        try
        {
            var settings = ServerEnvironment.UseStandIn(server, new InMemorySettings());
            host = new HeadlessHost(services => services
                .AddPlatformServices(new PlatformOptions
                {
                    DataDirectory = Path.Combine(folder, "client"),
                    Reachability = NetworkReachability.ReachableViaLocalAreaNetwork,
                })
                .AddZarneGame(new ZarneGameOptions
                {
                    Settings = settings,
                    Content = new NoContent(),
                    Sound = new SoundServices
                    {
                        Player = new AudioPlayer(new SilentAudioBackend()), OwnsPlayer = true, TemplateCueSheets = [],
                        OtherAssets = new NoOtherAssets()
                    },
                }));
            // Needs the built host for its data folder and preferences, and must come before
            // Start, because the chain's LoadMasterData step reads these files.
            LeaveMasterCopy(host, settings);
            game = host.Services.GetRequiredService<ZarneGame>();
            var steps = new List<Step>();
            game.Start();
            // SceneInitializer.Instance is read only after this first frame. The subscription
            // follows at once, since the list expected below begins with Register and a later one
            // would miss it.
            host.RunFrame();
            SceneInitializer.Instance!.Step.Subscribe(steps.Add);

            await RunUntil(host, () => SceneInitializer.Instance!.Step.Value == Step.Complete, "the title's chain", serverLog);

            Assert.Equal([Step.Register, Step.InitAssetBundle, Step.InitOtherAsset, Step.LoadMasterData, Step.LoadUserData, Step.WaitSceneManager,
                Step.Complete], steps);
            // The second word of a server log line is the request's path. How many split calls
            // follow the two registration calls is left open here; SplitLoadTests counts them.
            var paths = serverLog.Select(line => line.Split(' ')[1]).ToList();
            Assert.Equal(["regist/check", "regist/smartphone"], paths.Take(2));
            Assert.All(paths.Skip(2), p => Assert.Equal("load/split", p));
            var user = LocalUser.Instance;
            Assert.True(user.Loaded);
            Assert.Equal(Pipeline.MasterVersion, user.SqliteVer);
            // 50 is the max_stamina of the level 1 row in LeaveMasterCopy; level 2 would give 55.
            // The value shows that the master copy was read and matched to the new player's level.
            Assert.Equal(50, user.MaxStamina.Value);
            var state = server.Players.Load(user.UserID);
            Assert.NotNull(state);
            Assert.Equal(state.User.ViewUserId, user.ViewUserID);
            Assert.Equal(state.User.Gold, user.Gold.Value);
            Assert.Equal(state.Units.Count, user.UserUnitList.Count);
            Assert.False(Loading.IsShown);
            var texts = host.DrawList.Where(r => !string.IsNullOrEmpty(r.Text)).Select(r => r.Text).ToList();
            Assert.Contains(MinimalTitleManager.GameTitle, texts);
            Assert.Contains(MinimalTitleManager.TapToStart, texts);

            // The platform bridges ran over the desktop stand-ins: analytics counted the login, the store
            // has its listener, the sign-in was tried; a new install's tutorial has not ended, so no push.
            var standIns = host.Services.GetRequiredService<DesktopBridges>();
            Assert.Contains("af_login", standIns.Attribution.Events.Select(e => e.Name));
            Assert.Equal(BillingHelper.ObjectName, standIns.Billing.ListenerName);
            Assert.Equal(1, standIns.GameServices.AuthenticateCount);
            Assert.Equal(0, standIns.Push.CheckCount);

            // A tap on the title switches to the home scene, whose chain passes through without a call;
            // the only call is the top page's own request for the home state.
            var answered = serverLog.Count;
            host.Click(host.Find("Default/UIArea/TitleManager/TitleImage"));
            // The step alone would not do: the title's chain already stands at Complete, so the
            // scene must have changed too, and the level semaphore must be free before the switch
            // counts as over.
            await RunUntil(host, () => LevelManager.Instance.CurrentScene == LevelManager.SceneType.Home
                && SceneInitializer.Instance!.Step.Value == Step.Complete && !LevelManager.Semaphore.IsHeld, "the home scene", serverLog);
            // Distinct makes this a check of which paths were called, not of how often.
            Assert.Equal(["mypage/index"], serverLog.Skip(answered).Select(line => line.Split(' ')[1]).Distinct());
            // The same object as on the title: the scene switch keeps the player cache and does
            // not build another.
            Assert.Same(user, LocalUser.Instance);
        }
        finally
        {
            // The game goes before the host that supplied it, and the static parts are reset once
            // both are gone. The server stops after its client, and the folder is deleted last; a
            // file still held open then only leaves the folder behind and does not fail the test.
            Zarne.Engine.Log.Enabled = false;
            Zarne.Engine.Log.Sink = previousSink;
            game?.Dispose();
            host?.Dispose();
            EmbeddedClientParts.Reset();
            Zarne.Gamecenter.GamecenterHelper.ResetProcessState();
            EmbeddedClientParts.ForgetSettings();
            await server.StopAsync();
            try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
        }
    }

    // The three splits of the stand-in's master version, as a finished download leaves them.
    internal static void LeaveMasterCopy(HeadlessHost host, ISettings settings)
    {
        var folder = host.Services.GetRequiredService<IDataFolders>().PersistentDataPath;
        // The key and IV come from the same settings the game is given, so the client can decrypt
        // what is written here. Both must already be set, which is why the caller prepares the
        // settings first.
        var cipher = new MasterCipher(settings.Get(Keystore.EncryptionKeySetting)!, settings.Get(Keystore.EncryptionIVSetting)!);
        // The rows cover the ids a new player starts with, taken from the same constants the tests
        // expect of the server. The units' level_growth_type of 1 points at the single UnitGrowth
        // row, so changing one means changing the other.
        var rows = new MasterRows()
            .Add(UserLv.Table, new UserLv { lv = 1, exp = 0, max_stamina = 50 }, new UserLv { lv = 2, exp = 100, max_stamina = 55 })
            .Add(UnitGrowth.Table, new UnitGrowth
            {
                level_growth_type = 1, hp = 100, attack = 100, defense = 100, speed = 100, search = 100, exp = 150,
                exp_min = 100, exp_max = 10000
            })
            .Add(Zarne.Master.Unit.Table, SampleGameIds.StarterUnits.Select((id, i) => new Zarne.Master.Unit
            {
                unit_id = id, character_id = i + 1, level_growth_type = 1, rarity = 1, max_rarity = 3, hp = 1000, hp_max = 5000,
                attack = 100, attack_max = 500, defense = 100, defense_max = 500, speed = 100, speed_max = 500, search = 10, search_max = 50,
            }))
            .Add(Weapon.Table, SampleGameIds.StarterWeapons.Select(id => new Weapon { weapon_id = id, name = "weapon " + id, category = 1 }))
            .Add(Item.Table, InitialPlayer.Items.Select(i => new Item { item_id = i.ItemId, item_name = "item " + i.ItemId, item_category = 1 }));
        // Every pass hands over the same rows; the index tells the writer which split to produce,
        // and the names run from master_0.db upwards.
        for (var i = 0; i < MasterData.SQLITE_SPLIT_COUNT; i++)
            File.WriteAllBytes(Path.Combine(folder, $"master_{i}.db"), MasterSplitWriter.Write(i, rows, cipher));
        var preferences = host.Services.GetRequiredService<IPreferences>();
        // Marks the files as a finished download of this version.
        preferences.SetInt(MasterData.PREFS_KEY_LAST_DOWNLOADED_MASTER_VERSION, Pipeline.MasterVersion);
        preferences.Save();
    }

    private static readonly ConcurrentQueue<string> ClientLog = new();

    /// <summary>
    /// Tests the condition before each frame, so one that already holds returns without running
    /// any. On a timeout the message gathers the current step, the popup count, the server's log
    /// and the last four client lines.
    /// </summary>
    private static async Task RunUntil(HeadlessHost host, Func<bool> condition, string what, ConcurrentQueue<string> serverLog)
    {
        var budget = new WaitBudget(20);
        while (!condition())
        {
            if (budget.Spend())
            {
                Assert.Fail($"Not reached within 20 s: {what}; step {SceneInitializer.Instance?.Step.Value}, " +
                    $"popups {host.Services.GetRequiredService<IPopups>().StackCount.Value}; server: {string.Join("; ", serverLog)}; client: " +
                        $"{string.Join(" | ", ClientLog.TakeLast(4))}");
            }
            host.RunFrame();
            // Gives up the thread between frames so that the server and pending requests in this
            // process can get on.
            await Task.Delay(1);
        }
    }
}
