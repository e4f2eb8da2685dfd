namespace Zarne.Home.Gacha;

/// <summary>The value domain of a draw's lever type and effect types.</summary>
public enum EffectRarity
{
    None = 0,
    NormalRare = 1,
    SRare = 2,
    SSRare = 3,
    URare = 4,
    Always = 5,
}
