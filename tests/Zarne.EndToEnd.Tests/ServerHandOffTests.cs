using System.Collections.Concurrent;
using Microsoft.Extensions.DependencyInjection;
using Zarne.Client;
using Zarne.Client.Server;
using Zarne.Core;
using Zarne.EndToEnd.Tests.Scripting;
using Zarne.Engine.Audio;
using Zarne.Engine.Hosting;
using Zarne.Engine.Platform;
using Zarne.Net;
using Zarne.StandIn;
using Zarne.Title;
using Zarne.Wiring;
using Step = Zarne.SceneInitializer.StepType;

namespace Zarne.EndToEnd.Tests;

/// <summary>
/// The client opens its title while the embedded stand-in still starts: the start-up chain makes no
/// call before the server is handed over, and a stand-in that cannot start ends the run with its failure.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class ServerHandOffTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "zarne-e2e-handoff-" + Guid.NewGuid().ToString("N"));
    private readonly ConcurrentQueue<string> _log = new();
    /// <summary>
    /// Field initializers run before the constructor's body, so this holds the sink that was set
    /// before the test put in its own.
    /// </summary>
    private readonly Action<Zarne.Engine.LogLevel, string> _previousSink = Zarne.Engine.Log.Sink;

    public ServerHandOffTests()
    {
        Zarne.Engine.Log.Enabled = true;
        Zarne.Engine.Log.Sink = (_, line) => _log.Enqueue(line);
        // Roots left by an earlier test would hide a call built before the hand-off.
        Zarne.Environment.Configure(new InMemorySettings());
    }

    private string DataFolder => Path.Combine(_folder, "client");

    /// <summary>
    /// Tests give setting keys, but the loader asks by environment variable name, so each key is
    /// converted before it is compared. A name with no match gives the default tuple, whose Value
    /// is null.
    /// </summary>
    private ISettings Settings(params (string Key, string Value)[] environment) =>
        ClientSettings.Load(ClientOptions.Parse(["--tutorial-ended"]), Path.Combine(_folder, "none.json"),
            key => environment.FirstOrDefault(e => LayeredSettings.EnvironmentName(e.Key) == key).Value);

    /// <summary>
    /// Steps the game on the test's side and yields for a millisecond between frames, so the
    /// server's asynchronous work can go on too. The condition is tested before the budget is
    /// spent, so one that already holds costs no frame.
    /// </summary>
    private static async Task RunUntil(HeadlessHost host, Func<bool> condition, string what)
    {
        var budget = new WaitBudget(30);
        while (!condition())
        {
            if (budget.Spend()) Assert.Fail($"Not reached within 30 s: {what}");
            host.RunFrame();
            await Task.Delay(1);
        }
    }

    [Fact]
    public async Task The_title_plays_while_the_stand_in_starts_and_the_chain_calls_it_only_once_handed_over()
    {
        var settings = Settings();
        var opening = new TaskCompletionSource<ServerConnection>();
        HeadlessHost? started = null;
        // The options are needed to build the host, yet they want the host's services. The lambda
        // reads "started" only when called, so it must not run before the assignment below the
        // host's construction.
        var options = GameBoot.Options(settings, opening.Task, () => started!.Services);
        options.Sound = new SoundServices
        {
            Player = new AudioPlayer(new SilentAudioBackend()),
            OwnsPlayer = true,
            OtherAssets = new OtherAssetFiles(),
            TemplateCueSheets = [],
        };
        using var host = new HeadlessHost(services => services
            .AddPlatformServices(new PlatformOptions { DataDirectory = DataFolder, Reachability = ServerConnection.ReachabilityFor(settings) })
            .AddZarneGame(options));
        started = host;
        using var game = host.Services.GetRequiredService<ZarneGame>();
        game.Start();
        // Taken before the server starts, to compare with the root after StartAsync and again
        // after the hand-over.
        var liveRoot = Zarne.Environment.GameServerURLRoot;

        // The opening animation runs its full length with no server.
        host.RunUntil(() => TitlePresenter.Instance is { TitleAnimEnded: true }, 60 * 5, "the end of the title's opening animation");
        // With the server's task still open, the chain has stayed at its first step and queued no
        // request.
        Assert.Equal(Step.Start, SceneInitializer.Instance!.Step.Value);
        Assert.Equal(0, API.QueuedCount);
        // A call forced too early throws and names its route, and the count after it shows that
        // the failed call left nothing in the queue.
        var early = Assert.Throws<InvalidOperationException>(() => API.RegistCheck());
        Assert.Contains("regist/check", early.Message);
        Assert.Equal(0, API.QueuedCount);

        // Started off the main thread, the server leaves the process-wide roots alone until the game takes it.
        await using var connection = await Task.Run(() => ServerConnection.StartAsync(settings, DataFolder));
        var standIn = Assert.IsType<EmbeddedStandIn>(connection.StandIn);
        Assert.Equal(liveRoot, Zarne.Environment.GameServerURLRoot);
        // The server is up by now, but no request has reached it, as the game has not been given
        // the connection.
        Assert.DoesNotContain(_log, l => l.StartsWith("Stand-in: POST", StringComparison.Ordinal));

        // This is the hand-over: only from here can the chain run, and the tap prompt blinks once
        // it is through.
        opening.SetResult(connection);
        await RunUntil(host, () => TitlePresenter.Instance is { } p && p.View.IsTapToStartBlinking, "the title's tap after the chain");
        // The root now points at the embedded server, so the switch came with the hand-over and
        // not with the server's start.
        Assert.Equal(standIn.Server.GameServerRoot.ToString(), Zarne.Environment.GameServerURLRoot);
        Assert.Equal(Step.Complete, SceneInitializer.Instance!.Step.Value);
        var first = _log.First(l => l.StartsWith("Stand-in: POST", StringComparison.Ordinal));
        Assert.Equal("Stand-in: POST regist/check -> 0", first);
        Assert.NotNull(standIn.Server.Players.Accounts.FindUserId(UID.GetUIDHash()));
    }

    /// <summary>
    /// The moment the server's task fails: before GameBoot.Run is called, or from the log sink once
    /// the title's animation has started.
    /// </summary>
    public enum FailureAt { BeforeTheWindowOpens, WhileTheTitlePlays }

    [WindowTheory]
    [InlineData(FailureAt.BeforeTheWindowOpens)]
    [InlineData(FailureAt.WhileTheTitlePlays)]
    public async Task A_stand_in_that_cannot_start_ends_the_window_s_run_with_its_failure_and_no_call(FailureAt at)
    {
        var settings = Settings((StandInSettingKeys.Encrypt, "maybe"));
        var failure = await Assert.ThrowsAsync<StandInConfigurationException>(() => ServerConnection.StartAsync(settings, DataFolder));
        var opening = new TaskCompletionSource<ServerConnection>();
        if (at == FailureAt.BeforeTheWindowOpens)
        {
            opening.SetException(failure);
        }
        else
        {
            // The log line serves as the trigger. It is queued before the task fails, so the
            // closing message can only come after it in the log.
            Zarne.Engine.Log.Sink = (_, line) =>
            {
                _log.Enqueue(line);
                if (line == "Title: opening animation started") opening.TrySetException(failure);
            };
        }
        var options = ClientOptions.Parse(["--data-dir", DataFolder, "--frames", "3600"]);

        var thrown = Assert.Throws<StandInConfigurationException>(() =>
            GameBoot.Run(options, new PlatformOptions { DataDirectory = DataFolder }, settings, opening.Task));

        // The same exception object comes out of the run, so it was neither wrapped nor made anew
        // on the way.
        Assert.Same(failure, thrown);
        Assert.Contains(StandInSettingKeys.Encrypt, thrown.Message);
        Assert.Equal(0, API.QueuedCount);
        Assert.DoesNotContain(_log, l => l.Contains("regist/", StringComparison.Ordinal));
        if (at == FailureAt.WhileTheTitlePlays)
        {
            // Exactly these two lines, in this order: the title had begun, and then the failure
            // closed the window.
            Assert.Equal(["Title: opening animation started", "The server could not start: the window closes"],
                _log.Where(l => l.StartsWith("Title:", StringComparison.Ordinal) || l.StartsWith("The server", StringComparison.Ordinal)));
        }
    }

    [WindowFact]
    public async Task The_window_shows_its_first_frame_before_the_stand_in_is_started()
    {
        var settings = Settings((StandInSettingKeys.Encrypt, "maybe"));
        var failure = await Assert.ThrowsAsync<StandInConfigurationException>(() => ServerConnection.StartAsync(settings, DataFolder));
        var opening = new TaskCompletionSource<ServerConnection>();
        var calls = new List<string[]>();
        var options = ClientOptions.Parse(["--data-dir", DataFolder, "--frames", "3600"]);

        // The start handed to the run fails at once: the run ends right after the call.
        Assert.Throws<StandInConfigurationException>(() => GameBoot.Run(options, new PlatformOptions { DataDirectory = DataFolder }, settings,
            opening.Task, () =>
            {
                // A copy of the log at the moment of the call; lines written later, while the run
                // ends, are not in it.
                calls.Add(_log.ToArray());
                opening.TrySetException(failure);
            }));

        // The run asked for the server exactly once, and by then the first frame was shown but the
        // title's animation had not begun.
        var seen = Assert.Single(calls);
        Assert.Contains("Window: first frame shown", seen);
        Assert.DoesNotContain(seen, l => l.StartsWith("Title: opening animation started", StringComparison.Ordinal));
        Assert.Equal(0, API.QueuedCount);
    }

    public void Dispose()
    {
        // The sink is static, so leaving this test's own in place would send later tests' lines to
        // its queue.
        Zarne.Engine.Log.Sink = _previousSink;
        try { Directory.Delete(_folder, recursive: true); } catch (IOException) { }
    }
}
