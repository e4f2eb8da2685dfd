using System.Diagnostics;
using System.Globalization;
using System.Runtime;

namespace Zarne.Bench;

/// <summary>
/// How far a thread's own allocation count can be trusted (`-- thread-allocation-noise [SECONDS] [THREADS]`): one thread
/// allocates a little, then runs windows of arithmetic that allocate nothing, reading
/// <see cref="GC.GetAllocatedBytesForCurrentThread"/> at both ends of each, while other threads allocate and keep some of it,
/// so that collections, background ones among them, come and go. Prints the windows that counted bytes they never
/// allocated, and whether a collection ended inside them. Run it with `DOTNET_gcConcurrent=0` and without to compare.
/// </summary>
internal static class ThreadAllocationNoise
{
    public static int Run(string[] args)
    {
        var seconds = args.Length > 1 ? double.Parse(args[1], CultureInfo.InvariantCulture) : 10;
        var threads = args.Length > 2 ? int.Parse(args[2], CultureInfo.InvariantCulture) : 2;
        var stop = false;
        var others = Enumerable.Range(0, threads).Select(_ => new Thread(() => Churn(ref stop)) { IsBackground = true }).ToList();
        others.ForEach(t => t.Start());

        long windows = 0, collected = 0, counted = 0, countedWithCollection = 0, bytes = 0, largest = 0;
        double x = 1;
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed.TotalSeconds < seconds)
        {
            // Something allocated just before, as a frame's thread has: its allocation context is part used.
            GC.KeepAlive(new byte[(int)(windows % 700) + 1]);
            int collections = GC.CollectionCount(0);
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < 20_000; i++) x = x * 1.0000001 + 1e-9;
            long spent = GC.GetAllocatedBytesForCurrentThread() - before;
            bool collection = GC.CollectionCount(0) != collections;
            windows++;
            if (collection) collected++;
            if (spent == 0) continue;
            counted++;
            bytes += spent;
            largest = Math.Max(largest, spent);
            if (collection) countedWithCollection++;
        }
        Volatile.Write(ref stop, true);
        others.ForEach(t => t.Join());

        var concurrent = GC.GetConfigurationVariables().TryGetValue("ConcurrentGC", out var on) && on is true;
        Console.WriteLine($"// {(GCSettings.IsServerGC ? "server" : "workstation")} collection, background collections " +
            $"{(concurrent ? "on" : "off")}, {threads} other threads allocating, {x:E1}");
        Console.WriteLine($"// {windows:N0} windows allocating nothing, {collected:N0} with a collection ending in them; counted as allocating: " +
            $"{counted:N0} ({countedWithCollection:N0} of them with a collection), {bytes:N0} B in all, at most {largest:N0} B in one");
        return 0;
    }

    private static void Churn(ref bool stop)
    {
        var kept = new List<byte[]>();
        for (int r = 0; !Volatile.Read(ref stop); r++)
        {
            var a = new byte[r % 3 == 0 ? 100_000 : 200 + r % 5000];
            // A share survives, so that the older generations fill and background collections start.
            if (r % 50 == 0) kept.Add(a);
            if (kept.Count > 2000) kept.Clear();
        }
    }
}
