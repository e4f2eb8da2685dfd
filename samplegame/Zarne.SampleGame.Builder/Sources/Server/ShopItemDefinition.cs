namespace Zarne.SampleGame.Builder.Sources.Server;

/// <summary>
/// One line of a shop: its price, what it gives, how often it can be bought (0 for no limit), its icon, the label
/// drawn over the icon (0 for none) and the end of its sale (empty for none).
/// </summary>
public sealed record ShopItemDefinition(int ShopItemId, string Name, ResourceAmount Price, IReadOnlyList<ResourceAmount> Goods, int Limit, int IconId,
    int LabelType = 0, string EndAt = "");
