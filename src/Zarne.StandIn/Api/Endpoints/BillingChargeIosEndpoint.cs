using Zarne.StandIn.Security;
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
        return SandboxCharge.Grant(context, userId, purchase, request.ProductId, request.Id) is { } crystal
            ? EndpointResult.Ok(new ResponseChargeIos
            {
                Id = request.Id, TUserCrystal = crystal,
                TUserSubscriptionList = { context.Players.Subscriptions.Held(userId) }
            })
            : SandboxCharge.Refused();
    }
}
