using Zarne.Engine.Platform;

namespace Zarne.Net;

/// <summary>Transfers through the platform's web requests.</summary>
public sealed class WebRequestTransferFactory(IWebRequestFactory requests) : IHttpTransferFactory
{
    public IHttpTransfer Start(HttpTransferRequest request)
    {
        var web = request.Method == "POST" ? requests.Post(request.Url, request.Body) : requests.Get(request.Url);
        web.TimeoutSeconds = request.TimeoutSeconds;
        foreach (var (name, value) in request.Headers) web.SetRequestHeader(name, value);
        if (request.DownloadFilePath is not null) web.DownloadFilePath = request.DownloadFilePath;
        return new Transfer(web.Send());
    }

    private sealed class Transfer(WebRequest web) : IHttpTransfer
    {
        public string Url => web.Url;
        public bool IsDone => web.IsDone;
        public int ResponseCode => web.ResponseCode;
        public IReadOnlyDictionary<string, string> ResponseHeaders => web.ResponseHeaders;
        public byte[] DownloadedData => web.DownloadedData;
        public float DownloadProgress => web.DownloadProgress;
        public string? Error => web.Error;
        public WebRequestErrorKind ErrorKind => web.ErrorKind;
        public void Dispose() => web.Dispose();
    }
}
