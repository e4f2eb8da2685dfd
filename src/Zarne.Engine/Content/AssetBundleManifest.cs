namespace Zarne.Engine.Content;

/// <summary>
/// The list of every bundle of a platform, in build order, with its content hash and dependencies.
/// Published as the asset <see cref="AssetName"/> of a bundle named after the platform ("Android").
/// </summary>
public sealed class AssetBundleManifest : LoadedAsset
{
    public const string AssetName = "AssetBundleManifest";

    private readonly List<string> _order;
    private readonly Dictionary<string, ManifestBundleJson> _bundles;

    private AssetBundleManifest(string name, List<string> order, Dictionary<string, ManifestBundleJson> bundles) : base(name)
    {
        _order = order;
        _bundles = bundles;
    }

    public string[] GetAllAssetBundles() => [.. _order];

    public bool Contains(string bundleName) => _bundles.ContainsKey(bundleName);

    /// <summary>The bundle's content hash; an invalid (all-zero) hash when the manifest does not list it.</summary>
    public Hash128 GetAssetBundleHash(string bundleName) =>
        _bundles.TryGetValue(bundleName, out var b) && Hash128.TryParse(b.Hash, out var h) ? h : default;

    /// <summary>Every bundle the named one needs, direct and indirect; empty when it is not listed.</summary>
    public string[] GetAllDependencies(string bundleName) =>
        _bundles.TryGetValue(bundleName, out var b) ? [.. b.Dependencies] : [];

    public string[] GetDirectDependencies(string bundleName) =>
        _bundles.TryGetValue(bundleName, out var b) ? [.. b.DirectDependencies] : [];

    internal static AssetBundleManifest Parse(string name, byte[] json)
    {
        var doc = ContentJson.Parse<ManifestJson>(json, name);
        var order = new List<string>();
        var bundles = new Dictionary<string, ManifestBundleJson>(StringComparer.Ordinal);
        foreach (var b in doc.Bundles)
        {
            // Bundle names become file paths under the download folder.
            if (!ArchivePath.IsSafe(b.Name)) throw new ContentFormatException($"{name}: bundle name '{b.Name}' is not a safe relative path");
            if (!Hash128.TryParse(b.Hash, out _)) throw new ContentFormatException($"{name}: bundle {b.Name} has no 32-digit hash");
            if (!bundles.TryAdd(b.Name, b)) throw new ContentFormatException($"{name}: bundle {b.Name} is listed twice");
            order.Add(b.Name);
        }
        foreach (var b in doc.Bundles)
        {
            string? unknown = b.Dependencies.Concat(b.DirectDependencies).FirstOrDefault(d => !bundles.ContainsKey(d));
            if (unknown != null) throw new ContentFormatException($"{name}: bundle {b.Name} depends on {unknown}, which is not listed");
        }
        return new AssetBundleManifest(name, order, bundles);
    }

    internal static byte[] Write(IEnumerable<ManifestBundleJson> bundles) => ContentJson.Write(new ManifestJson { Bundles = bundles.ToList() });
}
