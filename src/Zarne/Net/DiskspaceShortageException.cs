using System.Globalization;

namespace Zarne.Net;

/// <summary>Less free storage than a download needs.</summary>
public class DiskspaceShortageException : Exception
{
    private const float BytesPerMegabyte = 1048576f;

    public DiskspaceShortageException(long neededBytes, long freeBytes)
        : base(string.Format(CultureInfo.InvariantCulture, "ディスク容量が足りない 必要 : {0:F1}MB, 残り : {1:F1}MB",
            neededBytes / BytesPerMegabyte, freeBytes / BytesPerMegabyte))
    {
        NeededBytes = neededBytes;
        FreeBytes = freeBytes;
    }

    /// <summary>A write the storage refused because it is full: the sizes are not known.</summary>
    public DiskspaceShortageException(string message, Exception inner) : base(message, inner)
    {
    }

    public long NeededBytes { get; }
    public long FreeBytes { get; }
}
