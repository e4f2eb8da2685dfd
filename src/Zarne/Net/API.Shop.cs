/*
 * Lists and buys from two kinds of shop, one under "exchange/" and one under "shop/". Both go from
 * the shop list to a shop's item list to a buy by shop id, item index and count. The two message
 * namespaces share names such as RequestBuy, so types are written with their namespace; importing
 * both would make those names ambiguous.
 */
namespace Zarne.Net;

public static partial class API
{
    public static RequestObject<Zoq.Exchange.ResponseList> ExchangeShopList() =>
        Call("exchange/list", new Zoq.Exchange.RequestList(), Zoq.Exchange.ResponseList.Parser);

    public static RequestObject<Zoq.Exchange.ResponseItemList> ExchangeItemList(int exchangeId) =>
        Call("exchange/item_list", new Zoq.Exchange.RequestItemList { ExchangeId = exchangeId }, Zoq.Exchange.ResponseItemList.Parser);

    /// <summary>The exchange shop has no cover by premium currency: <c>is_exchange_crystal</c> stays false.</summary>
    public static RequestObject<Zoq.Exchange.ResponseBuy> ExchangeShopItemBuy(int exchangeId, int itemIndex, int count) =>
        Call("exchange/buy", new Zoq.Exchange.RequestBuy { ExchangeId = exchangeId, ItemIndex = itemIndex, Count = count, IsExchangeCrystal = false },
            Zoq.Exchange.ResponseBuy.Parser);

    public static RequestObject<Zoq.Shop.ResponseList> ShopList() =>
        Call("shop/list", new Zoq.Shop.RequestList(), Zoq.Shop.ResponseList.Parser);

    public static RequestObject<Zoq.Shop.ResponseItemList> ShopItems(int shop_id) =>
        Call("shop/item_list", new Zoq.Shop.RequestItemList { ShopId = shop_id }, Zoq.Shop.ResponseItemList.Parser);

    /// <summary>
    /// The caller decides isExchangeCrystal here, while ExchangeShopItemBuy fixes it to false.
    /// </summary>
    public static RequestObject<Zoq.Shop.ResponseBuy> ShopBuy(int shop_id, int item_index, int count, bool isExchangeCrystal) =>
        Call("shop/buy", new Zoq.Shop.RequestBuy { ShopId = shop_id, ItemIndex = item_index, Count = count, IsExchangeCrystal = isExchangeCrystal },
            Zoq.Shop.ResponseBuy.Parser);
}
