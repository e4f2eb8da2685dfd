using Zarne.Engine.Platform;

namespace Zarne.Net;

/// <summary>A started transfer, polled once per frame. Disposing it aborts it if it still runs and lets go of its bytes.</summary>
public interface IHttpTransfer : IDisposable
{
    string Url { get; }
    bool IsDone { get; }
    int ResponseCode { get; }

    /// <summary>Names compare without case.</summary>
    IReadOnlyDictionary<string, string> ResponseHeaders { get; }

    byte[] DownloadedData { get; }
    float DownloadProgress { get; }

    /// <summary>Null unless the transfer failed.</summary>
    string? Error { get; }

    WebRequestErrorKind ErrorKind { get; }
}
