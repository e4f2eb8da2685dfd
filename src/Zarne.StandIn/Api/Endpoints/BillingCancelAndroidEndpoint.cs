/*
 * Looks the purchase up under the requesting player's own user id first, so an id that finds
 * nothing there is refused as a billing error before CancelPurchase is reached. A successful reply
 * only echoes the id.
 */
using Zoq.Billing;

namespace Zarne.StandIn.Api.Endpoints;

/// <summary>"billing/cancel_android": closes a purchase the player cancelled in the store.</summary>
public sealed class BillingCancelAndroidEndpoint : PlayerEndpoint<RequestCancelAndroid>
{
    public override string Path => "billing/cancel_android";

    protected override EndpointResult Handle(RequestCancelAndroid request, RequestContext context, int userId)
    {
        if (context.Players.Billing.PurchaseProduct(userId, request.Id) is null)
            return EndpointResult.Fail(ResStatusCode.BillingError, "There is no such purchase");
        context.Players.Billing.CancelPurchase(userId, request.Id);
        return EndpointResult.Ok(new ResponseCancelAndroid { Id = request.Id });
    }
}
