/*
 * Shares one request among the callers that want the same bundle and turns its result into an
 * entry in mLoaded. LoadAssetBundleCore finds or creates the mLoading entry, and WaitRoutine then
 * counts itself in and polls the request between yields. The first waiter to see the request
 * succeed registers the bundle; later ones find it there. Each waiter swaps its request reference
 * for a reference on the loaded bundle, and the last one out disposes the request.
 */
using System.Collections;
using System.Reactive.Linq;

namespace Zarne.Content;

public sealed partial class AssetBundleManagerEx
{
    /// <summary>
    /// Progress of one bundle (without its dependencies), ending with 1 once it is loaded and
    /// referenced once for this subscription. Loads of the same bundle share one request.
    /// </summary>
    public static IObservable<float> LoadAssetBundleCore(string assetBundleName, bool needDownload, LoadPriority priority) =>
        Observable.Defer(() =>
        {
            if (mLoaded.ContainsKey(assetBundleName) && ReferenceAssetBundle(assetBundleName)) return Observable.Return(1f);
            if (!mLoading.TryGetValue(assetBundleName, out var entry))
            {
                // The address and needDownload of the first caller decide the request; a caller
                // that joins later shares it whatever it passes.
                var request = new AssetBundleRequest(Db, assetBundleName, GetAssetBundleURL(assetBundleName), needDownload, priority, false);
                entry = new LoadingAssetBundle(request);
                mLoading.Add(assetBundleName, entry);
            }
            // Runs for new and shared entries alike, so the priority of a later caller also
            // reaches a request already in flight.
            entry.Request.UpdatePriority(priority);
            return WaitForAssetBundleRequest(assetBundleName);
        });

    public static IObservable<float> WaitForAssetBundleRequest(string assetBundleName) =>
        ContentRoutine.Create<float>(o => WaitRoutine(o, assetBundleName));

    private static IEnumerator WaitRoutine(IObserver<float> observer, string name)
    {
        if (!ReferenceLoadingRequest(name))
        {
            observer.OnError(new Exception(name + " did not start loading."));
            yield break;
        }
        var request = mLoading[name].Request;
        // Stays true until the wait ends normally, so disposal at the yield gives the request
        // reference back in the finally. The normal exits below return it themselves, which keeps
        // it to one return per waiter.
        bool leftEarly = true;
        try
        {
            while (!request.isDone)
            {
                observer.OnNext(request.progress);
                yield return null;
            }
            leftEarly = false;
        }
        finally
        {
            // The subscriber went away while the request ran.
            if (leftEarly) UnreferenceLoadingRequest(name);
        }
        if (request.error is { } error)
        {
            UnreferenceLoadingRequest(name);
            observer.OnError(error);
            yield break;
        }
        // With two waiters, the first adds the entry and references it, while the second skips to
        // the reference, so the bundle is opened once.
        if (!mLoaded.ContainsKey(name))
        {
            Engine.Content.AssetBundle? bundle = null;
            // Under OnlyDownload the entry is registered with a null bundle, and the
            // ReferenceAssetBundle call below then counts nothing.
            if (!OnlyDownload)
            {
                try { bundle = request.GetAssetBundle(); }
                catch (Exception e)
                {
                    UnreferenceLoadingRequest(name);
                    observer.OnError(e);
                    yield break;
                }
            }
            mLoaded.Add(name, new LoadedAssetBundle(bundle));
        }
        ReferenceAssetBundle(name);
        UnreferenceLoadingRequest(name);
        observer.OnNext(1f);
        observer.OnCompleted();
    }

    public static bool ReferenceLoadingRequest(string assetBundleName)
    {
        if (!mLoading.TryGetValue(assetBundleName, out var entry)) return false;
        entry.ReferenceCount++;
        return true;
    }

    /// <summary>
    /// The entry leaves the table before it is disposed, so a load that starts from then on creates
    /// a new request instead of joining a dead one.
    /// </summary>
    public static void UnreferenceLoadingRequest(string assetBundleName)
    {
        if (!mLoading.TryGetValue(assetBundleName, out var entry)) return;
        entry.ReferenceCount--;
        if (entry.ReferenceCount > 0) return;
        mLoading.Remove(assetBundleName);
        entry.Dispose();
    }

    /// <summary>The requests in flight, by bundle name.</summary>
    public static IReadOnlyDictionary<string, LoadingAssetBundle> Loading => mLoading;
}
