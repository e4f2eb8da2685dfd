using System.Reactive.Disposables;
using System.Reactive.Linq;
using Zarne.Engine.Platform;

namespace Zarne.Net;

public static partial class HTTPRequestUtil
{
    /// <summary>
    /// One attempt held in memory: emits the finished transfer, which is released right after the
    /// subscriber's handlers return. A finished transfer is judged by its own result only, so an answer
    /// that arrived is never thrown away (and its POST sent again) because the network dropped a moment later.
    /// </summary>
    private static IObservable<IHttpTransfer> Transfer(HttpTransferRequest request) => Observable.Create<IHttpTransfer>(observer =>
    {
        var net = API.Services;
        var transfer = net.Transfers.Start(request);
        var startedAt = net.Clock.RealtimeSinceStartup;
        var over = false;

        bool Step()
        {
            if (transfer.IsDone)
            {
                over = true;
                try
                {
                    if (transfer.Error is null)
                    {
                        observer.OnNext(transfer);
                        observer.OnCompleted();
                    }
                    else
                    {
                        observer.OnError(GetException(transfer));
                    }
                }
                finally
                {
                    transfer.Dispose();
                }
                return false;
            }
            var failure = Unfinished(net, startedAt, request.TimeoutSeconds);
            if (failure is null) return true;
            over = true;
            transfer.Dispose();
            observer.OnError(failure);
            return false;
        }

        if (!Step()) return Disposable.Empty;
        var routine = net.Loop.Start(Step);
        return Disposable.Create(() =>
        {
            routine.Dispose();
            if (!over) transfer.Dispose();
        });
    });

    /// <summary>
    /// One download attempt. Leaving it does not stop the transfer: it runs to its end and its file is
    /// then removed, so a download never leaves a partial or unwanted file.
    /// </summary>
    private static IObservable<float> DownloadAttempt(string url, string outPath, double timeout, long maxBytes) => Observable.Create<float>(observer =>
    {
        var net = API.Services;
        if (File.Exists(outPath)) File.Delete(outPath);
        var transfer = net.Transfers.Start(new HttpTransferRequest("GET", url, LastModifiedOnly, null, timeout, outPath, maxBytes));
        var startedAt = net.Clock.RealtimeSinceStartup;
        var cancelled = false;

        bool Step()
        {
            if (transfer.IsDone)
            {
                try
                {
                    if (cancelled)
                    {
                        DeleteIfExists(outPath);
                    }
                    else if (transfer.Error is null)
                    {
                        observer.OnNext(1f);
                        observer.OnCompleted();
                    }
                    else
                    {
                        DeleteIfExists(outPath);
                        observer.OnError(GetException(transfer));
                    }
                }
                finally
                {
                    transfer.Dispose();
                }
                return false;
            }
            var failure = Unfinished(net, startedAt, timeout);
            if (failure is not null)
            {
                transfer.Dispose();
                DeleteIfExists(outPath);
                if (!cancelled) observer.OnError(failure);
                return false;
            }
            if (!cancelled) observer.OnNext(transfer.DownloadProgress);
            return true;
        }

        if (Step()) net.Loop.Start(Step);
        return Disposable.Create(() => cancelled = true);
    });

    /// <summary>Why an unfinished transfer ends now: its time is up, or the device has no network.</summary>
    private static Exception? Unfinished(NetServices net, double startedAt, double timeout)
    {
        if (net.Clock.RealtimeSinceStartup - startedAt >= timeout) return new TimeoutException("Request timeout");
        if (net.Reachability.GetCurrentReachability() == NetworkReachability.NotReachable) return new CanNotReachableException();
        return null;
    }

    private static void DeleteIfExists(string path)
    {
        if (File.Exists(path)) File.Delete(path);
    }
}
