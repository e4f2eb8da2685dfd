/*
 * Holds the loaded shops by id and publishes the selection that the presenter reacts to.
 */
using Zarne.Engine.Rx;

namespace Zarne.Home.Shop;

/// <summary>The exchange shop's page model: the exchange shops in the server's order and the selected one.</summary>
public sealed class ExchangeShopTopModel(Zarne.Player.LocalUser user) : IDisposable
{
    /// <summary>
    /// Marks that no shop is selected; the presenter loads nothing for it.
    /// </summary>
    public const int INITIALIZE_SHOP_ID = -1;

    private readonly Dictionary<int, ExchangeShopModel> shopList = new();
    private readonly ReactiveProperty<int> selectedShop = new(INITIALIZE_SHOP_ID);

    public IReadOnlyDictionary<int, ExchangeShopModel> ShopList => shopList;
    public ReactiveProperty<int> SelectedShop => selectedShop;
    public int? FirstViewShopId { get; set; }

    public void AddShop(IEnumerable<Zoq.Exchange.ResponseList.Types.MExchange> shops)
    {
        // A repeated id replaces the earlier entry instead of throwing.
        foreach (var shop in shops) shopList[shop.ExchangeId] = new ExchangeShopModel(user, shop);
    }

    public void ClearShop()
    {
        shopList.Clear();
        // Reset after the list is emptied, so subscribers to the selection already see no shops.
        selectedShop.Value = INITIALIZE_SHOP_ID;
    }

    public void Dispose()
    {
        selectedShop.Dispose();
        shopList.Clear();
    }
}
