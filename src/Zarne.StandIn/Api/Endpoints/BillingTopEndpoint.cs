/*
 * Builds the reply from the fixed BillingProducts.All list and two pieces of player state, the
 * birth month and the passes held. Handle reads the passes once before the loop, and SecondsLeft
 * matches them to each product that has a subscription id.
 */
using Zarne.StandIn.State;
using Zoq.Billing;

namespace Zarne.StandIn.Api.Endpoints;

/// <summary>
/// "billing/top": the products on sale and whether the player has registered a birth month; a pass product
/// can be bought again once the player's pass of it has ended.
/// </summary>
public sealed class BillingTopEndpoint : PlayerEndpoint<RequestTop>
{
    public override string Path => "billing/top";

    protected override EndpointResult Handle(RequestTop request, RequestContext context, int userId)
    {
        // The reply field is a plain number, so a player without a registered month is sent as 0.
        var reply = new ResponseTop { RegisteredBirthday = context.Players.Billing.Birthday(userId) ?? 0 };
        var index = 0;
        var passes = context.Players.Subscriptions.Held(userId);
        foreach (var product in BillingProducts.All)
        {
            reply.ItemList.Add(new ResponseTop.Types.Item
            {
                ItemIndex = ++index,
                Name = product.Name,
                PricingCode = product.PricingCode,
                StockCount = -1,
                LabelType = product.LabelType,
                Icon = product.Icon,
                Price = product.Price,
                PaidAmount = product.PaidAmount,
                FreeAmount = product.FreeAmount,
                Description = product.Description,
                ProductId = product.ProductId,
                SubscriptionId = product.SubscriptionId,
                PurchasableTime = product.SubscriptionId == 0 ? 0 : SecondsLeft(passes, product.SubscriptionId, context),
            });
        }
        return EndpointResult.Ok(reply);
    }

    /// <summary>
    /// Gives 0 when the player holds no pass of this subscription, and clamps an ended pass to 0
    /// instead of a negative count. The cast drops the fraction, so 90.7 seconds left is sent as
    /// 90.
    /// </summary>
    private static int SecondsLeft(IReadOnlyList<Zoq.Common.TUserSubscription> passes, int subscriptionId, RequestContext context) =>
        passes.FirstOrDefault(p => p.SubscriptionId == subscriptionId) is { } pass
        && Zarne.Master.MasterDataUtil.StringToDateTime(pass.ExpirationAt) is { } end
            ? Math.Max(0, (int)(end - context.GameNow).TotalSeconds)
            : 0;
}
