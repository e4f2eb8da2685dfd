/*
 * Answers a shop's item list in three steps: the event check, the catalog lookup, then a pass over
 * the player's ledger that yields the balance and each item's remaining stock. The reply is built
 * inside the ledger callback, so the balance and the stock figures come from the one ledger handed
 * in. A null from the ledger call is answered as an unknown player.
 */
using Zarne.StandIn.Rules;
using Zoq.Shop;

namespace Zarne.StandIn.Api.Endpoints;

/// <summary>"shop/item_list": one shop's goods with the stock left for this player, and the player's balance.</summary>
public sealed class ShopItemListEndpoint(ShopCatalog catalog) : PlayerEndpoint<RequestItemList>
{
    /// <summary>The clerk of every shop: the sample game's first agent.</summary>
    public const int ClerkUnitId = 311001001;

    public override string Path => "shop/item_list";

    protected override EndpointResult Handle(RequestItemList request, RequestContext context, int userId)
    {
        // Checked before the catalog, so a closed event shop is answered with ShopOutOfPeriod and
        // not with the general Error.
        if (EventRules.IsEventShopClosed(SampleMaster.For(context.Options), request.ShopId, context.GameNow))
            return EndpointResult.Fail(ResStatusCode.ShopOutOfPeriod, $"{Path}: the event of shop {request.ShopId} is over");
        if (catalog.Find(request.ShopId) is not { } shop)
            return EndpointResult.Fail(ResStatusCode.Error, $"There is no shop {request.ShopId}");
        var reply = context.Players.Shop.WithShopLedger(userId, context.Now, ledger =>
        {
            var list = new ResponseItemList { Point = ShopSeller.Balance(ledger, ShopCatalog.PointOf(shop)), ShopUnitId = ClerkUnitId };
            foreach (var item in shop.Items)
            {
                // An item needs at least one good: without an icon of its own (IconId 0) it takes
                // type and id from Goods[0]; with IconId 7 it sends type 101 and id 7.
                var entry = new ResponseItemList.Types.Item
                {
                    ItemIndex = item.ShopItemId,
                    Name = item.Name,
                    Description = item.Goods.Count > 1 ? "<%pack_name()%>の詰め合わせ" : "<%item_description(0)%>",
                    NeedPoint = item.Price.Amount,
                    StockCount = ShopCatalog.StockOf(item),
                    CurrentStockCount = ShopSeller.StockLeft(ledger, shop.ShopId, item),
                    LabelType = item.LabelType,
                    IconResourceType = item.IconId > 0 ? 101 : item.Goods[0].ResourceType,
                    IconResourceId = item.IconId > 0 ? item.IconId : item.Goods[0].ResourceId,
                    StartAt = string.Empty,
                    EndAt = item.EndAt,
                };
                // Pack ids count from 1 in the order of the goods, so three goods get 1, 2 and 3.
                var packId = 0;
                foreach (var good in item.Goods)
                {
                    entry.PackResourceList.Add(new ResponseItemList.Types.PackResource
                    {
                        PackId = ++packId, ResourceType = good.ResourceType, ResourceId = good.ResourceId, Amount = good.Amount,
                    });
                }
                list.ItemList.Add(entry);
            }
            return (false, list);
        });
        return reply is null ? EndpointResult.Fail(ResStatusCode.Error, "shop/item_list for a player that does not exist") : EndpointResult.Ok(reply);
    }
}
