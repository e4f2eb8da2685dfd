/*
 * Walks the catalog inside the player's ledger callback and builds one entry for each shop whose
 * event is not over, with the balance read from that ledger. A null from the ledger call means
 * there is no such player and becomes an Error.
 */
using Zarne.StandIn.Rules;
using Zoq.Shop;

namespace Zarne.StandIn.Api.Endpoints;

/// <summary>"shop/list": the shops on sale (an event's shop while its event runs), each with the player's balance of its point.</summary>
public sealed class ShopListEndpoint(ShopCatalog catalog) : PlayerEndpoint<RequestList>
{
    public override string Path => "shop/list";

    protected override EndpointResult Handle(RequestList request, RequestContext context, int userId)
    {
        var reply = context.Players.Shop.WithShopLedger(userId, context.Now, ledger =>
        {
            var list = new ResponseList();
            var master = SampleMaster.For(context.Options);
            foreach (var shop in catalog.Shops)
            {
                // The same test on the same clock as in shop/item_list, so a shop left out here is
                // refused there for the same reason.
                if (EventRules.IsEventShopClosed(master, shop.ShopId, context.GameNow)) continue;
                // Taken once, so the resource named to the client and the balance shown belong to
                // the same point.
                var point = ShopCatalog.PointOf(shop);
                list.ShopList.Add(new ResponseList.Types.Shop
                {
                    ShopId = shop.ShopId,
                    Name = shop.Name,
                    PointResourceType = point.ResourceType,
                    PointResourceId = point.ResourceId,
                    ButtonType = shop.ButtonType,
                    BalloonMsg = shop.BalloonMsg,
                    NewItemFlag = shop.NewItem ? 1 : 0,
                    StartAt = string.Empty,
                    EndAt = string.Empty,
                    Point = ShopSeller.Balance(ledger, point),
                });
            }
            return (false, list);
        });
        return reply is null ? EndpointResult.Fail(ResStatusCode.Error, "shop/list for a player that does not exist") : EndpointResult.Ok(reply);
    }
}
