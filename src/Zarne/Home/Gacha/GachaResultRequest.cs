namespace Zarne.Home.Gacha;

/// <summary>The result of <paramref name="Draw"/>, after its animation.</summary>
public sealed record GachaResultRequest(GachaDraw Draw) : PageRequest
{
    public override PageType PageType => PageType.GachaResult;
}
