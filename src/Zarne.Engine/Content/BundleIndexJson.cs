namespace Zarne.Engine.Content;

/// <summary>The index entry of a bundle archive.</summary>
internal sealed class BundleIndexJson
{
    public string Format { get; set; } = "";
    public int Version { get; set; }
    public string Name { get; set; } = "";
    public List<AssetEntryJson> Assets { get; set; } = [];
}
