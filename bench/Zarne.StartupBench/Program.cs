using Zarne.StartupBench;

// The client's cold start as a whole process against its embedded stand-in, under a display
// (`xvfb-run -a dotnet run -c Release --project bench/Zarne.StartupBench -- [RUNS]`): process start
// to the title's first interactive frame, and to the home top page for a device that already has
// the content. The client is built in Release first; one run readies the device.
var runs = args.Length > 0 && int.TryParse(args[0], out var n) && n > 0 ? n : 5;
var root = StartupRun.FindRepository();
var client = StartupRun.BuildClient(root);
var device = Directory.CreateTempSubdirectory("zarne-startup-").FullName;
try
{
    var ready = StartupRun.Run(client, device, StartupRun.FreshDeviceScript);
    Console.WriteLine($"Readying the device (download and first home): {ready.Total:N0} ms, exit {ready.ExitCode}");
    if (ready.ExitCode != 0) return 1;
    var results = new List<StartupRun.Result>();
    for (var i = 0; i < runs; i++)
    {
        var r = StartupRun.Run(client, device, StartupRun.KnownDeviceScript);
        if (r.ExitCode != 0)
        {
            Console.WriteLine($"Run {i + 1} failed with exit {r.ExitCode}");
            return 1;
        }
        results.Add(r);
        Console.WriteLine($"Run {i + 1}: title interactive {r.Title:N0} ms, home top {r.Home:N0} ms");
    }
    Console.WriteLine($"Median of {runs}: title interactive {Median(results.Select(r => r.Title)):N0} ms (goal 1,500), " +
        $"home top {Median(results.Select(r => r.Home)):N0} ms (goal 3,000)");
    Console.WriteLine("Where the time goes (median, ms from process start):");
    foreach (var (mark, _) in StartupRun.Marks)
        Console.WriteLine($"  {mark,-44} {Median(results.Select(r => r.MarkTimes.GetValueOrDefault(mark, double.NaN))):N0}");
    return 0;
}
finally
{
    try { Directory.Delete(device, recursive: true); } catch (IOException) { }
}

static double Median(IEnumerable<double> values)
{
    var sorted = values.Where(v => !double.IsNaN(v)).Order().ToArray();
    return sorted.Length == 0 ? double.NaN : sorted[sorted.Length / 2];
}
