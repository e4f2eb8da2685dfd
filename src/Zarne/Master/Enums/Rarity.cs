namespace Zarne.Master.Enums;

/// <summary>The rarity column of units and weapons.</summary>
public enum Rarity
{
    Normal = 1,
    Rare = 2,
    SRare = 3,
    SSRare = 4,
}
