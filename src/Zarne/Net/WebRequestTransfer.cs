using Zarne.Engine.Platform;

namespace Zarne.Net;

/// <summary>A platform web request seen as a polled transfer.</summary>
internal sealed class WebRequestTransfer(WebRequest web) : IHttpTransfer
{
    public string Url => web.Url;
    public bool IsDone => web.IsDone;
    public int ResponseCode => web.ResponseCode;
    public IReadOnlyDictionary<string, string> ResponseHeaders => web.ResponseHeaders;
    public byte[] DownloadedData => web.DownloadedData;
    public float DownloadProgress => web.DownloadProgress;
    public string? Error => web.Error;
    public WebRequestErrorKind ErrorKind => web.ErrorKind;

    /// <summary>Finishes on a pool thread when the transfer is done.</summary>
    internal Task Completion => web.Completion;

    public void Dispose() => web.Dispose();
}
