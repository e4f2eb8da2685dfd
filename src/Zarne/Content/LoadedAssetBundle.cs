using System.Reactive.Linq;
using Zarne.Engine.Content;

namespace Zarne.Content;

/// <summary>An opened bundle (none in download-only mode) with its reference count and its asset names.</summary>
public sealed class LoadedAssetBundle
{
    private readonly AssetBundle? m_assetBundle;
    private readonly Dictionary<string, string> assetNames = new(StringComparer.Ordinal);

    public LoadedAssetBundle(AssetBundle? assetBundle)
    {
        m_assetBundle = assetBundle;
        if (assetBundle is null) return;
        foreach (var path in assetBundle.GetAllAssetNames())
        {
            var file = Path.GetFileName(path);
            assetNames.TryAdd(Path.GetFileNameWithoutExtension(file), file);
        }
    }

    public int ReferenceCount { get; set; }

    public AssetBundle? AssetBundle => m_assetBundle;

    public string GetAssetNameWithExtension(string assetNameWithoutExtension) =>
        assetNames.TryGetValue(assetNameWithoutExtension, out var name)
            ? name
            : throw new AssetBundleNotFoundException("拡張子付きアセット名が取得できなかった: " + assetNameWithoutExtension);

    public T? LoadAsset<T>(string assetName) where T : class =>
        m_assetBundle?.LoadAsset<T>(GetAssetNameWithExtension(assetName));

    /// <summary>
    /// Loads on the content worker (bundles are safe to read off the main thread); the object, none
    /// if absent, arrives on the main thread.
    /// </summary>
    public IObservable<T?> LoadAssetAsync<T>(string assetName) where T : class =>
        Observable.Defer(() =>
        {
            if (m_assetBundle is null) return Observable.Return<T?>(null);
            var bundle = m_assetBundle;
            var name = GetAssetNameWithExtension(assetName);
            var context = ContentContext.Current;
            return Observable.Start(() => bundle.LoadAsset<T>(name), context.Worker)
                .ObserveOn(context.Engine.Schedulers.MainThread);
        });

    public void Unload(bool unloadAllLoadedObjects) => m_assetBundle?.Unload(unloadAllLoadedObjects);
}
