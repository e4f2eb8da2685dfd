using System.Reactive.Linq;
using Zarne.Engine;
using Zarne.Net;

namespace Zarne;

public sealed partial class SoundManager : ICueSheetLoader
{
    /// <summary>
    /// Progress of one sheet's files. A music sheet's bank counts for the first tenth, its stream file
    /// for the rest; every failure ends in its error dialog (a retry restarts the failed file).
    /// </summary>
    public IObservable<float> DownloadCueSheet(string name, bool ignoreNotFound) =>
        Observable.Defer(() =>
        {
            long size = GetBytes(name);
            var bank = Transfer(GetACBURL(name), size, ignoreNotFound);
            if (!IsStreamingCueSheet(name)) return bank;
            var stream = Observable.Defer(() => Transfer(GetAWBURL(name), size, ignoreNotFound));
            return bank.Select(p => 0.1f * p).Concat(stream.Select(p => 0.1f + 0.9f * p));
        });

    // Both files ask for the whole sheet's size as free space.
    private IObservable<float> Transfer(string url, long size, bool ignoreNotFound) =>
        Observable.Defer(() => OtherAssets.DownloadAsset(url, size, false))
            .Catch<float, Exception>(e => OnTransferFailed(e, url, size, ignoreNotFound));

    private IObservable<float> OnTransferFailed(Exception e, string url, long size, bool ignoreNotFound)
    {
        if (e is NotFoundException or Content.UnsafeContentPathException && ignoreNotFound)
        {
            Log.Warning("サーバー上にないけど無視した " + url);
            return Observable.Return(1f);
        }
        Log.Error($"SoundManager : download of {url} failed: {e}");
        return e switch
        {
            NotFoundException or Content.UnsafeContentPathException => ErrorHandler.WaitInputStreamToTitle<float>(ErrorCode.SoundNotFound),
            TimeoutException => ErrorHandler.WaitSelectionStreamToTitleOrRetry(ErrorCode.ConnectionTimeout, Transfer(url, size, ignoreNotFound)),
            CanNotReachableException => ErrorHandler.WaitSelectionStreamToTitleOrRetry(ErrorCode.ConnectionNotReachable, Transfer(url, size, ignoreNotFound)),
            DiskspaceShortageException => ErrorHandler.WaitInputStreamToTitle<float>(ErrorCode.DiskSpaceShortage),
            _ => ErrorHandler.WaitInputStreamToTitle<float>(ErrorCode.UnknownError),
        };
    }

    /// <summary>
    /// 0, the download's progress, then 1 once the sheet is registered. An empty name or a sheet already
    /// registered gives a single 1 without looking at the disk. Disposing cancels the download.
    /// </summary>
    public IObservable<float> DownLoadAndRegisterCueSheet(string name, bool ignoreNotFound)
    {
        if (string.IsNullOrEmpty(name) || addedCueSheets.Contains(name)) return Observable.Return(1f);
        return Observable.Create<float>(observer =>
        {
            observer.OnNext(0f);
            return DownloadCueSheet(name, ignoreNotFound).Subscribe(
                observer.OnNext,
                observer.OnError,
                () =>
                {
                    // A file missing after an ignored not-found is logged by the registration; the screen goes on.
                    RegisterCueSheet(name);
                    observer.OnNext(1f);
                    observer.OnCompleted();
                });
        });
    }

    /// <summary>0, then (i + p) / n while the i-th sheet loads, then 1; one sheet at a time, stepped once a frame.</summary>
    public IObservable<float> DownLoadAndRegisterCueSheets(string[] names, bool ignoreNotFound)
    {
        ArgumentNullException.ThrowIfNull(names);
        if (names.Length == 0) return Observable.Return(1f);
        return SheetRoutine.Run(this, names, (name, _) => DownLoadAndRegisterCueSheet(name, ignoreNotFound),
            (i, p) => (i + p) / names.Length, first: 0f, last: 1f);
    }

    /// <summary>
    /// For the download scene: the sheets' files without registering them, as an absolute count from 0
    /// to the number of names that the scene adds to its other counts.
    /// </summary>
    public IObservable<float> DownloadCueSheets(string[] names)
    {
        ArgumentNullException.ThrowIfNull(names);
        if (names.Length == 0) return Observable.Empty<float>();
        return SheetRoutine.Run(this, names, (name, _) => DownloadForScene(name), (i, p) => i + p, first: null, last: null);
    }

    private IObservable<float> DownloadForScene(string name) =>
        DownloadCueSheet(name, false).Catch<float, Exception>(e =>
        {
            Log.Error($"SoundManager : download of {name} failed: {e}");
            return e switch
            {
                NotFoundException or Content.UnsafeContentPathException => ErrorHandler.WaitInputStreamToTitle<float>(ErrorCode.SoundNotFound),
                TimeoutException => ErrorHandler.WaitSelectionStreamToTitleOrRetry(ErrorCode.ConnectionTimeout, Observable.Defer(() => DownloadForScene(name))),
                CanNotReachableException => ErrorHandler.WaitSelectionStreamToTitleOrRetry(ErrorCode.ConnectionNotReachable,
                    Observable.Defer(() => DownloadForScene(name))),
                _ => ErrorHandler.WaitInputStreamToTitle<float>(ErrorCode.UnknownError),
            };
        });
}
