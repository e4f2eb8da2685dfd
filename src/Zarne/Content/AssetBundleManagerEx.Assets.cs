/*
 * Hands out assets from bundles and ties each bundle reference to the life of a GameObject.
 * LoadAsset needs a bundle that is already loaded, while LoadAssetAsync loads it first; both then
 * go through a lookup that shares mAssetCache, keyed by bundle and asset name. Bundles with
 * damaged data are passed to ForgetDamagedBundle from either path. The remaining methods list
 * names from the manifest and log the state of the shared tables.
 */
using System.Reactive.Disposables;
using System.Reactive.Linq;
using System.Text;
using System.Text.Json;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.Rx;

namespace Zarne.Content;

public sealed partial class AssetBundleManagerEx
{
    /// <summary>
    /// The asset of an already loaded bundle, at once; the bundle stays referenced until
    /// <paramref name="reference"/> is destroyed. None, with its error dialog, when it cannot be had.
    /// </summary>
    public static T? LoadAsset<T>(string pathToAsset, GameObject reference) where T : class
    {
        var bundle = GetAssetBundleName(pathToAsset);
        // Success means that a reference is now held, so this branch must pair it with exactly one
        // UnreferenceAssetBundle, done when the object is destroyed.
        if (ReferenceAssetBundle(bundle))
        {
            reference.OnDestroyAsObservable().Subscribe(_ => UnreferenceAssetBundle(bundle));
            return LoadAssetFromAssetBundle<T>(bundle, GetAssetName(pathToAsset));
        }
        // A bundle in the hash list is known but not loaded, which is a mistake in call order; one
        // outside it does not exist in the manifest. The two get different error codes.
        if (mAllHashList.ContainsKey(bundle))
        {
            Log.Error($"アセットバンドルがロードされていない {pathToAsset}");
            ErrorHandler.WaitInputToTitle(ErrorCode.AssetBundleNotLoaded);
            return null;
        }
        Log.Error($"Manifestに定義されていないアセットバンドル {bundle}");
        ErrorHandler.WaitInputToTitle(ErrorCode.AssetBundleNotFound);
        return null;
    }

    public static T? LoadAssetFromAssetBundle<T>(string assetBundleName, string assetName) where T : class
    {
        if (!mAssetCache.ContainsKey(assetBundleName, assetName))
        {
            T? asset;
            try
            {
                // The indexer throws for a bundle that is not loaded, so callers must make sure of
                // that first, as LoadAsset does.
                asset = mLoaded[assetBundleName].LoadAsset<T>(assetName);
            }
            catch (Engine.Content.ContentFormatException e)
            {
                ForgetDamagedBundle(assetBundleName, e);
                ErrorHandler.WaitInputToTitle(ErrorCode.UnknownError);
                return null;
            }
            if (asset is null)
            {
                Log.Error($"アセットバンドルがロードされていない {assetName}");
                ErrorHandler.WaitInputToTitle(ErrorCode.AssetBundleNotFound);
            }
            // A missing asset is added as null too, after its dialog, and the method then returns
            // null.
            mAssetCache.Add(assetBundleName, assetName, asset);
        }
        // The key holds no type, so a cached asset asked for as another type comes back as null.
        return mAssetCache.Get(assetBundleName, assetName) as T;
    }

    /// <summary>Loads the bundle (and its dependencies) first; the reference is held until <paramref name="reference"/> is destroyed.</summary>
    public static IObservable<T?> LoadAssetAsync<T>(string pathToAsset, GameObject reference, LoadPriority priority) where T : class =>
        Observable.Create<T?>(observer =>
        {
            var bundle = GetAssetBundleName(pathToAsset);
            var asset = GetAssetName(pathToAsset);
            // Created before the bundle load is subscribed, because that load may complete at once
            // and fill it. If the caller has already unsubscribed, an asset load assigned later is
            // disposed immediately.
            var inner = new SerialDisposable();
            // Progress values are ignored: completion starts the asset load, and an error goes
            // straight to the observer without reaching the code that ties the bundle to the
            // object.
            var outer = LoadAssetBundle(bundle, priority).Subscribe(_ => { }, observer.OnError, () =>
            {
                reference.OnDestroyAsObservable().Subscribe(_ =>
                {
                    // The pending asset load is cancelled before its bundle is released, so that
                    // it does not go on reading from a bundle given up here.
                    inner.Dispose();
                    UnreferenceAssetBundle(bundle);
                });
                inner.Disposable = LoadAssetFromAssetBundleAsync<T>(bundle, asset).Subscribe(observer);
            });
            return new CompositeDisposable(outer, inner);
        });

    /// <summary>
    /// Deferred, so the cache and the loaded table are checked at subscription, when the bundle may
    /// have been loaded since the call.
    /// </summary>
    public static IObservable<T?> LoadAssetFromAssetBundleAsync<T>(string assetBundleName, string assetName) where T : class =>
        Observable.Defer(() =>
        {
            if (mAssetCache.ContainsKey(assetBundleName, assetName))
                return Observable.Return(mAssetCache.Get(assetBundleName, assetName) as T);
            if (!mLoaded.TryGetValue(assetBundleName, out var loaded))
            {
                Log.Error("ロードされてない " + assetBundleName);
                return Observable.Throw<T?>(new InvalidOperationException("ロードされてない " + assetBundleName));
            }
            return loaded.LoadAssetAsync<T>(assetName)
                .Catch<T?, Engine.Content.ContentFormatException>(e =>
                {
                    // The error is passed on after the clean-up; unlike the synchronous path, no
                    // dialog is opened here.
                    ForgetDamagedBundle(assetBundleName, e);
                    return Observable.Throw<T?>(e);
                })
                .SelectMany(asset =>
            {
                if (asset is null) return Observable.Throw<T?>(new AssetBundleNotFoundException(assetBundleName));
                // Checked again because two loads of one asset can both miss the cache at the
                // start. The first to finish is stored, and both callers receive that instance.
                if (!mAssetCache.ContainsKey(assetBundleName, assetName)) mAssetCache.Add(assetBundleName, assetName, asset);
                return Observable.Return(mAssetCache.Get(assetBundleName, assetName) as T);
            });
        });

    /// <summary>The names one path level below a prefix among the manifest's bundles, first seen first.</summary>
    public static string[] GetAssets(string assetPath)
    {
        var prefix = assetPath.ToLowerInvariant();
        var result = new List<string>();
        foreach (var name in mAllAssetBundles)
        {
            if (!name.StartsWith(prefix, StringComparison.Ordinal)) continue;
            // The search starts one character past the prefix to step over a separator there. For
            // prefix "ui" and name "ui/ab/c" it starts at 3 and finds the slash at 5; the slice
            // "/ab" then loses its slash and gives "ab". Math.Min keeps the start inside a name
            // equal to the prefix.
            int from = Math.Min(prefix.Length + 1, name.Length);
            int slash = name.IndexOf('/', from);
            var part = slash >= 0 ? name[prefix.Length..slash].Replace("/", "") : name[prefix.Length..];
            // A name equal to the prefix leaves an empty part and is dropped, as are repeats from
            // bundles in the same folder.
            if (part.Length > 0 && !result.Contains(part)) result.Add(part);
        }
        return [.. result];
    }

    public static void ListCurrentObjectReferences()
    {
        var text = new StringBuilder("[AssetBundleManagerEx] Current Object References\n");
        foreach (var (name, loaded) in mLoaded.OrderBy(p => p.Key, StringComparer.Ordinal))
            text.Append(name).Append(": ").Append(loaded.ReferenceCount).Append('\n');
        Log.Info(text.ToString());
    }

    public static void LogLoadedAssetBundleCount()
    {
        Log.Info($"<color=green>LoadedAssetBundles: {mLoaded.Count}</color>");
        Log.Info("mAllAssetBundles: " + SerializedSize(mAllAssetBundles));
        Log.Info("mAllHashList: " + SerializedSize(mAllHashList));
        Log.Info("mAssetBundleNameCache: " + SerializedSize(mAssetBundleNameCache));
        Log.Info("mAssetNameCache: " + SerializedSize(mAssetNameCache));
    }

    /// <summary>
    /// Measures a table by the length of its JSON form in bytes, not by its memory use; a type the
    /// serializer does not support counts as 0.
    /// </summary>
    private static long SerializedSize(object table)
    {
        try { return JsonSerializer.SerializeToUtf8Bytes(table).LongLength; }
        catch (NotSupportedException) { return 0; }
    }
}
