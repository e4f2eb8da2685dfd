/*
 * Draws the top page and the shop in a real window and checks a few pixels of each screenshot. The
 * test replaces the static services the game reads (content, network, preferences, player) with
 * fakes, loads the home scene, and runs frames until each page is open and its transitions are
 * over. The pictures come from asset bundles that Serve writes to a temporary folder and offers
 * through a fake transport. The order matters: the services are installed before the scene is
 * loaded, and the finally block takes them down while the host still exists.
 */
using System.Reactive.Linq;
using System.Text.Json;
using Zarne.Content;
using Zarne.Core;
using Zarne.Engine;
using Zarne.Engine.Content;
using Zarne.Engine.Core;
using Zarne.Engine.Hosting;
using Zarne.Engine.Rendering;
using Zarne.Home;
using Zarne.Player;
using Zarne.Tests.Content;
using Zarne.Tests.Core;
using Zarne.Tests.Player;
using Zarne.Tests.UI;
using Zarne.Wiring;
using Zoq.Common;
using Zoq.Load;
using Background = Zarne.Master.Background;

namespace Zarne.Tests.Home;

/// <summary>
/// The home scene drawn by the real window: the top page over the player's background and the shop
/// over its own, each with its header. Set ZARNE_SHOT_DIR to keep the pictures.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class HomeWindowTests : IDisposable
{
    /// <summary>
    /// The two colours differ clearly in hue, blue against orange, so a pixel tells which of the
    /// pictures was drawn.
    /// </summary>
    private static readonly Color Lobby = Color.FromBytes(40, 90, 150);
    private static readonly Color Shop = Color.FromBytes(170, 90, 40);
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "zarne-home-window-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// Row 1 leads to the lobby picture: the player loaded in the test has HomeBackgroundId 1, and
    /// file_path is the name of the bundle and texture made in Serve.
    /// </summary>
    private readonly PlayerFixture _player = new(t => PlayerFixture.Install(t, Background.Table,
        new Background { background_id = 1, file_path = "bg_lobby" }));

    public void Dispose()
    {
        LocalUser.SplitLoader = null;
        _player.Dispose();
        // A skipped test never creates the folder. The DirectoryNotFoundException this raises is
        // an IOException, so it is swallowed along with a file still in use.
        try { Directory.Delete(_folder, recursive: true); } catch (IOException) { }
    }

    private static byte[] Picture(Color color)
    {
        var image = new ImageData(334, 188);
        for (int y = 0; y < image.Height; y++)
        {
            for (int x = 0; x < image.Width; x++)
            {
                // The shade runs from 0.75 at the left edge through 0.875 at x = 167 to just under
                // 1 at the right. AssertClose must allow for this loss.
                float shade = 0.75f + 0.25f * x / image.Width;
                image.SetPixel(x, y, new Color(color.R * shade, color.G * shade, color.B * shade, 1f));
            }
        }
        return PngEncoder.Encode(image);
    }

    /// <summary>
    /// Builds the bundles on disk and serves them with the size list the client downloads. The
    /// transport works on the host's loop, so its answers arrive only while frames run.
    /// </summary>
    private FakeTransport Serve(RaylibHost host)
    {
        var server = new FakeTransport(host.Context.Loop);
        var set = new AssetBundleSetWriter("Android");
        set.Add(new AssetBundleWriter("texturebg/bg_lobby").AddTexture("bg_lobby.png", Picture(Lobby)));
        set.Add(new AssetBundleWriter("texturebg/801").AddTexture("801.png", Picture(Shop)));
        var built = set.Build(Path.Combine(_folder, "server"));
        foreach (var b in built) server.Serve(ContentFixture.PlatformUrl + b.Name, File.ReadAllBytes(b.FilePath));
        // The set's own bundle, "Android", is served like the rest but left out of the size list,
        // which counts only the content bundles.
        var bundles = built.Where(b => b.Name != "Android").ToList();
        var info = new { totalSize = bundles.Sum(b => b.Size), info = bundles.Select(b => new { name = b.Name, size = b.Size }) };
        // The first three bytes are the UTF-8 byte order mark, so the client has to read a list
        // that starts with one.
        server.Serve(ContentFixture.PlatformUrl + "info.txt", [0xEF, 0xBB, 0xBF, .. JsonSerializer.SerializeToUtf8Bytes(info)]);
        return server;
    }

    [SkippableFact]
    public void The_top_page_and_the_shop_draw_their_backgrounds_under_the_header()
    {
        // Stands before the host is made, because opening a window without a display would fail
        // the test where it should be skipped.
        Skip.If(string.IsNullOrEmpty(System.Environment.GetEnvironmentVariable("DISPLAY")), "No display: window tests need one (run under xvfb-run)");

        using var host = new RaylibHost(new RaylibHostOptions { Width = 1334, Height = 750, Resizable = false, TargetFrameRate = 0 },
            services => HomeInstaller.InstallBindings(services));
        EngineRoot.Attach(host.Context);
        PopupManager.StackClear();
        LocalPreferences.Store = new MemoryPreferences();
        ErrorDialogPresenter.Install();
        Zarne.Environment.ImageServerURLRoot = ContentFixture.Root;
        var device = new FakeDevice();
        var worker = new RecordingScheduler();
        Directory.CreateDirectory(Path.Combine(_folder, "persistent"));
        Directory.CreateDirectory(Path.Combine(_folder, "builtin"));
        var builtin = new BuiltinResources(Path.Combine(_folder, "builtin"));
        // Must be in place before AssetBundleManagerEx.Initialize below. Its folders are created
        // first, and the worker is kept in a local so that Frames can wait for it.
        ContentContext.Install(new ContentContext(host.Context, Serve(host), device, device, Path.Combine(_folder, "persistent"), builtin) { Worker = worker });
        // The top page asks the game server for the home state at every visit.
        var gameServer = new Zarne.Tests.Net.FakeServer { Handler = _ => Zarne.Tests.Net.FakeServer.Answer(new Zoq.Mypage.ResponseIndex()) };
        // The key settings are static; the finally block puts an empty set in their place.
        Zarne.Net.Keystore.Configure(new InMemorySettings()
            .Set(Zarne.Net.Keystore.EncryptionKeySetting, Zarne.Tests.Net.NetFixture.Key)
            .Set(Zarne.Net.Keystore.EncryptionIVSetting, Zarne.Tests.Net.NetFixture.Vector)
            .Set(Zarne.Net.Keystore.RSAPublicKeySetting, Zarne.Tests.Net.NetFixture.PublicKeyXml));
        Zarne.Environment.GameServerURLRoot = Zarne.Tests.Net.NetFixture.Root;
        Zarne.Net.API.Configure(new Zarne.Net.NetServices
        {
            Transfers = gameServer,
            Reachability = new Zarne.Tests.Net.FakeReachability(),
            Preferences = LocalPreferences.Store,
            MainThread = host.Context.Schedulers.MainThread,
            GameClock = new GameClockAdapter(),
            LocalUser = new LocalUserSink(),
        });
        // Requests to the game server advance only when a frame's update calls Tick. Declared
        // after the host, the registration is disposed before it.
        using var apiTick = host.Context.Loop.Register(FramePhase.Update, Zarne.Net.API.Tick);
        LocalUser.SplitLoader = () => Observable.Return(new ResponseSplit
        {
            TUser = new TUser { Name = "ナナ", Gold = 125000, HomeBackgroundId = 1 },
            TUserCrystal = new TUserCrystal { AmountFree = 300, AmountPayment = 20 },
        });
        try
        {
            void Frames(int n)
            {
                for (int i = 0; i < n; i++)
                {
                    host.RunFrame();
                    // Letting the background work finish after each frame keeps it from falling
                    // behind the frames, which Until counts.
                    worker.WaitIdle();
                }
            }
            void Until(Func<bool> condition, string what)
            {
                // Gives up after 5000 frames, so a page that never opens fails with its name and
                // does not hang the run.
                for (int i = 0; i < 5000 && !condition(); i++) Frames(1);
                Assert.True(condition(), "not reached: " + what);
            }
            var init = AssetBundleManagerEx.Initialize().Subscribe();
            LocalUser.Instance.Load().Subscribe();
            host.Context.Scenes.Register(nameof(LevelManager.SceneType.Home),
                build => HomeScene.Build(build, CanvasManager.Build(build.Context)));
            host.Context.Scenes.LoadSceneAsync(nameof(LevelManager.SceneType.Home));
            // The scene is built by the loop, not by LoadSceneAsync itself, so frames must pass
            // before its manager can be found.
            Frames(2);
            var manager = SceneObjects.FindFirst<HomeManager>(host.Context)!;
            manager.OnRequestLoaded(null);
            // The window runs on real time: wait for the transitions themselves, not for a count of frames.
            bool Settled() => !TouchGuard.IsShown && !PageTransitionOverlay.IsShown
                && PageTransitionLight.Instance!.FadeUIList.All(f => f.Range == 0f);
            // The page type alone is not enough: a transition still on the screen would change the
            // pixels read next.
            Until(() => manager.Presenter.CurrentPage?.PageType == PageType.Top && Settled(), "the top page");
            var top = Shot(host, "home-top.png");
            // The top page opens the side menu, whose cover lies over the picture.
            float uncovered = 1f - AccordionMenuView.CoverColor.A;
            // The cover is reckoned as black, so it leaves one minus its alpha of each channel. An
            // alpha of 0.5 would turn 40, 90, 150 into 20, 45, 75.
            var lobbyUnderCover = new Color(Lobby.R * uncovered, Lobby.G * uncovered, Lobby.B * uncovered);
            AssertClose(lobbyUnderCover, top.GetPixel(40, 700), 0.8f, "the lobby picture under the menu's cover");
            Assert.True(AccordionMenuPresenter.Instance!.IsOpen.Value);
            AssertClose(CommonHeaderPresenter.BarColor, top.GetPixel(1000, 140), 0.05f, "the top-page header");

            manager.Presenter.ChangePage(PageRequest.Of(PageType.Shop));
            Until(() => manager.Presenter.CurrentPage?.PageType == PageType.Shop && Settled(), "the shop");
            var shop = Shot(host, "home-shop.png");
            AssertClose(Shop, shop.GetPixel(40, 700), 0.8f, "the shop picture");
            Assert.True(CommonHeaderPresenter.Instance!.IsActiveBackButton());
            Assert.Equal(0, host.ErrorCount);
            init.Dispose();
        }
        finally
        {
            // Everything reset here is static and would reach later tests. The block runs before
            // the using declarations dispose the host, so Detach still gets a live context.
            Zarne.Net.API.ClearRequestQueue();
            Zarne.Net.Keystore.Configure(new InMemorySettings());
            PopupManager.StackClear();
            ErrorHandler.Presenter = null;
            ContentContext.Uninstall();
            BackManager.Clear();
            EngineRoot.Detach(host.Context);
        }
    }

    /// <summary>
    /// Takes a picture of the next frame and reads it back. The request alone writes nothing; the
    /// file is there only after RunFrame. Without ZARNE_SHOT_DIR it goes to the temporary folder
    /// and is deleted with it.
    /// </summary>
    private ImageData Shot(RaylibHost host, string name)
    {
        var keep = System.Environment.GetEnvironmentVariable("ZARNE_SHOT_DIR");
        var path = Path.Combine(keep ?? _folder, name);
        host.SaveScreenshotOfNextFrame(path);
        host.RunFrame();
        return ImageDecoder.Decode(File.ReadAllBytes(path), path);
    }

    // The picture is shaded across its width, so only the hue is compared, within a share of the full colour.
    private static void AssertClose(Color expected, Color actual, float shareOfFull, string what)
    {
        // Each channel may be off by the remaining share of its expected value plus 0.04. At a
        // share of 0.8, a channel of 0.6 may differ by 0.2 * 0.6 + 0.04 = 0.16, which covers the
        // 0.15 lost at the picture's darkest edge. Channels below 0.2 count as 0.2, so dark ones
        // keep a tolerance of 0.08.
        bool close = Math.Abs(expected.R - actual.R) <= (1 - shareOfFull) * Math.Max(expected.R, 0.2f) + 0.04f
            && Math.Abs(expected.G - actual.G) <= (1 - shareOfFull) * Math.Max(expected.G, 0.2f) + 0.04f
            && Math.Abs(expected.B - actual.B) <= (1 - shareOfFull) * Math.Max(expected.B, 0.2f) + 0.04f;
        Assert.True(close, $"{what}: expected about {expected}, got {actual}");
    }
}
