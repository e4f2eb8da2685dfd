namespace Zarne.Home.Gacha;

/// <summary>The lottery hub, centred on <paramref name="CenterGachaId"/> when it is on show, else on the first lottery.</summary>
public sealed record GachaListRequest(int? CenterGachaId = null) : PageRequest
{
    public override PageType PageType => PageType.Gacha;
}
