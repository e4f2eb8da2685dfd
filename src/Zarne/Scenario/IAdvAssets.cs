using Zarne.Engine.Content;
using Zarne.Engine.Core;
using Zarne.Engine.Rendering;

namespace Zarne.Scenario;

/// <summary>
/// What the scenario player asks of content delivery: assets by bundle path for an owner object (released
/// with it), caching a list of paths ahead, and removing a downloaded bundle. Load failures travel as
/// errors of the observables and are shown by the loader's own error policy.
/// </summary>
public interface IAdvAssets
{
    IObservable<TextAsset> LoadTextAsync(string path, GameObject owner);
    IObservable<Texture> LoadTextureAsync(string path, GameObject owner);

    /// <summary>Loads an object template by path and instantiates it under the parent.</summary>
    IObservable<GameObject> InstantiateAsync(string path, Transform parent, GameObject owner);

    /// <summary>Progress (loaded ÷ count) after each path; completes after the last. At least one path.</summary>
    IObservable<float> CacheAssetBundles(IReadOnlyList<string> paths, GameObject owner);

    /// <summary>Deletes the downloaded bundle file of that asset when there is one; an empty name is ignored.</summary>
    void RemoveAssetBundleFile(string assetName);
}
