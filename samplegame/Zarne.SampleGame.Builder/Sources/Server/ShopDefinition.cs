namespace Zarne.SampleGame.Builder.Sources.Server;

/// <summary>A shop: the general shop, or an event's exchange shop (named by <c>EventShop.shop_id</c>).</summary>
public sealed record ShopDefinition(int ShopId, string Name, IReadOnlyList<ShopItemDefinition> Items);
