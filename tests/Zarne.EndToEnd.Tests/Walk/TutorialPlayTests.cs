using Zarne.Client.Scripting;
using Zarne.Home;
using Zarne.Player;
using Zarne.Player.Models;

namespace Zarne.EndToEnd.Tests.Walk;

/// <summary>
/// A fresh install plays the tutorial on the headless host against the embedded stand-in: to its end by the
/// tutorial walk, and, quitting after each step, on again from where the server says it stopped.
/// </summary>
public sealed class TutorialPlayTests
{
    /// <summary>
    /// Each test starts its game with this script's path, but only the full walk plays the steps in
    /// it; the others build their own from the constants below.
    /// </summary>
    private static readonly string Walk = Path.Combine(AppContext.BaseDirectory, "walk", "tutorial.script");

    /// <summary>
    /// Comes first in each session, and again whenever a confirmed refusal has led back to the
    /// title.
    /// </summary>
    private const string Tap = """
        wait "タップしてスタート" 60
        click "タップしてスタート"
        """;

    /// <summary>
    /// Goes on from Tap on a fresh install: agrees to the terms and enters the name. A session
    /// whose name is already kept by the server must leave it out, since these buttons do not come
    /// up again.
    /// </summary>
    private const string ToName = """
        click "同意する" 30
        click "名前を入力してください" 30
        type "ユウ"
        click "確認"
        click "決定"
        click "決定"
        """;

    /// <summary>
    /// This line and the two below each mark a scene: waiting for the text proves that the opening
    /// scenario, the quest's briefing or the lottery has been reached.
    /// </summary>
    private const string Opening = "とある街の片隅。表向きは旅行代理店のビル。";
    private const string QuestStart = "機関本部、作戦室。";
    private const string LotteryScene = "初任務、お疲れさま。よくやったわね。";

    /// <summary>
    /// Builds one script line: Wait(QuestStart, 90) gives the word wait, the text in quotes, then
    /// 90. The text goes in as it is, so it must hold no quote of its own.
    /// </summary>
    private static string Wait(string text, int seconds = 120) => $"wait \"{text}\" {seconds}";

    /// <summary>
    /// Parses the steps and runs them on the game as it stands; a step that fails ends the test
    /// with its message and the recent log.
    /// </summary>
    private static void Play(WalkGame game, string steps)
    {
        var result = game.Runner.Run(ScriptParser.Parse(steps));
        Assert.True(result.Succeeded, $"{result.Message}; log: {game.RecentLog}");
    }

    private static int? ServerStatus(WalkGame game) => game.StandIn.Players.Tutorial.TutorialStatus(LocalUser.Instance.UserID);

    // The analytics events this session sent, but the login each player load counts.
    private static string[] Analytics() =>
        ((Zarne.Bridges.Desktop.DesktopAttributionService)Zarne.PlatformBridges.Services.Attribution!).Events
            .Select(e => e.Name).Where(n => n != "af_login").ToArray();

    [Fact]
    public async Task A_fresh_install_plays_the_tutorial_from_the_terms_to_the_home_top_page_and_the_server_has_it_ended()
    {
        await using var game = await WalkGame.StartAsync(Walk, tutorialEnded: false);

        // up to the draw result's end button, then on from it
        var script = File.ReadAllText(Walk);
        // Cuts the walk just before the click that ends the tutorial. IndexOf gives -1 when the
        // click is missing, and the check below also refuses 0, which would leave no steps before
        // the cut.
        int end = script.IndexOf("click \"チュートリアル終了\"", StringComparison.Ordinal);
        Assert.True(end > 0, "the walk ends the tutorial at the draw result");
        // The first half lacks the click itself, so a wait for its button is added: the analytics
        // are then read with the draw result open and the button not yet pressed.
        Play(game, script[..end] + "\nwait \"チュートリアル終了\" 60");
        Assert.Empty(Analytics()); // the result stands open: the tutorial is not over yet
        var played = game.Runner.Run(ScriptParser.Parse(script[end..]));

        Assert.True(played.Succeeded, $"{played.Message}; log: {game.RecentLog}");
        Assert.Equal(PageType.Top, HomePresenter.Instance?.CurrentPage?.PageType);
        Assert.Equal((int)TutorialStatus.End, ServerStatus(game));
        Assert.True(LocalUser.Instance.UserTutorial!.IsTutorialEnded);
        Assert.Equal("ユウ", game.StandIn.Players.Load(LocalUser.Instance.UserID)!.User.Name);
        Assert.Contains(Zarne.StandIn.Rules.TutorialRules.PrizeUnitId, LocalUser.Instance.UserUnitList.Keys);
        Assert.Equal(["af_tutorial_completion"], Analytics()); // once, from the draw result's end button

        // After the tutorial a page's guide opens on its first visit, is saved as read when closed, and stays shut after.
        Play(game, """
            click "クエスト"
            click "メインストーリー"
            wait "遊び方" 30
            click "×" 30
            frames 30
            click "戻る"
            frames 30
            click "戻る"
            wait "プレゼント"
            click "クエスト"
            click "メインストーリー"
            frames 90
            """);
        // The second visit has had 90 frames to open a guide; an empty popup stack shows that it
        // did not.
        Assert.Equal(0, game.Popups.StackCount.Value);
        Assert.Equal(PageType.MainQuestChapterSelect, HomePresenter.Instance?.CurrentPage?.PageType);
        // Exactly one entry: the guide closed on the first visit was saved, and the second visit
        // added nothing.
        Assert.Equal([(int)TutorialType.MainQuestChapterSelectPage],
            game.StandIn.Players.Load(LocalUser.Instance.UserID)!.HowToPlays.Select(t => t.TutorialType));
    }

    // Where the player quits (the steps of the first session and the status they leave on the server)
    // and what the next start's tap opens.
    public static TheoryData<string, string, int, string> QuitPoints => new()
    {
        { "the terms, disagreed", Tap + "\nclick \"同意しない\" 30", 1, Wait("利用規約を読む") },
        { "the name", Tap + "\n" + ToName + "\n" + Wait(Opening), 10, Wait(Opening) },
        { "the opening scenario", Tap + "\n" + ToName + "\nclick-through Default/UIArea/AdvView/NextButton 60\n" + Wait(QuestStart), 20, Wait(QuestStart) },
        {
            "the tutorial quest",
            Tap + "\n" + ToName + "\nclick-through Default/UIArea/AdvView/NextButton 60\n" + Wait(QuestStart)
                + "\nclick-through Overlay/UIArea/AdvView/NextButton 60\nclick Overlay/UIArea/EventHowToPlayPopup/Window/TitleBar/TitleCloseButton " +
                    "90\nframes 40\nclick Overlay/UIArea/EventHowToPlayPopup/Window/TitleBar/TitleCloseButton 120\n" + Wait(LotteryScene, 180),
            30, Wait(LotteryScene)
        },
        {
            "a skip in the opening scenario",
            Tap + "\n" + ToName + "\n" + Wait(Opening) + "\nkey Escape\nclick \"はい\" 30\n" + Wait(LotteryScene),
            30, Wait(LotteryScene)
        },
    };

    /// <summary>
    /// Each case runs two sessions. For "the name", the first plays Tap and ToName up to the
    /// opening line and must leave 10 on the server; the second plays only Tap, must come to the
    /// opening line again without being asked for a name, and must have 10 on the client.
    /// </summary>
    [Theory]
    [MemberData(nameof(QuitPoints))]
    public async Task A_player_who_quits_after_a_step_goes_on_from_that_step(string step, string firstSession, int status, string onRestart)
    {
        // Both sessions share this folder, which is how the second finds the player of the first;
        // the fresh Guid keeps each case apart from other runs.
        var folder = Path.Combine(Path.GetTempPath(), "zarne-tutorial-" + Guid.NewGuid().ToString("N"));
        try
        {
            // The inner block disposes the first game before the second starts on the same folder,
            // which stands for the player quitting.
            await using (var first = await WalkGame.StartAsync(Walk, tutorialEnded: false, folder))
            {
                Play(first, firstSession);
                Assert.True(status == ServerStatus(first), $"{step}: the server keeps status {ServerStatus(first)}");
                Assert.True(Analytics().Length == 0, $"{step}: sent {string.Join(", ", Analytics())} before the tutorial's end");
            }
            await using var again = await WalkGame.StartAsync(Walk, tutorialEnded: false, folder);
            Play(again, Tap + "\n" + onRestart);
            // Here the client's status is read, not the server's: after a restart it must match
            // what the first session left.
            Assert.Equal(status, (int)LocalUser.Instance.UserTutorial!.TutorialStatus.Value);
        }
        finally
        {
            // The second game is already disposed here, as its scope is the try block. A folder
            // that still cannot be deleted is left behind rather than failing the test or hiding
            // its real failure.
            try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
        }
    }

    [Theory]
    [InlineData(203)]
    public async Task A_refused_scenario_start_shows_the_refusal_and_the_next_tap_on_the_title_plays_the_scenario(int status)
    {
        await using var game = await WalkGame.StartAsync(Walk, tutorialEnded: false);
        // Queued before any step is played, so the first request to this path meets the refusal.
        // The queue count of 0 checked later proves that the request was sent and used it up.
        game.StandIn.Faults.Enqueue("tutorial/adv_start", Zarne.StandIn.Faults.Fault.Status(status));

        Play(game, Tap + "\n" + ToName + "\n" + Wait(WordManager.GetWord("title_error"), 30));
        var words = RefusalNotice.MessageOf((Zarne.Net.ResStatusCode)status);
        Assert.Contains(game.Runner.Drawn.Draws, d => d.Text == words);
        // The player must read the server's refusal, not the message for a missing asset bundle.
        Assert.DoesNotContain(game.Runner.Drawn.Draws, d => d.Text == ErrorDialogText.For(Zarne.ErrorCode.AssetBundleNotFound));
        // The name was accepted before the refused request, so the server already stands at the
        // scenario and the refusal does not move it.
        Assert.Equal((int)TutorialStatus.ADV1, ServerStatus(game));
        Assert.Equal(0, game.StandIn.Faults.Count);

        // Confirming leads back to the title, so Tap is played again but ToName is not. With the
        // fault used up, the same request now passes.
        Play(game, "click \"" + WordManager.GetWord("btn_confirm") + "\" 10\nframes 30\n" + Tap + "\n" + Wait(Opening));
        Assert.Equal((int)TutorialStatus.ADV1, ServerStatus(game));
    }

    [Theory]
    [InlineData(203)]
    public async Task A_refused_scenario_clear_keeps_the_step_on_both_sides_and_the_next_tap_on_the_title_plays_the_scenario_again(int status)
    {
        await using var game = await WalkGame.StartAsync(Walk, tutorialEnded: false);
        game.StandIn.Faults.Enqueue("tutorial/adv_clear", Zarne.StandIn.Faults.Fault.Status(status));

        // Clicks through the whole opening scenario first, because the refused request is the one
        // sent at its end.
        Play(game, Tap + "\n" + ToName + "\nclick-through Default/UIArea/AdvView/NextButton 60\nexpect \"" + WordManager.GetWord("title_error") + "\"");
        Assert.Contains(game.Runner.Drawn.Draws, d => d.Text == RefusalNotice.MessageOf((Zarne.Net.ResStatusCode)status));
        Assert.Equal(0, game.StandIn.Faults.Count);
        // nothing of the refused step is applied: the server and the client both stay before the quest
        Assert.Equal((int)TutorialStatus.ADV1, ServerStatus(game));
        Assert.Equal(TutorialStatus.ADV1, LocalUser.Instance.UserTutorial!.TutorialStatus.Value);
        Assert.Null(HomePresenter.Instance?.CurrentPage);

        // The scenario plays again from its first line, and this time its clear is accepted, which
        // takes both sides on to the quest.
        Play(game, "click \"" + WordManager.GetWord("btn_confirm") + "\" 10\nframes 30\n" + Tap + "\n" + Wait(Opening)
            + "\nclick-through Default/UIArea/AdvView/NextButton 60\n" + Wait(QuestStart, 90));
        Assert.Equal((int)TutorialStatus.Quest1, ServerStatus(game));
        Assert.Equal(TutorialStatus.Quest1, LocalUser.Instance.UserTutorial!.TutorialStatus.Value);
    }

    [Theory]
    [InlineData(203)]
    public async Task A_refused_report_of_the_tutorial_quest_shows_the_refusal_applies_nothing_and_sent_again_goes_on_to_the_lottery(int status)
    {
        await using var game = await WalkGame.StartAsync(Walk, tutorialEnded: false);
        // The quest's report and the skip both go to this path; here no skip is made, so the fault
        // meets the report after the quest has been played.
        game.StandIn.Faults.Enqueue("tutorial/update_progress", Zarne.StandIn.Faults.Fault.Status(status));

        Play(game, Tap + "\n" + ToName + "\nclick-through Default/UIArea/AdvView/NextButton 60\n" + Wait(QuestStart)
            + "\nclick-through Overlay/UIArea/AdvView/NextButton 60\nclick Overlay/UIArea/EventHowToPlayPopup/Window/TitleBar/TitleCloseButton 90"
            + "\nframes 40\nclick Overlay/UIArea/EventHowToPlayPopup/Window/TitleBar/TitleCloseButton 120\n"
            + Wait(WordManager.GetWord("title_error"), 180));
        Assert.Contains(game.Runner.Drawn.Draws, d => d.Text == RefusalNotice.MessageOf((Zarne.Net.ResStatusCode)status));
        Assert.Equal(0, game.StandIn.Faults.Count);
        Assert.Equal((int)TutorialStatus.Quest1, ServerStatus(game));
        Assert.Equal(TutorialStatus.Quest1, LocalUser.Instance.UserTutorial!.TutorialStatus.Value);
        // the refusal stands: the tutorial does not go on behind it
        game.Host.RunFrames(120);
        // After 120 frames with no input there is still no home page, and the refusal is still
        // drawn.
        Assert.Null(HomePresenter.Instance?.CurrentPage);
        Assert.Contains(game.Runner.Drawn.Draws, d => d.Text == RefusalNotice.MessageOf((Zarne.Net.ResStatusCode)status));

        // This dialog is answered with retry, not confirm: the report is sent again from where the
        // game stands, so neither the title tap nor the quest is repeated.
        Play(game, "click \"" + WordManager.GetWord("title_retry") + "\" 10\n" + Wait(LotteryScene, 120));
        Assert.Equal(PageType.TutorialGacha, HomePresenter.Instance?.CurrentPage?.PageType);
        Assert.Equal((int)TutorialStatus.Gacha, ServerStatus(game));
        Assert.Equal(TutorialStatus.Gacha, LocalUser.Instance.UserTutorial!.TutorialStatus.Value);
    }

    [Theory]
    [InlineData(203)]
    public async Task A_refused_skip_shows_the_refusal_leaves_the_scenario_playing_and_a_second_skip_goes_on_to_the_lottery(int status)
    {
        await using var game = await WalkGame.StartAsync(Walk, tutorialEnded: false);
        game.StandIn.Faults.Enqueue("tutorial/update_progress", Zarne.StandIn.Faults.Fault.Status(status));

        // Escape opens the skip question and "はい" sends the skip, which the queued fault refuses
        // while the scenario is still at its opening line.
        Play(game, Tap + "\n" + ToName + "\n" + Wait(Opening) + "\nkey Escape\nclick \"はい\" 30\n" + Wait(WordManager.GetWord("title_error"), 30));
        Assert.Contains(game.Runner.Drawn.Draws, d => d.Text == RefusalNotice.MessageOf((Zarne.Net.ResStatusCode)status));
        Assert.Equal(0, game.StandIn.Faults.Count);
        Assert.Equal((int)TutorialStatus.ADV1, ServerStatus(game));
        Assert.Equal(TutorialStatus.ADV1, LocalUser.Instance.UserTutorial!.TutorialStatus.Value);

        // closed, the scenario stands where it was, with its skip offered again
        Play(game, "click \"" + WordManager.GetWord("btn_confirm") + "\" 10\nframes 30\nexpect \"" + Opening + "\"");
        // Neither a stopped clock nor a loading cover may remain from the refused skip, or the
        // scenario would be drawn but could not go on.
        Assert.Equal(1f, EngineRoot.Context.Time.TimeScale);
        Assert.False(Loading.IsShown);
        Assert.True(Zarne.Title.Tutorial.TutorialManager.Current!.SkipButton!.GameObject.ActiveSelf);

        // The same two inputs as before; with the queue empty the skip is accepted, and both sides
        // move from the scenario straight to the lottery, past the quest.
        Play(game, "key Escape\nclick \"はい\" 30\n" + Wait(LotteryScene));
        Assert.Equal((int)TutorialStatus.Gacha, ServerStatus(game));
        Assert.Equal(TutorialStatus.Gacha, LocalUser.Instance.UserTutorial!.TutorialStatus.Value);
    }

    [Fact]
    public async Task The_back_key_offers_the_skip_in_the_scenario_and_the_quest_never_at_the_terms()
    {
        await using var game = await WalkGame.StartAsync(Walk, tutorialEnded: false);

        // At the terms the question stays: the choice has no close of its own.
        Play(game, Tap + "\n" + Wait("利用規約を読む") + "\nframes 30\nkey Escape\nframes 40\nexpect \"同意する\"");
        // A count of one means Escape neither closed the terms nor stacked a skip question on
        // them.
        Assert.Equal(1, game.Popups.StackCount.Value);

        // In the opening scenario the key asks, and "no" lets the scenario go on.
        Play(game, ToName + "\n" + Wait(Opening) + "\nkey Escape\nclick \"いいえ\" 30\nframes 40\nexpect \"" + Opening + "\"");
        // Time runs at normal speed again once the question has been answered with "いいえ".
        Assert.Equal(1f, EngineRoot.Context.Time.TimeScale);

        // In the tutorial quest the pause button is hidden and the key asks instead of pausing; "yes" leaves the quest
        // for the lottery without a result.
        Play(game, "click-through Default/UIArea/AdvView/NextButton 60\n" + Wait(QuestStart) + "\nframes 30");
        // Looks at what is drawn rather than at the object's state; a draw without a source has no
        // path and is passed over.
        Assert.DoesNotContain(game.Runner.Drawn.Draws, d => d.Source?.Path is { } path && path.EndsWith("/PauseButton", StringComparison.Ordinal));
        Play(game, "key Escape\nwait \"チュートリアルをスキップしますか？\" 10\nclick \"はい\" 30\n" + Wait(LotteryScene));
        Assert.Equal(PageType.TutorialGacha, HomePresenter.Instance?.CurrentPage?.PageType);
        // The page's day is today's, so a once-a-day option is not refused as of another day.
        var lottery = ((Zarne.Home.Gacha.TutorialGachaPage)HomePresenter.Instance!.CurrentPage!).Model!;
        Assert.Equal(TimeEx.NowDateTime.Date, lottery.PageAccessDate.Date);
        Assert.Equal((int)TutorialStatus.Gacha, ServerStatus(game));
        // The lottery was reached by the skip alone: no log line mentions the request that clears
        // a quest, though the server's status has moved on.
        Assert.DoesNotContain(game.Log, l => l.Contains("quest/clear", StringComparison.Ordinal));
    }
}
