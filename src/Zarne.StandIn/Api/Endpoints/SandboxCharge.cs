using System.Globalization;
using Zarne.StandIn.Security;
using Zarne.StandIn.State;
using Zoq.Common;

namespace Zarne.StandIn.Api.Endpoints;

/// <summary>
/// The grant both stores' charge calls share: the sandbox store's verified record must name this very
/// purchase id and product, the purchase must be open, and it is granted once.
/// </summary>
internal static class SandboxCharge
{
    /// <summary>The player's crystals after the grant; null when the purchase is refused.</summary>
    public static TUserCrystal? Grant(RequestContext context, int userId, SandboxReceiptVerifier.Purchase? purchase, string productId, int id)
    {
        if (purchase is null
            || purchase.ProductId != productId
            || purchase.DeveloperPayload != id.ToString(CultureInfo.InvariantCulture)
            || context.Players.Billing.PurchaseProduct(userId, id) is not { } opened
            || opened != purchase.ProductId
            || BillingProducts.All.FirstOrDefault(p => p.ProductId == opened) is not { } product)
        {
            return null;
        }
        var outcome = context.Players.Billing.Charge(userId, id, product.ProductId, purchase.OrderId, product.PaidAmount, product.FreeAmount);
        if (outcome == ChargeOutcome.Granted)
        {
            context.Players.Missions.CountDeed(userId, context.Master, MissionStore.CrystalPurchaseCondition, context.Now);
            if (product.SubscriptionId != 0) context.Players.Subscriptions.GrantSubscription(userId, context.Master, product.SubscriptionId, context.Now);
        }
        return outcome == ChargeOutcome.Refused ? null : context.Players.Billing.Crystal(userId);
    }

    /// <summary>Every refusal is the same billing error; nothing of the receipt is logged or echoed.</summary>
    public static EndpointResult Refused() => EndpointResult.Fail(ResStatusCode.BillingError, "The purchase could not be verified");
}
