namespace Zarne.Engine.Platform;

/// <summary>Free space where downloads go.</summary>
public interface IDiskSpace
{
    /// <summary>Bytes available to this user on the persistent data folder's file system; a failed query throws.</summary>
    long FreeSize { get; }
}
