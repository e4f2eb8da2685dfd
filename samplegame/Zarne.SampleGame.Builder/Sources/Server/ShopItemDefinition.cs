namespace Zarne.SampleGame.Builder.Sources.Server;

/// <summary>One line of a shop: its price, what it gives, how often it can be bought (0 for no limit) and its icon.</summary>
public sealed record ShopItemDefinition(int ShopItemId, string Name, ResourceAmount Price, IReadOnlyList<ResourceAmount> Goods, int Limit, int IconId);
