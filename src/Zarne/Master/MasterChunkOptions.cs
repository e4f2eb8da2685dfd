using Zarne.Master.Binary;

namespace Zarne.Master;

/// <summary>How the writer cuts and compresses the content of a split.</summary>
public sealed record MasterChunkOptions
{
    public int BlockSize { get; init; } = MasterChunkReader.DefaultBlockSize;
    public bool HighCompression { get; init; } = true;
    /// <summary>The kind of each block by its index; all compressed when absent.</summary>
    public Func<int, ChunkKind>? KindOf { get; init; }
    /// <summary>Above 0, an empty chunk goes before every that many blocks.</summary>
    public int EmptyChunkEvery { get; init; }

    public static MasterChunkOptions Default { get; } = new();
}
