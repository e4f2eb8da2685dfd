/*
 * Copies a transfer request's settings onto a platform web request, sends it and wraps the result
 * as a transfer.
 */
using Zarne.Engine.Platform;

namespace Zarne.Net;

/// <summary>Transfers through the platform's web requests.</summary>
public sealed class WebRequestTransferFactory(IWebRequestFactory requests) : IHttpTransferFactory
{
    public IHttpTransfer Start(HttpTransferRequest request)
    {
        // Only the exact text "POST" sends the body; any other method, "post" included, becomes a
        // GET without it.
        var web = request.Method == "POST" ? requests.Post(request.Url, request.Body) : requests.Get(request.Url);
        web.TimeoutSeconds = request.TimeoutSeconds;
        foreach (var (name, value) in request.Headers) web.SetRequestHeader(name, value);
        if (request.DownloadFilePath is not null) web.DownloadFilePath = request.DownloadFilePath;
        if (request.MaxBytes > 0) web.MaxDownloadBytes = request.MaxBytes;
        return new WebRequestTransfer(web.Send());
    }
}
