using System.Reactive.Linq;
using Zarne.Content;
using Zarne.Engine.Content;
using Zarne.Engine.Core;
using Zarne.Engine.Rendering;

namespace Zarne.Scenario;

/// <summary>
/// The scenario player's content from the asset bundles: single attempts whose failures open the
/// loader's own dialogs, every asset held by its owner object and released with it.
/// </summary>
public sealed class BundleAdvAssets : IAdvAssets
{
    public IObservable<TextAsset> LoadTextAsync(string path, GameObject owner) =>
        Load<TextAsset>(path, owner);

    public IObservable<Texture> LoadTextureAsync(string path, GameObject owner) =>
        Load<TextureData>(path, owner).Select(data => UITextures.Of(data, owner.Context)).Where(t => t is not null).Select(t => t!);

    public IObservable<GameObject> InstantiateAsync(string path, Transform parent, GameObject owner) =>
        Load<GameObject>(path, owner).Select(go =>
        {
            go.Transform.SetParent(parent, false);
            return go;
        });

    public IObservable<float> CacheAssetBundles(IReadOnlyList<string> paths, GameObject owner) =>
        ResourceLoader.CacheAssetBundles(paths.ToArray(), owner);

    public void RemoveAssetBundleFile(string assetName) => AssetBundleManagerEx.RemoveAssetBundleFile(assetName);

    /// <summary>An asset the bundle does not hold is a failure of the load, named by its path.</summary>
    private static IObservable<T> Load<T>(string path, GameObject owner) where T : class =>
        ResourceLoader.LoadFromAssetBundleAsync<T>(path, owner, autoRetry: false, askRetry: false, LoadPriority.Normal)
            .Select(asset => asset ?? throw new FileNotFoundException("No asset of type " + typeof(T).Name + " at " + path, path));
}
