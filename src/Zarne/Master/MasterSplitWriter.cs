using Zarne.Master.Binary;

namespace Zarne.Master;

/// <summary>Writes a split file from rows: the tables of the split in catalogue order, chunked and enciphered.</summary>
public static class MasterSplitWriter
{
    public static byte[] WriteContent(int split, MasterRows rows)
    {
        var writer = new MasterWriter();
        foreach (var table in MasterCatalog.Splits[split]) table.WriteAllBinary(writer, rows.Of(table));
        return writer.Written.ToArray();
    }

    public static byte[] Write(int split, MasterRows rows, MasterCipher cipher, MasterChunkOptions? options = null)
    {
        var o = options ?? MasterChunkOptions.Default;
        var chunks = MasterChunkWriter.Encode(WriteContent(split, rows), o.BlockSize, o.HighCompression, o.KindOf, o.EmptyChunkEvery);
        return cipher.Encrypt(chunks);
    }
}
