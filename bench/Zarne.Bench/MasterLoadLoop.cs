using System.Diagnostics;

namespace Zarne.Bench;

/// <summary>
/// The master load in a loop, for a profiler to attach to (`-- master-load-loop ROUNDS [bare]`): the
/// benchmark's own master set, loaded over and over after a warm-up, so the samples show the steady load
/// and not its set-up or the compiler. With ZARNE_ALLOCATION_TYPES=1 it first prints what ten loads allocate, by type.
/// </summary>
internal static class MasterLoadLoop
{
    /// <summary>
    /// The benchmark's setup alone (`-- master-load-ratio ROUNDS`): the peak heap and the interleaved medians of
    /// the load against the parallel bare decode, in a minute, for runs of two builds in turn.
    /// </summary>
    public static void Ratio(string[] args)
    {
        var rounds = args.Length > 1 ? int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : 15;
        var bench = new MasterLoadBenchmark();
        bench.CreateFiles();
        try
        {
            bench.MeasurePeak();
            bench.MeasureInterleaved(rounds);
        }
        finally
        {
            bench.Cleanup();
        }
    }

    public static void Run(string[] args)
    {
        var rounds = args.Length > 1 ? int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : 200;
        var bare = args.Length > 2 && args[2] == "bare";
        var bench = new MasterLoadBenchmark();
        bench.CreateFiles();
        try
        {
            for (var i = 0; i < 30; i++) Once(bench, bare);
            if (System.Environment.GetEnvironmentVariable("ZARNE_ALLOCATION_TYPES") == "1")
            {
                using var types = new AllocationTypes();
                types.Start();
                for (var i = 0; i < 10; i++) Once(bench, bare);
            }
            Console.Error.WriteLine($"// warm; {rounds} rounds from pid {System.Environment.ProcessId}");
            var allocated = GC.GetTotalAllocatedBytes(precise: true);
            var wall = Stopwatch.StartNew();
            var cpu = Process.GetCurrentProcess().TotalProcessorTime;
            for (var i = 0; i < rounds; i++) Once(bench, bare);
            var used = Process.GetCurrentProcess().TotalProcessorTime - cpu;
            var bytes = (GC.GetTotalAllocatedBytes(precise: true) - allocated) / rounds;
            Console.Error.WriteLine($"// {wall.Elapsed.TotalMilliseconds / rounds:0.0} ms wall, {used.TotalMilliseconds / rounds:0.0} ms CPU, " +
                $"{bytes / 1048576.0:0.0} MiB allocated a round");
        }
        finally
        {
            bench.Cleanup();
        }
    }

    private static void Once(MasterLoadBenchmark bench, bool bare)
    {
        if (bare) bench.ParallelBareDecode();
        else GC.KeepAlive(bench.FullLoad());
    }
}
