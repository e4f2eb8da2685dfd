namespace Zarne.SampleGame.Builder.Sources.Server;

/// <summary>
/// A shop: the general shop, or an event's exchange shop (named by <c>EventShop.shop_id</c>); its button's look, the
/// balloon over it and whether it carries the new mark.
/// </summary>
public sealed record ShopDefinition(int ShopId, string Name, IReadOnlyList<ShopItemDefinition> Items, int ButtonType = 0, string BalloonMsg = "",
    bool NewItem = false);
