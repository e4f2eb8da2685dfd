using System.Reactive.Linq;
using System.Runtime.CompilerServices;
using Zarne.Engine.Core;
using Zarne.Engine.Skeletal.Components;
using SkeletonJson = Zarne.Engine.Content.SkeletonJson;

namespace Zarne.Content;

/// <summary>
/// Skeleton data from a bundle: the figure file and its atlas pages, which lie in the same bundle.
/// One data asset per loaded figure file, so figures that share it share their textures; its textures
/// go when the bundle unloads the file, or every battle would leave its figures' pages behind.
/// </summary>
public static class SkeletonDataLoader
{
    private static readonly ConditionalWeakTable<SkeletonJson, SkeletonDataAsset> built = new();

    public static IObservable<SkeletonDataAsset?> LoadFromAssetBundleAsync(string path, GameObject reference, bool autoRetry = true,
        bool askRetry = false, LoadPriority priority = LoadPriority.Normal) =>
        ResourceLoader.LoadFromAssetBundleAsync<SkeletonJson>(path, reference, autoRetry, askRetry, priority)
            .Select(json => json is null ? null : Build(path, json, reference.Context));

    /// <summary>The skeleton data of an already loaded bundle, at once; none with its error dialog when it cannot be had.</summary>
    public static SkeletonDataAsset? LoadFromAssetBundle(string path, GameObject reference) =>
        ResourceLoader.LoadFromAssetBundle<SkeletonJson>(path, reference) is { } json ? Build(path, json, reference.Context) : null;

    private static SkeletonDataAsset Build(string path, SkeletonJson json, EngineContext context)
    {
        if (built.TryGetValue(json, out var asset)) return asset;
        var bundle = AssetBundleManagerEx.GetAssetBundleName(path);
        asset = SkeletonDataAsset.Load(context.Textures, json.Text, path, image =>
            AssetBundleManagerEx.LoadAssetFromAssetBundle<byte[]>(bundle, Path.GetFileNameWithoutExtension(image).ToLowerInvariant())
            ?? throw new FileNotFoundException($"{image} is not in {bundle}"));
        built.AddOrUpdate(json, asset);
        var made = asset;
        json.Disposed += _ => made.Dispose();
        return asset;
    }
}
