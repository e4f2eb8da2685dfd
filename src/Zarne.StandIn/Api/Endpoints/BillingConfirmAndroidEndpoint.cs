using Zarne.StandIn.State;
using Zoq.Billing;

namespace Zarne.StandIn.Api.Endpoints;

/// <summary>"billing/confirm_android": opens a purchase of a pack and gives its id for the store.</summary>
public sealed class BillingConfirmAndroidEndpoint : PlayerEndpoint<RequestConfirmAndroid>
{
    public override string Path => "billing/confirm_android";

    protected override EndpointResult Handle(RequestConfirmAndroid request, RequestContext context, int userId)
    {
        if (BillingProducts.ByPricingCode(request.PricingCode) is not { } product)
            return EndpointResult.Fail(ResStatusCode.BillingShopOutOfPeriod, "The product is not on sale");
        // The age limits need a registered birth month before anything is sold.
        if (context.Players.Billing.Birthday(userId) is null)
            return EndpointResult.Fail(ResStatusCode.BillingRestrictionsByAge, "No birth month is registered");
        return EndpointResult.Ok(new ResponseConfirmAndroid { Id = context.Players.Billing.OpenPurchase(userId, product, context.Now) });
    }
}
