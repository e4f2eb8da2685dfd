using System.Collections.Concurrent;
using Microsoft.Extensions.DependencyInjection;
using Zarne.Client.Server;
using Zarne.Content;
using Zarne.Core;
using Zarne.Engine.Hosting;
using Zarne.Engine.Platform;
using Zarne.Net;
using Zarne.Player;
using Zarne.StandIn;
using Zarne.Title;
using Zarne.Title.Download;
using Zarne.Wiring;
using Scene = Zarne.LevelManager.SceneType;

namespace Zarne.EndToEnd.Tests;

/// <summary>
/// The client's default boot on a headless engine: its own game options against the embedded stand-in
/// with the sample game's content, from a device that has nothing stored to the home scene.
/// </summary>
public sealed class DefaultBootTests : IAsyncLifetime
{
    /// <summary>
    /// xUnit creates a new instance for each test case, so the GUID gives each one a device with
    /// nothing stored.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "zarne-e2e-boot-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// Concurrent, so the sink can append from any thread while a test enumerates; an enumeration
    /// sees a snapshot of the queue.
    /// </summary>
    private readonly ConcurrentQueue<string> _log = new();
    /// <summary>
    /// Read when the instance is built, before StartAsync installs its own sink, so DisposeAsync
    /// can put the earlier one back.
    /// </summary>
    private readonly Action<Zarne.Engine.LogLevel, string> _previousSink = Zarne.Engine.Log.Sink;
    private ServerConnection? _connection;
    private HeadlessHost? _host;
    private ZarneGame? _game;

    private string DataFolder => Path.Combine(_folder, "client");

    // the client's own popup layer, the one its scenes open their popups on
    private IPopups Popups => _host!.Services.GetRequiredService<IPopups>();

    /// <summary>
    /// The sink goes in before the boot, so the boot's own requests are logged as well. A second
    /// call needs StopAsync first, since the fields are simply overwritten and the earlier run
    /// would stay undisposed.
    /// </summary>
    private async Task StartAsync(IReadOnlyDictionary<string, string>? environment = null)
    {
        Zarne.Engine.Log.Enabled = true;
        Zarne.Engine.Log.Sink = (_, line) => _log.Enqueue(line);
        (_connection, _host, _game) = await EmbeddedClientBoot.StartAsync(_folder, DataFolder, environment: environment);
    }

    private async Task RunUntil(Func<bool> condition, string what, double seconds = 30)
    {
        var budget = new WaitBudget(seconds);
        while (!condition())
        {
            if (budget.Spend())
            {
                Assert.Fail($"Not reached within {seconds} s: {what}; scene {LevelManager.Instance.CurrentScene}, step " +
                    $"{SceneInitializer.Instance?.Step.Value}, " +
                    $"popups {Popups.StackCount.Value}; log: {string.Join(" | ", _log.TakeLast(40))}");
            }
            _host!.RunFrame();
            await Task.Delay(1);
        }
    }

    /// <summary>
    /// For waits with no condition to watch, such as a popup opening or a destroyed object being
    /// released.
    /// </summary>
    private async Task Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            _host!.RunFrame();
            await Task.Delay(1);
        }
    }

    // The process-wide services of an earlier run must be gone, or a switch would load into its engine.
    private void AssertOnThisHost()
    {
        Assert.Same(_host!.Context, LevelManager.Instance.Context);
        Assert.Same(_host.Context, SoundManager.Instance!.Context);
        Assert.Same(_host.Context, CanvasManager.Instance!.Context);
    }

    /// <summary>
    /// Takes the texts from the draw list, so only what is really drawn counts; a text with an
    /// alpha of zero is left out.
    /// </summary>
    private IReadOnlyList<string> Texts() =>
        _host!.DrawList.Where(r => !string.IsNullOrEmpty(r.Text) && r.Color.A > 0).Select(r => r.Text!).ToList();

    [Fact]
    public async Task A_new_device_boots_into_the_title_and_a_tap_goes_through_the_downloads_to_home()
    {
        await StartAsync();

        await RunUntil(() => TitlePresenter.Instance is { } p && p.View.IsTapToStartBlinking, "the title screen");
        var user = LocalUser.Instance;
        Assert.True(user.Loaded);
        Assert.Contains($"UserID : {user.ViewUserID}", Texts());
        Assert.Contains(WordManager.GetWord("title_tap_to_start"), Texts());
        Assert.Contains("Stand-in: POST regist/smartphone -> 0", _log);
        // Both lists are read before the tap, because they are empty once the downloads are done
        // and the expected size is computed from them.
        var mustBundles = AssetBundleManagerEx.GetMustDownloadAssetBundleNameList();
        var mustSheets = SoundManager.Instance!.GetMustDownloadCueSheetList();
        Assert.Contains(CueSheetName.GetTitle(), mustSheets);

        // A fresh device has nothing stored: the tap asks before it fetches.
        var presenter = TitlePresenter.Instance!;
        _host!.Click(presenter.View.BtnTitleImage);
        await Frames(30);
        var question = Assert.IsType<CommonPopup>(Popups.Top());
        // Works out the size the popup must show: all missing bundles plus all missing cue sheets.
        // The cast makes the sheet sizes add up in 64 bits.
        var bytes = mustBundles.Sum(AssetBundleManagerEx.GetByte) + mustSheets.Sum(s => (long)SoundManager.Instance.GetBytes(s));
        Assert.Contains($"必要容量 : {DownloadSize.Megabytes(bytes)}MB", string.Join("\n", Texts()));

        _host.Click(question.BtnPositive);
        await RunUntil(() => LevelManager.Instance.CurrentScene == Scene.Download, "the download scene");
        // The scene value alone does not prove that home is ready, so this also needs a live
        // initializer at its Complete step and a released scene semaphore.
        await RunUntil(() => LevelManager.Instance.CurrentScene == Scene.Home && SceneInitializer.Instance is { IsDestroyed: false } i
            && i.Step.Value == SceneInitializer.StepType.Complete && !LevelManager.Semaphore.IsHeld, "the home scene");

        Assert.Empty(AssetBundleManagerEx.GetMustDownloadAssetBundleNameList());
        Assert.Empty(SoundManager.Instance!.GetMustDownloadCueSheetList());
        Assert.Contains(_log, l => l.StartsWith("Stand-in: cdn/assets/OtherAssets/Sounds/Title/Title.acb 200", StringComparison.Ordinal));
        Assert.Same(user, LocalUser.Instance);
        Assert.Equal(0, Popups.StackCount.Value);

        // The same device started again: the player is known and everything is stored, so a tap goes home.
        var viewUserId = user.ViewUserID;
        // Stopping clears the log, so the checks for absent lines below concern the second boot
        // only. The user id was copied beforehand to compare the player across both boots.
        await StopAsync();
        await StartAsync();
        await RunUntil(() => TitlePresenter.Instance is { } p && p.View.IsTapToStartBlinking, "the title screen again");
        AssertOnThisHost();
        Assert.Equal(viewUserId, LocalUser.Instance.ViewUserID);
        Assert.DoesNotContain("Stand-in: POST regist/smartphone -> 0", _log);
        var again = TitlePresenter.Instance!;
        _host!.Click(again.View.BtnTitleImage);
        await RunUntil(() => LevelManager.Instance.CurrentScene == Scene.Home && !LevelManager.Semaphore.IsHeld, "the home scene again");
        // The route shows that the tap led straight to home, and the log check after it that no
        // sound was fetched again.
        Assert.Equal(TitleTapRoute.Home, again.LastRoute);
        Assert.DoesNotContain(_log, l => l.Contains("Sounds/", StringComparison.Ordinal));
    }

    public enum Restart { Unchanged, MasterVersionRaised, KeptKeysLost }

    /// <summary>
    /// Boots the same device twice with the change made in between. The first boot must fetch every
    /// split of the master data; downloads tells whether the second has to fetch them all again or
    /// none.
    /// </summary>
    [Theory]
    [InlineData(Restart.Unchanged, false)]
    [InlineData(Restart.MasterVersionRaised, true)]
    [InlineData(Restart.KeptKeysLost, true)]
    public async Task A_known_device_keeps_its_master_data_until_the_version_or_the_stand_in_s_keys_change(Restart change, bool downloads)
    {
        const string splitFetch = "Stand-in: cdn/sqlites/";
        await StartAsync();
        await RunUntil(() => TitlePresenter.Instance is { } p && p.View.IsTapToStartBlinking, "the title screen");
        Assert.Equal(Zarne.Master.MasterData.SQLITE_SPLIT_COUNT, _log.Count(l => l.StartsWith(splitFetch, StringComparison.Ordinal)));
        // Read before StopAsync, which sets the connection to null.
        var keys = (_connection!.StandIn!.Server.Keys.EncryptionKey, _connection.StandIn.Server.Keys.EncryptionIV);
        await StopAsync();

        var version = StandInOptions.DefaultMasterVersion;
        var environment = new Dictionary<string, string>();
        if (change == Restart.MasterVersionRaised)
        {
            version += 86400;
            // Handed over as an environment setting and written with the invariant culture, so the
            // digits do not depend on the machine's locale. The raised version is also the one the
            // final checks expect.
            environment[LayeredSettings.EnvironmentName(StandInSettingKeys.MasterVersion)] = version.ToString(
                System.Globalization.CultureInfo.InvariantCulture);
        }
        if (change == Restart.KeptKeysLost)
            File.Delete(Path.Combine(DataFolder, EmbeddedStandIn.FolderName, Zarne.StandIn.Security.KeptCipherKeys.FileName));
        await StartAsync(environment);
        await RunUntil(() => TitlePresenter.Instance is { } p && p.View.IsTapToStartBlinking, "the title screen again");

        // The keys differ only when their file was lost. A raised version therefore downloads
        // again under unchanged keys, which keeps the two causes apart.
        Assert.Equal(change != Restart.KeptKeysLost, keys == (_connection!.StandIn!.Server.Keys.EncryptionKey, _connection.StandIn.Server.Keys.EncryptionIV));
        Assert.Equal(downloads ? Zarne.Master.MasterData.SQLITE_SPLIT_COUNT : 0, _log.Count(l => l.StartsWith(splitFetch, StringComparison.Ordinal)));
        // The logged message says that no master download is needed, so it must be there exactly
        // when downloads is false.
        Assert.Equal(downloads, !_log.Contains("マスタダウンロードの必要なし"));
        Assert.NotNull(Zarne.Master.SqliteVersion.Get(version));
        Assert.Equal(version, _host!.Services.GetRequiredService<IPreferences>().GetInt(Zarne.Master.MasterData.PREFS_KEY_LAST_DOWNLOADED_MASTER_VERSION, 0));
        Assert.Equal(0, Popups.StackCount.Value);
    }

    [Fact]
    public async Task The_client_s_own_sandbox_store_is_trusted_by_its_embedded_stand_in()
    {
        await StartAsync();
        await RunUntil(() => TitlePresenter.Instance is { } p && p.View.IsTapToStartBlinking, "the title screen");
        var manager = Zarne.Home.Purchase.ZarneBillingManager.Current!;
        // Makes sure the billing manager belongs to this run's engine before a purchase goes
        // through it.
        Assert.Same(_host!.Context, manager.Context);
        RequestObject<Zoq.Billing.ResponseTop>? top = null;
        // The product list is requested from the birthday call's result, so the two run in that
        // order. The answer arrives in a callback during later frames, hence the wait on top.
        API.BillingRegisterBirthday(199004).Subscribe(_ => API.BillingTop().Subscribe(t => top = t));
        await RunUntil(() => top is not null, "the product list");
        var completed = false;
        // Subscribed before the purchase starts, so its completion cannot be missed; the balance
        // is read beforehand for the same reason of order.
        manager.OnComplete += () => completed = true;
        var before = LocalUser.Instance.CrystalPay.Value;

        manager.StartBilling(new Zarne.Home.Purchase.ItemPurchaseItemModel(top!.Response.ItemList[0], 0f));
        await RunUntil(() => completed, "the purchase");

        // The balance grows by exactly the paid amount of the item bought: 100 before and a
        // PaidAmount of 60 must give 160.
        Assert.Equal(before + top.Response.ItemList[0].PaidAmount, LocalUser.Instance.CrystalPay.Value);
        Assert.Contains("Stand-in: POST billing/charge_android -> 0", _log);
    }

    [Fact]
    public async Task The_full_download_of_the_menu_fetches_everything_and_the_cache_clear_forgets_it_again()
    {
        await StartAsync();
        await RunUntil(() => TitlePresenter.Instance is { } p && p.View.IsTapToStartBlinking, "the title screen");
        AssertOnThisHost();
        // Taken while nothing is downloaded; its length is what the list must return to after the
        // cache clear.
        var all = SoundManager.Instance!.GetAllDownloadCueSheetList();
        Assert.Contains("Shop/Shop", all);
        // Kept to recognise the title that follows the download: it has a new presenter, while
        // this one may still be blinking when the wait begins.
        var first = TitlePresenter.Instance!;

        first.ShowAllDownloadPopup();
        await Frames(30);
        var offer = Assert.IsType<AllDownloadPopup>(Popups.Top());
        _host!.Click(offer.BtnPositive);
        // Every file of the content, one request each: on a machine busy with other tests this takes a while.
        await RunUntil(() => TitlePresenter.Instance is { } p && p != first && p.View.IsTapToStartBlinking, "the title after the full download", 120);
        Assert.Empty(SoundManager.Instance!.GetAllDownloadCueSheetList());
        Assert.Empty(AssetBundleManagerEx.GetAllDownloadAssetBundleNameList());

        // Fetched again, because the full download replaced the presenter held in first.
        var title = TitlePresenter.Instance!;
        title.ShowCacheClearPopup();
        await Frames(30);
        _host.Click(Assert.IsType<CommonPopup>(Popups.Top()).BtnPositive);
        // Clearing the cache stays in the title scene, so the end is read from the loading display
        // and the popup stack.
        await RunUntil(() => !Loading.IsShown && Popups.StackCount.Value == 0, "the cache clear");

        Assert.Equal(Scene.Title, LevelManager.Instance.CurrentScene);
        Assert.Equal(all.Length, SoundManager.Instance!.GetAllDownloadCueSheetList().Length);
        Assert.NotEmpty(AssetBundleManagerEx.GetAllDownloadAssetBundleNameList());
        // The fallback for a missing key is 0, so reading -1 proves that the clear wrote the value
        // and did not just remove the key.
        Assert.Equal(-1, _host.Services.GetRequiredService<IPreferences>().GetInt(Zarne.Master.MasterData.PREFS_KEY_LAST_DOWNLOADED_MASTER_VERSION, 0));
    }

    [Fact]
    public async Task A_web_image_asked_for_by_address_comes_from_the_stand_in_is_cached_on_disk_and_shared_while_shown()
    {
        await StartAsync();
        await RunUntil(() => TitlePresenter.Instance is { } p && p.View.IsTapToStartBlinking, "the title screen");
        var persistent = _host!.Services.GetRequiredService<IDataFolders>().PersistentDataPath;
        var file = Path.Combine(persistent, "images", "banner", "home_001.png");
        Assert.False(File.Exists(file));

        // A banner names its file with ".png", a notice picture without: both are the same address.
        var first = new Zarne.Engine.Core.GameObject("BannerOwner", _host.Context);
        var second = new Zarne.Engine.Core.GameObject("NoticeOwner", _host.Context);
        Zarne.Engine.Content.TextureData? shown = null, again = null;
        ResourceLoader.LoadWebImage("banner/home_001.png", first).Subscribe(t => shown = t);
        await RunUntil(() => shown is not null, "the banner image");
        ResourceLoader.LoadWebImage("banner/home_001", second).Subscribe(t => again = t);
        await RunUntil(() => again is not null, "the same image again");

        Assert.Equal((600, 160), (shown!.Width, shown.Height));
        Assert.Same(shown, again);
        Assert.Equal(shown.PngBytes, File.ReadAllBytes(file));
        // Two loads but a single request: the name without an extension led to the same address
        // and was answered from what the first load had brought in.
        Assert.Single(_log, l => l.StartsWith("Stand-in: cdn/images/banner/home_001.png 200", StringComparison.Ordinal));
        Assert.DoesNotContain(_log, l => l.Contains("No web image source", StringComparison.Ordinal));

        // The texture lives while one of its owners does.
        Zarne.Engine.Core.GameObject.Destroy(first);
        // Gives the engine a few frames to carry out the destruction. The second owner remains, so
        // the texture must still be usable.
        await Frames(3);
        Assert.False(shown.IsDisposed);
        Zarne.Engine.Core.GameObject.Destroy(second);
        await Frames(3);
        Assert.True(shown.IsDisposed);
    }

    [Fact]
    public async Task A_web_image_the_stand_in_lacks_is_asked_for_again_without_a_dialog()
    {
        await StartAsync();
        await RunUntil(() => TitlePresenter.Instance is { } p && p.View.IsTapToStartBlinking, "the title screen");
        var owner = new Zarne.Engine.Core.GameObject("Owner", _host!.Context);
        Zarne.Engine.Content.TextureData? shown = null;
        Exception? failed = null;
        // The retries leave this load unfinished, so the subscription is disposed when the test
        // ends. The error handler records a failure that the check below would then report.
        using var load = ResourceLoader.LoadWebImage("notice/missing", owner).Subscribe(t => shown = t, e => failed = e);

        await RunUntil(() => _log.Any(l => l.StartsWith("Stand-in: cdn/images/notice/missing.png 404", StringComparison.Ordinal)), "the refused image");
        // The note names the image as it was asked for, without the extension added for the
        // request, and ends with the number of the retry.
        await RunUntil(() => _log.Contains("Retry loading notice/missing 1"), "the retry note");

        // Neither a picture nor an error has come through: the caller just keeps waiting while the
        // load is retried.
        Assert.Null(shown);
        Assert.Null(failed);
        Assert.Equal(0, Popups.StackCount.Value);
        Assert.False(File.Exists(Path.Combine(_host.Services.GetRequiredService<IDataFolders>().PersistentDataPath, "images", "notice", "missing.png")));
    }

    private async Task StopAsync()
    {
        _game?.Dispose();
        _host?.Dispose();
        _game = null;
        _host = null;
        EmbeddedClientParts.Reset();
        if (_connection is not null) await _connection.DisposeAsync();
        _connection = null;
        _log.Clear();
    }

    /// <summary>
    /// Nothing is booted here, because each test calls StartAsync itself and may pass its own
    /// environment.
    /// </summary>
    public Task InitializeAsync() => Task.CompletedTask;

    public async Task DisposeAsync()
    {
        Zarne.Engine.Log.Enabled = false;
        // Put back before the teardown, so what is logged while stopping does not go to this
        // instance's queue.
        Zarne.Engine.Log.Sink = _previousSink;
        await StopAsync();
        EmbeddedClientParts.ForgetSettings();
        // Comes after StopAsync, since files still open can block the deletion. An IOException
        // leaves the temporary folder behind and does not fail the test.
        try { Directory.Delete(_folder, recursive: true); } catch (IOException) { }
    }
}
