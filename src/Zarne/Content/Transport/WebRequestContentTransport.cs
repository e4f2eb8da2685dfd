/*
 * Runs each content fetch as one web request that starts on subscription and is watched from the
 * frame loop. Get and both Download overloads share Run, which emits the request itself on each
 * frame; Get keeps only the last emission for its body, while Download turns each one into a
 * progress value. A request that ends without success goes through ToFailure, which picks the
 * exception type callers can tell apart.
 */
using System.Reactive.Disposables;
using System.Reactive.Linq;
using Zarne.Engine.Core;
using Zarne.Engine.Platform;
using Zarne.Net;

namespace Zarne.Content.Transport;

/// <summary>
/// Content fetches straight over the engine's web requests, polled once per frame on the loop.
/// One attempt per subscription with the given time-out: the server API's transport, with its
/// automatic retries, takes this seam's place once it is wired in.
/// </summary>
public sealed class WebRequestContentTransport(IWebRequestFactory factory, FrameLoop loop) : IContentTransport
{
    /// <summary>
    /// Run emits the same request many times, and only the final emission follows success, so
    /// LastAsync waits for it before the body is read. A failure passes straight through.
    /// </summary>
    public IObservable<byte[]> Get(string url, int timeout, int retryCount) =>
        Run(url, timeout, null, 0).LastAsync().Select(r => r.DownloadedData);

    public IObservable<float> Download(string url, string outPath, int timeout, int retryCount) =>
        Download(url, outPath, timeout, retryCount, 0);

    /// <summary>
    /// Defer moves the folder and file work from the call to the subscription, so subscribing again
    /// prepares the target afresh.
    /// </summary>
    public IObservable<float> Download(string url, string outPath, int timeout, int retryCount, long maxBytes) =>
        Observable.Defer(() =>
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(outPath));
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            // An earlier file goes before the request starts, so a failed fetch cannot leave old
            // content looking like a new download.
            if (File.Exists(outPath)) File.Delete(outPath);
            // The emission after success reports exactly 1, whatever progress the request last
            // showed.
            return Run(url, timeout, outPath, maxBytes).Select(r => r.IsDone ? 1f : r.DownloadProgress);
        });

    // Emits the request every frame while it runs and once more when it has succeeded.
    private IObservable<WebRequest> Run(string url, int timeout, string? outPath, long maxBytes) =>
        Observable.Create<WebRequest>(observer =>
        {
            var request = factory.Get(url);
            request.TimeoutSeconds = timeout;
            request.SetRequestHeader("Last-Modified", "Thu, 01 Jan 1970 00:00:00 GMT");
            request.DownloadFilePath = outPath;
            request.MaxDownloadBytes = maxBytes;
            request.Send();
            var polling = loop.EveryUpdate.Subscribe(_ =>
            {
                if (!request.IsDone)
                {
                    observer.OnNext(request);
                    return;
                }
                if (request.IsSuccess)
                {
                    observer.OnNext(request);
                    observer.OnCompleted();
                }
                else
                {
                    observer.OnError(ToFailure(request));
                }
            });
            // Rx disposes this on completion, on error and when the subscriber leaves early, so
            // each ending stops the polling and releases the request.
            return new CompositeDisposable(polling, request);
        });

    /// <summary>
    /// Status codes count only for HttpError: 404 becomes NotFoundException, 408 and 504 count as
    /// time-outs, and 500 falls to the last arm as a general exception starting with "500".
    /// </summary>
    internal static Exception ToFailure(WebRequest request)
    {
        var text = request.Error ?? "";
        return request.ErrorKind switch
        {
            WebRequestErrorKind.DiskFull => new DiskspaceShortageException($"{request.Url}: {text}", new IOException(text)),
            WebRequestErrorKind.Timeout => new TimeoutException($"{request.Url}: {text}"),
            WebRequestErrorKind.CannotConnect or WebRequestErrorKind.CannotResolveHost or WebRequestErrorKind.ReceiveFailed
                => new CanNotReachableException($"{request.Url}: {text}"),
            WebRequestErrorKind.HttpError when request.ResponseCode == 404 => new NotFoundException(request.Url),
            WebRequestErrorKind.HttpError when request.ResponseCode is 408 or 504 => new TimeoutException($"{request.Url}: {text}"),
            _ => new Exception($"{request.ResponseCode} {text}"),
        };
    }
}
