using Zarne.Master.Binary;

namespace Zarne.Master;

/// <summary>Reads one enciphered split file into a fresh set of tables, as a stream from the open file.</summary>
public static class MasterSplitReader
{
    public static void Read(Stream cipherText, MasterCipher cipher, int split, MasterTables into)
    {
        using var plain = cipher.OpenDecryptor(cipherText, leaveOpen: true);
        using var chunks = new MasterChunkReader(plain, leaveOpen: true);
        var reader = new MasterReader(chunks);
        foreach (var table in MasterCatalog.Splits[split])
        {
            try
            {
                table.LoadAllBinary(reader, into.Of(table));
            }
            catch (Exception e)
            {
                throw new MasterReadException(split, table.Name, e);
            }
        }
    }

    /// <summary>Reads the three splits into a fresh set; nothing is installed.</summary>
    public static MasterTables ReadAll(IReadOnlyList<Stream> splits, MasterCipher cipher)
    {
        if (splits.Count != MasterCatalog.SplitCount)
            throw new ArgumentException($"Expected {MasterCatalog.SplitCount} split files, got {splits.Count}", nameof(splits));
        var tables = MasterTables.CreateEmpty();
        using var region = MasterLoadGcRegion.Enter(MasterLoadGcRegion.LengthOf(splits));
        ReadInParallel(splits.Count, i => Read(splits[i], cipher, i, tables));
        return tables;
    }

    /// <summary>
    /// Reads the splits side by side: each fills only its own tables, so they share nothing but the
    /// set of caches. The first failure is thrown as itself, not wrapped.
    /// </summary>
    public static void ReadInParallel(int splitCount, Action<int> readSplit)
    {
        try
        {
            Parallel.For(0, splitCount, readSplit);
        }
        catch (AggregateException e) when (e.InnerExceptions.Count > 0)
        {
            System.Runtime.ExceptionServices.ExceptionDispatchInfo.Throw(e.InnerExceptions[0]);
        }
    }
}
