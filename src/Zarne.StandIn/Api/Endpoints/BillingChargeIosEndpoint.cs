using System.Globalization;
using Zarne.StandIn.Security;
using Zarne.StandIn.State;
using Zoq.Billing;

namespace Zarne.StandIn.Api.Endpoints;

/// <summary>
/// "billing/charge_ios": the same grant as "billing/charge_android", for a store whose receipt is the
/// sandbox store's signed record and its signature joined by <see cref="ReceiptSeparator"/>, checked
/// by the same verifier. Every refusal is the same billing error; nothing of the receipt is logged.
/// </summary>
public sealed class BillingChargeIosEndpoint(SandboxStoreTrust trust) : PlayerEndpoint<RequestChargeIos>
{
    public const string ReceiptSeparator = "##QX##";

    public override string Path => "billing/charge_ios";

    protected override EndpointResult Handle(RequestChargeIos request, RequestContext context, int userId)
    {
        var parts = (request.Receipt ?? string.Empty).Split(ReceiptSeparator);
        var purchase = parts.Length == 2 ? trust.Verify(parts[0], parts[1]) : null;
        if (purchase is null
            || purchase.ProductId != request.ProductId
            || purchase.DeveloperPayload != request.Id.ToString(CultureInfo.InvariantCulture)
            || context.Players.PurchaseProduct(userId, request.Id) is not { } opened
            || opened != purchase.ProductId
            || BillingProducts.All.FirstOrDefault(p => p.ProductId == opened) is not { } product)
            return Refused();
        var outcome = context.Players.Charge(userId, request.Id, product.ProductId, purchase.OrderId, product.PaidAmount, product.FreeAmount);
        if (outcome == ChargeOutcome.Refused) return Refused();
        return EndpointResult.Ok(new ResponseChargeIos { Id = request.Id, TUserCrystal = context.Players.Crystal(userId) });
    }

    private static EndpointResult Refused() => EndpointResult.Fail(ResStatusCode.BillingError, "The purchase could not be verified");
}
