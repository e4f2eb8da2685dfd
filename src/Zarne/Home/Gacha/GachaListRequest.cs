namespace Zarne.Home.Gacha;

/// <summary>The lottery hub, centred on <paramref name="CenterGachaId"/> when it is on show, else on the first lottery.</summary>
public sealed record GachaListRequest(int? CenterGachaId = null) : PageRequest
{
    /// <summary>The key a banner's jump names the lottery by.</summary>
    public const string JumpKey = "gacha_id";

    public override PageType PageType => PageType.Gacha;

    /// <summary>The hub a banner's keyed jump asks for.</summary>
    public static GachaListRequest FromJump(IReadOnlyDictionary<string, object> data) =>
        new(data.TryGetValue(JumpKey, out var value) && value is int id ? id : null);
}
