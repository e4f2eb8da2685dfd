namespace Zarne.Engine.Content;

public sealed partial class AssetBundle
{
    /// <summary>
    /// Loads an asset by its path, its file name or its file name without extension (ignoring case).
    /// The same asset gives the same object until the bundle is unloaded. Null when the bundle has no
    /// such asset or the asset is not a <typeparamref name="T"/>. <c>byte[]</c> gives the stored bytes and
    /// <see cref="ImageData"/> the decoded pixels of a texture or atlas; neither is tracked.
    /// </summary>
    /// <exception cref="ContentFormatException">the asset's data is damaged</exception>
    public T? LoadAsset<T>(string name) where T : class
    {
        var entry = Find(name);
        if (entry == null) return null;
        lock (_gate)
        {
            if (_unloaded) throw new InvalidOperationException($"{this} was unloaded; cannot load {name}");
            if (typeof(T) == typeof(byte[])) return (T)(object)ReadAsset(entry);
            if (typeof(T) == typeof(ImageData))
                return entry.Kind is AssetKind.Texture or AssetKind.SpriteAtlas ? (T)(object)ImageDecoder.DecodePng(ReadAsset(entry), Label(entry)) : null;
            if (!_loaded.TryGetValue(entry, out var asset))
            {
                asset = Materialize(entry);
                _loaded.Add(entry, asset);
                asset.Disposed += Forget;
            }
            if (asset is T t) return t;
        }
        Log.Warning($"AssetBundle: {Label(entry)} is a {entry.Kind}, not a {typeof(T).Name}");
        return null;
    }

    /// <summary>Loads on the thread pool; poll <see cref="AssetLoadRequest{T}.IsDone"/> from the frame loop or await it.</summary>
    public AssetLoadRequest<T> LoadAssetAsync<T>(string name) where T : class =>
        new(Task.Run(() => LoadAsset<T>(name)));

    private AssetEntryJson? Find(string name)
    {
        if (string.IsNullOrEmpty(name)) return null;
        return _byPath.GetValueOrDefault(name) ?? _byFileName.GetValueOrDefault(name) ?? _byStem.GetValueOrDefault(name);
    }

    private LoadedAsset Materialize(AssetEntryJson entry)
    {
        byte[] bytes = ReadAsset(entry);
        string label = Label(entry);
        return entry.Kind switch
        {
            AssetKind.Texture => new TextureData(entry.Path, bytes),
            AssetKind.SpriteAtlas => new SpriteAtlasData(entry.Path, new TextureData(entry.Path, bytes),
                (entry.Sprites ?? []).Select(s => s.ToSprite(label))),
            AssetKind.Skeleton => new SkeletonJson(entry.Path, bytes),
            AssetKind.AnimatorController => new AnimatorControllerJson(entry.Path, bytes),
            AssetKind.Manifest => AssetBundleManifest.Parse(label, bytes),
            _ => new TextAsset(entry.Path, bytes),
        };
    }

    private byte[] ReadAsset(AssetEntryJson entry)
    {
        var zipEntry = _zip.GetEntry(AssetBundleFormat.DataPrefix + entry.Path)!;
        return ReadEntry(zipEntry, entry.Size, AssetBundleFormat.MaxAssetBytes, Source);
    }

    private void Forget(LoadedAsset asset)
    {
        lock (_gate)
        {
            var key = _loaded.FirstOrDefault(p => ReferenceEquals(p.Value, asset)).Key;
            if (key != null) _loaded.Remove(key);
        }
    }

    private string Label(AssetEntryJson entry) => $"{Source}:{entry.Path}";
}
