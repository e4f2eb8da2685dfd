/*
 * Downloads a list of bundles in small batches and reports one running progress value.
 * DownloadAssetBundles owns the static download-only mode and the clean-up, BulkRoutine runs the
 * batches one after another, BatchWithDialogs turns failures into dialogs or retries, and Batch
 * merges the progress of its loads. A batch must complete before the next begins.
 */
using System.Collections;
using System.Reactive.Disposables;
using System.Reactive.Linq;
using Zarne.Engine;
using Zarne.Net;
using DiskspaceShortageException = Zarne.Net.DiskspaceShortageException;

namespace Zarne.Content;

public sealed partial class AssetBundleManagerEx
{
    private const int BulkBatchSize = 3;

    /// <summary>
    /// Downloads the bundles three at a time without opening them; progress in bundle units, never
    /// decreasing. Whatever way the stream ends, the loaded table is emptied and download-only mode ends.
    /// </summary>
    public static IObservable<float> DownloadAssetBundles(string[] assetBundleNames) =>
        Observable.Create<float>(observer =>
        {
            // Set at subscription rather than at the call, and before the routine can start a
            // load.
            OnlyDownload = true;
            var routine = ContentRoutine.Create<float>(o => BulkRoutine(o, assetBundleNames)).Subscribe(observer);
            return Disposable.Create(() =>
            {
                // The routine stops first, so it starts no further batch while the table is
                // emptied; the mode is switched off last.
                routine.Dispose();
                UnloadAllLoaded();
                OnlyDownload = false;
            });
        });

    private static IEnumerator BulkRoutine(IObserver<float> observer, string[] names)
    {
        // The index doubles as the progress base: 7 names give batches starting at 0, 3 and 6, the
        // last with one bundle. An empty list completes at once.
        for (int i = 0; i < names.Length; i += BulkBatchSize)
        {
            var batch = names.Skip(i).Take(BulkBatchSize).ToArray();
            bool done = false;
            // An error leaves done false, so no later batch starts and OnCompleted is not reached.
            // The using declaration ends this subscription before the next round.
            using var subscription = BatchWithDialogs(batch, i).Subscribe(observer.OnNext, observer.OnError, () => done = true);
            while (!done) yield return null;
        }
        observer.OnCompleted();
    }

    private static IObservable<float> BatchWithDialogs(string[] batch, int start) =>
        Batch(batch, start).Catch<float, Exception>(e =>
        {
            Log.Exception(e);
            // Timeouts and an unreachable network offer a retry, which runs the same batch again
            // from the same start; the other failures lead to the title.
            return e switch
            {
                AssetBundleNotFoundException => ErrorHandler.WaitInputStreamToTitle<float>(ErrorCode.AssetBundleNotFound),
                TimeoutException => ErrorHandler.WaitSelectionStreamToTitleOrRetry(ErrorCode.ConnectionTimeout,
                    Observable.Defer(() => BatchWithDialogs(batch, start))),
                CanNotReachableException => ErrorHandler.WaitSelectionStreamToTitleOrRetry(ErrorCode.ConnectionNotReachable,
                    Observable.Defer(() => BatchWithDialogs(batch, start))),
                NotFoundException => ErrorHandler.WaitInputStreamToTitle<float>(ErrorCode.AssetBundleNotFound),
                DiskspaceShortageException => ErrorHandler.WaitInputStreamToTitle<float>(ErrorCode.DiskSpaceShortage),
                _ => ErrorHandler.WaitInputStreamToTitle<float>(ErrorCode.UnknownError),
            };
        });

    // Each bundle's progress becomes increments over its own baseline; their sum over the batch is
    // added to the batch's start, and only rises are reported.
    private static IObservable<float> Batch(string[] batch, int start) =>
        Observable.Defer(() =>
        {
            // These belong to one subscription because of the Defer, so a retry begins with a
            // fresh sum.
            float sum = 0f;
            float last = float.NegativeInfinity;
            bool first = true;
            var loads = batch.Select(name =>
            {
                float? previous = null;
                return LoadAssetBundleCore(name, true, LoadPriority.Normal).Select(p =>
                {
                    // The first value of a bundle sets its baseline and adds 0, and a fall adds 0
                    // as well. Values 0, 0.5 and 1 give increments 0, 0.5 and 0.5; with start 3
                    // the total goes 3, 3.5, 4.
                    float increment = previous is { } before ? Math.Max(0f, p - before) : 0f;
                    previous = p;
                    return increment;
                });
            });
            // Merge passes values on one at a time, so the shared sum needs no lock of its own.
            return loads.Merge().Select(increment => start + (sum += increment)).Where(v =>
            {
                // The batch's first total just sets the level to beat and is not reported.
                if (first) { first = false; last = v; return false; }
                if (v <= last) return false;
                last = v;
                return true;
            });
        });
}
