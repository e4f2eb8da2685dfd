using Zarne.StartupBench;

// The client's cold start as a whole process against its embedded stand-in, under a display
// (`xvfb-run -a dotnet run -c Release --project bench/Zarne.StartupBench -- [RUNS] [--jit]`): process
// start to the title's first interactive frame, and to the home top page for a device that already has
// the content. The client is measured as it ships, published and compiled ahead; `--jit` also measures
// the plain Release build, run by run in turn with the published one; `--against DLL` another published
// client (another commit's), in turn the same way. One run readies each device.
var runs = args.Length > 0 && int.TryParse(args[0], out var n) && n > 0 ? n : 5;
var withJit = args.Contains("--jit");
var against = args.SkipWhile(a => a != "--against").Skip(1).FirstOrDefault();
var root = StartupRun.FindRepository();
var clients = new List<(string Name, string Path)> { ("published", StartupRun.PublishClient(root)) };
if (withJit) clients.Add(("release build (JIT)", StartupRun.BuildClient(root)));
if (against is not null) clients.Add(("the other published client", Path.GetFullPath(against)));
var devices = clients.Select(_ => Directory.CreateTempSubdirectory("zarne-startup-").FullName).ToArray();
try
{
    for (var c = 0; c < clients.Count; c++)
    {
        var ready = StartupRun.Run(clients[c].Path, devices[c], StartupRun.FreshDeviceScript);
        Console.WriteLine($"Readying the device of the {clients[c].Name} client (download and first home): {ready.Total:N0} ms, exit {ready.ExitCode}");
        if (ready.ExitCode != 0) return 1;
    }
    var results = clients.Select(_ => new List<StartupRun.Result>()).ToArray();
    for (var i = 0; i < runs; i++)
    {
        for (var c = 0; c < clients.Count; c++)
        {
            var r = StartupRun.Run(clients[c].Path, devices[c], StartupRun.KnownDeviceScript);
            if (r.ExitCode != 0)
            {
                Console.WriteLine($"Run {i + 1} of the {clients[c].Name} client failed with exit {r.ExitCode}");
                return 1;
            }
            results[c].Add(r);
            Console.WriteLine($"Run {i + 1}, {clients[c].Name}: title interactive {r.Title:N0} ms, home top {r.Home:N0} ms");
        }
    }
    for (var c = 0; c < clients.Count; c++)
    {
        Console.WriteLine($"{clients[c].Name}, median of {runs}: title interactive {Median(results[c].Select(r => r.Title)):N0} ms (goal 1,500), " +
            $"home top {Median(results[c].Select(r => r.Home)):N0} ms (goal 3,000)");
        Console.WriteLine("Where the time goes (median, ms from process start):");
        foreach (var (mark, _) in StartupRun.Marks)
            Console.WriteLine($"  {mark,-44} {Median(results[c].Select(r => r.MarkTimes.GetValueOrDefault(mark, double.NaN))):N0}");
    }
    return 0;
}
finally
{
    foreach (var device in devices)
        try { Directory.Delete(device, recursive: true); } catch (IOException) { }
}

static double Median(IEnumerable<double> values)
{
    var sorted = values.Where(v => !double.IsNaN(v)).Order().ToArray();
    return sorted.Length == 0 ? double.NaN : sorted[sorted.Length / 2];
}
