using System.Collections.Concurrent;
using Microsoft.Extensions.DependencyInjection;
using Zarne.Client.Scripting;
using Zarne.Client.Server;
using Zarne.Engine.Hosting;
using Zarne.Wiring;

namespace Zarne.EndToEnd.Tests.Walk;

/// <summary>
/// The client's default game on the headless host against the embedded stand-in with the sample game,
/// for a fresh device whose new player starts with the tutorial ended (the client's --tutorial-ended)
/// unless asked to play it, with a script runner on it. Given a folder, the device is that folder's
/// and it is kept, so a second game plays on where the first stopped.
/// </summary>
public sealed class WalkGame : IAsyncDisposable
{
    private readonly string _folder;
    private readonly bool _keepFolder;
    private readonly Action<Zarne.Engine.LogLevel, string> _previousSink = Zarne.Engine.Log.Sink;
    private ServerConnection? _connection;
    private ZarneGame? _game;

    public ConcurrentQueue<string> Log { get; } = new();

    /// <summary>The device's data folder (the embedded stand-in keeps its own below it).</summary>
    public string ClientFolder => Path.Combine(_folder, "client");
    public HeadlessHost Host { get; private set; } = null!;

    /// <summary>The client's own popup layer, the one its scenes open their popups on.</summary>
    public IPopups Popups { get; private set; } = null!;

    public LoadingPace Pace { get; private set; } = null!;
    public ScriptRunner Runner { get; private set; } = null!;

    private WalkGame(string? folder)
    {
        _keepFolder = folder is not null;
        _folder = folder ?? Path.Combine(Path.GetTempPath(), "zarne-walk-" + Guid.NewGuid().ToString("N"));
    }

    /// <param name="beforeBoot">Gets the client's data folder before anything starts (a test leaves files there).</param>
    /// <param name="beforeFirstFrame">Runs once the stand-in is up and before the game's first frame (a test leaves files on the device).</param>
    /// <param name="environment">stands for the environment variables (the stand-in's settings, say)</param>
    /// <param name="featureGatesCleared">the new player starts with the story quests that open features cleared</param>
    /// <param name="screenSize">the device's screen, when not the layout canvas's 1334 × 750</param>
    /// <param name="randomSeed">the seed of the game's random source, where a walk's battle must go one way; the clock's otherwise</param>
    public static async Task<WalkGame> StartAsync(string scriptPath, bool tutorialEnded = true, string? folder = null,
        Action<string>? beforeBoot = null, Action<WalkGame>? beforeFirstFrame = null, IReadOnlyDictionary<string, string>? environment = null,
        bool featureGatesCleared = true, System.Numerics.Vector2? screenSize = null, int? randomSeed = null)
    {
        var walk = new WalkGame(folder);
        try
        {
            beforeBoot?.Invoke(walk.ClientFolder);
            await walk.Start(scriptPath, tutorialEnded, beforeFirstFrame, environment, featureGatesCleared, screenSize, randomSeed);
        }
        catch
        {
            await walk.DisposeAsync();
            throw;
        }
        return walk;
    }

    private async Task Start(string scriptPath, bool tutorialEnded, Action<WalkGame>? beforeFirstFrame, IReadOnlyDictionary<string, string>? environment,
        bool featureGatesCleared, System.Numerics.Vector2? screenSize, int? randomSeed)
    {
        Zarne.Engine.Log.Enabled = true;
        Zarne.Engine.Log.Sink = (_, line) => { Log.Enqueue(line); while (Log.Count > 400) Log.TryDequeue(out string? _); };
        (_connection, Host, _game) = await EmbeddedClientBoot.StartAsync(_folder, ClientFolder, tutorialEnded, environment, featureGatesCleared, screenSize,
            randomSeed);
        Popups = Host.Services.GetRequiredService<IPopups>();
        beforeFirstFrame?.Invoke(this);
        // The stand-in answers on other threads: each frame gives them a turn, and a game that stays
        // waiting gets real time too (see LoadingPace).
        Pace = new LoadingPace(() => Loading.IsShown, Host.Clock);
        Runner = new ScriptRunner(new HeadlessScriptHost(Host)
        {
            BeforeFrame = () =>
            {
                EachFrame?.Invoke();
                Pace.BeforeFrame();
            },
            AfterFrame = () => Pace.AfterFrame(),
        }, scriptPath);
    }

    /// <summary>Run before every frame the script plays, to watch what the game shows.</summary>
    public Action? EachFrame { get; set; }

    /// <summary>The embedded stand-in the game plays against.</summary>
    public Zarne.StandIn.StandInServer StandIn => _connection!.StandIn!.Server;

    public string RecentLog => string.Join(" | ", Log.TakeLast(30));

    public async ValueTask DisposeAsync()
    {
        Runner?.Dispose();
        _game?.Dispose();
        Host?.Dispose();
        EmbeddedClientParts.Reset();
        if (_connection is not null) await _connection.DisposeAsync();
        EmbeddedClientParts.ForgetSettings();
        Zarne.Engine.Log.Enabled = false;
        Zarne.Engine.Log.Sink = _previousSink;
        if (!_keepFolder)
            try { Directory.Delete(_folder, recursive: true); } catch (IOException) { }
    }
}
