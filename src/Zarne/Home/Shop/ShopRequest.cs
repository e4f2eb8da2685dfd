namespace Zarne.Home.Shop;

/// <summary>The shop, on the exchange shop <paramref name="ExchangeShopId"/> when one is named, else on the shop <paramref name="ShopId"/> (the first without
/// one).</summary>
public sealed record ShopRequest(int? ShopId = null, int? ExchangeShopId = null) : PageRequest
{
    public override PageType PageType => PageType.Shop;
}
