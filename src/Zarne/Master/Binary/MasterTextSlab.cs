namespace Zarne.Master.Binary;

/// <summary>
/// Bytes of texts a reader copied aside for decoding on first read, with the load's pool, so a text read
/// in several rows is still one string.
/// </summary>
internal sealed class MasterTextSlab(byte[] bytes, MasterTextPool texts)
{
    public byte[] Bytes { get; } = bytes;

    public string Decode(int offset, int length) => texts.Get(new ReadOnlySpan<byte>(Bytes, offset, length));
}
