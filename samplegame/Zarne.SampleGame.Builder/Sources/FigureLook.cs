namespace Zarne.SampleGame.Builder.Sources;

/// <summary>
/// How one unit or enemy is drawn: colours ("#rrggbb"), hair style ("short", "long", "ponytail",
/// "spiky", "bob", "cap" or "none"), body kind ("human" or "drone"), its size (height and width
/// relative to a standard figure), a mark ("glasses", "mask", "scarf", "ribbon") and, for an enemy, the
/// weapon category it holds.
/// </summary>
public sealed record FigureLook(
    int Id,
    string Skin,
    string Hair,
    string HairStyle,
    string Outfit,
    string Accent,
    string Eyes,
    float Height = 1f,
    float Build = 1f,
    string Kind = "human",
    string Mark = "",
    int Weapon = 0);
