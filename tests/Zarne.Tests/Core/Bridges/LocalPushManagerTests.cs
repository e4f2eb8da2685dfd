using Zarne.Player.Settings;

namespace Zarne.Tests.Core.Bridges;

public sealed class LocalPushManagerTests
{
    /// <summary>
    /// Keeps the order of scheduling and reduces each entry to a tuple, which compares by value
    /// with the expected ones.
    /// </summary>
    private static (string Id, string Title, string Message, int Delay)[] Scheduled(BridgeTestBed bed) =>
        bed.Bridges.Notifications.Scheduled.Select(n => (n.Id, n.Title, n.Message, n.DelaySeconds)).ToArray();

    /// <summary>
    /// The instance is read only after a frame has run. The player is passed as a function, so the
    /// manager can look it up when it needs it.
    /// </summary>
    private static LocalPushManager Start(BridgeTestBed bed)
    {
        LocalPushManager.Initialize(EngineRoot.Context, () => Zarne.Player.LocalUser.Instance);
        bed.Host.RunFrame();
        return LocalPushManager.Instance!;
    }

    [Fact]
    public void Going_to_the_background_schedules_the_running_dispatches_and_the_stamina_in_decimal_ids()
    {
        using var bed = new BridgeTestBed();
        // Slots 0 and 2 are still running. Slot 1 was force cleared and slot 3 has no seconds
        // left, so neither may get a notification.
        using var player = new PlayerWithDispatches(bed.Preferences, (5, "港の監視"), (6, "夜の潜入"), (7, "暗号の回収"))
            .Stamina(900)
            .Slot(0, 5, secondsLeft: 120)
            .Slot(1, 6, secondsLeft: 600, forceCleared: true)
            .Slot(2, 7, secondsLeft: 1800)
            .Slot(3, 5, secondsLeft: 0)
            .Load();
        Start(bed);

        bed.Host.Context.ReportFocus(false);

        Assert.False(bed.Bridges.Notifications.IsForeground);
        var expedition = WordManager.GetWord("localpush_title_expedition");
        // A dispatch id is 1000 plus its slot, so slots 0 and 2 give "1000" and "1002". Stamina
        // has the fixed id "1" and comes last.
        Assert.Equal(
        [
            ("1000", expedition, WordManager.GetWordFormat("localpush_msg_expedition", "港の監視"), 120),
            ("1002", expedition, WordManager.GetWordFormat("localpush_msg_expedition", "暗号の回収"), 1800),
            ("1", WordManager.GetWord("localpush_title_stamina"), WordManager.GetWord("localpush_msg_stamina"), 900),
        ], Scheduled(bed));
        // The expected texts above come from the same word table, so a text without a place for
        // the name would match itself. This line checks that the name really appears.
        Assert.Contains("暗号の回収", Scheduled(bed)[1].Message);
        Assert.Contains("Info: スタミナ回復の通知を900秒後に登録した", bed.LogLines);
    }

    [Fact]
    public void Returning_cancels_every_notification_also_those_not_due_yet()
    {
        using var bed = new BridgeTestBed();
        using var player = new PlayerWithDispatches(bed.Preferences, (5, "港の監視")).Stamina(900).Slot(0, 5, 120).Load();
        Start(bed);
        bed.Host.Context.ReportFocus(false);
        // One dispatch and the stamina. Without this check the empty list below could pass
        // although nothing had ever been scheduled.
        Assert.Equal(2, bed.Bridges.Notifications.Scheduled.Count);

        bed.Host.Context.ReportFocus(true);

        Assert.Empty(bed.Bridges.Notifications.Scheduled);
        Assert.True(bed.Bridges.Notifications.IsForeground);
    }

    [Fact]
    public void Before_the_player_has_loaded_going_to_the_background_only_cancels()
    {
        using var bed = new BridgeTestBed();
        // Load is left out on purpose. The slot and the stamina would both give a notification if
        // the player counted as loaded.
        using var player = new PlayerWithDispatches(bed.Preferences, (5, "港の監視")).Stamina(900).Slot(0, 5, 120);
        var manager = Start(bed);
        manager.OnApplicationPause(true);
        Assert.Empty(bed.Bridges.Notifications.Scheduled);
        Assert.False(bed.Bridges.Notifications.IsForeground);
    }

    [Fact]
    public void A_full_stamina_gets_no_notification_only_the_log_line()
    {
        using var bed = new BridgeTestBed();
        // Zero seconds until full means there is nothing to announce.
        using var player = new PlayerWithDispatches(bed.Preferences).Stamina(0).Load();
        Start(bed).OnApplicationPause(true);

        Assert.Empty(bed.Bridges.Notifications.Scheduled);
        Assert.Contains("Info: スタミナ回復の通知は不要", bed.LogLines);
    }

    /// <summary>
    /// The columns are the dispatch switch, the stamina switch and the ids expected in order. Each
    /// switch removes its own kind only.
    /// </summary>
    public static readonly TheoryData<bool, bool, string[]> Switches = new()
    {
        { true, true, ["1000", "1"] },
        { false, true, ["1"] },
        { true, false, ["1000"] },
        { false, false, [] },
    };

    [Theory]
    [MemberData(nameof(Switches))]
    public void The_player_settings_choose_the_kinds(bool dispatches, bool stamina, string[] ids)
    {
        using var bed = new BridgeTestBed();
        using var player = new PlayerWithDispatches(bed.Preferences, (5, "港の監視")).Stamina(900).Slot(0, 5, 120).Load();
        UserSettings.Instance.EnableZoqPush.Value = dispatches;
        UserSettings.Instance.EnableStaminaPush.Value = stamina;
        // Server push is off in each row, so the ids also show that this switch does not hold back
        // local notifications.
        UserSettings.Instance.EnableServerPush.Value = false;

        Start(bed).OnApplicationPause(true);

        Assert.Equal(ids, bed.Bridges.Notifications.Scheduled.Select(n => n.Id));
    }

    [Fact]
    public void A_dispatch_missing_from_the_table_is_logged_and_the_others_still_scheduled()
    {
        using var bed = new BridgeTestBed();
        // The player loads while both dispatches are known. Slot 0 then refers to dispatch 6,
        // which the new table lacks, while slot 2 keeps dispatch 5 and so gives "1002".
        using var player = new PlayerWithDispatches(bed.Preferences, (5, "港の監視"), (6, "夜の潜入")).Stamina(900)
            .Slot(0, 6, 300).Slot(2, 5, 120).Load();
        // The master data was loaded again without one of the running dispatches.
        var tables = Zarne.Master.MasterTables.CreateEmpty();
        Zarne.Tests.Player.PlayerFixture.Install(tables, Zarne.Master.Zoq.Table, new Zarne.Master.Zoq { zoq_id = 5, title = "港の監視", time = 3600 });
        Zarne.Master.MasterTables.Install(tables);

        Start(bed).OnApplicationPause(true);

        Assert.Equal(["1002", "1"], bed.Bridges.Notifications.Scheduled.Select(n => n.Id));
        // The spaces around the 6 keep the check from matching a digit inside a longer number.
        Assert.Contains(bed.LogLines, l => l.StartsWith("Error: ", StringComparison.Ordinal) && l.Contains(" 6 "));
    }

    [Fact]
    public void Only_the_first_initialize_makes_the_service()
    {
        using var bed = new BridgeTestBed();
        var first = Start(bed);
        LocalPushManager.Initialize(EngineRoot.Context, () => Zarne.Player.LocalUser.Instance);
        bed.Host.RunFrame();

        Assert.Same(first, LocalPushManager.Instance);
        Assert.True(LocalPushManager.Initialized);
        // Comparing instances alone would miss a leftover object, so the persistent scene is
        // searched by name and must hold one.
        Assert.Single(bed.Host.Context.Scenes.Persistent.Roots, t => t.GameObject.Name == LocalPushManager.ObjectName);
    }

    [Fact]
    public void The_record_of_a_dispatch_notification_counts_its_seconds_on_the_game_clock()
    {
        using var bed = new BridgeTestBed();
        using var player = new PlayerWithDispatches(bed.Preferences);
        // The last argument is a point in time and not a duration. With an end at now plus 75,
        // GetSecond has to return the 75 seconds that remain.
        var record = new LocalPushManager.LocalPushExpedition("1001", "t", "m", PlayerWithDispatches.Now + 75);
        Assert.Equal(75, record.GetSecond);
    }
}
