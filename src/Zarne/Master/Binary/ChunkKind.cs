namespace Zarne.Master.Binary;

/// <summary>How the chunk writer stores one block of content.</summary>
public enum ChunkKind
{
    /// <summary>LZ4, falling back to plain when compression does not shrink the block.</summary>
    Compressed,
    Plain,
}
