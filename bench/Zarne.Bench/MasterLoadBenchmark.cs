using System.Diagnostics;
using System.Runtime;
using BenchmarkDotNet.Attributes;
using Zarne.Master;
using Zarne.Master.Binary;
using Round = (double Wall, double Cpu, long Faults);

namespace Zarne.Bench;

/// <summary>
/// The full master load (decipher, decode, parse, build the caches) against the bare decipher and
/// LZ4 decode of the same three files, one after the other and, the fair limit, in parallel by the readers
/// the load runs, each deciphering and decoding what its reader does. Target: the load at most 2.5 times the
/// parallel bare decode in wall time and 2.5 times in CPU time (both printed by the setup from interleaved
/// rounds; `master-load-ratio` holds them); peak memory at most three times the decoded size (printed once by the setup).
/// </summary>
[MemoryDiagnoser]
public class MasterLoadBenchmark
{
    private const int RowsPerTable = 2400;

    private readonly MasterCipher _cipher = new(MasterBenchData.Key, MasterBenchData.IV);
    private readonly byte[] _sink = new byte[1 << 20];
    private string _dir = "";
    private string[] _files = [];
    private long _decodedBytes;
    private long[] _decodedLengths = [];
    private (int File, long CipherEnd)[] _readers = [];

    [GlobalSetup]
    public void Setup()
    {
        CreateFiles();
        MeasurePeak();
        MeasureInterleaved();
    }

    /// <summary>Writes the master set's three files and plans the readers, without measuring.</summary>
    public void CreateFiles()
    {
        _dir = Directory.CreateTempSubdirectory("zarne-master-bench-").FullName;
        var rows = MasterBenchData.Create(RowsPerTable);
        _files = new string[MasterCatalog.SplitCount];
        _decodedLengths = new long[MasterCatalog.SplitCount];
        for (var i = 0; i < MasterCatalog.SplitCount; i++)
        {
            _files[i] = Path.Combine(_dir, $"master_{i}.db");
            _decodedLengths[i] = MasterSplitWriter.WriteContent(i, rows).Length;
            _decodedBytes += _decodedLengths[i];
            File.WriteAllBytes(_files[i], MasterSplitWriter.Write(i, rows, _cipher));
        }
        rows = null;
        _readers = ReaderPlan();
    }

    /// <summary>The path of split <paramref name="split"/>'s file, once written.</summary>
    public string FileOf(int split) => _files[split];

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(_dir, recursive: true);

    [Benchmark]
    public long BareDecode()
    {
        long total = 0;
        for (var i = 0; i < _files.Length; i++)
        {
            using var file = Open(_files[i]);
            using var plain = _cipher.OpenDecryptor(file);
            using var chunks = new MasterChunkReader(plain);
            // Exactly the content, as the table reader takes it: the cipher's zero padding is never read.
            for (long left = _decodedLengths[i]; left > 0;)
            {
                var n = chunks.Read(_sink, 0, (int)Math.Min(_sink.Length, left));
                if (n == 0) throw new InvalidDataException("The master file ended early");
                left -= n;
                total += n;
            }
        }
        return total;
    }

    /// <summary>
    /// The load's readers without the load: each deciphers and decodes its split from the front to the end of
    /// its share, as the reader does (passing over the tables before its share, then reading its own), side by side.
    /// The table's baseline: the goals are ratios to it, not to the one-thread decode.
    /// </summary>
    [Benchmark(Baseline = true)]
    public long ParallelBareDecode()
    {
        var files = new MasterSplitBytes[_files.Length];
        try
        {
            for (var i = 0; i < files.Length; i++)
            {
                using var file = Open(_files[i]);
                files[i] = MasterSplitBytes.ReadFrom(file);
            }
            var decoded = new long[_readers.Length];
            var others = new Task[_readers.Length - 1];
            for (var r = 1; r < _readers.Length; r++)
            {
                var reader = r;
                others[r - 1] = Task.Run(() => decoded[reader] = DecodeShare(files, reader));
            }
            decoded[0] = DecodeShare(files, 0);
            Task.WaitAll(others);
            return decoded.Sum();
        }
        finally
        {
            foreach (var f in files) f?.Dispose();
        }
    }

    private long DecodeShare(MasterSplitBytes[] files, int reader)
    {
        var (index, cipherEnd) = _readers[reader];
        using var source = files[index].Open();
        using var plain = _cipher.OpenDecryptor(source, leaveOpen: true);
        using var chunks = new MasterChunkReader(plain, leaveOpen: true);
        var buffer = new byte[64 * 1024];
        long total = 0;
        for (long left = _decodedLengths[index]; left > 0 && source.Position < cipherEnd;)
        {
            var n = chunks.Read(buffer, 0, (int)Math.Min(buffer.Length, left));
            if (n == 0) throw new InvalidDataException("The master file ended early");
            left -= n;
            total += n;
        }
        return total;
    }

    // The load's own plan: its number of readers per split, and where each one's share ends.
    private (int File, long CipherEnd)[] ReaderPlan()
    {
        var lengths = _files.Select(f => (int)new FileInfo(f).Length).ToArray();
        var parts = MasterSplitReader.PartsFor(lengths);
        var plan = new List<(int, long)>();
        for (var s = 0; s < lengths.Length; s++)
        {
            var n = Math.Max(1, parts[s]);
            for (var p = 0; p < n; p++) plan.Add((s, p + 1 == n ? long.MaxValue : (long)(lengths[s] * MasterSplitReader.StartOf(p + 1, n))));
        }
        return plan.ToArray();
    }

    [Benchmark]
    public MasterTables FullLoad()
    {
        var streams = _files.Select(p => (Stream)Open(p)).ToList();
        try
        {
            return MasterSplitReader.ReadAll(streams, _cipher);
        }
        finally
        {
            foreach (var s in streams) s.Dispose();
        }
    }

    // Wall and whole-process CPU time of the load and of the parallel bare decode, round by round in turn.
    private void MeasureInterleaved() => MeasureInterleaved(15);

    /// <summary>
    /// Prints the medians of <paramref name="rounds"/> rounds of the two in turn, after a warm-up, and gives the load's
    /// ratios to the bare decode.
    /// </summary>
    public (double Wall, double Cpu) MeasureInterleaved(int rounds)
    {
        var warmUp = WarmUp();
        // A pair in which the runtime compiled anything is measured again: the compiler's thread adds its time to
        // whichever of the two ran, and a late tier-up can come after any number of quiet rounds.
        var load = new List<Round>();
        var bare = new List<Round>();
        int dropped = 0, compiledInDropped = 0;
        while (load.Count < rounds && dropped < MaxDropped)
        {
            var compiled = JitInfo.GetCompiledMethodCount();
            var b = Time(() => ParallelBareDecode());
            var l = Time(() => FullLoad());
            var meanwhile = JitInfo.GetCompiledMethodCount() - compiled;
            if (meanwhile > 0)
            {
                dropped++;
                compiledInDropped += (int)meanwhile;
                continue;
            }
            bare.Add(b);
            load.Add(l);
        }
        double Median(IEnumerable<double> v) => v.Order().ElementAt(load.Count / 2);
        double lw = Median(load.Select(x => x.Wall)), lc = Median(load.Select(x => x.Cpu));
        double bw = Median(bare.Select(x => x.Wall)), bc = Median(bare.Select(x => x.Cpu));
        Console.WriteLine($"// Warm-up: {warmUp} rounds; pairs measured again for methods compiled in them: {dropped} ({compiledInDropped} methods)");
        Console.WriteLine($"// Readers: {_readers.Length} ({string.Join(", ", _readers.GroupBy(r => r.File).Select(g => g.Count()))} per split)");
        Console.WriteLine($"// Interleaved, median of {load.Count}: full load {lw:0.0} ms wall, {lc:0.0} ms CPU; parallel bare decode {bw:0.0} ms wall, " +
            $"{bc:0.0} ms CPU; ratio {lw / bw:0.00}x wall, {lc / bc:0.00}x CPU");
        if (load.All(x => x.Faults >= 0)) PrintFaults(load, bare);
        return (lw / bw, lc / bc);
    }

    // Page faults are the kernel's work of giving the process memory, which the load needs for its tables and the
    // bare decode does not: a round in which the collector had handed freed memory back pays for it again.
    private static void PrintFaults(List<Round> load, List<Round> bare)
    {
        static long MedianOf(IEnumerable<long> v) => v.Order().ElementAt(v.Count() / 2);
        var faulting = load.Where(x => x.Faults >= ManyFaults).ToList();
        var quiet = load.Where(x => x.Faults < ManyFaults).ToList();
        static string CpuOf(List<Round> rounds) =>
            rounds.Count == 0 ? "none" : $"{rounds.Select(x => x.Cpu).Order().ElementAt(rounds.Count / 2):0.0} ms CPU";
        Console.WriteLine($"// Page faults a round: full load median {MedianOf(load.Select(x => x.Faults)):N0}, mean {load.Average(x => x.Faults):N0}; " +
            $"parallel bare decode median {MedianOf(bare.Select(x => x.Faults)):N0}, mean {bare.Average(x => x.Faults):N0}");
        Console.WriteLine($"// Full load in the {faulting.Count} rounds with {ManyFaults:N0} faults or more: {CpuOf(faulting)}; " +
            $"in the {quiet.Count} others: {CpuOf(quiet)}");
    }

    private const int ManyFaults = 1000;

    // Until the runtime has stopped compiling and the timings have settled: two rounds left much of both in tier-0
    // code, and each table's written loop runs once a load, so it passes its counting tiers only after some sixty
    // loads. Settled: no method compiled for twenty rounds, and the median CPU time of the load's last ten rounds
    // within 5 % of the ten before them.
    private int WarmUp()
    {
        var cpu = new List<double>();
        int rounds = 0, quiet = 0;
        for (; rounds < MaxWarmUp; rounds++)
        {
            var compiled = JitInfo.GetCompiledMethodCount();
            Time(() => ParallelBareDecode());
            cpu.Add(Time(() => FullLoad()).Cpu);
            quiet = JitInfo.GetCompiledMethodCount() == compiled ? quiet + 1 : 0;
            if (rounds + 1 >= MinWarmUp && quiet >= QuietRounds && Settled(cpu)) return rounds + 1;
        }
        return rounds;
    }

    private static bool Settled(List<double> cpu)
    {
        if (cpu.Count < 2 * SettleWindow) return false;
        static double MedianOf(IEnumerable<double> v)
        {
            var sorted = v.Order().ToArray();
            return sorted[sorted.Length / 2];
        }
        var last = MedianOf(cpu.Skip(cpu.Count - SettleWindow));
        var before = MedianOf(cpu.Skip(cpu.Count - 2 * SettleWindow).Take(SettleWindow));
        return Math.Abs(last - before) <= 0.05 * before;
    }

    private const int MinWarmUp = 20;
    private const int QuietRounds = 20;
    private const int SettleWindow = 10;
    private const int MaxWarmUp = 1000;
    private const int MaxDropped = 200;

    private static Round Time(Action run)
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        var process = Process.GetCurrentProcess();
        var cpu = process.TotalProcessorTime;
        var faults = MinorFaults.Now();
        var wall = Stopwatch.StartNew();
        run();
        var elapsed = wall.Elapsed.TotalMilliseconds;
        var faulted = faults < 0 ? -1 : MinorFaults.Now() - faults;
        process.Refresh();
        return (elapsed, (process.TotalProcessorTime - cpu).TotalMilliseconds, faulted);
    }

    private static FileStream Open(string path) =>
        new(path, FileMode.Open, FileAccess.Read, FileShare.Read, 1, FileOptions.SequentialScan);

    /// <summary>Peak managed heap while loading, against the decoded size: one load, sampled by a watcher; gives the ratio.</summary>
    public double MeasurePeak()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        var before = GC.GetTotalMemory(true);
        var peak = before;
        using var stop = new CancellationTokenSource();
        var watcher = new Thread(() =>
        {
            while (!stop.IsCancellationRequested)
            {
                peak = Math.Max(peak, GC.GetTotalMemory(false));
                Thread.Yield();
            }
        });
        watcher.IsBackground = true;
        watcher.Start();
        var tables = FullLoad();
        stop.Cancel();
        watcher.Join();
        peak = Math.Max(peak, GC.GetTotalMemory(false));
        var retained = GC.GetTotalMemory(true) - before;
        GC.KeepAlive(tables);
        var rows = MasterCatalog.All.Sum(t => tables.Of(t).Count);
        Console.WriteLine(
            $"// Master set: {rows:N0} rows, decoded {_decodedBytes / 1048576.0:0.0} MiB, files {_files.Sum(f => new FileInfo(f).Length) / 1048576.0:0.0} MiB");
        Console.WriteLine(
            $"// Peak managed heap during load: {(peak - before) / 1048576.0:0.0} MiB ({(double)(peak - before) / _decodedBytes:0.00}x decoded); " +
            $"retained tables {retained / 1048576.0:0.0} MiB ({(double)retained / _decodedBytes:0.00}x); " +
            $"peak working set {Process.GetCurrentProcess().PeakWorkingSet64 / 1048576.0:0} MiB");
        return (double)(peak - before) / _decodedBytes;
    }
}
