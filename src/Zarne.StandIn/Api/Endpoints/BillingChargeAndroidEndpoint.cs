using System.Globalization;
using Zarne.StandIn.Security;
using Zarne.StandIn.State;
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
        if (purchase is null
            || purchase.ProductId != request.ProductId
            || purchase.DeveloperPayload != request.Id.ToString(CultureInfo.InvariantCulture)
            || context.Players.PurchaseProduct(userId, request.Id) is not { } opened
            || opened != purchase.ProductId
            || BillingProducts.All.FirstOrDefault(p => p.ProductId == opened) is not { } product)
            return Refused();
        var outcome = context.Players.Charge(userId, request.Id, product.ProductId, purchase.OrderId, product.PaidAmount, product.FreeAmount);
        if (outcome == ChargeOutcome.Refused) return Refused();
        return EndpointResult.Ok(new ResponseChargeAndroid { Id = request.Id, TUserCrystal = context.Players.Crystal(userId) });
    }

    private static EndpointResult Refused() => EndpointResult.Fail(ResStatusCode.BillingError, "The purchase could not be verified");
}
