using Zarne.Engine.Platform;
using Zarne.Net;

namespace Zarne.Tests.Net;

/// <summary>A transfer the test finishes when it likes; it counts as aborted once disposed unfinished.</summary>
public sealed class FakeTransfer(HttpTransferRequest request) : IHttpTransfer
{
    public HttpTransferRequest Request { get; } = request;
    public string Url => Request.Url;
    public bool IsDone { get; private set; }
    public bool Disposed { get; private set; }
    public bool Aborted { get; private set; }
    public int ResponseCode { get; private set; }
    public IReadOnlyDictionary<string, string> ResponseHeaders { get; private set; } = new Dictionary<string, string>();
    public byte[] DownloadedData { get; private set; } = [];
    public float DownloadProgress { get; set; }
    public string? Error { get; private set; }
    public WebRequestErrorKind ErrorKind { get; private set; }

    public void Finish(FakeReply reply)
    {
        ResponseCode = reply.StatusCode;
        ResponseHeaders = new Dictionary<string, string>(reply.Headers, StringComparer.OrdinalIgnoreCase);
        DownloadedData = reply.Body;
        Error = reply.Error;
        ErrorKind = reply.ErrorKind;
        if (Request.DownloadFilePath is { } path && reply.Error is null)
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllBytes(path, reply.Body);
        }
        IsDone = true;
    }

    public void Dispose()
    {
        if (!IsDone) Aborted = true;
        Disposed = true;
    }
}
