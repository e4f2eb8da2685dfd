/*
 * Loads bundle assets as streams and turns each kind of failure into a silent retry, a dialog, a
 * null asset or a passed-on error. LoadFromAssetBundleAsync tries the view templates, then picks
 * Automatic, Ask or SingleAttempt from its two flags. The first two look for an already loaded
 * asset through CacheShortcut; the last two send failures to Dialog, whose retry runs the same
 * mode again. LoadAssetBundles reports progress with its own failure mapping, while
 * CacheAssetBundles starts one SingleAttempt per path and counts the arrivals.
 */
using System.Reactive.Concurrency;
using System.Reactive.Linq;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.Rx;
using Zarne.Net;
using DiskspaceShortageException = Zarne.Net.DiskspaceShortageException;

namespace Zarne.Content;

public static partial class ResourceLoader
{
    /// <summary>
    /// RetryOn goes on while its count is below the limit, so this retries practically without end;
    /// disposing the subscription cancels a waiting retry.
    /// </summary>
    private const int AutoRetryLimit = int.MaxValue;
    /// <summary>
    /// Counts failures, not retries: the first gives 1 &lt; 2 and schedules another try, the second
    /// gives 2 and passes on.
    /// </summary>
    private const int AskRetryLimit = 2;
    private static readonly TimeSpan RetryDelay = TimeSpan.FromSeconds(3);

    private static IScheduler RetryScheduler => Ctx.Engine.Schedulers.RealTime;

    /// <summary>
    /// The asset of a path, loading its bundle first. <paramref name="autoRetry"/> alone retries
    /// network failures every 3 s for good (a listed bundle the server lacks ends in its dialog, one the
    /// content does not list gives no asset); with <paramref name="askRetry"/> one silent retry, then a
    /// dialog; without <paramref name="autoRetry"/> the first failure opens its dialog.
    /// </summary>
    public static IObservable<T?> LoadFromAssetBundleAsync<T>(string path, GameObject reference, bool autoRetry = true,
        bool askRetry = false, LoadPriority priority = LoadPriority.Normal) where T : class =>
        Observable.Defer(() =>
        {
            // Runs on each subscription, so every subscriber gets its own new instance of a
            // template.
            if (TryTemplate<T>(path, out var instance)) return Observable.Return(instance);
            // Tested before askRetry, which therefore has no effect when autoRetry is false.
            if (!autoRetry) return SingleAttempt<T>(path, reference, priority);
            return askRetry ? Ask<T>(path, reference, priority) : Automatic<T>(path, reference, priority);
        });

    /// <summary>
    /// The check is made at subscription, so a retry from a dialog looks again. On a hit the asset
    /// is emitted at once and the retry and Catch stages built by load are bypassed.
    /// </summary>
    private static IObservable<T?> CacheShortcut<T>(string path, GameObject reference, Func<IObservable<T?>> load) where T : class =>
        Observable.Defer(() => AssetBundleManagerEx.IsAssetCached(path) && AssetBundleManagerEx.IsAssetLoaded(path)
            ? Observable.Return(LoadFromAssetBundle<T>(path, reference))
            : load());

    private static IObservable<T?> Automatic<T>(string path, GameObject reference, LoadPriority priority) where T : class =>
        CacheShortcut(path, reference, () =>
        {
            // Shared by the three retry stages, whose own counts restart. A timeout, an
            // unreachable server and another timeout log 1, 2, 3, though each stage passes in 1.
            int retries = 0;
            void Note(Exception e, int _) => Log.Info($"Retry loading {path} {++retries}");
            // LoadAssetAsync is called once and RetryOn resubscribes to the stream it returned, so
            // retrying relies on that stream starting a load at each subscription.
            return AssetBundleManagerEx.LoadAssetAsync<T>(path, reference, priority)
                .RetryOn<T?, TimeoutException>(AutoRetryLimit, RetryDelay, RetryScheduler, Note)
                .RetryOn<T?, CanNotReachableException>(AutoRetryLimit, RetryDelay, RetryScheduler, Note)
                .RetryOn<T?, RetryableAssetBundleLoadFailedException>(AutoRetryLimit, RetryDelay, RetryScheduler, Note)
                .Catch<T?, Exception>(e =>
                {
                    switch (e)
                    {
                        case DiskspaceShortageException:
                            Log.Exception(e);
                            return ErrorHandler.WaitInputStreamToTitle<T?>(ErrorCode.DiskSpaceShortage);
                        case NotFoundException:
                            // Retrying cannot bring a listed bundle the server does not have: the download error, never a silent wait.
                            Log.Exception(e);
                            return ErrorHandler.WaitInputStreamToTitle<T?>(ErrorCode.AssetBundleNotFound);
                        case AssetBundleNotFoundException:
                            // A bundle the content does not list: no asset, and the caller goes on without it.
                            Log.Error("存在しないAssetBundle " + e.Message);
                            // Callers in this mode must accept null; Ask and SingleAttempt open a
                            // dialog for the same exception.
                            return Observable.Return<T?>(null);
                        default:
                            // Passes on without a log entry or dialog, so the subscriber has to
                            // handle it; Dialog instead ends unknown failures in UnknownError.
                            return Observable.Throw<T?>(e);
                    }
                });
        });

    /// <summary>
    /// The limit holds per kind of failure, not in total: timeout, unreachable, timeout, timeout
    /// reaches the dialog only at the fourth failure, because the outer stage restarts the inner
    /// count. A RetryableAssetBundleLoadFailedException has no silent retry and goes to Dialog at
    /// once.
    /// </summary>
    private static IObservable<T?> Ask<T>(string path, GameObject reference, LoadPriority priority) where T : class =>
        CacheShortcut(path, reference, () =>
        {
            void Note(Exception e, int count) => Log.Info($"Retry loading {path} {count}/{AskRetryLimit}");
            return AssetBundleManagerEx.LoadAssetAsync<T>(path, reference, priority)
                .RetryOn<T?, TimeoutException>(AskRetryLimit, RetryDelay, RetryScheduler, Note)
                .RetryOn<T?, CanNotReachableException>(AskRetryLimit, RetryDelay, RetryScheduler, Note)
                .Catch<T?, Exception>(e => Dialog(e, () => Ask<T>(path, reference, priority), retryOnDiskShortage: true));
        });

    private static IObservable<T?> SingleAttempt<T>(string path, GameObject reference, LoadPriority priority) where T : class =>
        AssetBundleManagerEx.LoadAssetAsync<T>(path, reference, priority)
            .Catch<T?, Exception>(e => Dialog(e, () => SingleAttempt<T>(path, reference, priority), retryOnDiskShortage: false));

    // The dialogs of the ask and single-attempt modes; "title_retry" runs the whole call again.
    private static IObservable<T> Dialog<T>(Exception e, Func<IObservable<T>> again, bool retryOnDiskShortage)
    {
        // Deferred so that the mode method is not called until the retry stream is subscribed to.
        var retry = Observable.Defer(again);
        switch (e)
        {
            case NotFoundException:
                Log.Exception(e);
                return ErrorHandler.WaitInputStreamToTitle<T>(ErrorCode.AssetBundleNotFound);
            case AssetBundleNotFoundException:
                Log.Error("存在しないAssetBundle " + e.Message);
                return ErrorHandler.WaitInputStreamToTitle<T>(ErrorCode.AssetBundleNotFound);
            case TimeoutException:
                Log.Exception(e);
                return ErrorHandler.WaitSelectionStreamToTitleOrRetry(ErrorCode.ConnectionTimeout, retry);
            case CanNotReachableException:
                Log.Exception(e);
                return ErrorHandler.WaitSelectionStreamToTitleOrRetry(ErrorCode.ConnectionNotReachable, retry);
            case DiskspaceShortageException:
                Log.Exception(e);
                // Ask passes true and offers a retry; SingleAttempt passes false and offers only
                // the way to the title.
                return retryOnDiskShortage
                    ? ErrorHandler.WaitSelectionStreamToTitleOrRetry(ErrorCode.DiskSpaceShortage, retry)
                    : ErrorHandler.WaitInputStreamToTitle<T>(ErrorCode.DiskSpaceShortage);
            case RetryableAssetBundleLoadFailedException:
                Log.Exception(e);
                return ErrorHandler.WaitSelectionStreamToTitleOrRetry(ErrorCode.AssetBundleNotLoaded, retry);
            default:
                Log.Exception(e);
                return ErrorHandler.WaitInputStreamToTitle<T>(ErrorCode.UnknownError);
        }
    }

    /// <summary>Progress while the bundles of the paths load; they stay loaded until <paramref name="reference"/> is destroyed.</summary>
    public static IObservable<float> LoadAssetBundles(string[] path, GameObject reference, bool ignoreNotFound = false) =>
        AssetBundleManagerEx.LoadAssetBundles(path, reference).Catch<float, Exception>(e =>
        {
            Log.Exception(e);
            var again = Observable.Defer(() => LoadAssetBundles(path, reference, ignoreNotFound));
            // With ignoreNotFound a missing bundle ends the stream with a single 0 and normal
            // completion, so callers must not wait for the value 1.
            return e switch
            {
                AssetBundleNotFoundException when ignoreNotFound => Observable.Return(0f),
                AssetBundleNotFoundException => ErrorHandler.WaitInputStreamToTitle<float>(ErrorCode.AssetBundleNotFound),
                TimeoutException => ErrorHandler.WaitSelectionStreamToTitleOrRetry(ErrorCode.ConnectionTimeout, again),
                CanNotReachableException => ErrorHandler.WaitSelectionStreamToTitleOrRetry(ErrorCode.ConnectionNotReachable, again),
                DiskspaceShortageException => ErrorHandler.WaitInputStreamToTitle<float>(ErrorCode.DiskSpaceShortage),
                RetryableAssetBundleLoadFailedException => ErrorHandler.WaitSelectionStreamToTitleOrRetry(ErrorCode.AssetBundleNotLoaded, again),
                _ => ErrorHandler.WaitInputStreamToTitle<float>(ErrorCode.UnknownError),
            };
        });

    /// <summary>
    /// Loads every listed asset at once (single attempt each, ended with <paramref name="reference"/>);
    /// reports the fraction arrived and completes after the last. Unsubscribing does not stop the loads.
    /// </summary>
    public static IObservable<float> CacheAssetBundles(string[] path, GameObject reference) =>
        Observable.Create<float>(observer =>
        {
            // Without this check an empty list would start no load, and the stream would never
            // emit or complete.
            if (path.Length == 0) throw new ArgumentException("CacheAssetBundles needs at least one path", nameof(path));
            int counter = 0;
            var destroyed = reference.OnDestroyAsObservable();
            foreach (var p in path)
            {
                // Calls SingleAttempt directly, so templates are not consulted. Take(1) makes each
                // entry count once, a repeated path or a null asset included. If the reference is
                // destroyed first, the remaining loads end uncounted and neither further fractions
                // nor completion follow.
                SingleAttempt<object>(p, reference, LoadPriority.Normal).Take(1).TakeUntil(destroyed).Subscribe(_ =>
                {
                    counter++;
                    // The cast comes before the division to avoid integer division: four paths
                    // give 0.25, 0.5, 0.75 and 1.
                    observer.OnNext((float)counter / path.Length);
                    if (counter == path.Length) observer.OnCompleted();
                });
            }
            return System.Reactive.Disposables.Disposable.Empty;
        });
}
