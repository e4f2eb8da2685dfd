namespace Zarne;

/// <summary>Free bytes of the persistent data folder's file system; a failed query reaches the caller.</summary>
public static class DiskSpace
{
    public static long FreeSize => PlatformBridges.Services.DiskSpace.FreeSize;
}
