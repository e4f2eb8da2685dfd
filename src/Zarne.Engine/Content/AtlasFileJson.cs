namespace Zarne.Engine.Content;

/// <summary>A shipped atlas description ("name.atlas.json"): its image beside it and its sprites.</summary>
internal sealed class AtlasFileJson
{
    public string Image { get; set; } = "";
    public List<SpriteJson> Sprites { get; set; } = [];
}
