/*
 * Boots the client against the embedded server, attaches the result preview and taps through it
 * with small scripts, then checks the view, the draw list and the log. xUnit makes a new instance
 * for each test, so the fields start fresh, while the engine's log switch and sink are static and
 * have to be put back. PlayBothPages is the common path to the end of page 2; Play runs its script
 * steps, and RunUntil waits on state that a script can't see.
 */
using System.Collections.Concurrent;
using Zarne.Client.QuestResult;
using Zarne.Client.Server;
using Zarne.Engine.Hosting;
using Zarne.Player.Models;
using Zarne.Quest.Result;
using Zarne.Quest.Result.Preview;
using Zarne.Wiring;

namespace Zarne.EndToEnd.Tests;

/// <summary>
/// The result preview (--scene quest-result) booted as the client boots it, on a headless engine against the embedded
/// stand-in: both pages played through on the sample clear, and the ways out that have no run behind them.
/// </summary>
[RunsLong]
public sealed class QuestResultPreviewTests : IAsyncLifetime
{
    /// <summary>
    /// A folder of its own for each test keeps saved client and server data from leaking into the
    /// next one.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "zarne-e2e-preview-" + Guid.NewGuid().ToString("N"));
    private readonly ConcurrentQueue<string> _log = new();
    /// <summary>
    /// Captured when the instance is made, before InitializeAsync replaces the sink, so
    /// DisposeAsync can restore it.
    /// </summary>
    private readonly Action<Zarne.Engine.LogLevel, string> _previousSink = Zarne.Engine.Log.Sink;
    private ServerConnection? _connection;
    private HeadlessHost _host = null!;
    private ZarneGame? _game;
    private QuestResultShowcase? _showcase;
    /// <summary>
    /// Counts the calls of the leave callback handed to Attach: 0 while the preview is still up, 1
    /// after a single way out.
    /// </summary>
    private int _left;

    /// <summary>
    /// The sink is set before the boot so that a failure message can quote the boot's own lines.
    /// The showcase comes last because it needs the booted host's context.
    /// </summary>
    public async Task InitializeAsync()
    {
        Zarne.Engine.Log.Enabled = true;
        Zarne.Engine.Log.Sink = (_, line) => _log.Enqueue(line);
        (_connection, _host, _game) = await EmbeddedClientBoot.StartAsync(_folder, Path.Combine(_folder, "client"));
        _showcase = QuestResultShowcase.Attach(_host.Context, () => _left++);
    }

    /// <summary>
    /// Takes things down in the reverse order of the boot, the showcase first and the server after
    /// the client that talks to it. The null checks let it run after a boot that stopped halfway.
    /// </summary>
    public async Task DisposeAsync()
    {
        _showcase?.Dispose();
        _game?.Dispose();
        _host?.Dispose();
        EmbeddedClientParts.Reset();
        if (_connection is not null) await _connection.DisposeAsync();
        Zarne.Engine.Log.Enabled = false;
        Zarne.Engine.Log.Sink = _previousSink;
        EmbeddedClientParts.ForgetSettings();
        // A file still held open leaves the folder behind instead of failing the test.
        try { Directory.Delete(_folder, recursive: true); } catch (IOException) { }
    }

    private static QuestResultTest? Preview(HeadlessHost host) => Zarne.SceneObjects.FindFirst<QuestResultTest>(host.Context);

    /// <summary>
    /// Puts the word in quotes, as the script's steps expect a label, so the steps follow the word
    /// table and not fixed text.
    /// </summary>
    private static string Word(string key) => "\"" + WordManager.GetWord(key) + "\"";

    /// <summary>Page 1 to its end, its level-up and bond-story notices closed, then page 2 to its end, as a player taps.</summary>
    private void PlayBothPages(double seconds = 120)
    {
        Play($"""
            wait {Word("result_btn_next")} {seconds}
            click {Word("btn_ok")} 30
            click {Word("btn_ok")} 10
            click {Word("result_btn_next")} 10
            wait {Word("result_btn_home")} 30
            """);
        // The home button can be there before the sequencer has finished, so the phase decides
        // when page 2 is over.
        RunUntil(() => Preview(_host)?.Sequencer?.Phase == ResultPhase.SecondDone, "the end of page 2");
    }

    /// <summary>
    /// The runner and parser work from a file, so the steps are written to one first, under a new
    /// name for each call. A failed step fails the test with the last 20 log lines.
    /// </summary>
    private void Play(string steps)
    {
        Directory.CreateDirectory(_folder);
        var path = Path.Combine(_folder, "steps-" + Guid.NewGuid().ToString("N") + ".script");
        File.WriteAllText(path, steps);
        using var runner = new Zarne.Client.Scripting.ScriptRunner(new Zarne.Client.Scripting.HeadlessScriptHost(_host) { BeforeFrame = () => Thread.Yield() },
            path);
        var result = runner.Run(Zarne.Client.Scripting.ScriptParser.ParseFile(path));
        Assert.True(result.Succeeded, result.Message + "; log: " + string.Join(" | ", _log.TakeLast(20)));
    }

    /// <summary>
    /// The condition is tested before any frame runs, so one that already holds costs nothing. The
    /// yield gives background work a chance between frames.
    /// </summary>
    private void RunUntil(Func<bool> condition, string what, double seconds = 30)
    {
        var budget = new WaitBudget(seconds);
        while (!condition())
        {
            if (budget.Spend()) Assert.Fail($"Not reached within {seconds} s: {what}; log: {string.Join(" | ", _log.TakeLast(30))}");
            _host.RunFrame();
            Thread.Yield();
        }
    }

    /// <summary>Every kind the drop list shows, as the sample's mission rewards and drops hold them.</summary>
    public static readonly ResourceType[] Kinds =
        [ResourceType.Crystal, ResourceType.Unit, ResourceType.Item, ResourceType.Gold, ResourceType.Weapon, ResourceType.Recipe, ResourceType.Stamina];

    [Fact]
    public void Both_pages_play_through_and_page_2_draws_every_kind_with_its_picture_and_name_inside_the_drop_list()
    {
        PlayBothPages();
        var preview = Preview(_host)!;
        var view = preview.view!;
        Assert.True(view.IsSecondPageShown);
        Assert.Equal(preview.Model!.clearResources.Length, view.VisibleDropCount);
        var list = view.GameObject.Transform.Find("SecondView/DropList")!;
        var window = _host.DrawList.Single(r => r.Source == list.GameObject).Rect;
        Assert.All(Kinds, kind =>
        {
            // A drop's place in the sequencer's list is also the number in its icon's name: the
            // drop at index 3 is looked up as DropResourceIcon3. Filtering after the index is
            // taken keeps that number right.
            var entries = preview.Sequencer!.Drops.Select((d, i) => (d.Drop, Index: i)).Where(e => e.Drop.resourceType == (int)kind).ToList();
            // The sample must hold exactly one drop of each kind; adding a second one of a kind
            // fails here.
            var (drop, index) = Assert.Single(entries);
            var entry = list.Find("Icons/DropResourceIcon" + index)!;
            Assert.True(entry.GameObject.ActiveInHierarchy, kind + " shown");
            string path = entry.GameObject.Path;
            // Its own picture is drawn, and its name from the master data with its count, all within the list's window.
            var drawn = _host.DrawList.Where(r => r.Path.StartsWith(path, StringComparison.Ordinal)).ToList();
            // A record with zero alpha doesn't count as a picture, since nothing of it would be
            // visible.
            Assert.Contains(drawn, r => r.Path.StartsWith(path + "/IconParent/", StringComparison.Ordinal) && r.Color.A > 0);
            string name = DropNames.Of(drop);
            Assert.False(string.IsNullOrEmpty(name), kind + " has a name");
            Assert.Contains(drawn, r => r.Path == path + "/Name" && r.Text == name + "\nx" + ResultTexts.Amount(drop.amount));
            // Checked both ways: the label must be drawn on a mission reward and must be missing
            // on an ordinary drop.
            Assert.Equal(drop.isMissionReward, drawn.Any(r => r.Path == path + "/MissionReward" && r.Text == WordManager.GetWord("result_mission_reward")));
            var box = drawn.Single(r => r.Source == entry.GameObject).Rect;
            Assert.True(window.XMin <= box.XMin && box.XMax <= window.XMax && window.YMin <= box.YMin && box.YMax <= window.YMax,
                $"{kind} at {box} stands out of the list's window {window}");
        });
    }

    [Fact]
    public void Retry_plays_the_sample_again_from_page_1_and_home_only_leaves_with_nothing_sent()
    {
        PlayBothPages();
        var preview = Preview(_host)!;
        // Counted after the first play, so that the comparison at the end covers the retry, the
        // second play and the way out.
        int sent = _log.Count(l => l.StartsWith("Stand-in: POST ", StringComparison.Ordinal));

        Play($"click {Word("result_btn_retry")}");
        // Plays counts the first showing too, so 2 means exactly one replay.
        RunUntil(() => preview.Plays == 2 && preview.view!.IsFirstPageShown, "page 1 again");
        Assert.Equal(ResultPhase.FirstPage, preview.Sequencer!.Phase);
        Assert.Equal(0, _left);

        PlayBothPages();
        Play($"click {Word("result_btn_home")}");
        RunUntil(() => _left == 1, "the preview's way out");
        // Leaving goes through the callback alone: the level manager still stands at the title
        // scene.
        Assert.Equal(LevelManager.SceneType.Title, LevelManager.Instance.CurrentScene);
        Assert.Equal(sent, _log.Count(l => l.StartsWith("Stand-in: POST ", StringComparison.Ordinal)));
    }
}
