using System.Diagnostics;

namespace Zarne.Bench;

/// <summary>
/// The master load in a loop, for a profiler to attach to (`-- master-load-loop ROUNDS [bare]`): the
/// benchmark's own master set, loaded over and over after a warm-up, so the samples show the steady load
/// and not its set-up or the compiler. With ZARNE_ALLOCATION_TYPES=1 it first prints what ten loads allocate, by type.
/// Each load is followed by a full collection, as the client's one load a session is: the load's collection-free
/// region never collects the tables left before it, and without one between loads the process grows until the
/// kernel ends it. The collections are outside the timed figures.
/// </summary>
internal static class MasterLoadLoop
{
    /// <summary>
    /// The benchmark's setup alone (`-- master-load-ratio ROUNDS`): the peak heap and the interleaved medians of
    /// the load against the parallel bare decode, in a minute, for runs of two builds in turn; exits 2 when a ratio
    /// passes its goal.
    /// </summary>
    public static int Ratio(string[] args)
    {
        var rounds = args.Length > 1 ? int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : 15;
        var bench = new MasterLoadBenchmark();
        bench.CreateFiles();
        try
        {
            var goals = new Zarne.StartupBench.BenchGoals();
            var loadBefore = Zarne.StartupBench.BenchGoals.Load();
            var peak = bench.MeasurePeak();
            var (wall, cpu) = bench.MeasureInterleaved(rounds);
            Console.WriteLine($"// load {loadBefore}–{Zarne.StartupBench.BenchGoals.Load()}");
            goals.AtMost("master load against the parallel bare decode, wall", wall, WallGoal, "x");
            goals.AtMost("master load against the parallel bare decode, CPU", cpu, CpuGoal, "x");
            goals.AtMost("peak managed heap against the decoded size", peak, PeakGoal, "x");
            return goals.ExitCode();
        }
        finally
        {
            bench.Cleanup();
        }
    }

    private const double WallGoal = 2.0;
    private const double CpuGoal = 2.5;
    private const double PeakGoal = 3.0;

    public static void Run(string[] args)
    {
        var rounds = args.Length > 1 ? int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : 200;
        var bare = args.Length > 2 && args[2] == "bare";
        var bench = new MasterLoadBenchmark();
        bench.CreateFiles();
        try
        {
            for (var i = 0; i < 30; i++)
            {
                Once(bench, bare);
                Collect();
            }
            if (System.Environment.GetEnvironmentVariable("ZARNE_ALLOCATION_TYPES") == "1")
            {
                using var types = new AllocationTypes();
                types.Start();
                for (var i = 0; i < 10; i++)
                {
                    Once(bench, bare);
                    Collect();
                }
            }
            Console.Error.WriteLine($"// warm; {rounds} rounds from pid {System.Environment.ProcessId}");
            long allocated = 0;
            var wall = TimeSpan.Zero;
            var used = TimeSpan.Zero;
            var process = Process.GetCurrentProcess();
            for (var i = 0; i < rounds; i++)
            {
                Collect();
                var bytes = GC.GetTotalAllocatedBytes(precise: true);
                process.Refresh();
                var cpu = process.TotalProcessorTime;
                var clock = Stopwatch.StartNew();
                Once(bench, bare);
                wall += clock.Elapsed;
                process.Refresh();
                used += process.TotalProcessorTime - cpu;
                allocated += GC.GetTotalAllocatedBytes(precise: true) - bytes;
            }
            Collect();
            process.Refresh();
            Console.Error.WriteLine($"// {wall.TotalMilliseconds / rounds:0.0} ms wall, {used.TotalMilliseconds / rounds:0.0} ms CPU, " +
                $"{allocated / rounds / 1048576.0:0.0} MiB allocated a round; resident {process.WorkingSet64 / 1048576.0:0} MiB, " +
                $"peak {process.PeakWorkingSet64 / 1048576.0:0} MiB");
        }
        finally
        {
            bench.Cleanup();
        }
    }

    private static void Collect()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
    }

    private static void Once(MasterLoadBenchmark bench, bool bare)
    {
        if (bare) bench.ParallelBareDecode();
        else GC.KeepAlive(bench.FullLoad());
    }
}
