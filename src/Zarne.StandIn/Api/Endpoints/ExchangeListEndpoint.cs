/*
 * Copies the shops of the catalogue given to the constructor in their own order, without reading
 * player state, so the list does not differ between players. ExchangeId carries the ShopId, by
 * which "exchange/item_list" finds the shop again.
 */
using Zarne.StandIn.Rules;
using Zoq.Exchange;

namespace Zarne.StandIn.Api.Endpoints;

/// <summary>"exchange/list": the exchange shops open to the player.</summary>
public sealed class ExchangeListEndpoint(ShopCatalog exchanges) : PlayerEndpoint<RequestList>
{
    public override string Path => "exchange/list";

    protected override EndpointResult Handle(RequestList request, RequestContext context, int userId)
    {
        var reply = new ResponseList();
        foreach (var shop in exchanges.Shops)
        {
            reply.MExchangeList.Add(new ResponseList.Types.MExchange
            {
                ExchangeId = shop.ShopId, Name = shop.Name, ButtonType = shop.ButtonType, BalloonMsg = shop.BalloonMsg, NewItemFlag = shop.NewItem ? 1 : 0,
                StartAt = string.Empty, EndAt = string.Empty,
            });
        }
        return EndpointResult.Ok(reply);
    }
}
