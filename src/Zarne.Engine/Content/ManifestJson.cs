namespace Zarne.Engine.Content;

/// <summary>The manifest asset of the platform bundle.</summary>
internal sealed class ManifestJson
{
    public List<ManifestBundleJson> Bundles { get; set; } = [];
}
