using Zarne.Player.Models;

namespace Zarne.Home.Shop;

/// <summary>One resource inside a good.</summary>
public sealed record ShopPackResourceModel(int packId, ResourceType resourceType, int resourceId, int resourceValueId, int amount);
