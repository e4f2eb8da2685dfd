namespace Zarne.SampleGame.Builder.Sources.Server;

/// <summary>A lottery as the game server runs it: the price of one draw and of ten, and the prizes.</summary>
public sealed record GachaSpec(int GachaId, ResourceAmount SingleCost, ResourceAmount? TenCost, IReadOnlyList<GachaRate> Rates);
