using System.Collections.Concurrent;
using Microsoft.Extensions.DependencyInjection;
using Zarne.Client.Scripting;
using Zarne.Client.Server;
using Zarne.Engine.Core;
using Zarne.Engine.Hosting;
using Zarne.Home;
using Zarne.Player;
using Zarne.StandIn;
using Zarne.Title;
using Zarne.Wiring;
using Scene = Zarne.LevelManager.SceneType;

namespace Zarne.EndToEnd.Tests;

/// <summary>
/// The client as a player runs it, on a headless engine against its embedded stand-in: booted, through
/// the downloads, into the home scene, where tests tap the real screens.
/// </summary>
public sealed class PlayedGame : IAsyncDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "zarne-e2e-play-" + Guid.NewGuid().ToString("N"));
    private readonly Action<Zarne.Engine.LogLevel, string> _previousSink = Zarne.Engine.Log.Sink;
    private ServerConnection? _connection;
    private ZarneGame? _game;
    private Walk.LoadingPace _pace = null!;
    private long _frames;

    public ConcurrentQueue<string> Log { get; } = new();
    public HeadlessHost Host { get; private set; } = null!;

    /// <summary>The client's own popup layer, the one its scenes open their popups on.</summary>
    public IPopups Popups { get; private set; } = null!;

    public StandInServer Server => _connection!.StandIn!.Server;
    public string DataFolder => Path.Combine(_folder, "client");

    /// <summary>A new client process on the same device folder, up to the title screen.</summary>
    public async Task StartAsync()
    {
        Zarne.Engine.Log.Enabled = true;
        Zarne.Engine.Log.Sink = (_, line) => Log.Enqueue(line);
        (_connection, Host, _game) = await EmbeddedClientBoot.StartAsync(_folder, DataFolder);
        Popups = Host.Services.GetRequiredService<IPopups>();
        _pace = new Walk.LoadingPace(() => Loading.IsShown, Host.Clock);
        await RunUntil(() => TitlePresenter.Instance is { } p && p.View.IsTapToStartBlinking, "the title screen");
    }

    /// <summary>
    /// From the title to a quiet top page as a player gets there: the tap, the download question, the
    /// day's login bonus read to its end, the lottery adverts tapped away, and the page shown with its
    /// header taking taps.
    /// </summary>
    public async Task ToHomeAsync()
    {
        Host.Click(TitlePresenter.Instance!.View.BtnTitleImage);
        await Frames(30);
        if (Popups.StackCount.Value > 0 && Popups.Top() is CommonPopup question) Host.Click(question.BtnPositive);
        await RunUntil(() => LevelManager.Instance.CurrentScene == Scene.Home && SceneInitializer.Instance is { IsDestroyed: false } i
            && i.Step.Value == SceneInitializer.StepType.Complete && !LevelManager.Semaphore.IsHeld
            && HomePresenter.Instance?.CurrentPage?.PageType == PageType.Top, "the home top page");
        var top = (Zarne.Home.Top.TopPage)HomePresenter.Instance!.CurrentPage!;
        // The bonus pages and the adverts cover the screen in turn; each is tapped once what takes the tap shows.
        await RunUntil(() =>
        {
            if (top.IsShown) return true;
            if (top.CurrentLoginBonusPage?.Current?.View is { } bonus) TapIfShown(BonusTapTarget(bonus));
            else if (top.Advertising is { IsButtonShown: true } advert) TapIfShown(advert.Button);
            return false;
        }, "the top page shown past the login bonus and the adverts", 60);
        await RunUntil(() => CommonHeaderPresenter.Instance is { IsOpen: true }, "the header shown");
        // what the tests read must be the layer the home's pages open their popups on
        Assert.Same(Popups, Host.Context.Scenes.ActiveScene.Services!.GetRequiredService<HomeServices>().Popups);
    }

    private static Component? BonusTapTarget(Zarne.Home.LoginBonus.LoginBonusViewBase bonus)
    {
        if (bonus.AdvRoot.GetComponentInChildren<Zarne.Scenario.Views.AdvView>() is { } story) return story.NextButton;
        return bonus is Zarne.Home.LoginBonus.LoginBonusView normal ? normal.ScreenButton : null;
    }

    private void TapIfShown(Component? button)
    {
        if (button is { IsDestroyed: false } && button.GameObject.ActiveInHierarchy) Host.Click(button);
    }

    public Task OpenPageAsync(PageType page) => OpenPageAsync(PageRequest.Of(page));

    public async Task OpenPageAsync(PageRequest request)
    {
        HomePresenter.Instance!.ChangePage(request);
        await RunUntil(() => HomePresenter.Instance!.CurrentPage?.PageType == request.PageType && !Loading.IsShown, "page " + request.PageType);
        await Frames(5);
    }

    public T Page<T>() where T : PageBase => (T)HomePresenter.Instance!.CurrentPage!;

    /// <summary>Free crystals the player earned before this test, on the server and then in the cache.</summary>
    public void GiveFreeCrystals(int amount)
    {
        var id = LocalUser.Instance.UserID;
        Server.Players.Gacha.WithGachaLedger(id, Pipeline.ServerNow, ledger =>
        {
            ledger.CrystalFree += amount;
            return (true, string.Empty);
        });
        LocalUser.Instance.Update(Server.Players.Billing.Crystal(id));
    }

    /// <summary>The gold the player holds before this test, on the server and then in the cache.</summary>
    public void SetGold(int amount)
    {
        var id = LocalUser.Instance.UserID;
        Server.Players.Gacha.WithGachaLedger(id, Pipeline.ServerNow, ledger =>
        {
            ledger.Gold = amount;
            return (true, string.Empty);
        });
        LocalUser.Instance.Update(Server.Players.Load(id)!.User);
    }

    public int ServerCrystals => Server.Players.Billing.Crystal(LocalUser.Instance.UserID).Amount;

    /// <summary>How many of the item the stand-in holds for the player, over all its stacks.</summary>
    public int ServerHeld(int itemId) => Server.Players.Load(LocalUser.Instance.UserID)!.Items.Where(i => i.ItemId == itemId).Sum(i => i.Amount);

    public async Task RunUntil(Func<bool> condition, string what, double seconds = 30)
    {
        var budget = new WaitBudget(seconds);
        while (!condition())
        {
            if (budget.Spend())
            {
                Assert.Fail($"Not reached within {seconds} s: {what}; scene {LevelManager.Instance.CurrentScene}, page " +
                    $"{HomePresenter.Instance?.CurrentPage?.PageType}, " +
                    $"popups {Popups.StackCount.Value}; log: {string.Join(" | ", Log.TakeLast(30))}");
            }
            await NextFrame();
        }
    }

    // Frames run free but for a loading mark that stays (see Walk.LoadingPace): the host itself waits on the answers and
    // loads on their way, and a millisecond's delay after each frame was most of a case's time.
    private async Task NextFrame()
    {
        _pace.BeforeFrame();
        Host.RunFrame();
        _pace.AfterFrame();
        // the case's thread goes back to the runner now and then, for the cases beside it
        if (++_frames % 20 == 0) await Task.Yield();
    }

    public async Task Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            await NextFrame();
        }
    }

    /// <summary>Taps a button once it can be tapped: active, and no popup is still moving in.</summary>
    public async Task Tap(Component button, string what)
    {
        await RunUntil(() => button.GameObject.ActiveInHierarchy && !TouchGuard.IsShown && !Loading.IsShown
            && (Popups.StackCount.Value == 0 ? !TouchGuardUnderPopup.IsShown : Popups.Top().IsOpen), what);
        Host.Click(button);
        await Frames(2);
    }

    /// <summary>Plays script steps on the game, as the walks do; a dialog that opens and is not waited for ends them.</summary>
    public ScriptResult Play(string steps)
    {
        // the steps' frames at the test's own pace
        using var runner = new ScriptRunner(new HeadlessScriptHost(Host) { BeforeFrame = _pace.BeforeFrame, AfterFrame = _pace.AfterFrame },
            Path.Combine(_folder, "steps.script"));
        return runner.Run(ScriptParser.Parse(steps));
    }

    public IReadOnlyList<string> Texts() =>
        Host.DrawList.Where(r => !string.IsNullOrEmpty(r.Text) && r.Color.A > 0).Select(r => r.Text!).ToList();

    public async Task StopAsync()
    {
        _game?.Dispose();
        Host?.Dispose();
        _game = null;
        EmbeddedClientParts.Reset();
        if (_connection is not null) await _connection.DisposeAsync();
        _connection = null;
    }

    public async ValueTask DisposeAsync()
    {
        await StopAsync();
        Zarne.Engine.Log.Enabled = false;
        Zarne.Engine.Log.Sink = _previousSink;
        Zarne.Home.Purchase.ZarneBillingManager.ResetProcessState();
        EmbeddedClientParts.ForgetSettings();
        try { Directory.Delete(_folder, recursive: true); } catch (IOException) { }
    }
}
