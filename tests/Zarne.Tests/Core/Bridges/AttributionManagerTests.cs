using Zarne.Core;

namespace Zarne.Tests.Core.Bridges;

public sealed class AttributionManagerTests
{
    /// <summary>
    /// Flattens each event to its name and a text such as "af_revenue=480;af_currency=JPY", so that
    /// whole lists compare by value. The pairs keep the order in which the dictionary lists them,
    /// so the expected texts depend on that order; an event without values gives an empty text.
    /// </summary>
    private static (string Name, string Values)[] Events(BridgeTestBed bed) =>
        bed.Bridges.Attribution.Events.Select(e => (e.Name, string.Join(";", e.Values.Select(p => p.Key + "=" + p.Value)))).ToArray();

    /// <summary>
    /// The first column only labels the row in the test output. The values are the complete set, so
    /// an added or missing pair fails the row.
    /// </summary>
    public static readonly TheoryData<string, Action<AttributionManager>, string, string> Sent = new()
    {
        { "login", m => m.TrackLoggin(), "af_login", "" },
        { "tutorial", m => m.TrackTutorialComplete(), "af_tutorial_completion", "" },
        { "item", m => m.TrackBuyItem("jp.zarne.crystal_120", 1200), "af_purchase",
            "af_content_id=jp.zarne.crystal_120;af_content_type=Item;af_revenue=1200;af_currency=JPY" },
        { "subscription", m => m.TrackBuySubscription("jp.zarne.pass", 480), "af_purchase",
            "af_content_id=jp.zarne.pass;af_content_type=Subscription;af_revenue=480;af_currency=JPY" },
        { "chapter", m => m.TrackClearMainquestChapter(3), "af_cleared_mainquest_chapter", "af_chapter_num=3" },
        { "dispatch", m => m.TrackExpeditionComplete(), "af_first_expedition_completion", "" },
        { "weapon", m => m.TrackCreateWeapon(), "af_first_create_weapon", "" },
        { "item craft", m => m.TrackCreateItem(), "af_first_create_item", "" },
    };

    [Theory]
    [MemberData(nameof(Sent))]
    public void Each_named_event_goes_out_with_its_values(string _, Action<AttributionManager> track, string name, string values)
    {
        // A new bed brings its own preferences, so no flag from another row holds back the
        // first-time events.
        using var bed = new BridgeTestBed();
        track(AttributionManager.Instance);
        Assert.Equal([(name, values)], Events(bed));
    }

    [Fact]
    public void Repeatable_events_go_out_every_time()
    {
        using var bed = new BridgeTestBed();
        var manager = AttributionManager.Instance;
        manager.TrackLoggin();
        manager.TrackLoggin();
        manager.TrackBuyItem("p", 120);
        manager.TrackBuyItem("p", 120);
        Assert.Equal(["af_login", "af_login", "af_purchase", "af_purchase"], Events(bed).Select(e => e.Name));
    }

    /// <summary>
    /// The third call repeats chapter 1 and must add nothing. The chapter number is part of the
    /// flag's key, so chapter 2 is not held back by chapter 1.
    /// </summary>
    [Fact]
    public void A_chapter_event_goes_out_once_per_chapter_and_install()
    {
        using var bed = new BridgeTestBed();
        var manager = AttributionManager.Instance;

        manager.TrackClearMainquestChapter(1);
        manager.TrackClearMainquestChapter(2);
        manager.TrackClearMainquestChapter(1);

        Assert.Equal([("af_cleared_mainquest_chapter", "af_chapter_num=1"), ("af_cleared_mainquest_chapter", "af_chapter_num=2")], Events(bed));
        Assert.Equal(1, bed.Preferences.GetInt("Zarne_AF_ClearMainquestChapter_1"));
        Assert.Equal(1, bed.Preferences.GetInt("Zarne_AF_ClearMainquestChapter_2"));
    }

    /// <summary>
    /// Pairs each first-time call with the literal key of its flag. Changing a key would send the
    /// event again on installs that already hold the old one, and these rows would fail.
    /// </summary>
    public static readonly TheoryData<Action<AttributionManager>, string> FirstTime = new()
    {
        { m => m.TrackExpeditionComplete(), "Zarne_AF_ExpeditionComplete" },
        { m => m.TrackCreateWeapon(), "Zarne_AF_CreateWeapon" },
        { m => m.TrackCreateItem(), "Zarne_AF_CreateItem" },
    };

    [Theory]
    [MemberData(nameof(FirstTime))]
    public void A_first_time_event_is_not_sent_again_and_a_set_flag_of_an_earlier_run_holds(Action<AttributionManager> track, string key)
    {
        using var bed = new BridgeTestBed();
        track(AttributionManager.Instance);
        track(AttributionManager.Instance);
        Assert.Single(bed.Bridges.Attribution.Events);
        Assert.Equal(1, bed.Preferences.GetInt(key));

        // Stands for a later run of the game: the second bed puts its own store in place, and the
        // flag is written by hand. The event must be held back by the stored flag alone, as
        // nothing was sent within this bed.
        using var later = new BridgeTestBed();
        later.Preferences.SetInt(key, 1);
        track(AttributionManager.Instance);
        Assert.Empty(later.Bridges.Attribution.Events);
    }

    /// <summary>
    /// Throws on every send, while the set-up calls do nothing.
    /// </summary>
    private sealed class FailingSdk : IAttributionService
    {
        public int Sent;
        public string CallbackObjectName => "cb";
        public void InitSDK(string devKey) { }
        public void SetIsDebug(bool debug) { }
        public void SetAppID(string appId) { }
        public void StartSDK(string devKey, string callbackObjectName) { }

        public void SendEvent(string eventName, IReadOnlyDictionary<string, string> values)
        {
            // Counted before the throw, so Sent is the number of attempts.
            Sent++;
            throw new InvalidOperationException("network down");
        }
    }

    [Fact]
    public void A_failing_send_never_reaches_the_caller_and_the_first_time_flag_is_still_set()
    {
        using var bed = new BridgeTestBed();
        var sdk = new FailingSdk();
        // Replaces the services that the bed installed, so this must come after the bed is made.
        PlatformBridges.Configure(new BridgeServices { UrlOpener = bed.Opener, DiskSpace = bed.Disk, Attribution = sdk });

        AttributionManager.Instance.TrackCreateWeapon();
        AttributionManager.Instance.TrackCreateWeapon();
        AttributionManager.Instance.TrackBuyItem("p", 120);

        // One attempt for the weapon and one for the purchase. The second weapon call is stopped
        // by the flag, which was set although the send had failed.
        Assert.Equal(2, sdk.Sent);
        Assert.Equal(1, bed.Preferences.GetInt(AttributionManager.CreateWeaponKey));
    }

    [Fact]
    public void The_log_names_the_event_and_its_pairs()
    {
        using var bed = new BridgeTestBed();
        AttributionManager.Instance.TrackClearMainquestChapter(4);
        Assert.Contains(bed.LogLines, l => l.Contains("af_cleared_mainquest_chapter") && l.Contains("{af_chapter_num, 4}"));
    }

    [Fact]
    public void Start_gives_the_key_switches_debug_off_gives_the_app_id_and_starts_on_every_scene_load()
    {
        using var bed = new BridgeTestBed(new InMemorySettings()
            .Set(PlatformBridges.AttributionDevKeyKey, "AbCdEfGhIjKlMnOpQrStUv")
            .Set(PlatformBridges.AttributionAppIdKey, "jp.zarne.test"));
        var sdk = bed.Bridges.Attribution;

        // Called twice, as on two scene loads: the full set-up sequence must appear twice and in
        // the same order.
        AttributionManager.Instance.Initialize();
        AttributionManager.Instance.Initialize();

        string[] once = ["InitSDK", "SetIsDebug", "SetAppID", "StartSDK:same key:" + sdk.CallbackObjectName];
        Assert.Equal([.. once, .. once], sdk.SetUpCalls);
        Assert.Equal(("AbCdEfGhIjKlMnOpQrStUv", "jp.zarne.test", false, true), (sdk.DevKey, sdk.AppId, sdk.Debug, sdk.Started));
        // The developer key is handed to the service but must stay out of the log.
        Assert.DoesNotContain("AbCdEfGhIjKlMnOpQrStUv", bed.LogText);
    }

    [Fact]
    public void The_service_object_survives_scene_switches_and_is_made_once()
    {
        using var bed = new BridgeTestBed();
        var first = AttributionManager.Instance;
        Assert.Same(first, AttributionManager.Instance);
        // Being a root of the persistent scene is what keeps the object alive when scenes are
        // switched.
        Assert.Contains(bed.Host.Context.Scenes.Persistent.Roots, t => t.GameObject == first.GameObject);
    }
}
