namespace Zarne.Home.Gacha;

/// <summary>The draw animation of <paramref name="Draw"/>.</summary>
public sealed record GachaEffectRequest(GachaDraw Draw) : PageRequest
{
    public override PageType PageType => PageType.GachaEffect;
}
