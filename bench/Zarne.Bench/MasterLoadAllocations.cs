using System.Reflection;
using Zarne.Master;
using Zarne.Master.Binary;
using Zarne.Master.Framework;

namespace Zarne.Bench;

/// <summary>
/// Where a master load's allocation goes (`-- master-load-allocations [TABLES]`): the benchmark's master set read on
/// one thread, table after table, with the bytes each table's read allocates and the bytes it leaves live, so what is
/// allocated and dropped (regrown arrays, lists in passing, copies) shows beside what the tables keep; then what the
/// kept bytes are: the row objects, the text bytes kept for a first read, and the rest (the caches' row lists and the
/// text pool) by cache shape; then what making every table's maps afterwards, as first lookups do, adds.
/// </summary>
internal static class MasterLoadAllocations
{
    private sealed record TableRead(IMasterTable Table, int Rows, long Allocated, long Kept)
    {
        public long Dropped => Allocated - Kept;
    }

    public static void Run(string[] args)
    {
        var top = args.Length > 1 ? int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : 12;
        var bench = new MasterLoadBenchmark();
        bench.CreateFiles();
        try
        {
            // Compiled first, so that the reads below count no compiler's own allocation. The maps are made once in a
            // session, by code run for the first time, then over fresh tables until that code is compiled in full.
            var cold = MakeMaps(Collected(bench.FullLoad())).Took;
            for (var i = 0; i < 30; i++) GC.KeepAlive(bench.FullLoad());
            var warm = Enumerable.Range(0, 60).Select(_ => MakeMaps(Collected(bench.FullLoad())).Took).Skip(40).Order().ToList()[10];
            var start = Live();
            var (tables, reads, setUp) = ReadByTables(bench);
            var kept = Live() - start;
            var made = MakeMaps(tables).Allocated;
            var withMaps = Live() - start;
            // Counted only now: a count of distinct keys makes the table's map, which a load does not.
            reads = reads.Select(r => r with { Rows = tables.Of(r.Table).Count }).ToList();
            Print(tables, reads, setUp, kept, top);
            Console.WriteLine($"// The maps a load made before, made after it as the game's first lookups make them: {MiB(made)} allocated, " +
                $"{MiB(withMaps - kept)} more kept; on one thread {cold.TotalMilliseconds:0.0} ms the first time, " +
                $"{warm.TotalMilliseconds:0.0} ms compiled in full (the median of 20 after 40)");
            GC.KeepAlive(tables);
        }
        finally
        {
            bench.Cleanup();
        }
    }

    // What a load made before its maps waited for the game's first lookups: the map by the key (by all keys, for the
    // tables by three to five keys, whose levels were made on first use already), the levels by two keys, the groups.
    private static (long Allocated, TimeSpan Took) MakeMaps(MasterTables tables)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        var watch = System.Diagnostics.Stopwatch.StartNew();
        foreach (var table in MasterCatalog.All)
        {
            var cache = tables.Of(table);
            GC.KeepAlive(cache.Count);
            if (cache.GetType().GetGenericArguments().Length <= 3) GC.KeepAlive(cache.GetType().GetProperty("Map")?.GetValue(cache));
        }
        return (GC.GetAllocatedBytesForCurrentThread() - before, watch.Elapsed);
    }

    private static (MasterTables Tables, List<TableRead> Reads, long SetUp) ReadByTables(MasterLoadBenchmark bench)
    {
        var cipher = new MasterCipher(MasterBenchData.Key, MasterBenchData.IV);
        var reads = new List<TableRead>();
        var before = GC.GetAllocatedBytesForCurrentThread();
        var tables = MasterTables.CreateEmpty();
        var texts = new MasterTextPool();
        var setUp = GC.GetAllocatedBytesForCurrentThread() - before;
        for (var split = 0; split < MasterCatalog.SplitCount; split++)
        {
            before = GC.GetAllocatedBytesForCurrentThread();
            using var file = File.OpenRead(bench.FileOf(split));
            using var bytes = MasterSplitBytes.ReadFrom(file);
            using var source = bytes.Open();
            using var plain = cipher.OpenDecryptor(source, leaveOpen: true);
            using var chunks = new MasterChunkReader(plain, leaveOpen: true);
            var reader = new MasterReader(chunks, texts);
            setUp += GC.GetAllocatedBytesForCurrentThread() - before;
            foreach (var table in MasterCatalog.Splits[split])
            {
                var live = Live();
                var allocated = GC.GetAllocatedBytesForCurrentThread();
                table.LoadAllBinary(reader, tables.Of(table));
                allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
                reads.Add(new TableRead(table, 0, allocated, Live() - live));
            }
        }
        return (tables, reads, setUp);
    }

    private static void Print(MasterTables tables, List<TableRead> reads, long setUp, long kept, int top)
    {
        var rowBytes = reads.ToDictionary(r => r.Table, r => RowSize(r.Table) * r.Rows);
        var textBytes = reads.ToDictionary(r => r.Table, r => KeptTextBytes(tables.Of(r.Table)));
        long allocated = setUp + reads.Sum(r => r.Allocated);
        Console.WriteLine($"// One thread: {MiB(allocated)} allocated, {MiB(kept)} kept; the readers' set-up {MiB(setUp)}; " +
            $"dropped by the tables' reads {MiB(reads.Sum(r => r.Dropped))}");
        Console.WriteLine($"// Kept: row objects {MiB(rowBytes.Values.Sum())}, text bytes for a first read {MiB(textBytes.Values.Sum())}, " +
            $"the rest {MiB(reads.Sum(r => r.Kept - rowBytes[r.Table] - textBytes[r.Table]))}");
        long Rest(TableRead r) => r.Kept - rowBytes[r.Table] - textBytes[r.Table];
        foreach (var shape in reads.GroupBy(r => r.Table.CacheDescription.Split(' ')[0]))
        {
            var rows = shape.Sum(r => r.Rows);
            Console.WriteLine($"//   the rest of the caches {shape.Key}...: {shape.Count()} tables, {rows:N0} rows, " +
                $"{MiB(shape.Sum(Rest))}, {(double)shape.Sum(Rest) / Math.Max(1, rows):0.0} bytes a row");
        }
        Console.WriteLine("// Dropped KiB, allocated KiB, kept KiB, rows, table");
        foreach (var r in reads.OrderByDescending(r => r.Dropped).Take(top))
            Console.WriteLine($"// {r.Dropped / 1024,8:N0} {r.Allocated / 1024,8:N0} {r.Kept / 1024,8:N0} {r.Rows,6:N0}  {r.Table.Name}");
    }

    private static string MiB(long bytes) => $"{bytes / 1048576.0:0.00} MiB";

    private static long RowSize(IMasterTable table)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        GC.KeepAlive(table.NewRow());
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    private const BindingFlags Fields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
    private static readonly FieldInfo TextValue = typeof(MasterText).GetField("_value", Fields)!;
    private static readonly FieldInfo TextLength = typeof(MasterText).GetField("_length", Fields)!;

    // The bytes of the texts no one has read yet, which a row keeps in its reader's slab.
    private static long KeptTextBytes(TableCache cache)
    {
        long bytes = 0;
        foreach (var row in cache.AllRows())
        {
            foreach (var field in row.GetType().GetFields(Fields))
            {
                if (field.FieldType == typeof(MasterText) && field.GetValue(row) is { } text
                    && TextValue.GetValue(text) is { } value and not string)
                {
                    bytes += (int)TextLength.GetValue(text)!;
                }
            }
        }
        return bytes;
    }

    // The game's first lookups come after the collection that follows the load: its tables are not young any more.
    private static MasterTables Collected(MasterTables tables)
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        return tables;
    }

    private static long Live()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return GC.GetTotalMemory(forceFullCollection: true);
    }
}
