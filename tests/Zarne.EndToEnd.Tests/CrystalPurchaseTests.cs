/*
 * Buys crystals twice on a fully built game and compares the balance of the client with that of
 * the server. The first purchase runs through; the second is granted by the server, but its answer
 * is replaced by a fault and the client is stopped. BootAsync then builds a second client over the
 * same folder, whose start-up has to clear the pending purchase without a second grant. The server
 * is started once and outlives both clients, while RunUntil turns the frames on which all client
 * progress depends.
 */
using System.Collections.Concurrent;
using System.Reactive.Linq;
using Microsoft.Extensions.DependencyInjection;
using Zarne.Bridges.Desktop;
using Zarne.Client.Server;
using Zarne.Core;
using Zarne.Engine.Audio;
using Zarne.Engine.Hosting;
using Zarne.Engine.Platform;
using Zarne.Home.Purchase;
using Zarne.Net;
using Zarne.Player;
using Zarne.StandIn;
using Zarne.StandIn.Faults;
using Zarne.StandIn.State;
using Zarne.Wiring;
using Step = Zarne.SceneInitializer.StepType;
using Unit = System.Reactive.Unit;

namespace Zarne.EndToEnd.Tests;

/// <summary>
/// Crystal purchases through the desktop's sandbox store and the real stand-in, on the game as the
/// composition root builds it: the store's receipt is verified by the server, and a purchase whose
/// answer never arrived is charged again at the next start and granted once.
/// </summary>
public sealed class CrystalPurchaseTests : IAsyncLifetime
{
    /// <summary>
    /// Each content step completes at once with a single value, so the title's chain passes them
    /// without any assets to load.
    /// </summary>
    private sealed class NoContent : IContentStartup
    {
        public IObservable<Unit> InitializeAssetBundles() => Observable.Return(Unit.Default);
        public IObservable<Unit> InitializeOtherAssets() => Observable.Return(Unit.Default);
        public void ResetOtherAssets() { }
        public void ResetAssetBundles() { }
    }

    /// <summary>
    /// Holds both the server's data and the client's. It has to outlive StopClient, because the
    /// second client finds the pending purchase there.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "zarne-e2e-purchase-" + Guid.NewGuid().ToString("N"));
    private readonly ConcurrentQueue<string> _serverLog = new();
    private readonly ConcurrentQueue<string> _clientLog = new();
    private readonly Action<Zarne.Engine.LogLevel, string> _previousSink = Zarne.Engine.Log.Sink;
    private StandInServer _server = null!;
    private HeadlessHost? _host;
    private ZarneGame? _game;

    private async Task StartServerAsync()
    {
        Zarne.Engine.Log.Enabled = true;
        Zarne.Engine.Log.Sink = (_, line) => _clientLog.Enqueue(line);
        _server = await StandInServer.StartAsync(new StandInOptions
        {
            Port = 0,
            DataFolder = Path.Combine(_folder, "standin"),
            MasterVersion = Pipeline.MasterVersion,
            Log = _serverLog.Enqueue,
        });
    }

    /// <summary>A new client process over the same device folder, up to the end of the title's chain.</summary>
    private async Task BootAsync()
    {
        // A real new process would begin with empty static state; here it must be reset by hand
        // before the new game is built.
        Zarne.Gamecenter.GamecenterHelper.ResetProcessState();
        ZarneBillingManager.ResetProcessState();
        var settings = ServerEnvironment.UseStandIn(_server, new InMemorySettings());
        _host = new HeadlessHost(services => services
            .AddPlatformServices(new PlatformOptions
            {
                DataDirectory = Path.Combine(_folder, "client"),
                Reachability = NetworkReachability.ReachableViaLocalAreaNetwork,
            })
            .AddZarneGame(new ZarneGameOptions
            {
                Settings = settings,
                Content = new NoContent(),
                Sound = new SoundServices { Player = new AudioPlayer(new SilentAudioBackend()), OwnsPlayer = true, TemplateCueSheets = [] },
            }));
        StartupChainTests.LeaveMasterCopy(_host, settings);
        // Each run's sandbox store signs with its own key, which the server is told, as the client does.
        _server.TrustSandboxStore(_host.Services.GetRequiredService<DesktopBridges>().SandboxPublicKey);
        _game = _host.Services.GetRequiredService<ZarneGame>();
        _game.Start();
        _host.RunFrame();
        // A destroyed instance does not count, so the wait cannot end on the completed step of the
        // client that was stopped before.
        await RunUntil(() => SceneInitializer.Instance is { IsDestroyed: false } i && i.Step.Value == Step.Complete, "the title's chain");
    }

    /// <summary>
    /// The game goes before the host whose services it uses. Clearing both fields lets DisposeAsync
    /// call this again after the test has already stopped a client.
    /// </summary>
    private void StopClient()
    {
        _game?.Dispose();
        _host?.Dispose();
        _game = null;
        _host = null;
        EmbeddedClientParts.Reset();
    }

    /// <summary>
    /// Looked up afresh each time, so after a restart it is the new client's store. It needs a
    /// running host.
    /// </summary>
    private SandboxBillingStore Store => _host!.Services.GetRequiredService<DesktopBridges>().Billing;

    /// <summary>
    /// Read straight from the server's records under the client's user id, so it stays independent
    /// of what the client believes.
    /// </summary>
    private int ServerPaidCrystals => _server.Players.Billing.Crystal(LocalUser.Instance.UserID).AmountPayment;

    /// <summary>
    /// The answer arrives while frames run, so the subscription stores it and the loop polls for
    /// it; the call's address names the wait if it runs out.
    /// </summary>
    private async Task<T> CallAsync<T>(RequestObject<T> call)
    {
        RequestObject<T>? answer = null;
        using var subscription = call.Subscribe(a => answer = a);
        await RunUntil(() => answer is not null, call.Url);
        return answer!.Response;
    }

    /// <summary>
    /// The birthday is sent first, and the billing top has to show it as registered before a
    /// product is taken from its list.
    /// </summary>
    private async Task<ItemPurchaseItemModel> FirstProductAsync()
    {
        await CallAsync(API.BillingRegisterBirthday(199004));
        var top = await CallAsync(API.BillingTop());
        Assert.NotEqual(0, top.RegisteredBirthday);
        return new ItemPurchaseItemModel(top.ItemList[0], TimeEx.realtimeSinceStartup);
    }

    [Fact]
    public async Task A_purchase_adds_crystals_and_one_interrupted_before_the_answer_is_granted_once_at_the_next_start()
    {
        await StartServerAsync();
        await BootAsync();
        var product = await FirstProductAsync();
        // Taken from the product table, so the expected balances follow the product instead of a
        // number written here.
        var granted = BillingProducts.ByPricingCode(product.item.PricingCode)!.PaidAmount;
        var events = new List<string>();
        ZarneBillingManager.Current!.OnComplete += () => events.Add("complete");
        ZarneBillingManager.Current!.OnError += code => events.Add("error " + code);
        var before = LocalUser.Instance.CrystalPay.Value;

        ZarneBillingManager.Current!.StartBilling(product);
        await RunUntil(() => events.Count > 0, "the first purchase");

        Assert.Equal(["complete"], events);
        Assert.Equal(before + granted, LocalUser.Instance.CrystalPay.Value);
        Assert.Equal(before + granted, ServerPaidCrystals);
        Assert.Empty(Store.Pending);

        // The server grants the second purchase, but its answer never reaches the client, which stops.
        _server.Faults.Enqueue("billing/charge_android", Fault.Status(ResStatusCode.Maintenance, keepReply: true));
        ZarneBillingManager.Current!.StartBilling(product);
        // The client gets no usable answer to wait for, so the server's log tells when the charge
        // has been handled and the fault applied.
        await RunUntil(() => _serverLog.Any(l => l.Contains("billing/charge_android") && l.Contains("fault")), "the lost answer");
        // The two sides differ here: if a purchase grants 100 and the balance began at 0, the
        // server holds 200 while the client has been told of 100. The store still lists the
        // purchase as pending, which is what the next start works from.
        Assert.Equal(before + 2 * granted, ServerPaidCrystals);
        Assert.Single(Store.Pending);
        StopClient();

        await BootAsync();
        await RunUntil(() => Store.Pending.Count == 0, "the restored purchase cleared");
        await RunUntil(() => !Loading.IsShown, "the overlay hidden");

        Assert.True(ZarneBillingManager.IsTitleWait);
        Assert.Equal(before + 2 * granted, ServerPaidCrystals);
        // The new client must now show the second grant as well, level with the server.
        Assert.Equal(before + 2 * granted, LocalUser.Instance.CrystalPay.Value);
        var charges = _serverLog.Where(l => l.Contains("billing/charge_android")).ToList();
        // The first purchase, the one whose answer was lost and its repeat after the restart make
        // three charges for two grants.
        Assert.Equal(3, charges.Count);
        // Receipt contents must appear in neither log.
        Assert.DoesNotContain(_clientLog.Concat(_serverLog), l => l.Contains("purchaseToken") || l.Contains("SANDBOX."));
    }

    private async Task RunUntil(Func<bool> condition, string what)
    {
        var budget = new WaitBudget(20);
        while (!condition())
        {
            if (budget.Spend())
                Assert.Fail($"Not reached within 20 s: {what}; server: {string.Join("; ", _serverLog)}; client: {string.Join(" | ", _clientLog.TakeLast(6))}");
            _host!.RunFrame();
            await Task.Delay(1);
        }
    }

    /// <summary>
    /// The test starts the server itself, so there is nothing to prepare.
    /// </summary>
    public Task InitializeAsync() => Task.CompletedTask;

    // xunit runs a test class's clean-up through IAsyncLifetime (or IDisposable) only: as an
    // IAsyncDisposable alone this class left its game, engine and server running after it.
    public async Task DisposeAsync()
    {
        StopClient();
        ZarneBillingManager.ResetProcessState();
        Zarne.Gamecenter.GamecenterHelper.ResetProcessState();
        Zarne.Engine.Log.Enabled = false;
        Zarne.Engine.Log.Sink = _previousSink;
        EmbeddedClientParts.ForgetSettings();
        // Still null if the start failed. The server stops before the folder is deleted, because
        // its data lies inside.
        if (_server is not null) await _server.StopAsync();
        try { Directory.Delete(_folder, recursive: true); } catch (IOException) { }
    }
}
