/*
 * Two nested dictionaries, bundle then asset, hold the entries, and both compare names ordinally,
 * so case matters. A stored null records that an asset is absent, which is why callers ask
 * ContainsKey before Get. Removing or clearing empties the inner dictionaries but keeps them for
 * reuse.
 */
namespace Zarne.Content;

/// <summary>Loaded objects (or the absence of one) by bundle and asset name.</summary>
public sealed class AssetCacheDictionary
{
    private readonly Dictionary<string, Dictionary<string, object?>> _bundles = new(512, StringComparer.Ordinal);

    /// <summary>Assets cached over all bundles.</summary>
    public int Count
    {
        get
        {
            int count = 0;
            // Stored nulls count too: bundles holding two entries and none give 2.
            foreach (var assets in _bundles.Values) count += assets.Count;
            return count;
        }
    }

    public object? this[string assetBundleName, string assetName] => Get(assetBundleName, assetName);

    /// <summary>
    /// Throws KeyNotFoundException for an unknown bundle or asset; a null result means the absence
    /// was recorded.
    /// </summary>
    public object? Get(string assetBundleName, string assetName) => _bundles[assetBundleName][assetName];

    public bool ContainsKey(string assetBundleName, string assetName) =>
        _bundles.TryGetValue(assetBundleName, out var assets) && assets.ContainsKey(assetName);

    public void Add(string assetBundleName, string assetName, object? asset)
    {
        if (!_bundles.TryGetValue(assetBundleName, out var assets))
        {
            assets = new Dictionary<string, object?>(1, StringComparer.Ordinal);
            _bundles.Add(assetBundleName, assets);
        }
        // The indexer replaces an existing entry, where Dictionary.Add would throw on the
        // duplicate.
        assets[assetName] = asset;
    }

    public void Remove(string assetBundleName, string assetName)
    {
        if (_bundles.TryGetValue(assetBundleName, out var assets)) assets.Remove(assetName);
    }

    /// <summary>Empties the bundle's entries; its key stays.</summary>
    public void Remove(string assetBundleName)
    {
        if (_bundles.TryGetValue(assetBundleName, out var assets)) assets.Clear();
    }

    public void Clear()
    {
        foreach (var assets in _bundles.Values) assets.Clear();
    }
}
