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
        for (var i = 0; i < splits.Count; i++) Read(splits[i], cipher, i, tables);
        return tables;
    }
}
