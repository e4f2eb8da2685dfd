using Zarne.StandIn.Security;
using Zoq.Billing;

namespace Zarne.StandIn.Api.Endpoints;

/// <summary>
/// "billing/charge_android": grants a store purchase whose receipt the sandbox store signed for this
/// very purchase id and product, once. Every refusal is the same billing error; nothing of the
/// receipt is logged or echoed.
/// </summary>
public sealed class BillingChargeAndroidEndpoint(SandboxStoreTrust trust) : PlayerEndpoint<RequestChargeAndroid>
{
    public override string Path => "billing/charge_android";

    protected override EndpointResult Handle(RequestChargeAndroid request, RequestContext context, int userId)
    {
        var purchase = trust.Verify(request.SignedData, request.Signature);
        return SandboxCharge.Grant(context, userId, purchase, request.ProductId, request.Id) is { } crystal
            ? EndpointResult.Ok(new ResponseChargeAndroid
            {
                Id = request.Id, TUserCrystal = crystal,
                TUserSubscriptionList = { context.Players.Subscriptions.Held(userId) }
            })
            : SandboxCharge.Refused();
    }
}
