/*
 * Runs the push manager's set-up against a test bed whose push service records topics, handlers
 * and readiness checks, or against one whose calls fail. Each asynchronous test subscribes to
 * Initialize through a small recorder and then runs frames until the awaited state is reached,
 * since the readiness answer has to travel from a worker back to the frame loop. The manager's
 * token, the user settings and the configured bridges are static, so settings are configured
 * before set-up and reset when the test ends.
 */
using System.Reactive.Linq;
using Zarne.Player.Settings;
using MemoryPreferences = Zarne.Tests.UI.MemoryPreferences;

namespace Zarne.Tests.Core.Bridges;

public sealed class RemotePushManagerTests
{
    /// <summary>
    /// Collects what one Initialize subscription delivered. The fields are written by the callbacks
    /// and read by the test once Completed is true.
    /// </summary>
    private sealed class SetUp
    {
        public int Values;
        public bool Completed;
        public bool InFrame;
    }

    // The main thread is the frame loop: a value from the worker would arrive outside a frame.
    private static SetUp Subscribe(IObservable<System.Reactive.Unit> initialize)
    {
        var result = new SetUp();
        initialize.Subscribe(_ =>
        {
            result.Values++;
            // Sampled inside the callback, because after it returns there is no way to tell
            // whether the value arrived during a frame. With several values the last one would
            // win, so tests check Values as well.
            result.InFrame = EngineRoot.Context.Loop.InFrame;
        }, () => result.Completed = true);
        return result;
    }

    // The readiness check ends on a worker thread; frames run until its answer is back on the main thread.
    // Bounded by time, not frames: a frame takes microseconds, and a worker may wait that long for a pool
    // thread while the other tests run.
    private static async Task RunUntil(BridgeTestBed bed, Func<bool> condition, string what)
    {
        // The limit is 60 seconds of wall time. The condition is tested before each frame, so one
        // that already holds returns without running any.
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (clock.Elapsed < TimeSpan.FromSeconds(60))
        {
            if (condition()) return;
            bed.Host.RunFrame();
            // Gives the thread up between frames, so that continuations waiting for it can run
            // before the next check.
            await Task.Yield();
        }
        Assert.Fail("Not reached: " + what);
    }

    /// <summary>
    /// Puts fresh settings over the bed's preferences and returns a handle that resets the static
    /// instance. Declared after the bed in a using, it is disposed first, while the bed still
    /// exists.
    /// </summary>
    private static IDisposable Settings(MemoryPreferences preferences)
    {
        UserSettings.ResetInstance();
        UserSettings.Configure(preferences, new DesktopScreen());
        return System.Reactive.Disposables.Disposable.Create(UserSettings.ResetInstance);
    }

    [Fact]
    public async Task A_ready_service_yields_once_on_the_main_thread_and_the_topic_follows_the_setting()
    {
        using var bed = new BridgeTestBed();
        using var settings = Settings(bed.Preferences);
        var push = bed.Bridges.Push;
        var manager = RemotePushManager.Instance;

        var setUp = Subscribe(manager.Initialize());
        await RunUntil(bed, () => setUp.Completed, "the set-up");

        // One value, and it came inside a frame.
        Assert.Equal((1, true), (setUp.Values, setUp.InFrame));
        Assert.True(manager.IsInitalized);
        Assert.Equal(PushDependencyStatus.Available, manager.DependencyStatus);
        Assert.NotNull(push.TokenHandler);
        // The setting was not touched before this point, so its default is on and set-up
        // subscribes the topic by itself.
        Assert.Equal([RemotePushManager.TOPIC_NAME], push.Topics);

        UserSettings.Instance.EnableServerPush.Value = false;
        // Changing the setting is enough to drop the topic. No second Initialize is needed, so the
        // manager must keep watching the value after set-up.
        Assert.Empty(push.Topics);
        UserSettings.Instance.EnableServerPush.Value = true;
        Assert.Equal(["android"], push.Topics);

        // Once set up, a later call yields at once and does not check again.
        var again = Subscribe(manager.Initialize());
        // No frame is run between the call and this check, so the value and the completion must
        // both come during Subscribe.
        Assert.Equal((1, true), (again.Values, again.Completed));
        Assert.Equal(1, push.CheckCount);
    }

    [Fact]
    public async Task The_setting_s_value_at_set_up_is_applied_at_once()
    {
        using var bed = new BridgeTestBed();
        using var settings = Settings(bed.Preferences);
        UserSettings.Instance.EnableServerPush.Value = false;
        // The topic is subscribed beforehand so that the empty list at the end proves an
        // unsubscribe. Without this the list would be empty even if set-up ignored the setting.
        await bed.Bridges.Push.SubscribeAsync(RemotePushManager.TOPIC_NAME);

        var setUp = Subscribe(RemotePushManager.Instance.Initialize());
        await RunUntil(bed, () => setUp.Completed, "the set-up");

        Assert.Empty(bed.Bridges.Push.Topics);
    }

    [Fact]
    public async Task An_unavailable_service_still_lets_start_up_go_on_and_every_later_call_checks_again()
    {
        using var bed = new BridgeTestBed();
        using var settings = Settings(bed.Preferences);
        var push = bed.Bridges.Push;
        push.Status = PushDependencyStatus.UnavailableUpdaterequired;
        var manager = RemotePushManager.Instance;

        var first = Subscribe(manager.Initialize());
        await RunUntil(bed, () => first.Completed, "the failed set-up");

        // The failed check still produces a value and completes rather than raising an error.
        // Callers learn of the failure from IsInitalized, not from the stream.
        Assert.Equal(1, first.Values);
        Assert.False(manager.IsInitalized);
        Assert.Null(push.TokenHandler);
        Assert.Empty(push.Topics);
        Assert.Contains(bed.LogLines, l => l.StartsWith("Error: ", StringComparison.Ordinal) && l.Contains("UnavailableUpdaterequired"));

        push.Status = PushDependencyStatus.Available;
        var second = Subscribe(manager.Initialize());
        await RunUntil(bed, () => second.Completed, "the second set-up");

        // One check per Initialize call, 1 + 1 = 2: a failed result is not remembered, and the
        // second call can succeed in the same run.
        Assert.Equal(2, push.CheckCount);
        Assert.True(manager.IsInitalized);
        Assert.Equal(["android"], push.Topics);
    }

    /// <summary>
    /// A push service whose topic calls throw, and whose readiness check fails too when CheckThrows
    /// is set.
    /// </summary>
    private sealed class BrokenPush : IPushService
    {
        public bool CheckThrows { get; init; }

        public Task<PushDependencyStatus> CheckAndFixDependenciesAsync() =>
            CheckThrows ? Task.FromException<PushDependencyStatus>(new InvalidOperationException("no play services")) : Task.FromResult(
                PushDependencyStatus.Available);

        public void SetHandlers(Action<string> onTokenReceived, Action<Zarne.PushMessage> onMessageReceived) { }

        /// <summary>
        /// Throws from the call itself instead of returning a failed task, so the manager has to
        /// cover the call as well as the await.
        /// </summary>
        public Task SubscribeAsync(string topic) => throw new InvalidOperationException("refused");

        public Task UnsubscribeAsync(string topic) => throw new InvalidOperationException("refused");
    }

    /// <summary>
    /// Configures the bridges again with the given push service and the bed's own opener and disk.
    /// Call it before Initialize, which is when the manager first needs the service.
    /// </summary>
    private static void UsePush(BridgeTestBed bed, IPushService push) =>
        PlatformBridges.Configure(new BridgeServices { UrlOpener = bed.Opener, DiskSpace = bed.Disk, Push = push });

    [Fact]
    public async Task A_failing_readiness_check_counts_as_unavailable()
    {
        using var bed = new BridgeTestBed();
        using var settings = Settings(bed.Preferences);
        UsePush(bed, new BrokenPush { CheckThrows = true });

        var setUp = Subscribe(RemotePushManager.Instance.Initialize());
        await RunUntil(bed, () => setUp.Completed, "the set-up");

        Assert.Equal(1, setUp.Values);
        Assert.False(RemotePushManager.Instance.IsInitalized);
        Assert.Contains(bed.LogLines, l => l.Contains("no play services"));
    }

    [Fact]
    public async Task A_refused_topic_change_is_only_logged()
    {
        using var bed = new BridgeTestBed();
        using var settings = Settings(bed.Preferences);
        UsePush(bed, new BrokenPush());

        var setUp = Subscribe(RemotePushManager.Instance.Initialize());
        await RunUntil(bed, () => setUp.Completed, "the set-up");
        UserSettings.Instance.EnableServerPush.Value = false;
        // The two refusals are the subscribe during set-up, with the setting on, and the
        // unsubscribe after it is turned off.
        await RunUntil(bed, () => bed.LogLines.Count(l => l.Contains("refused")) == 2, "both refusals in the log");

        Assert.True(RemotePushManager.Instance.IsInitalized);
    }

    [Fact]
    public async Task The_token_starts_empty_and_a_token_from_the_service_s_thread_replaces_it_whole()
    {
        using var bed = new BridgeTestBed();
        using var settings = Settings(bed.Preferences);
        Assert.Equal("", RemotePushManager.Token);
        var setUp = Subscribe(RemotePushManager.Instance.Initialize());
        await RunUntil(bed, () => setUp.Completed, "the set-up");

        // Calls the handler from a pool thread, as a service would, and the token must be readable
        // as soon as that call is over.
        await Task.Run(() => bed.Bridges.Push.TokenHandler!("fcm-token-1"));

        Assert.Equal("fcm-token-1", RemotePushManager.Token);
        // The token must stay out of the log.
        Assert.DoesNotContain("fcm-token-1", bed.LogText);
    }

    [Fact]
    public void A_received_message_is_logged_part_by_part()
    {
        using var bed = new BridgeTestBed();
        RemotePushManager.OnMessageReceived(new Zarne.PushMessage(new Zarne.PushNotification("お知らせ", "イベント開始"), "sender-1",
            new Uri("https://zarne.test/event"), new Dictionary<string, string> { ["event_id"] = "12" }));
        // A message with no notification, sender, link or data. It must not throw, and it must add
        // no lines to the count below.
        RemotePushManager.OnMessageReceived(new Zarne.PushMessage(null, "", null, new Dictionary<string, string>()));

        var lines = bed.LogLines.Where(l => l.Contains("RemotePushManager")).ToList();
        // Four lines for the first message: notification, sender, link and its single data entry.
        Assert.Equal(4, lines.Count);
        Assert.Contains(lines, l => l.Contains("お知らせ") && l.Contains("イベント開始"));
        Assert.Contains(lines, l => l.Contains("sender-1"));
        Assert.Contains(lines, l => l.Contains("https://zarne.test/event"));
        Assert.Contains(lines, l => l.Contains("event_id") && l.Contains("12"));
    }
}
