using Microsoft.Extensions.DependencyInjection;
using Zarne;
using Zarne.Client;
using Zarne.Client.Scripting;
using Zarne.Client.Server;
using Zarne.Engine.Hosting;
using Zarne.Engine.Platform;
using Zarne.WindowFrameBench;
using Zarne.Wiring;

// The game in its window against the embedded stand-in, walked to each screen by a play script; on each, its frames
// against the bare replay of its own draws (see bench/README.md). Arguments: [rounds] [frames per round] [--in-order],
// the last to measure the draws sent in the order given rather than grouped by texture. Exits 2 when a screen's ratio
// passes its goal (1 when the walk fails).
int rounds = args.Length > 0 && int.TryParse(args[0], out var r) ? r : 5;
int framesPerRound = args.Length > 1 && int.TryParse(args[1], out var f) ? f : 60;
bool sorted = !args.Contains("--in-order");
var dir = Path.Combine(Path.GetTempPath(), $"zarne-window-frame-{System.Environment.ProcessId}");
Directory.CreateDirectory(dir);
var options = ClientOptions.Parse(["--data-dir", dir, "--tutorial-ended"]);
var platform = new PlatformOptions { DataDirectory = options.DataDir };
var settings = ClientSettings.Load(options);
var opening = Task.Run(() => ServerConnection.StartAsync(settings, new DataFolders(platform).PersistentDataPath));
platform.Reachability = ServerConnection.ReachabilityFor(settings);
int exit = 0;
// Every screen's median frame at most this many times its bare replay's.
const double FrameGoal = 1.1;
var goals = new Zarne.StartupBench.BenchGoals();
try
{
    RaylibHost? started = null;
    var gameOptions = GameBoot.Options(settings, opening, () => started!.Services);
    using var host = new RaylibHost(new RaylibHostOptions { Width = options.Width, Height = options.Height },
        services => services.AddPlatformServices(platform).AddZarneGame(gameOptions));
    started = host;
    using var game = host.Services.GetRequiredService<ZarneGame>();
    game.Start();
    using var runner = new ScriptRunner(new WindowScriptHost(host, null), Path.Combine(dir, "window-frame.script"));
    Console.WriteLine(ScreenFigures.Header);
    foreach (var screen in BenchScreen.All)
    {
        var result = runner.Run(ScriptParser.Parse(screen.Steps, screen.Name));
        if (!result.Succeeded)
        {
            Console.Error.WriteLine($"{screen.Name}: {result.Message}");
            exit = 1;
            break;
        }
        var load = Load();
        var figures = ScreenMeasure.Run(screen.Name, host, rounds, framesPerRound, sorted);
        Console.WriteLine(figures.Row($"{load}–{Load()}"));
        goals.AtMost($"{screen.Name}: game frame against its bare replay", figures.Ratio, FrameGoal, "x");
    }
    if (exit == 0) exit = goals.ExitCode();
}
finally
{
    await (await opening).DisposeAsync();
}
return exit;

static string Load() => File.ReadAllText("/proc/loadavg").Split(' ')[0];
