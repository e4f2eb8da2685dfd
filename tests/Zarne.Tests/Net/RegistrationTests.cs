/*
 * Tests what happens around the start of the game: registering the install with the server, and
 * showing a ban notice. The registration tests script the answers to regist/check, run
 * RegisterIfNeeded to its result and compare the paths sent, the identifier hash in the headers
 * and what was stored. The ban tests call the handler directly, move the fake game clock and look
 * at the popups and the stored date.
 */
using Zarne.Net;
using Zoq.Mypage;
using Zoq.Regist;

namespace Zarne.Tests.Net;

public sealed class RegistrationTests : NetFixture
{
    /// <summary>
    /// Any URL other than regist/check gets an empty registration answer, so a test can tell from
    /// Server.Paths whether registration was attempted.
    /// </summary>
    private void Serve(ResponseCheck check) =>
        Server.Handler = t => t.Url.EndsWith("regist/check", StringComparison.Ordinal)
            ? FakeServer.Answer(check)
            : FakeServer.Answer(new ResponseSmartphone());

    /// <summary>
    /// Runs frames until the recorder has heard something, then demands exactly one value and no
    /// error. True lets the start go on; false is the result for a review answer.
    /// </summary>
    private bool? Check()
    {
        var result = new Recorder<bool>();
        RegistManager.RegisterIfNeeded().Subscribe(result);
        RunUntil(() => !result.Silent, "the registration result");
        Assert.Null(result.Error);
        return result.Items.Single();
    }

    [Fact]
    public void A_new_install_registers_and_a_registered_one_only_checks()
    {
        Serve(new ResponseCheck { IsRegister = false, SqliteVer = 5, MasterCheckUser = 1 });
        Assert.True(Check());
        Assert.Equal(new[] { "regist/check", "regist/smartphone" }, Server.Paths);
        Assert.Equal((true, 5), (LocalUser.IsMasterCheckUser, LocalUser.SqliteVer));
        // The identifier hash of the first start, compared after the restart to prove that the
        // identifier was saved and not made anew.
        var hash = Server.Transfers[0].Request.Headers.Single(h => h.Key == "X_APP_HUID").Value;

        // The next start: the same install, now registered.
        Install(Preferences.AfterRestart());
        // The manager is static and remembers that it has finished. Without the reset the second
        // start would send nothing, as the last check of this test shows.
        RegistManager.Reset();
        Server.Transfers.Clear();
        Serve(new ResponseCheck { IsRegister = true, SqliteVer = 6, MasterCheckUser = 2 });
        Assert.True(Check());
        Assert.Equal(new[] { "regist/check" }, Server.Paths);
        Assert.Equal(hash, Server.Transfers[0].Request.Headers.Single(h => h.Key == "X_APP_HUID").Value);
        // MasterCheckUser 1 was read as true above, while 2 gives false, so the flag is not simply
        // "anything but zero".
        Assert.Equal((false, 6), (LocalUser.IsMasterCheckUser, LocalUser.SqliteVer));

        Assert.True(Check()); // once per process
        Assert.Single(Server.Transfers);
    }

    /// <summary>
    /// The answer says both registered and under review. The result is false, yet the manager still
    /// counts as initialized.
    /// </summary>
    [Fact]
    public void A_review_answer_wins_over_registration()
    {
        Serve(new ResponseCheck { IsRegister = true, IsReview = true });
        Assert.False(Check());
        Assert.Single(Server.Transfers);
        Assert.True(RegistManager.Initialized);
    }

    private const string KeptId = "11111111-2222-3333-4444-555555555555", FileId = "99999999-8888-7777-6666-555555555555";

    /// <summary>
    /// The preferences' identifier is tried first, so one check is enough if the server knows it.
    /// Otherwise the file's identifier gets a second check. If that is unknown too, the
    /// preferences' identifier is kept and registered, which makes three calls.
    /// </summary>
    [Theory]
    [InlineData("preferences", KeptId, new[] { "regist/check" })]
    [InlineData("file", FileId, new[] { "regist/check", "regist/check" })]
    [InlineData("neither", KeptId, new[] { "regist/check", "regist/check", "regist/smartphone" })]
    public void Two_differing_identifiers_are_settled_on_the_one_the_server_knows(string known, string kept, string[] paths)
    {
        // Preferences and file must hold different identifiers before UID is first read, or there
        // would be no dispute to settle.
        Preferences.SetString(UID.UID_KEY, KeptId);
        Preferences.Save();
        var file = InstallIdentifierFile.PathIn(DataFolder);
        InstallIdentifierFile.Write(file, FileId);
        // The server sees only the MD5 hash of an identifier in the header, so the scripted server
        // compares hashes.
        var knownHash = known switch { "preferences" => Misc.StringToMd5(KeptId), "file" => Misc.StringToMd5(FileId), _ => "" };
        Server.Handler = t => t.Url.EndsWith("regist/check", StringComparison.Ordinal)
            ? FakeServer.Answer(new ResponseCheck { IsRegister = t.Request.Headers.Single(h => h.Key == "X_APP_HUID").Value == knownHash })
            : FakeServer.Answer(new ResponseSmartphone());
        Assert.Equal(FileId, UID.DisputedWith);

        Assert.True(Check());

        Assert.Equal(paths, Server.Paths);
        // The winner has to be in memory, in the file and in the saved preferences alike, or the
        // next start would find the same dispute again.
        Assert.Equal(kept, UID.GetUID());
        Assert.Equal(kept, InstallIdentifierFile.Read(file));
        Assert.Equal(kept, Preferences.AfterRestart().GetString(UID.UID_KEY));
        Assert.Null(UID.DisputedWith);
        // The last call, whether check or registration, must already carry the winner's hash.
        Assert.Equal(Misc.StringToMd5(kept), Server.Transfers[^1].Request.Headers.Single(h => h.Key == "X_APP_HUID").Value);
    }
}

public sealed class BanNoticeTests : NetFixture
{
    /// <summary>
    /// The default period has to contain the fake clock's present moment, or the notice would be
    /// withheld in the tests that expect it.
    /// </summary>
    private static ResponseIndex.Types.TUserBan Ban(string start = "2024-05-01 00:00:00", string end = "2024-06-01 00:00:00") =>
        new() { Id = 1, NoticeMessage = "規約違反の警告です", StartAt = start, EndAt = end };

    [Theory]
    [InlineData("2024-05-11 00:00:00", "")]   // not begun
    [InlineData("", "2024-05-10 12:00:00")]   // ended (end exclusive of now)
    public void Outside_its_period_nothing_is_shown_or_stored(string start, string end)
    {
        // True means there is nothing to show and the caller may go on; false means a notice was
        // opened.
        Assert.True(BanWarningHandler.Instance.ShowBanMessageIfNeeded(Ban(start, end)));
        Assert.Empty(Popups.Calls);
        Assert.False(Preferences.HasKey(BanWarningHandler.PreferenceKey));
    }

    [Fact]
    public void Shown_once_a_day_marked_with_the_moment_it_opened()
    {
        Assert.True(BanWarningHandler.Instance.ShowBanMessageIfNeeded(null));
        Assert.False(BanWarningHandler.Instance.ShowBanMessageIfNeeded(Ban()));
        Assert.Equal(("警告", "規約違反の警告です", WordManager.GetWord("btn_confirm")), Assert.Single(Popups.Messages));
        Assert.Equal(1, Popups.StackCount.Value);
        // Taken before the clock moves on three hours, so the stored date can be told apart from
        // the moment the player closed the notice.
        var opened = GameClock.Now;
        GameClock.Now = opened.AddHours(3);
        // the shared message closes itself before its callback runs, as the live layer does
        Popups.CloseLatest(null);
        Assert.Single(Popups.Buttons)!();
        Assert.Equal(0, Popups.StackCount.Value);
        Assert.Equal(opened, BanWarningHandler.Instance.GetLastMessageShowDate());

        // The clock stands three hours after opening, still on the same date. A day after opening,
        // the notice is due again.
        Assert.True(BanWarningHandler.Instance.ShowBanMessageIfNeeded(Ban())); // same day
        GameClock.Now = opened.AddDays(1);
        Assert.False(BanWarningHandler.Instance.ShowBanMessageIfNeeded(Ban())); // next day
    }

    /// <summary>
    /// The day is compared for being the same, not for being earlier. A date three days ahead, as
    /// after a clock set back, must not silence the notice until then.
    /// </summary>
    [Fact]
    public void A_stored_date_later_than_today_shows_the_notice()
    {
        BanWarningHandler.Instance.SaveLastMessageShowDate(GameClock.Now.AddDays(3));
        Assert.False(BanWarningHandler.Instance.ShowBanMessageIfNeeded(Ban()));
    }

    /// <summary>
    /// One date is unreadable in each case: the start, the end or the stored day. It is logged and
    /// then treated as absent, so bad data cannot hide the warning.
    /// </summary>
    [Theory]
    [InlineData("5月1日から", "2024-06-01 00:00:00", "", "5月1日から")]
    [InlineData("", "いつまでも", "", "いつまでも")]
    [InlineData("", "", "昨日", "昨日")]
    public void An_unreadable_date_is_logged_and_the_notice_is_shown_without_it(string start, string end, string stored, string logged)
    {
        if (stored != "") Preferences.SetString(BanWarningHandler.PreferenceKey, stored);

        Assert.False(BanWarningHandler.Instance.ShowBanMessageIfNeeded(Ban(start, end)));

        Assert.Equal("規約違反の警告です", Assert.Single(Popups.Messages).Message);
        Assert.Contains(LogLines, l => l.Contains("日付のパースに失敗 " + logged));
    }
}
