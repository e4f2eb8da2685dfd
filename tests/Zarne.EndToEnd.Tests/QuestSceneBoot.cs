using System.Collections.Concurrent;
using Microsoft.Extensions.DependencyInjection;
using Zarne.Client;
using Zarne.Client.Quest;
using Zarne.Client.Server;
using Zarne.Engine.Audio;
using Zarne.Engine.Hosting;
using Zarne.Engine.Platform;
using Zarne.Quest;
using Zarne.Quest.Hud;
using Zarne.Quest.Model;
using Zarne.Scenario.Views;
using Zarne.Wiring;

namespace Zarne.EndToEnd.Tests;

/// <summary>
/// The client's own boot on a headless engine against the embedded stand-in with the sample game, started into a
/// battle quest by the quest showcase through the real "quest/start": the quest scene as the window shows it.
/// </summary>
internal sealed class QuestSceneBoot : IAsyncDisposable
{
    private string _folder = Path.Combine(Path.GetTempPath(), "zarne-e2e-quest-" + Guid.NewGuid().ToString("N"));
    private readonly Action<Zarne.Engine.LogLevel, string> _previousSink = Zarne.Engine.Log.Sink;
    private ServerConnection? _connection;
    private ZarneGame? _game;
    private QuestShowcase? _showcase;

    public ConcurrentQueue<string> Log { get; } = new();
    /// <summary>The names of the cues started, oldest first.</summary>
    public ConcurrentQueue<string> Cues { get; } = new();
    public HeadlessHost Host { get; private set; } = null!;

    /// <summary>The client's own popup layer, the one its scenes open their popups on.</summary>
    public IPopups Popups { get; private set; } = null!;

    /// <summary>The device's folder stays after the boot ends, for a later boot of the same device.</summary>
    public bool KeepFolder { get; set; }

    public string Folder => _folder;

    /// <summary>The same device booted again to its title, as after the app was ended in a run.</summary>
    public static async Task<QuestSceneBoot> RestartToTitleAsync(string folder)
    {
        var boot = new QuestSceneBoot { _folder = folder };
        await boot.Boot();
        return boot;
    }

    public static async Task<QuestSceneBoot> StartAsync(int questId, int deckNo)
    {
        var boot = new QuestSceneBoot();
        try
        {
            await boot.Boot();
            boot._showcase = QuestShowcase.Attach(boot.Host.Context, boot.Host.Services, new QuestShowcaseOptions(questId, deckNo));
            // The preload downloads every figure, picture and template of the run before the first state.
            await boot.RunUntil(() => Manager?.Fsm?.CurrentState is not null && Hud is not null, "the quest scene's first state", 60);
            return boot;
        }
        catch
        {
            // A boot that fails must not leave its engine behind for the next test.
            await boot.DisposeAsync();
            throw;
        }
    }

    private async Task Boot()
    {
        var boot = this;
        Zarne.Engine.Log.Enabled = true;
        Zarne.Engine.Log.Sink = (_, line) => boot.Log.Enqueue(line);
        // its players start with the tutorial ended and the story quests that open features cleared, as the walks' do
        var settings = ClientSettings.Load(ClientOptions.Parse(["--tutorial-ended", "--feature-gates-cleared"]), Path.Combine(boot._folder, "none.json"),
            _ => null);
        SharedContentCache.Shared.Fill(Path.Combine(boot._folder, "client"));
        boot._connection = await ServerConnection.OpenAsync(settings, Path.Combine(boot._folder, "client"));
        SharedContentCache.Shared.Keep(Path.Combine(boot._folder, "client"));
        var options = GameBoot.Options(boot._connection);
        options.Sound = new SoundServices
        {
            Player = new AudioPlayer(new CueRecorder(boot.Cues)),
            OwnsPlayer = true,
            OtherAssets = new OtherAssetFiles(),
            TemplateCueSheets = [],
        };
        boot.Host = new HeadlessHost(services => services
            .AddPlatformServices(new PlatformOptions
            {
                DataDirectory = Path.Combine(boot._folder, "client"),
                Reachability = boot._connection.FixedReachability
            })
            .AddZarneGame(options));
        boot.Popups = boot.Host.Services.GetRequiredService<IPopups>();
        GameBoot.PrepareDevice(boot.Host.Services, boot._connection);
        boot._game = boot.Host.Services.GetRequiredService<ZarneGame>();
        boot._game.Start();
    }

    /// <summary>Plays a script of steps on the running game (as `--script` does); its failure fails the test.</summary>
    public void Play(string steps)
    {
        var path = Path.Combine(_folder, "steps-" + Guid.NewGuid().ToString("N") + ".script");
        File.WriteAllText(path, steps);
        using var runner = new Zarne.Client.Scripting.ScriptRunner(new Zarne.Client.Scripting.HeadlessScriptHost(Host) { BeforeFrame = () => Thread.Yield() },
            path);
        var result = runner.Run(Zarne.Client.Scripting.ScriptParser.ParseFile(path));
        Assert.True(result.Succeeded, result.Message + "; log: " + string.Join(" | ", Log.TakeLast(20)));
    }

    public static QuestManager? Manager => QuestManager.Instance;
    public static QuestModel Model => Manager!.Scene!.Model;
    public static QuestHud? Hud => Manager?.Scene?.View as QuestHud;

    /// <summary>The result pages of the current scene, once a clear has opened them.</summary>
    public static QuestResultView? Result => (Manager?.Scene?.Screens as Zarne.Quest.Seams.QuestScreens)?.Result;

    /// <summary>The embedded stand-in the client talks to.</summary>
    public Zarne.StandIn.StandInServer Server => _connection!.StandIn!.Server;

    /// <summary>Taps through page 1 to the end of page 2 (Score, Retry and Home enabled).</summary>
    public async Task RunToSecondPageEnd(double seconds = 30)
    {
        await RunUntil(() => Result is { IsOpen: true, FirstNextButton.Interactable: true }, "the end of the first result page", seconds);
        Host.Click(Result!.FirstNextButton);
        await RunUntil(() => Result is { IsSecondPageShown: true, NextButton.Interactable: true }, "the end of the second result page", seconds);
    }

    /// <summary>Wins the run: the speed up and every ready skill tapped until "quest/clear" has been sent (as often as given).</summary>
    public async Task WinUntilClear(double seconds = 120, int clears = 1)
    {
        // The device keeps the speed from one run to the next.
        if (!Model.IsRapid.Value) Host.Click(Hud!.HeaderView.Speed.Button);
        int frame = 0;
        await RunUntil(() => Log.Count(l => l.StartsWith("Stand-in: POST quest/clear ", StringComparison.Ordinal)) >= clears, "the clear", seconds, () =>
        {
            if (++frame % 15 != 0 || Hud is not { } hud || !hud.FooterView.IsShown) return;
            foreach (var (_, panel) in hud.FooterView.Panels)
            {
                foreach (var button in new[] { panel.Active, panel.Burst })
                    if (button.IsEnabled && button.Button.Interactable && button.GameObject.ActiveInHierarchy) Host.Click(button.Button);
            }
        });
    }

    /// <summary>Turns frames (with the network) until the condition holds, until its <see cref="WaitBudget"/> of the seconds given is spent.</summary>
    public async Task RunUntil(Func<bool> condition, string what, double seconds = 60, Action? eachFrame = null)
    {
        var budget = new WaitBudget(seconds);
        // Frames run free but for a loading mark that stays (see LoadingPace): a battle is thousands of frames, and a
        // millisecond of real time every twenty of them was a fifth of a run's time.
        var pace = new Walk.LoadingPace(() => Loading.IsShown, Host.Clock);
        int frame = 0;
        while (!condition())
        {
            if (budget.Spend())
            {
                Assert.Fail($"Not reached within {seconds} s: {what}; scene {LevelManager.Instance.CurrentScene}, state " +
                    $"{Manager?.Fsm?.CurrentState?.GetType().Name}; " +
                    $"log: {string.Join(" | ", Log.TakeLast(30))}");
            }
            pace.BeforeFrame();
            Host.RunFrame();
            pace.AfterFrame();
            eachFrame?.Invoke();
            if (++frame % 10 == 0) TapStory();
            // the case's thread goes back to the runner now and then, for the cases beside it
            if (frame % 20 == 0) await Task.Yield();
        }
    }

    /// <summary>The stories played over the battle, each tapped through as a player reads it.</summary>
    public IEnumerable<string> Stories => Log.Where(l => l.StartsWith(StoryLog, StringComparison.Ordinal)).Select(l => l[StoryLog.Length..]);

    private const string StoryLog = "ADV ScenarioID : ";

    // A story over the battle waits for the player's tap on each line.
    private void TapStory()
    {
        var scenes = Host.Context.Scenes;
        var story = new[] { scenes.ActiveScene, scenes.Persistent }.SelectMany(s => s.Roots)
            .Where(r => !r.IsDestroyed).Select(r => r.GameObject.GetComponentInChildren<AdvView>()).FirstOrDefault(v => v is not null);
        if (story is not null && story.NextButton.GameObject.ActiveInHierarchy) Host.Click(story.NextButton);
    }

    /// <summary>Whether the game asked for the sound effect: started, or looked for where its sheet is not registered.</summary>
    public bool SoundPlayed(string cue) => Cues.Contains(cue) || Log.Any(l => l.Contains("cue '" + cue + "' (", StringComparison.Ordinal));

    public bool Sent(string path) => Log.Any(l => l.StartsWith("Stand-in: POST " + path + " ", StringComparison.Ordinal));

    public bool AtHome => LevelManager.Instance.CurrentScene == LevelManager.SceneType.Home && !LevelManager.Semaphore.IsHeld;

    public async ValueTask DisposeAsync()
    {
        _showcase?.Dispose();
        _game?.Dispose();
        Host?.Dispose();
        EmbeddedClientParts.Reset();
        if (_connection is not null) await _connection.DisposeAsync();
        Zarne.Engine.Log.Enabled = false;
        Zarne.Engine.Log.Sink = _previousSink;
        EmbeddedClientParts.ForgetSettings();
        if (!KeepFolder)
            try { Directory.Delete(_folder, recursive: true); } catch (IOException) { }
    }
}
