namespace Zarne.SampleGame.Builder.Sources.Server;

/// <summary>A shop: the general shop, or an event's exchange shop (named by <c>EventShop.shop_id</c>).</summary>
public sealed record ShopSpec(int ShopId, string Name, IReadOnlyList<ShopItemSpec> Items);
