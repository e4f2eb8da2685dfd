using Kelmoor;
using Zarne.Bridges.Desktop;
using Zarne.Engine.Hosting;
using Zarne.Gamecenter;
using Zarne.Home.Purchase;
using Zarne.Player;
using Zarne.Tests.Net;
using Zarne.Tests.Startup;
using Zoq.Billing;
using Zoq.Common;
using Scene = Zarne.LevelManager.SceneType;

namespace Zarne.Tests.Core.Bridges;

/// <summary>The start-up chain of the real scenes over the platform bridges and the desktop stand-ins.</summary>
public sealed class PlatformStartupBridgesTests : IDisposable
{
    /// <summary>
    /// Filled in by Install, which the bed calls with its host. Tests read it through StandIns once
    /// the constructor is done.
    /// </summary>
    private DesktopBridges? _standIns;
    private readonly StartupTestBed _bed;

    public PlatformStartupBridgesTests()
    {
        // The helper remembers a sign-in attempt for the whole process. Left over from another
        // test, it would keep the sign-in from being counted here.
        GamecenterHelper.ResetProcessState();
        _bed = new StartupTestBed(bridges: Install);
    }

    private IStartupBridges Install(HeadlessHost host)
    {
        _standIns = DesktopBridges.Install(host.Context, new RecordingUrlOpener(), new Zarne.Tests.Net.FakeDiskSpace());
        return new PlatformStartupBridges { User = () => Zarne.Player.LocalUser.Instance, Shell = Zarne.TestSupport.TestScene.Shell() };
    }

    private DesktopBridges StandIns => _standIns!;

    public void Dispose()
    {
        _bed.Dispose();
        _standIns?.Dispose();
        GamecenterHelper.ResetProcessState();
    }

    // The remote-push check ends on a worker thread: frames run until the chain is through, bounded by time
    // (a worker may wait for a pool thread while the other tests run).
    private async Task RunUntilComplete(string what)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (clock.Elapsed < TimeSpan.FromSeconds(60))
        {
            // A complete step is not enough: the level manager's semaphore must be free as well,
            // because the tests go straight on to another scene change. A destroyed initializer
            // from the scene before does not count.
            if (SceneInitializer.Instance is { IsDestroyed: false } i && i.Step.Value == SceneInitializer.StepType.Complete
                && !LevelManager.Semaphore.IsHeld)
            {
                return;
            }
            _bed.Host.RunFrame();
            await Task.Yield();
        }
        Assert.Fail("Not reached: " + what);
    }

    /// <summary>
    /// Matches the start of the recorded text, so whatever follows the method name does not matter.
    /// </summary>
    private int StartCount => StandIns.Attribution.SetUpCalls.Count(c => c.StartsWith("StartSDK", StringComparison.Ordinal));

    [Fact]
    public async Task The_first_title_load_starts_every_service_and_a_later_scene_makes_none_again()
    {
        _bed.Host.Context.Scenes.LoadSceneAsync(nameof(Scene.Title));
        await RunUntilComplete("the title's chain");

        Assert.Equal(1, StartCount);
        Assert.Equal(BillingHelper.ObjectName, StandIns.Billing.ListenerName);
        Assert.True(LocalPushManager.Initialized);
        Assert.True(RemotePushManager.Instance.IsInitalized);
        Assert.Equal([RemotePushManager.TOPIC_NAME], StandIns.Push.Topics);
        // Two more frames pass before counting, so a second sign-in raised just after the chain
        // would be noticed.
        _bed.Host.RunFrames(2);
        Assert.Equal(1, StandIns.GameServices.AuthenticateCount);
        Assert.True(GamecenterHelper.Instance.IsSignedIn());
        var billing = BillingHelper.Instance;
        var notifications = LocalPushManager.Instance;

        Assert.True(LevelManager.Instance.ChangeTo(new Zarne.Home.HomeSceneRequest()));
        await RunUntilComplete("the home scene's chain");

        // Attribution is the one service started again with each scene's chain, so its count goes
        // from 1 to 2. Billing and notifications keep their instances, and the push check and the
        // sign-in stay at one.
        Assert.Equal(2, StartCount);
        Assert.Same(billing, BillingHelper.Instance);
        Assert.Same(notifications, LocalPushManager.Instance);
        Assert.Equal(1, StandIns.Push.CheckCount);
        Assert.Equal(1, StandIns.GameServices.AuthenticateCount);
    }

    [Fact]
    public async Task Before_the_tutorial_has_ended_no_notification_service_is_started()
    {
        // Set before the title loads, because the chain decides by it. The sign-in does not depend
        // on it and still happens once.
        _bed.TutorialStatus = 10;
        _bed.Host.Context.Scenes.LoadSceneAsync(nameof(Scene.Title));
        await RunUntilComplete("the title's chain");

        Assert.False(LocalPushManager.Initialized);
        Assert.Equal(0, StandIns.Push.CheckCount);
        Assert.Equal(1, StandIns.GameServices.AuthenticateCount);
    }

    [Fact]
    public async Task A_declined_sign_in_is_not_tried_again_on_the_next_scene()
    {
        // Must be set before the title loads, since the chain makes its only attempt there.
        StandIns.GameServices.SignInSucceeds = false;
        _bed.Host.Context.Scenes.LoadSceneAsync(nameof(Scene.Title));
        await RunUntilComplete("the title's chain");
        _bed.Host.RunFrames(2);

        Assert.True(LevelManager.Instance.ChangeTo(new Zarne.Home.HomeSceneRequest()));
        await RunUntilComplete("the home scene's chain");

        Assert.Equal(1, StandIns.GameServices.AuthenticateCount);
        Assert.False(GamecenterHelper.Instance.IsSignedIn());
    }

    [Fact]
    public async Task A_purchase_left_pending_is_charged_again_from_the_title_and_only_then_finished()
    {
        // The store completes the purchase before any scene has charged it to the server, so it is
        // still pending when the title starts.
        StandIns.Billing.EnqueueOutcome(SandboxPurchaseOutcome.Complete);
        BillingHelper.Instance.StartBuy("jp.zarne.crystal_120", "41");
        var scripted = _bed.Server.Handler;
        RequestChargeAndroid? charge = null;
        _bed.Server.Handler = t =>
        {
            // Only the charge request is answered here. The others go to the handler the bed had
            // set up, which the rest of the chain needs.
            if (!t.Url.EndsWith("billing/charge_android", StringComparison.Ordinal)) return scripted(t);
            charge = FakeServer.Read(t, RequestChargeAndroid.Parser);
            return FakeServer.Answer(new ResponseChargeAndroid { Id = charge.Id, TUserCrystal = new TUserCrystal { AmountFree = 5, AmountPayment = 120 } });
        };

        _bed.Host.Context.Scenes.LoadSceneAsync(nameof(Scene.Title));
        await RunUntilComplete("the title's chain");
        // The purchase leaves the pending list only after the server has answered the charge, so
        // an empty list marks the end of the restore.
        _bed.Host.RunUntil(() => StandIns.Billing.Pending.Count == 0, 600, "the restored purchase cleared");

        Assert.True(ZarneBillingManager.IsTitleWait);
        Assert.NotNull(charge);
        // The text "41" given at the purchase comes back as the number 41, and the retry flag is 1
        // for a charge made from a restored purchase.
        Assert.Equal((41, "jp.zarne.crystal_120", 1), (charge.Id, charge.ProductId, charge.RetryFlag));
        // The balance is taken from the server's answer: 120 paid and 5 free crystals make 125.
        Assert.Equal(125, LocalUser.Instance.CrystalPay.Value + LocalUser.Instance.CrystalFree.Value);
    }

    [Fact]
    public void The_shop_s_purchase_manager_plugs_into_the_billing_steps()
    {
        // Both delegates only write their name, so the list shows that each billing step calls its
        // own delegate once.
        var calls = new List<string>();
        var bridges = new PlatformStartupBridges
        {
            User = () => Zarne.Player.LocalUser.Instance, Shell = Zarne.TestSupport.TestScene.Shell(),
            CreatePurchaseManager = () => calls.Add("create"), RestorePurchase = () => calls.Add("restore"),
        };

        bridges.CreateBillingManager();
        bridges.RestorePendingPurchase();

        Assert.Equal(["create", "restore"], calls);
    }
}
