using System.IO.Compression;

namespace Zarne.Engine.Content;

/// <summary>
/// An opened bundle archive: a zip of named assets with an index. Opening checks the index against
/// the archive; a bundle that cannot be opened is "no bundle" (null) with a logged error naming it.
/// Thread-safe, so loads can run off the main thread.
/// </summary>
public sealed partial class AssetBundle
{
    private readonly object _gate = new();
    private readonly Stream _stream;
    private readonly ZipArchive _zip;
    private readonly List<AssetEntryJson> _assets;
    private readonly Dictionary<string, AssetEntryJson> _byPath = new(StringComparer.OrdinalIgnoreCase);
    private readonly Dictionary<string, AssetEntryJson> _byFileName = new(StringComparer.OrdinalIgnoreCase);
    private readonly Dictionary<string, AssetEntryJson> _byStem = new(StringComparer.OrdinalIgnoreCase);
    private readonly Dictionary<AssetEntryJson, LoadedAsset> _loaded = [];
    private bool _unloaded;

    private AssetBundle(string source, Stream stream, ZipArchive zip, BundleIndexJson index)
    {
        Source = source;
        _stream = stream;
        _zip = zip;
        Name = index.Name;
        _assets = index.Assets;
        foreach (var a in _assets)
        {
            _byPath.Add(a.Path, a);
            string file = a.Path[(a.Path.LastIndexOf('/') + 1)..];
            _byFileName.TryAdd(file, a);
            _byStem.TryAdd(Path.GetFileNameWithoutExtension(file), a);
        }
    }

    /// <summary>The bundle name written by the content build.</summary>
    public string Name { get; }

    /// <summary>The file or label it was opened from, for messages.</summary>
    public string Source { get; }

    public bool IsUnloaded { get { lock (_gate) return _unloaded; } }

    /// <summary>How many objects loaded from this bundle are alive (unloading with its objects disposes them).</summary>
    public int LoadedObjectCount { get { lock (_gate) return _loaded.Count; } }

    /// <summary>The paths of every asset, in the order of the index.</summary>
    public string[] GetAllAssetNames() => _assets.Select(a => a.Path).ToArray();

    public bool Contains(string name) => Find(name) != null;

    public AssetKind? GetKind(string name) => Find(name)?.Kind;

    /// <summary>
    /// Opens a bundle file; null when it is missing, unreadable, truncated or unsafe (the error is logged
    /// with the path). The file stays open, shared for reading and deleting, until <see cref="Unload"/>.
    /// </summary>
    public static AssetBundle? LoadFromFile(string path)
    {
        try { return Open(path); }
        catch (Exception e) when (e is ContentFormatException or IOException or UnauthorizedAccessException)
        {
            Log.Error($"AssetBundle: cannot open {path}: {e.Message}");
            return null;
        }
    }

    /// <summary>Opens a bundle from bytes; null when they are not a readable bundle (logged with the label).</summary>
    public static AssetBundle? LoadFromMemory(byte[] bytes, string label = "bundle in memory")
    {
        try { return Open(bytes, label); }
        catch (ContentFormatException e)
        {
            Log.Error($"AssetBundle: cannot open {label}: {e.Message}");
            return null;
        }
    }

    /// <summary>Opens a bundle file, failing with an exception that names it.</summary>
    /// <exception cref="ContentFormatException">not a readable bundle</exception>
    /// <exception cref="FileNotFoundException">no such file</exception>
    public static AssetBundle Open(string path)
    {
        if (!File.Exists(path)) throw new FileNotFoundException($"asset bundle not found: {path}", path);
        var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read | FileShare.Delete);
        return Open(stream, path);
    }

    public static AssetBundle Open(byte[] bytes, string label) => Open(new MemoryStream(bytes, writable: false), label);

    /// <summary>Drops the archive; with <paramref name="unloadAllLoadedObjects"/> also disposes every object loaded from it.</summary>
    public void Unload(bool unloadAllLoadedObjects)
    {
        List<LoadedAsset> loaded;
        lock (_gate)
        {
            if (_unloaded) return;
            _unloaded = true;
            _zip.Dispose();
            _stream.Dispose();
            loaded = [.. _loaded.Values];
            _loaded.Clear();
        }
        if (unloadAllLoadedObjects)
            foreach (var asset in loaded) asset.Dispose();
    }

    public override string ToString() => $"AssetBundle {Name} ({Source})";
}
