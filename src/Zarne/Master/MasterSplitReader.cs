using System.Runtime.ExceptionServices;
using Zarne.Master.Binary;

namespace Zarne.Master;

/// <summary>Reads one enciphered split file into a fresh set of tables, as a stream from the open file.</summary>
public static class MasterSplitReader
{
    /// <summary>A split gets another reader only for each this many enciphered bytes.</summary>
    internal const int MinBytesPerPart = 128 * 1024;
    /// <summary>Readers for all splits together: beyond this they took more time than they saved.</summary>
    private const int MaxReaders = 6;
    // Passing over a table (deciphering and decoding included) costs about this share of reading it.
    private const double PassOverCost = 0.2;

    public static void Read(Stream cipherText, MasterCipher cipher, int split, MasterTables into) =>
        ReadPart(cipherText, cipher, split, into, new SplitClaims(MasterCatalog.Splits[split].Count), new MasterTextPool(), part: 0, startAt: 0);

    /// <summary>Reads the three splits into a fresh set; nothing is installed.</summary>
    public static MasterTables ReadAll(IReadOnlyList<Stream> splits, MasterCipher cipher) =>
        ReadAll(splits, cipher, PartsFor);

    internal static MasterTables ReadAll(IReadOnlyList<Stream> splits, MasterCipher cipher, Func<int[], int[]> partsFor)
    {
        if (splits.Count != MasterCatalog.SplitCount)
            throw new ArgumentException($"Expected {MasterCatalog.SplitCount} split files, got {splits.Count}", nameof(splits));
        var tables = MasterTables.CreateEmpty();
        using var region = MasterLoadGcRegion.Enter(MasterLoadGcRegion.LengthOf(splits));
        var files = new MasterSplitBytes[splits.Count];
        try
        {
            for (var i = 0; i < files.Length; i++) files[i] = MasterSplitBytes.ReadFrom(splits[i]);
            ReadInParts(files, cipher, tables, partsFor);
        }
        finally
        {
            foreach (var f in files) f?.Dispose();
        }
        return tables;
    }

    // The readers go to the splits by their size, so that the largest does not finish long after the others.
    internal static int[] PartsFor(int[] cipherBytes) =>
        // Half the logical processors: two readers on the threads of one core run hardly faster than one.
        PartsFor(cipherBytes, Math.Clamp(System.Environment.ProcessorCount / 2, cipherBytes.Length, MaxReaders));

    internal static int[] PartsFor(int[] cipherBytes, int readers)
    {
        var total = Math.Max(1L, cipherBytes.Sum(b => (long)b));
        return cipherBytes.Select(b => (int)Math.Clamp(Math.Round((double)readers * b / total), 1, Math.Max(1, b / MinBytesPerPart))).ToArray();
    }

    // Where part m of n starts to claim tables, as a share of the split's bytes: each part passes over
    // what comes before it, so the later a part starts, the less it reads, and all take about as long.
    internal static double StartOf(int part, int parts)
    {
        double before = 0, all = 0;
        for (var i = 0; i < parts; i++)
        {
            var share = Math.Pow(1 - PassOverCost, i);
            if (i < part) before += share;
            all += share;
        }
        return before / all;
    }

    /// <summary>
    /// Reads every split side by side, each by one or more readers over its bytes. The first reader
    /// of a split reads from its start; each further one passes over the tables before its share of
    /// the bytes without keeping them, then reads from there. Each table goes to whichever reader
    /// claims it first, and a reader stops at the first table another has claimed, so every table is
    /// read once, whole, by one reader. A reader that reaches its share to find a reader of an earlier
    /// share already in it stops there: that one reads on until it meets a claimed table. Of several
    /// failures the one of the earliest table is thrown, as itself.
    /// </summary>
    internal static void ReadInParts(IReadOnlyList<MasterSplitBytes> files, MasterCipher cipher, MasterTables into, Func<int[], int[]> partsFor)
    {
        var jobs = new List<(int Split, int Part, int Parts)>();
        var claims = new SplitClaims[files.Count];
        var partsOf = partsFor(files.Select(f => f.Length).ToArray());
        for (var s = 0; s < files.Count; s++)
        {
            var parts = Math.Max(1, partsOf[s]);
            claims[s] = new SplitClaims(MasterCatalog.Splits[s].Count);
            for (var p = 0; p < parts; p++) jobs.Add((s, p, parts));
        }
        // One pool for the whole load: a text repeated in another split or part is still one string.
        var texts = new MasterTextPool();
        var errors = new (int Table, Exception Error)?[jobs.Count];
        void Run(int j)
        {
            var (split, part, parts) = jobs[j];
            var file = files[split];
            try
            {
                using var source = file.Open();
                ReadPart(source, cipher, split, into, claims[split], texts, part, (long)(file.Length * StartOf(part, parts)));
            }
            catch (Exception e)
            {
                errors[j] = (e is MasterReadException r ? IndexOf(split, r.Table) : -1, e);
            }
        }
        // One task per reader, not a parallel loop: a loop lets a worker that is up first take a
        // second reader after its first, and every reader runs long.
        var others = new Task[jobs.Count - 1];
        for (var j = 1; j < jobs.Count; j++)
        {
            var job = j;
            others[j - 1] = Task.Run(() => Run(job));
        }
        Run(0);
        Task.WaitAll(others);
        // Jobs are in split order, so the first split with a failure comes first.
        (int Split, int Table, Exception Error)? first = null;
        for (var j = 0; j < jobs.Count; j++)
        {
            if (errors[j] is not var (table, error)) continue;
            if (first is null || (jobs[j].Split == first.Value.Split && table < first.Value.Table)) first = (jobs[j].Split, table, error);
        }
        if (first is { } f) ExceptionDispatchInfo.Throw(f.Error);
    }

    private static int IndexOf(int split, string table)
    {
        var tables = MasterCatalog.Splits[split];
        for (var i = 0; i < tables.Count; i++)
        {
            if (tables[i].Name == table) return i;
        }
        return -1;
    }

    // Reads the tables this reader claims. A reader that does not start at the front passes over
    // tables until its source is past startAt; what goes wrong while it only passes over a table is
    // not its to report: the reader that reads that table will meet it. Overtaken there by the reader of
    // an earlier share (one started late, on a machine with no core free), it stops rather than pass
    // over the rest of the split after it, deciphering and decoding all of it for nothing. Gives the
    // number of tables it passed over.
    internal static int ReadPart(Stream cipherText, MasterCipher cipher, int split, MasterTables into, SplitClaims claims,
        MasterTextPool texts, int part, long startAt)
    {
        using var plain = cipher.OpenDecryptor(cipherText, leaveOpen: true);
        using var chunks = new MasterChunkReader(plain, leaveOpen: true);
        var reader = new MasterReader(chunks, texts);
        var tables = MasterCatalog.Splits[split];
        var t = 0;
        if (startAt > 0)
        {
            try
            {
                while (t < tables.Count)
                {
                    if (cipherText.Position >= startAt)
                    {
                        if (claims.TryClaim(t, part)) break;
                        if (claims.TakenBefore(t, part)) return t;
                    }
                    tables[t].SkipAllBinary(reader);
                    t++;
                }
            }
            catch (Exception)
            {
                return t;
            }
            if (t == tables.Count) return t;
        }
        else if (tables.Count > 0 && !claims.TryClaim(0, part))
        {
            return 0;
        }
        var passedOver = t;
        while (true)
        {
            var table = tables[t];
            try
            {
                table.LoadAllBinary(reader, into.Of(table));
            }
            catch (Exception e)
            {
                throw new MasterReadException(split, table.Name, e);
            }
            if (++t == tables.Count || !claims.TryClaim(t, part)) return passedOver;
        }
    }
}
