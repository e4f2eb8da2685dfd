using Zarne.Master;
using Zarne.Master.Binary;

namespace Zarne.Bench;

/// <summary>
/// Where a master load's allocation goes (`-- master-load-allocations`): the benchmark's master set read on one
/// thread, table after table, with the bytes each table's read allocates on the thread and the bytes it leaves
/// live, so what is allocated and dropped (regrown arrays, lists in passing, copies) shows beside what the tables
/// keep. The readers' own set-up is counted apart.
/// </summary>
internal static class MasterLoadAllocations
{
    public static void Run(string[] args)
    {
        var top = args.Length > 1 ? int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : 20;
        var bench = new MasterLoadBenchmark();
        bench.CreateFiles();
        try
        {
            for (var i = 0; i < 30; i++) GC.KeepAlive(bench.FullLoad());
            var cipher = new MasterCipher(MasterBenchData.Key, MasterBenchData.IV);
            var rows = new List<(string Table, int Rows, long Allocated, long Kept)>();
            long setUp = 0;
            var start = Live();
            var startAllocated = GC.GetAllocatedBytesForCurrentThread();
            var tables = MasterTables.CreateEmpty();
            var texts = new MasterTextPool();
            setUp += GC.GetAllocatedBytesForCurrentThread() - startAllocated;
            for (var split = 0; split < MasterCatalog.SplitCount; split++)
            {
                var before = GC.GetAllocatedBytesForCurrentThread();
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
                    rows.Add((table.Name, tables.Of(table).Count, allocated, Live() - live));
                }
            }
            var kept = Live() - start;
            long rowBytes = 0;
            var rowSize = new Dictionary<string, long>();
            foreach (var table in MasterCatalog.Splits.SelectMany(t => t))
            {
                var a = GC.GetAllocatedBytesForCurrentThread();
                GC.KeepAlive(table.NewRow());
                rowSize[table.Name] = GC.GetAllocatedBytesForCurrentThread() - a;
                rowBytes += rowSize[table.Name] * tables.Of(table).Count;
            }
            var lazyOf = new Dictionary<string, long>();
            Console.WriteLine($"// the row objects alone: {rowBytes / 1048576.0:0.0} MiB");
            var flags = System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance;
            var slabCount = (int)typeof(MasterTextPool).GetField("_slabNumber", flags)!.GetValue(texts)! + 1;
            var poolTables = (Array)typeof(MasterTextPool).GetField("_tables", flags)!.GetValue(texts)!;
            long entries = 0, strings = 0, stringBytes = 0;
            foreach (Array t in poolTables)
            {
                entries += t.Length;
                foreach (var e in t)
                {
                    if (e.GetType().GetField("Text")!.GetValue(e) is string text)
                    {
                        strings++;
                        stringBytes += 22 + 2 * text.Length;
                    }
                }
            }
            var seen = new HashSet<object>(ReferenceEqualityComparer.Instance);
            var byKind = new Dictionary<string, (long Count, long Bytes)>();
            void Count(string kind, long bytes)
            {
                byKind.TryGetValue(kind, out var c);
                byKind[kind] = (c.Count + 1, c.Bytes + bytes);
            }
            foreach (var table in MasterCatalog.Splits.SelectMany(t => t))
            {
                lazyOf[table.Name] = 0;
                foreach (var row in tables.Of(table).AllRows())
                {
                    for (var type = row.GetType(); type is not null; type = type.BaseType)
                    {
                        foreach (var f in type.GetFields(flags | System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.DeclaredOnly))
                        {
                            var v = f.GetValue(row);
                            if (v is null) continue;
                            switch (v)
                            {
                                case string text when text.Length > 0 && seen.Add(text):
                                    Count(text.Length * 2 > MasterTextPool.MaxPooledBytes ? "long strings" : "short strings", 22 + 2 * text.Length);
                                    break;
                                case int[] ids when ids.Length > 0 && seen.Add(ids):
                                    Count("int arrays", 24 + 4 * ids.Length);
                                    break;
                                case Zarne.Master.Framework.MasterText lazy:
                                    var value = typeof(Zarne.Master.Framework.MasterText).GetField("_value", flags)!.GetValue(lazy);
                                    var length = (int)typeof(Zarne.Master.Framework.MasterText).GetField("_length", flags)!.GetValue(lazy)!;
                                    if (value is not null and not string)
                                    {
                                        Count("lazy text bytes", length);
                                        lazyOf[table.Name] += length;
                                    }
                                    break;
                                case Array other when other.Length > 0 && seen.Add(other):
                                    Count(other.GetType().Name, 24 + other.Length * 8);
                                    break;
                                case var o when !o.GetType().IsValueType && seen.Add(o):
                                    Count(o.GetType().Name, 0);
                                    break;
                            }
                        }
                    }
                }
            }
            foreach (var (kind, (n, b)) in byKind.OrderByDescending(p => p.Value.Bytes))
                Console.WriteLine($"//   {kind}: {n:N0}, {b / 1048576.0:0.00} MiB");
            Console.WriteLine($"// pool: {strings:N0} strings of {stringBytes / 1048576.0:0.0} MiB, their UTF-8 in {slabCount} slabs " +
                $"({slabCount * 64 / 1024.0:0.0} MiB), {entries:N0} entries ({entries * 16 / 1048576.0:0.0} MiB)");
            GC.KeepAlive(tables);
            GC.KeepAlive(texts);
            long all = setUp + rows.Sum(r => r.Allocated);
            Console.WriteLine($"// one thread: {all / 1048576.0:0.0} MiB allocated, {kept / 1048576.0:0.0} MiB kept; " +
                $"set-up {setUp / 1048576.0:0.00} MiB; tables {rows.Sum(r => r.Allocated) / 1048576.0:0.0} MiB allocated, " +
                $"{rows.Sum(r => r.Kept) / 1048576.0:0.0} MiB kept");
            var shapes = MasterCatalog.Splits.SelectMany(t => t).ToDictionary(t => t.Name, t => t.CacheDescription);
            Console.WriteLine("// bytes a row beyond its object and texts, by shape:");
            foreach (var g in rows.GroupBy(r => shapes[r.Table].Split(' ')[0]))
            {
                var other = g.Sum(r => r.Kept - rowSize[r.Table] * r.Rows - lazyOf[r.Table]);
                Console.WriteLine($"//   {g.Key}: {g.Count()} tables, {g.Sum(r => r.Rows):N0} rows, {other / 1048576.0:0.00} MiB, {(double)other / g.Sum(r => r.Rows):0.0} a row");
            }
            foreach (var r in rows.OrderByDescending(r => (double)(r.Kept - rowSize[r.Table] * r.Rows - lazyOf[r.Table]) / r.Rows).Take(top))
                Console.WriteLine($"//   {(double)(r.Kept - rowSize[r.Table] * r.Rows - lazyOf[r.Table]) / r.Rows:0.0} a row  {r.Table}  {shapes[r.Table]}");
            Console.WriteLine("// dropped KiB  allocated KiB  kept KiB  rows  table");
            foreach (var r in rows.OrderByDescending(r => r.Allocated - r.Kept).Take(top))
                Console.WriteLine($"// {(r.Allocated - r.Kept) / 1024,11:N0}  {r.Allocated / 1024,13:N0}  {r.Kept / 1024,8:N0}  {r.Rows,4}  {r.Table}");
        }
        finally
        {
            bench.Cleanup();
        }
    }

    private static long Live()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return GC.GetTotalMemory(forceFullCollection: true);
    }
}
