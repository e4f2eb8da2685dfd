/*
 * Maps asset paths to bundle names and loads bundles together with their dependencies under
 * reference counts. LoadAssetBundle takes a reference if the bundle is already loaded; otherwise
 * LoadGroup brings in the dependencies and LoadAssetBundleCore the bundle itself. GroupRoutine
 * calls LoadAssetBundle again for each of its names, so the two are mutually recursive. References
 * spread to dependencies, so each successful ReferenceAssetBundle or load needs one matching
 * UnreferenceAssetBundle, and a count of zero unloads the bundle.
 */
using System.Collections;
using System.Reactive.Disposables;
using System.Reactive.Linq;
using Zarne.Engine.Core;
using Zarne.Engine.Rx;

namespace Zarne.Content;

public sealed partial class AssetBundleManagerEx
{
    /// <summary>The path up to its first ".", lowercased: each asset path is its own bundle.</summary>
    public static string GetAssetBundleName(string pathToAsset)
    {
        if (mAssetBundleNameCache.TryGetValue(pathToAsset, out var name)) return name;
        // "UI/Icon.v2.png" becomes "ui/icon", and a path without a dot is used whole. A dot in a
        // folder name cuts there too: "a.b/c.png" gives "a".
        int dot = pathToAsset.IndexOf('.');
        name = (dot < 0 ? pathToAsset : pathToAsset[..dot]).ToLowerInvariant();
        mAssetBundleNameCache[pathToAsset] = name;
        return name;
    }

    /// <summary>The path's last segment, lowercased.</summary>
    public static string GetAssetName(string pathToAsset)
    {
        if (mAssetNameCache.TryGetValue(pathToAsset, out var name)) return name;
        // The extension stays, unlike in the bundle name: "UI/Icon.PNG" gives "icon.png". Without
        // a slash LastIndexOf returns -1, so the slice starts at 0 and takes the whole path.
        name = pathToAsset[(pathToAsset.LastIndexOf('/') + 1)..].ToLowerInvariant();
        mAssetNameCache[pathToAsset] = name;
        return name;
    }

    public static bool IsExist(string pathToAsset) => mAllHashList.ContainsKey(GetAssetBundleName(pathToAsset));

    /// <summary>
    /// True also for an entry registered under OnlyDownload, which holds no opened bundle; a
    /// request still in flight does not count.
    /// </summary>
    public static bool IsAssetLoaded(string pathToAsset) => mLoaded.ContainsKey(GetAssetBundleName(pathToAsset));

    public static bool IsAssetCached(string pathToAsset) =>
        mAssetCache.ContainsKey(GetAssetBundleName(pathToAsset), GetAssetName(pathToAsset));

    /// <summary>Every bundle the named one needs, direct and indirect.</summary>
    public static string[] GetDependencies(string assetBundleName)
    {
        if (mDependencies.TryGetValue(assetBundleName, out var dependencies)) return dependencies;
        // With no manifest the result is an empty array, and it is cached as well until
        // ReadManifest or Reset clears the table.
        dependencies = manifest?.GetAllDependencies(assetBundleName) ?? [];
        mDependencies[assetBundleName] = dependencies;
        return dependencies;
    }

    public static IReadOnlyDictionary<string, LoadedAssetBundle> Loaded => mLoaded;

    public static AssetCacheDictionary AssetCache => mAssetCache;

    /// <summary>
    /// Adds one reference to a loaded bundle and, recursively, to its dependencies. If A needs B
    /// and B needs C, the list for A is B and C, so A and B gain 1 and C gains 2, once directly and
    /// once through B. False means that nothing was counted, which is also the answer while
    /// OnlyDownload is on.
    /// </summary>
    public static bool ReferenceAssetBundle(string assetBundleName)
    {
        if (OnlyDownload || !mLoaded.TryGetValue(assetBundleName, out var loaded)) return false;
        loaded.ReferenceCount++;
        foreach (var dependency in GetDependencies(assetBundleName)) ReferenceAssetBundle(dependency);
        return true;
    }

    /// <summary>
    /// Mirrors ReferenceAssetBundle, so the same recursion takes back the same counts. A name that
    /// is not loaded is ignored, and its dependencies are then left alone.
    /// </summary>
    public static void UnreferenceAssetBundle(string assetBundleName)
    {
        if (!mLoaded.TryGetValue(assetBundleName, out var loaded)) return;
        loaded.ReferenceCount--;
        if (loaded.ReferenceCount <= 0)
        {
            // The cached assets go along with the bundle, so the cache offers nothing from a
            // bundle that has been unloaded.
            mAssetCache.Remove(assetBundleName);
            mLoaded.Remove(assetBundleName);
            loaded.Unload(true);
        }
        // Runs whether or not this bundle was unloaded, because each reference on it was also
        // counted on its dependencies.
        foreach (var dependency in GetDependencies(assetBundleName)) UnreferenceAssetBundle(dependency);
    }

    /// <summary>Progress of a bundle and its dependencies; success leaves one reference on the bundle.</summary>
    public static IObservable<float> LoadAssetBundle(string assetBundleName, LoadPriority priority) =>
        Observable.Create<float>(observer =>
        {
            if (ReferenceAssetBundle(assetBundleName))
            {
                observer.OnNext(1f);
                observer.OnCompleted();
                return Disposable.Empty;
            }
            if (!mAllHashList.ContainsKey(assetBundleName))
            {
                observer.OnError(new AssetBundleNotFoundException("マニフェストに定義されていない" + assetBundleName));
                return Disposable.Empty;
            }
            var dependencies = GetDependencies(assetBundleName);
            int n = dependencies.Length;
            if (n == 0) return LoadAssetBundleCore(assetBundleName, IsNeedDownload(assetBundleName), priority).Subscribe(observer);

            bool ownStarted = false;
            // The n dependencies and the bundle weigh the same. With n = 3, dependencies at 0.5
            // report 3 * 0.5 / 4 = 0.375, and the bundle itself at 0.5 reports 3.5 / 4 = 0.875.
            var subscription = LoadGroup(dependencies, priority).Select(p => n * p / (n + 1))
                .Concat(Observable.Defer(() =>
                {
                    // Reaching this point means the group succeeded and its references are held. A
                    // group that failed or was abandoned has already given its own back, so the
                    // clean-up must not do it twice.
                    ownStarted = true;
                    return LoadAssetBundleCore(assetBundleName, IsNeedDownload(assetBundleName), priority).Select(p => (n + p) / (n + 1));
                }))
                .Subscribe(observer);
            return Disposable.Create(() =>
            {
                // Disposal follows completion and error as well as an early unsubscribe. For a new
                // dependency with no other user, the group adds 1, the bundle's own reference adds
                // 1, and this takes 1 away.
                subscription.Dispose();
                // The dependency loads' own references go; the bundle's reference holds them.
                if (ownStarted)
                    foreach (var dependency in dependencies) UnreferenceAssetBundle(dependency);
            });
        });

    /// <summary>The bundles of the paths, held until <paramref name="reference"/> is destroyed.</summary>
    public static IObservable<float> LoadAssetBundles(string[] pathToAssets, GameObject reference)
    {
        // Two paths in the same bundle take one reference, matching the one given back per name on
        // destroy.
        var names = pathToAssets.Select(GetAssetBundleName).Distinct(StringComparer.Ordinal).ToArray();
        return LoadGroup(names, LoadPriority.Normal).Concat(Observable.Defer(() =>
        {
            // Hooked up after the group has succeeded; a failed group has returned its references,
            // so nothing would be left to release on destroy.
            reference.OnDestroyAsObservable().Subscribe(_ =>
            {
                foreach (var name in names) UnreferenceAssetBundle(name);
            });
            return Observable.Empty<float>();
        }));
    }

    /// <summary>
    /// On success one reference per name passes to the caller, who has to give it back; on failure
    /// or early disposal GroupRoutine returns what it took.
    /// </summary>
    private static IObservable<float> LoadGroup(string[] names, LoadPriority priority) =>
        ContentRoutine.Create<float>(o => GroupRoutine(o, names, priority));

    private static IEnumerator GroupRoutine(IObserver<float> observer, string[] names, LoadPriority priority)
    {
        if (names.Length == 0)
        {
            observer.OnNext(1f);
            observer.OnCompleted();
            yield break;
        }
        float total = names.Length;
        var already = names.Where(mLoaded.ContainsKey).ToList();
        var others = names.Where(n => !mLoaded.ContainsKey(n)).ToList();
        var referenced = new List<string>();
        var running = new CompositeDisposable();
        Exception? failure = null;
        bool succeeded = false;
        try
        {
            for (int i = 0; i < already.Count && failure is null; i++)
            {
                var name = already[i];
                // A for variable is shared by the closures of all turns, so each callback needs
                // its own copy of the position.
                int index = i;
                bool done = false;
                running.Add(LoadAssetBundle(name, priority).Subscribe(
                    p => observer.OnNext((index + p) / total), e => failure = e, () => done = true));
                // A load that only takes a reference completes inside Subscribe, so done is
                // already known here, and a name is listed for give-back only if its load
                // completed.
                if (done) referenced.Add(name);
            }
            if (failure is null && others.Count > 0)
            {
                var progress = new float[others.Count];
                var finished = new bool[others.Count];
                for (int j = 0; j < others.Count; j++)
                {
                    int index = j;
                    running.Add(LoadAssetBundle(others[j], priority).Subscribe(
                        p => progress[index] = p,
                        e => failure = e,
                        () => { finished[index] = true; referenced.Add(others[index]); }));
                }
                while (failure is null && !finished.All(f => f))
                {
                    // Loaded names count as 1 each: with 4 names, 1 of them loaded and the others
                    // at 0.5, 0.25 and 0, the value is 1.75 / 4 = 0.4375.
                    observer.OnNext((progress.Sum() + already.Count) / total);
                    yield return null;
                }
            }
            // Not reached when the enumerator is disposed at the yield, so the finally treats
            // abandonment like failure.
            succeeded = failure is null;
        }
        finally
        {
            // Failed or abandoned: stop the rest and give back what was taken.
            if (!succeeded)
            {
                // Stopping comes first, so that no load still running can add to referenced while
                // the list is being given back.
                running.Dispose();
                foreach (var name in referenced) UnreferenceAssetBundle(name);
            }
        }
        if (failure is not null)
        {
            // Reported after the finally, so the references are already returned when the observer
            // reacts, for instance by retrying.
            observer.OnError(failure);
            yield break;
        }
        observer.OnNext(1f);
        observer.OnCompleted();
    }
}
