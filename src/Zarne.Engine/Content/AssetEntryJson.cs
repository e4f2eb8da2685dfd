namespace Zarne.Engine.Content;

/// <summary>One asset in a bundle index.</summary>
internal sealed class AssetEntryJson
{
    public string Path { get; set; } = "";
    public AssetKind Kind { get; set; }
    public long Size { get; set; }
    public List<SpriteJson>? Sprites { get; set; }
}
