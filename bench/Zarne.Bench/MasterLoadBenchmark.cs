using System.Diagnostics;
using BenchmarkDotNet.Attributes;
using Zarne.Master;
using Zarne.Master.Binary;

namespace Zarne.Bench;

/// <summary>
/// The full master load (decipher, decode, parse, build the caches) against the bare decipher and
/// LZ4 decode of the same three files. Target: at most four times the bare decoding; peak memory at most
/// three times the decoded size (printed once by the setup).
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

    [GlobalSetup]
    public void Setup()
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
        MeasurePeak();
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(_dir, recursive: true);

    [Benchmark(Baseline = true)]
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

    private static FileStream Open(string path) =>
        new(path, FileMode.Open, FileAccess.Read, FileShare.Read, 1, FileOptions.SequentialScan);

    // Peak managed heap while loading, against the decoded size: one load, sampled by a watcher.
    private void MeasurePeak()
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
        }) { IsBackground = true };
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
    }
}
