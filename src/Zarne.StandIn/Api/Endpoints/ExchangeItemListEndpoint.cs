/*
 * Finds the shop in the catalogue, then builds the list inside a ledger call, because the point
 * balance and the stock left belong to the player. Prices, names and goods come from the catalogue
 * and are the same for everyone. ShopSeller, which also carries out "exchange/buy", supplies the
 * balance and the remaining stock.
 */
using Zarne.StandIn.Rules;
using Zoq.Exchange;

namespace Zarne.StandIn.Api.Endpoints;

/// <summary>"exchange/item_list": one exchange shop's goods, what each costs, and the stock left for this player.</summary>
public sealed class ExchangeItemListEndpoint(ShopCatalog exchanges) : PlayerEndpoint<RequestItemList>
{
    public override string Path => "exchange/item_list";

    protected override EndpointResult Handle(RequestItemList request, RequestContext context, int userId)
    {
        if (exchanges.Find(request.ExchangeId) is not { } shop)
            return EndpointResult.Fail(ResStatusCode.Error, $"There is no exchange shop {request.ExchangeId}");
        var reply = context.Players.Shop.WithShopLedger(userId, context.Now, ledger =>
        {
            var list = new ResponseItemList
            {
                Point = ShopSeller.Balance(ledger, ShopCatalog.PointOf(shop)),
                ExchangeUnitId = ShopItemListEndpoint.ClerkUnitId
            };
            foreach (var item in shop.Items)
            {
                // Only the first good is shown, as the icon and as the single pack entry, so an
                // item must have at least one.
                var good = item.Goods[0];
                // ItemIndex carries the ShopItemId and not a position in the list; "exchange/buy"
                // passes the ItemIndex it receives to the seller.
                var entry = new ResponseItemList.Types.Item
                {
                    ItemIndex = item.ShopItemId,
                    Name = item.Name,
                    Description = "<%item_description(0)%>",
                    NeedResourceType = item.Price.ResourceType,
                    NeedResourceId = item.Price.ResourceId,
                    NeedAmount = item.Price.Amount,
                    StockCount = ShopCatalog.StockOf(item),
                    CurrentStockCount = ShopSeller.StockLeft(ledger, shop.ShopId, item),
                    IconResourceType = good.ResourceType,
                    IconResourceId = good.ResourceId,
                    LabelType = item.LabelType,
                    StartAt = string.Empty,
                    EndAt = item.EndAt,
                };
                entry.PackResourceList.Add(new ResponseItemList.Types.PackResource
                {
                    PackId = 1, ResourceType = good.ResourceType, ResourceId = good.ResourceId, Amount = good.Amount,
                });
                list.ItemList.Add(entry);
            }
            // Nothing was bought, so the first value is false, where a successful exchange returns
            // true.
            return (false, list);
        });
        return reply is null ? EndpointResult.Fail(ResStatusCode.Error, "exchange/item_list for a player that does not exist") : EndpointResult.Ok(reply);
    }
}
