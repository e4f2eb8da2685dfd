using System.Globalization;
using Zarne.Client.Scripting;
using Zarne.LongPlayBench;
using Zarne.StartupBench;

// Memory over a long play, a whole process per host against its embedded stand-in with the sample game:
// the main road (title, a player with the tutorial behind, home), then BATTLES battles of quest "02" on
// auto, home after each, with the working set and the managed heap read after full collections
// (`xvfb-run -a dotnet run -c Release --project bench/Zarne.LongPlayBench -- [BATTLES] [--host headless|window|both] [--client DLL]`).
// The window is the published client; the headless host plays in a child process of this program. Exits 2 when
// a host's growth passes its goal (1 when a play fails).
if (args.Length == 3 && args[0] == "--play-headless") return await HeadlessPlay.RunAsync(args[1], args[2]);

// Battle by battle, the memory after the last battle against the second's, in per cent.
const double GrowthGoal = 10;

int battles = args.Length > 0 && int.TryParse(args[0], out var n) && n >= 2 ? n : 20;
var host = args.SkipWhile(a => a != "--host").Skip(1).FirstOrDefault() ?? "both";
var root = StartupRun.FindRepository();
var hosts = new List<(string Name, Func<string, string, string[]> Command, string Folder)>();
if (host is "headless" or "both")
{
    var self = typeof(HeadlessPlay).Assembly.Location;
    hosts.Add(("headless host", (device, script) => ["dotnet", self, "--play-headless", device, script], Path.GetDirectoryName(self)!));
}
if (host is "window" or "both")
{
    // `--client DLL`: a client published before (another commit's, or this one's with other settings)
    var given = args.SkipWhile(a => a != "--client").Skip(1).FirstOrDefault();
    var client = given is null ? StartupRun.PublishClient(root, "published-client-long-play") : Path.GetFullPath(given);
    hosts.Add(("window (published client)", (device, script) =>
        ["dotnet", client, "--data-dir", device, "--tutorial-ended", "--feature-gates-cleared", "--log", "--script", script], Path.GetDirectoryName(client)!));
}

int exit = 0;
var goals = new BenchGoals();
var loadBefore = BenchGoals.Load();
foreach (var (name, command, folder) in hosts)
{
    var work = Directory.CreateTempSubdirectory("zarne-longplay-").FullName;
    bool keep = false;
    try
    {
        var device = Path.Combine(work, "device");
        var ready = Path.Combine(work, "ready.script");
        var play = Path.Combine(work, "play.script");
        File.WriteAllText(ready, Zarne.StartupBench.StartupRun.FreshDeviceScript);
        File.WriteAllText(play, LongPlayScript.Play(battles));
        var readied = PlayProcess.Run(command(device, ready), folder);
        if (readied.ExitCode != 0)
        {
            Console.WriteLine($"{name}: readying the device failed with exit {readied.ExitCode}\n{readied.Errors}");
            exit = 1;
            keep = true;
            continue;
        }
        PlayerStamina.Give(device, 10 * battles);
        // a native profiler or tracer may wrap the play, not the readying (ZARNE_LONGPLAY_WRAP="heaptrack -o FILE")
        var wrap = (System.Environment.GetEnvironmentVariable("ZARNE_LONGPLAY_WRAP") ?? "").Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var result = PlayProcess.Run([.. wrap, .. command(device, play)], folder);
        Console.WriteLine($"{name}, {battles} battles: exit {result.ExitCode}, peak resident set {Mib(result.PeakResident)} MiB");
        if (result.ExitCode != 0)
        {
            Console.WriteLine(result.Errors);
            exit = 1;
            keep = true;
        }
        Report(name, result.Readings, goals);
    }
    finally
    {
        // a failed play keeps its folder: the failure's shot is there
        if (!keep)
            try { Directory.Delete(work, recursive: true); } catch (IOException) { }
    }
}
Console.WriteLine($"load {loadBefore}–{BenchGoals.Load()}");
if (exit == 0) exit = goals.ExitCode();
return exit;

static string Mib(long bytes) => (bytes / (1024.0 * 1024)).ToString("N1", CultureInfo.InvariantCulture);

static void Report(string host, IReadOnlyList<MemoryReading> readings, BenchGoals goals)
{
    Console.WriteLine($"  {"after",-10} {"working set",12} {"private",9} {"heap",7} {"committed",9} {"textures",16} {"bundles",7} {"cached",6} {"sheets",6} " +
        $"{"behaviours",10} {"tweens",6} {"routines",8} {"code",6} {"files",6} {"malloc (free)",14} {"jitted",7}");
    foreach (var r in readings)
    {
        Console.WriteLine($"  {r.Label,-10} {Mib(r.WorkingSet),12} {Mib(r.PrivateBytes),9} {Mib(r.ManagedHeap),7} {Mib(r.ManagedCommitted),9} " +
            $"{$"{r.Textures} ({Mib(r.TextureBytes)})",16} {r.Bundles,7} {r.CachedAssets,6} {r.CueSheets,6} {r.Behaviours,10} {r.Tweens,6} {r.Routines,8} " +
            $"{Mib(r.Native.RuntimeCode),6} {Mib(r.Native.MappedFiles),6} {$"{Mib(r.Native.MallocHeld)} ({Mib(r.Native.MallocFree)})",14} " +
                $"{r.Native.JitMethods,7}");
    }
    var second = readings.FirstOrDefault(r => r.Label == LongPlayScript.AfterBattle(2));
    var last = readings.LastOrDefault(r => r.Label.StartsWith("battle-", StringComparison.Ordinal));
    if (second is null || last is null || ReferenceEquals(second, last)) return;
    static double Growth(long from, long to) => (to - from) * 100.0 / from;
    static string Shown(double growth) => growth.ToString("+0.0;-0.0", CultureInfo.InvariantCulture) + " %";
    double workingSet = Growth(second.WorkingSet, last.WorkingSet), heap = Growth(second.ManagedHeap, last.ManagedHeap);
    Console.WriteLine($"  {last.Label} against {second.Label}: working set {Shown(workingSet)}, managed heap {Shown(heap)} (goal: within 10 %)");
    goals.AtMost($"{host}: working set growth, {last.Label} against {second.Label}", workingSet, GrowthGoal, " %");
    goals.AtMost($"{host}: managed heap growth, {last.Label} against {second.Label}", heap, GrowthGoal, " %");
}
