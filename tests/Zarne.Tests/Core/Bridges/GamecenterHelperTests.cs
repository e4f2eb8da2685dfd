/*
 * Follows achievement, score and sign-in calls from GamecenterHelper through the platform adapter
 * to a recording service installed as the active social platform. The service answers inside each
 * call, so most tests need no frames; only the restores that ask the game server run frames until
 * they end. The service, the master tables and the sign-in callback are static state, so tests
 * install their own before using the helper, and those that replace the master tables put the
 * earlier ones back in a finally block.
 */
using Kelmoor;
using Zarne.Gamecenter;
using Zarne.Master;
using Zarne.Net;
using Zarne.Tests.Net;
using Zarne.Tests.Player;
using Zoq.Gamecenter;

namespace Zarne.Tests.Core.Bridges;

public sealed class GamecenterHelperTests
{
    /// <summary>A game service that answers at once and records every report by kind.</summary>
    private sealed class RecordingService : ISocialPlatform
    {
        /// <summary>
        /// One line for each call in the order made. Tests compare the whole list, so an extra or
        /// missing call fails them.
        /// </summary>
        public readonly List<string> Calls = new();
        /// <summary>
        /// Read at each sign-in, so a test can change the answer between two attempts.
        /// </summary>
        public bool SignInSucceeds = true;
        public bool IsAuthenticated { get; set; }
        public string LocalUserId => IsAuthenticated ? "player-9" : "";

        public void Authenticate(Action<bool> onComplete)
        {
            Calls.Add("authenticate");
            // The state changes before the callback runs, so a callback that asks for the user id
            // already sees the new one.
            IsAuthenticated = SignInSucceeds;
            onComplete(SignInSucceeds);
        }

        public void ReportProgress(string achievementId, double progress, Action<bool> onComplete)
        {
            Calls.Add($"progress {achievementId} {progress}");
            onComplete(true);
        }

        public void IncrementAchievement(string achievementId, int steps, Action<bool> onComplete)
        {
            Calls.Add($"increment {achievementId} {steps}");
            onComplete(true);
        }

        public void ReportScore(string leaderboardId, long score, Action<bool> onComplete)
        {
            Calls.Add($"score {leaderboardId} {score}");
            // Scores are answered with a failure, which lets one service reach both the success
            // and the failure log lines.
            onComplete(false);
        }

        public void ShowAchievementsUI() => Calls.Add("achievements screen");
        public void ShowLeaderboardUI() => Calls.Add("leaderboards screen");
    }

    /// <summary>
    /// Replaces the active platform for the whole process, so it has to run before the helper call
    /// under test.
    /// </summary>
    private static RecordingService Use(bool signedIn = false)
    {
        var service = new RecordingService { IsAuthenticated = signedIn };
        Social.Install(service);
        return service;
    }

    /// <summary>
    /// Installs a table with just the given rows and returns the tables that were current before.
    /// The caller must install those again when done, or later tests would read these rows.
    /// </summary>
    private static MasterTables Achievements(params (int Id, string AndroidId)[] rows)
    {
        var before = MasterTables.Current;
        var tables = MasterTables.CreateEmpty();
        PlayerFixture.Install(tables, Zarne.Master.Gamecenter.Table,
            rows.Select(r => new Zarne.Master.Gamecenter { id = r.Id, android_id = r.AndroidId, ios_id = "ios." + r.Id }).ToArray());
        MasterTables.Install(tables);
        return before;
    }

    [Fact]
    public void The_first_use_initialises_the_service_once_and_a_second_sign_in_starts_nothing()
    {
        using var bed = new BridgeTestBed();
        var service = Use();
        string? authenticated = null;

        var helper = GamecenterHelper.Instance;
        // The service answers before Authenticate returns, so the callback is registered before
        // anything can start a sign-in.
        helper.SetOnAuthentication(text => authenticated = text);
        helper.Init();
        helper.SignInGamecenter();
        helper.SignInGamecenter();

        Assert.Same(helper, GamecenterHelper.Instance);
        Assert.Same(service, Social.Active);
        Assert.True(GamecenterHelper.IsInitalized);
        // Init and two sign-in calls together reach the service once.
        Assert.Equal(["authenticate"], service.Calls);
        Assert.Equal("player-9", authenticated);
        Assert.Equal("player-9", helper.GetGamecenterPlayerID());
        Assert.True(helper.IsSignedIn());
    }

    [Fact]
    public void A_declined_sign_in_is_not_asked_again_in_the_same_process()
    {
        using var bed = new BridgeTestBed();
        var service = Use();
        service.SignInSucceeds = false;
        string? authenticated = null;
        AndroidGameServicesUtility.SetOnAuthentication(text => authenticated = text);

        GamecenterHelper.Instance.SignInGamecenter();
        // The service would accept from here on, so a single "authenticate" in the list proves
        // that the second attempt never reached it.
        service.SignInSucceeds = true;
        GamecenterHelper.Instance.SignInGamecenter();

        Assert.Equal(["authenticate"], service.Calls);
        Assert.Equal("認証に失敗しました", authenticated);
        Assert.False(GamecenterHelper.Instance.IsSignedIn());
        // The callback is held statically and would otherwise outlive this test.
        AndroidGameServicesUtility.SetOnAuthentication(null);
    }

    [Fact]
    public void Unlocks_follow_the_ids_order_and_an_id_missing_from_the_table_is_logged_and_skipped()
    {
        using var bed = new BridgeTestBed();
        var before = Achievements((3, "CgkI_three"), (5, "CgkI_five"));
        try
        {
            var service = Use(signedIn: true);
            // The unknown 999 stands between two known ids, so the report for 5 shows that the
            // loop goes on after logging the error. The separate unlock of 5 is reported again,
            // since repeats are not filtered out.
            GamecenterHelper.Instance.UnlockAchievements([3, 999, 5]);
            GamecenterHelper.Instance.UnlockAchievement(5);

            Assert.Equal(["progress CgkI_three 100", "progress CgkI_five 100", "progress CgkI_five 100"], service.Calls);
            Assert.Contains("Error: mGamecenterに存在しないID 999", bed.LogLines);
        }
        finally
        {
            MasterTables.Install(before);
        }
    }

    [Fact]
    public void Without_a_signed_in_player_nothing_is_reported()
    {
        using var bed = new BridgeTestBed();
        // Id 3 is in the table, so an empty call list comes from the missing sign-in and not from
        // an unknown achievement.
        var before = Achievements((3, "CgkI_three"));
        try
        {
            var service = Use(signedIn: false);
            GamecenterHelper.Instance.UnlockAchievements([3]);
            GamecenterHelper.Instance.UnlockAchievement(3);
            var yielded = 0;
            // No frame runs after Subscribe, so the restore has to yield at once when nobody is
            // signed in. A caller waiting for that value is not left hanging.
            GamecenterHelper.Instance.RestoreAchievements(new RecordingPopups().Errors).Subscribe(_ => yielded++);

            Assert.Empty(service.Calls);
            Assert.Equal(1, yielded);
        }
        finally
        {
            MasterTables.Install(before);
        }
    }

    /// <summary>
    /// An unlock is a progress of 100, and a count of 7 is passed on as progress 7 instead of as an
    /// increment. The score of 5,000,000,000 lies above the int range and shows that the value
    /// stays a long all the way.
    /// </summary>
    public static readonly TheoryData<Action<GamecenterPlugin>, string> Forwarded = new()
    {
        { p => p.UnlockAchievement("a1"), "progress a1 100" },
        { p => p.IncrementAchievement("a2", 7), "progress a2 7" },
        { p => p.SubmitScore("board", 5_000_000_000L), "score board 5000000000" },
        { p => p.ShowAchivements(), "achievements screen" },
        { p => p.ShowLeaderBoards(), "leaderboards screen" },
    };

    [Theory]
    [MemberData(nameof(Forwarded))]
    public void The_bridge_forwards_to_the_platform_adapter_and_counts_go_as_progress(Action<GamecenterPlugin> call, string expected)
    {
        using var bed = new BridgeTestBed();
        var service = Use(signedIn: true);
        var helper = GamecenterHelper.Instance;

        call(helper);

        Assert.Equal([expected], service.Calls);
    }

    [Fact]
    public void The_adapter_logs_each_outcome_of_a_report()
    {
        using var bed = new BridgeTestBed();
        Use(signedIn: true);
        GamecenterHelper.Instance.UnlockAchievement("a1");
        GamecenterHelper.Instance.SubmitScore("board", 10);
        // Called on the adapter directly, because the helper's own IncrementAchievement goes out
        // as progress and would not reach this log line.
        AndroidGameServicesUtility.IncrementAchievement("a2", 1);

        Assert.Contains("Info: アチーブメントの進捗を設定しました", bed.LogLines);
        Assert.Contains("Info: リーダーボードのスコア設定に失敗しました", bed.LogLines);
        Assert.Contains("Info: アチーブメントの加算を設定しました", bed.LogLines);
    }

    [Fact]
    public void The_other_platform_s_adapter_does_nothing_here()
    {
        Assert.False(GameCenterUtility.IsSignedIn());
        Assert.Equal("", GameCenterUtility.GetGamecenterPlayerID());
    }

    [Fact]
    public void The_invitation_text_comes_from_the_native_class_unchanged()
    {
        using var bed = new BridgeTestBed();
        // Asked once before the recording class is installed and once after. The changed answer
        // shows that the first, empty result is not kept.
        Assert.Equal("", GamecenterHelper.Instance.GetInvitationData());
        var native = new RecordingNativeClass(KelmoorPlugins.DefaultGameServiceClass).Install();
        native.Results["getInvitationData"] = "invite:42";
        Assert.Equal("invite:42", GamecenterHelper.Instance.GetInvitationData());
    }

    [Theory]
    [MemberData(nameof(Zarne.Tests.Net.Refusals.Each), MemberType = typeof(Zarne.Tests.Net.Refusals))]
    public void A_refused_restore_is_shown_reports_nothing_and_ends_refused(ResStatusCode status)
    {
        using var bed = new BridgeTestBed();
        using var net = new NetFixture();
        net.UsePlainBodies();
        var before = Achievements((3, "CgkI_three"), (5, "CgkI_five"));
        try
        {
            var service = Use(signedIn: true);
            var answer = new ResponseGetList();
            // The refused answer still carries ids, so an empty call list proves that the status
            // is checked before they are used.
            answer.GamecenterIdListAll.AddRange([3, 5]);
            net.Server.Handler = _ => FakeServer.Answer(answer, (int)status);
            Exception? error = null;

            GamecenterHelper.Instance.RestoreAchievements(net.Popups.Errors).Subscribe(_ => { }, e => error = e);
            // The request needs frames to finish, so the test runs them until the error handler
            // has been called.
            net.RunUntil(() => error is not null, "the refused restore");

            Assert.IsType<CallRefusedException>(error);
            // Exactly one dialog must be open, with the text that belongs to this status.
            Assert.Equal(RefusalNotice.MessageOf(status), Assert.Single(net.Popups.Dialogs.Stack).Message);
            Assert.Empty(service.Calls);
        }
        finally
        {
            MasterTables.Install(before);
        }
    }

    /// <summary>
    /// The ids 5 and 3 come in the opposite order to the table, so the reports must follow the
    /// server's answer. An empty answer reports nothing but still yields once.
    /// </summary>
    [Theory]
    [InlineData(new int[0], new string[0])]
    [InlineData(new[] { 5, 3 }, new[] { "progress CgkI_five 100", "progress CgkI_three 100" })]
    public void A_restore_reports_every_earned_achievement_again_and_yields_once(int[] earned, string[] reports)
    {
        using var bed = new BridgeTestBed();
        using var net = new NetFixture();
        net.UsePlainBodies();
        var before = Achievements((3, "CgkI_three"), (5, "CgkI_five"));
        try
        {
            var service = Use(signedIn: true);
            var answer = new ResponseGetList();
            answer.GamecenterIdListAll.AddRange(earned);
            net.Server.Handler = _ => FakeServer.Answer(answer);
            var yielded = 0;
            var completed = false;

            // The wait below is for completion and not for the first value, so a second value
            // would be counted and fail the test.
            GamecenterHelper.Instance.RestoreAchievements(net.Popups.Errors).Subscribe(_ => yielded++, () => completed = true);
            net.RunUntil(() => completed, "the restore");

            // The recorded paths include the server root, which is removed before comparing. The
            // list must hold one request only.
            Assert.Equal(["gamecenter/get_list"], net.Server.Paths.Select(p => p.Replace(Zarne.Environment.DEV_GAME_SERVER, "")));
            Assert.Equal(reports, service.Calls);
            Assert.Equal(1, yielded);
        }
        finally
        {
            MasterTables.Install(before);
        }
    }
}
