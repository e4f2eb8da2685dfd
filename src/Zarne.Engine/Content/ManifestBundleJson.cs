namespace Zarne.Engine.Content;

/// <summary>One bundle of a manifest: its hash, its direct and its full dependency lists.</summary>
internal sealed class ManifestBundleJson
{
    public string Name { get; set; } = "";
    public string Hash { get; set; } = "";
    public List<string> DirectDependencies { get; set; } = [];
    public List<string> Dependencies { get; set; } = [];
}
