using Kelmoor;
using Zarne.Bridges.Desktop;
using Zarne.Engine.Hosting;
using Zarne.Gamecenter;
using Zarne.Tests.Startup;
using Scene = Zarne.LevelManager.SceneType;

namespace Zarne.Tests.Core.Bridges;

/// <summary>The start-up chain of the real scenes over the platform bridges and the desktop stand-ins.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class PlatformStartupBridgesTests : IDisposable
{
    private DesktopBridges? _standIns;
    private readonly StartupTestBed _bed;

    public PlatformStartupBridgesTests()
    {
        GamecenterHelper.ResetProcessState();
        _bed = new StartupTestBed(bridges: Install);
    }

    private IStartupBridges Install(HeadlessHost host)
    {
        _standIns = DesktopBridges.Install(host.Context, new RecordingUrlOpener(), new Zarne.Tests.Net.FakeDiskSpace());
        return new PlatformStartupBridges();
    }

    private DesktopBridges StandIns => _standIns!;

    public void Dispose()
    {
        _bed.Dispose();
        _standIns?.Dispose();
        GamecenterHelper.ResetProcessState();
    }

    // The remote-push check ends on a worker thread: frames run until the chain is through.
    private async Task RunUntilComplete(string what)
    {
        for (var frame = 0; frame < 100_000; frame++)
        {
            if (SceneInitializer.Instance is { IsDestroyed: false } i && i.Step.Value == SceneInitializer.StepType.Complete
                && !LevelManager.Semaphore.IsHeld) return;
            _bed.Host.RunFrame();
            await Task.Yield();
        }
        Assert.Fail("Not reached: " + what);
    }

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
        _bed.Host.RunFrames(2);
        Assert.Equal(1, StandIns.GameServices.AuthenticateCount);
        Assert.True(GamecenterHelper.Instance.IsSignedIn());
        var billing = BillingHelper.Instance;
        var notifications = LocalPushManager.Instance;

        Assert.True(LevelManager.Instance.ChangeTo(Scene.Home));
        await RunUntilComplete("the home scene's chain");

        Assert.Equal(2, StartCount);
        Assert.Same(billing, BillingHelper.Instance);
        Assert.Same(notifications, LocalPushManager.Instance);
        Assert.Equal(1, StandIns.Push.CheckCount);
        Assert.Equal(1, StandIns.GameServices.AuthenticateCount);
    }

    [Fact]
    public async Task Before_the_tutorial_has_ended_no_notification_service_is_started()
    {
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
        StandIns.GameServices.SignInSucceeds = false;
        _bed.Host.Context.Scenes.LoadSceneAsync(nameof(Scene.Title));
        await RunUntilComplete("the title's chain");
        _bed.Host.RunFrames(2);

        Assert.True(LevelManager.Instance.ChangeTo(Scene.Home));
        await RunUntilComplete("the home scene's chain");

        Assert.Equal(1, StandIns.GameServices.AuthenticateCount);
        Assert.False(GamecenterHelper.Instance.IsSignedIn());
    }

    [Fact]
    public async Task A_purchase_left_pending_stays_with_the_store_until_a_purchase_manager_takes_it()
    {
        StandIns.Billing.EnqueueOutcome(SandboxPurchaseOutcome.Complete);
        BillingHelper.Instance.StartBuy("jp.zarne.crystal_120", "h1");

        _bed.Host.Context.Scenes.LoadSceneAsync(nameof(Scene.Title));
        await RunUntilComplete("the title's chain");

        Assert.Single(StandIns.Billing.Pending);
        Assert.Contains(_bed.LogLines, l => l.Contains("unfinished purchase"));
    }

    [Fact]
    public void The_shop_s_purchase_manager_plugs_into_the_billing_steps()
    {
        var calls = new List<string>();
        var bridges = new PlatformStartupBridges { CreatePurchaseManager = () => calls.Add("create"), RestorePurchase = () => calls.Add("restore") };

        bridges.CreateBillingManager();
        bridges.RestorePendingPurchase();

        Assert.Equal(["create", "restore"], calls);
    }
}
