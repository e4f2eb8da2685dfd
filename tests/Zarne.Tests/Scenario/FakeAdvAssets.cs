using System.Reactive.Linq;
using Zarne.Engine;
using Zarne.Engine.Content;
using Zarne.Engine.Core;
using Zarne.Engine.Rendering;
using Zarne.Scenario;

namespace Zarne.Tests.Scenario;

/// <summary>
/// Content by path held in memory: scripts as bytes, pictures made on request at a given size, effect
/// templates from the context's registry. A path it does not hold fails its load, naming the path.
/// </summary>
internal sealed class FakeAdvAssets : IAdvAssets
{
    private readonly EngineContext _context;

    public FakeAdvAssets(EngineContext context) => _context = context;

    public readonly Dictionary<string, byte[]> Texts = new();
    public readonly Dictionary<string, (int W, int H)> Textures = new();
    public readonly HashSet<string> Objects = new();
    public readonly List<string> Loaded = new();
    public readonly List<IReadOnlyList<string>> Cached = new();
    public readonly List<string> Removed = new();

    /// <summary>When set, texture loads wait for <see cref="Release"/> instead of arriving at once.</summary>
    public bool HoldTextures;
    /// <summary>When set, caching a script's bundles ends only at <see cref="Release"/>, as a slow download does.</summary>
    public bool HoldCaching;
    private readonly List<Action> _held = new();

    public void Release()
    {
        foreach (var action in _held.ToArray()) action();
        _held.Clear();
    }

    public IObservable<TextAsset> LoadTextAsync(string path, GameObject owner)
    {
        Loaded.Add(path);
        return Texts.TryGetValue(path, out var bytes)
            ? Observable.Return(new TextAsset(path, bytes))
            : Observable.Throw<TextAsset>(new FileNotFoundException("No test asset at " + path, path));
    }

    public IObservable<Texture> LoadTextureAsync(string path, GameObject owner)
    {
        Loaded.Add(path);
        if (!Textures.TryGetValue(path, out var size)) return Observable.Throw<Texture>(new FileNotFoundException("No test asset at " + path, path));
        var texture = _context.Textures.Create(TextureFactory.SolidImage(size.W, size.H, Color.White), path);
        if (!HoldTextures) return Observable.Return(texture);
        return Observable.Create<Texture>(o =>
        {
            _held.Add(() => { o.OnNext(texture); o.OnCompleted(); });
            return () => { };
        });
    }

    public IObservable<GameObject> InstantiateAsync(string path, Transform parent, GameObject owner)
    {
        Loaded.Add(path);
        return Objects.Contains(path)
            ? Observable.Defer(() => Observable.Return(_context.Templates.Instantiate(path, parent)))
            : Observable.Throw<GameObject>(new FileNotFoundException("No test asset at " + path, path));
    }

    public IObservable<float> CacheAssetBundles(IReadOnlyList<string> paths, GameObject owner)
    {
        if (paths.Count == 0) throw new ArgumentException("At least one path", nameof(paths));
        Cached.Add(paths.ToArray());
        var progress = paths.Select((_, i) => (i + 1f) / paths.Count).ToObservable();
        if (!HoldCaching) return progress;
        return Observable.Create<float>(o =>
        {
            _held.Add(() => progress.Subscribe(o));
            return System.Reactive.Disposables.Disposable.Empty;
        });
    }

    public void RemoveAssetBundleFile(string assetName) => Removed.Add(assetName);
}
