namespace Zarne.Master.Download;

public enum FetchFailureKind
{
    /// <summary>Still timing out after the automatic retries.</summary>
    Timeout,
    /// <summary>No network after the automatic retries.</summary>
    Unreachable,
    /// <summary>The storage was full while the file was written.</summary>
    DiskFull,
    /// <summary>Anything else: an HTTP error such as 404, a refused write.</summary>
    Other,
}
