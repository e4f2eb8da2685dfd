/*
 * Runs the same two steps as the Android call on the same billing store: PurchaseProduct must find
 * the id for this player, then CancelPurchase is called. Only the request and reply types and the
 * path differ.
 */
using Zoq.Billing;

namespace Zarne.StandIn.Api.Endpoints;

/// <summary>"billing/cancel_ios": closes a purchase the player cancelled in the store, as "billing/cancel_android" does.</summary>
public sealed class BillingCancelIosEndpoint : PlayerEndpoint<RequestCancelIos>
{
    public override string Path => "billing/cancel_ios";

    protected override EndpointResult Handle(RequestCancelIos request, RequestContext context, int userId)
    {
        if (context.Players.Billing.PurchaseProduct(userId, request.Id) is null)
            return EndpointResult.Fail(ResStatusCode.BillingError, "There is no such purchase");
        context.Players.Billing.CancelPurchase(userId, request.Id);
        return EndpointResult.Ok(new ResponseCancelIos { Id = request.Id });
    }
}
