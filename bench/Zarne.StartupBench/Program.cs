using Zarne.StartupBench;

// The client's cold start as a whole process against its embedded stand-in, under a display
// (`xvfb-run -a dotnet run -c Release --project bench/Zarne.StartupBench -- [RUNS] [--jit]`): process
// start to the title's first interactive frame, and to the home top page for a device that already has
// the content. The client is measured as it ships, published and compiled ahead; `--jit` also measures
// the plain Release build, run by run in turn with the published one; `--against DLL` another published
// client (another commit's), in turn the same way, the clients taking turns at going first. One run readies each device. Each round also runs a bare Raylib
// program (bench/Zarne.BareStartup: the same window, audio device and first textures) first, so the first frame is
// given as a ratio to the bare program's from the same minutes. Exits 2 when the first frame's ratio or the time from
// the tap to the home top page passes its goal (1 when a run fails).
var runs = args.Length > 0 && int.TryParse(args[0], out var n) && n > 0 ? n : 5;
var withJit = args.Contains("--jit");
var against = args.SkipWhile(a => a != "--against").Skip(1).FirstOrDefault();
var root = StartupRun.FindRepository();
var clients = new List<(string Name, string Path)> { ("published", StartupRun.PublishClient(root)) };
if (withJit) clients.Add(("release build (JIT)", StartupRun.BuildClient(root)));
if (against is not null) clients.Add(("the other published client", Path.GetFullPath(against)));
var bare = StartupRun.PublishBare(root);
var font = Path.Combine(root, "assets", "fonts", "ipaexg.ttf");
var bareFrames = new List<double>();
// The page-out animation of the title, which the time from the tap to the home top page may take beside 100 ms.
const double PageOut = 350;
const double FirstFrameGoal = 1.5;
var goals = new BenchGoals();
var loadBefore = BenchGoals.Load();
var devices = clients.Select(_ => Directory.CreateTempSubdirectory("zarne-startup-").FullName).ToArray();
try
{
    for (var c = 0; c < clients.Count; c++)
    {
        var ready = StartupRun.Run(clients[c].Path, devices[c], StartupRun.FreshDeviceScript);
        Console.WriteLine($"Readying the device of {clients[c].Name} (download and first home): {ready.Total:N0} ms, exit {ready.ExitCode}");
        if (ready.ExitCode != 0) return 1;
    }
    var results = clients.Select(_ => new List<StartupRun.Result>()).ToArray();
    for (var i = 0; i < runs; i++)
    {
        var (bareExit, bareFrame) = StartupRun.RunBare(bare, font);
        if (bareExit != 0)
        {
            Console.WriteLine($"Run {i + 1} of the bare program failed with exit {bareExit}");
            return 1;
        }
        bareFrames.Add(bareFrame);
        Console.WriteLine($"Run {i + 1}, bare Raylib program: first frame {bareFrame:N0} ms");
        // The clients take turns at going first: a start right after another one's ran faster, by as much as the goal's margin.
        foreach (var c in Enumerable.Range(0, clients.Count).Select(k => (k + i) % clients.Count))
        {
            var r = StartupRun.Run(clients[c].Path, devices[c], StartupRun.KnownDeviceScript);
            if (r.ExitCode != 0)
            {
                Console.WriteLine($"Run {i + 1} of the {clients[c].Name} client failed with exit {r.ExitCode}");
                return 1;
            }
            results[c].Add(r);
            Console.WriteLine($"Run {i + 1}, {clients[c].Name}: first frame {FirstFrame(r):N0} ms ({FirstFrame(r) / bareFrame:0.000}x), " +
                $"title interactive {r.Title:N0} ms, home top {r.Home:N0} ms");
        }
    }
    var bareMedian = Median(bareFrames);
    Console.WriteLine($"bare Raylib program, median of {runs}: first frame {bareMedian:N0} ms");
    for (var c = 0; c < clients.Count; c++)
    {
        var first = Median(results[c].Select(FirstFrame));
        // Each round's client against the bare program of the same minutes: the median of those pairs, so that a
        // slow minute moves both sides of one ratio rather than one side of the two medians.
        var ratio = Median(results[c].Select((r, i) => FirstFrame(r) / bareFrames[i]));
        // The tap is the frame that starts the switch; the script's line ends a frame or two after it.
        var tapToHome = Median(results[c].Select(r => r.Home - Math.Min(r.MarkTimes.GetValueOrDefault("title tapped (script line 2)", double.NaN),
            r.MarkTimes.GetValueOrDefault("switch to the home scene started", double.NaN))));
        Console.WriteLine($"{clients[c].Name}, median of {runs}: first frame {first:N0} ms, " +
            $"{ratio:0.000}x the bare program's, median of the rounds' pairs (goal 1.5x); " +
            $"tap to home top {tapToHome:N0} ms (goal {PageOut + 100:N0}: the page-out and 100 ms)");
        // The goals hold this build's client; another one run beside it is only compared.
        if (c == 0)
        {
            goals.AtMost("first frame against the bare program's, median of the pairs", ratio, FirstFrameGoal, "x");
            goals.AtMost("tap to home top", tapToHome, PageOut + 100, " ms");
        }
        Console.WriteLine($"{clients[c].Name}, median of {runs}: title interactive {Median(results[c].Select(r => r.Title)):N0} ms (goal 1,500), " +
            $"home top {Median(results[c].Select(r => r.Home)):N0} ms (goal 3,000)");
        Console.WriteLine("Where the time goes (median, ms from process start):");
        foreach (var (mark, _) in StartupRun.Marks)
            Console.WriteLine($"  {mark,-44} {Median(results[c].Select(r => r.MarkTimes.GetValueOrDefault(mark, double.NaN))):N0}");
    }
    Console.WriteLine($"load {loadBefore}–{BenchGoals.Load()}");
    return goals.ExitCode();
}
finally
{
    foreach (var device in devices)
        try { Directory.Delete(device, recursive: true); } catch (IOException) { }
}

static double FirstFrame(StartupRun.Result r) => r.MarkTimes.GetValueOrDefault("first frame shown", double.NaN);

static double Median(IEnumerable<double> values)
{
    var sorted = values.Where(v => !double.IsNaN(v)).Order().ToArray();
    return sorted.Length == 0 ? double.NaN : sorted[sorted.Length / 2];
}
