using Zarne.Net;
namespace Zarne.Master;

/// <summary>
/// A failed master-data load, with the error code whose dialog the start-up chain shows: 1000 (read
/// or other failure), 5000 (disk space; the inner exception is a <see cref="DiskspaceShortageException"/>),
/// 8000 (time-out), 8001 (network unreachable), 9000 (other download failure).
/// </summary>
public sealed class MasterLoadException(int errorCode, string message, Exception? inner = null) : Exception(message, inner)
{
    public const int ReadFailed = 1000;
    public const int DiskShortage = 5000;
    public const int DownloadTimeout = 8000;
    public const int DownloadUnreachable = 8001;
    public const int DownloadFailed = 9000;

    public int ErrorCode { get; } = errorCode;

    /// <summary>The split whose download failed, for 8000, 8001 and 9000.</summary>
    public int? SplitIndex { get; init; }

    /// <summary>For 8000 and 8001: the dialog may offer "title_retry".</summary>
    public bool CanRetry => ErrorCode is DownloadTimeout or DownloadUnreachable;

    public long? NeedBytes => (InnerException as DiskspaceShortageException)?.NeededBytes;
    public long? FreeBytes => (InnerException as DiskspaceShortageException)?.FreeBytes;
}
