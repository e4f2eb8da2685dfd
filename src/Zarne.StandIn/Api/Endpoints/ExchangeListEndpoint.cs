using Zarne.StandIn.Shop;
using Zoq.Exchange;

namespace Zarne.StandIn.Api.Endpoints;

/// <summary>"exchange/list": the exchange shops open to the player.</summary>
public sealed class ExchangeListEndpoint(ShopCatalog exchanges) : GameEndpoint<RequestList>
{
    public override string Path => "exchange/list";

    protected override EndpointResult Handle(RequestList request, RequestContext context)
    {
        if (context.Players.FindUserId(context.InstallHash) is null)
            return EndpointResult.Fail(ResStatusCode.Error, "exchange/list for an install that is not registered");
        var reply = new ResponseList();
        foreach (var shop in exchanges.Shops)
            reply.MExchangeList.Add(new ResponseList.Types.MExchange
            {
                ExchangeId = shop.ShopId, Name = shop.Name, ButtonType = 0, BalloonMsg = string.Empty, StartAt = string.Empty, EndAt = string.Empty,
            });
        return EndpointResult.Ok(reply);
    }
}
