namespace Zarne.Engine.Content;

/// <summary>
/// Files shipped under assets/ beside the executable, loaded by path without extension
/// ("Atlases/Common", "Words/ja"). Like an engine's resource load, a path that is not shipped gives
/// null; callers that cannot go on use <see cref="Require{T}"/>, which names the path.
/// Loaded objects are kept and handed out again until unloaded.
/// </summary>
public sealed partial class BuiltinResources
{
    private readonly Dictionary<(string Path, Type Type), LoadedAsset> _cache = [];

    public BuiltinResources(string root) => Root = Path.GetFullPath(root);

    public static string DefaultRoot => Path.Combine(AppContext.BaseDirectory, "assets");

    public string Root { get; }

    /// <summary>
    /// Supported types: <see cref="TextAsset"/>, <see cref="SkeletonJson"/>, <see cref="AnimatorControllerJson"/>,
    /// <see cref="TextureData"/>, <see cref="SpriteAtlasData"/>, <see cref="ShaderSource"/>, and the untracked
    /// <c>byte[]</c> and <see cref="ImageData"/>.
    /// </summary>
    /// <exception cref="ArgumentException">the path is not a safe relative path</exception>
    /// <exception cref="ContentFormatException">the shipped file is broken</exception>
    public T? Load<T>(string path) where T : class
    {
        ArchivePath.Require(path, "resource path");
        if (typeof(T) == typeof(byte[]))
            return Resolve(path, [.. TextExtensions, ".png"], anyExactFile: true) is { } f ? (T)(object)File.ReadAllBytes(f) : null;
        if (typeof(T) == typeof(ImageData))
            return Load<TextureData>(path) is { } t ? (T)(object)ImageDecoder.DecodePng(t.PngBytes, t.Name) : null;
        if (_cache.TryGetValue((path, typeof(T)), out var cached)) return (T)(object)cached;
        var asset = Read(path, typeof(T));
        if (asset == null) return null;
        _cache[(path, typeof(T))] = asset;
        asset.Disposed += Forget;
        return (T)(object)asset;
    }

    /// <exception cref="ResourceNotFoundException">nothing is shipped at the path</exception>
    public T Require<T>(string path) where T : class =>
        Load<T>(path) ?? throw new ResourceNotFoundException(path, typeof(T).Name);

    /// <summary>Disposes one loaded resource; the next load reads it again.</summary>
    public void UnloadAsset(LoadedAsset asset) => asset.Dispose();

    /// <summary>Forgets every kept resource; objects still in use stay valid, the rest go with the garbage.</summary>
    public void UnloadUnusedAssets()
    {
        foreach (var asset in _cache.Values) asset.Disposed -= Forget;
        _cache.Clear();
    }

    private void Forget(LoadedAsset asset)
    {
        foreach (var key in _cache.Where(p => ReferenceEquals(p.Value, asset)).Select(p => p.Key).ToList())
            _cache.Remove(key);
    }
}
