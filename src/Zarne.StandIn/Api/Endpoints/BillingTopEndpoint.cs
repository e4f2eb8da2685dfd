using Zarne.StandIn.State;
using Zoq.Billing;

namespace Zarne.StandIn.Api.Endpoints;

/// <summary>"billing/top": the crystal packs on sale and whether the player has registered a birth month.</summary>
public sealed class BillingTopEndpoint : PlayerEndpoint<RequestTop>
{
    public override string Path => "billing/top";

    protected override EndpointResult Handle(RequestTop request, RequestContext context, int userId)
    {
        var reply = new ResponseTop { RegisteredBirthday = context.Players.Birthday(userId) ?? 0 };
        var index = 0;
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
            });
        }
        return EndpointResult.Ok(reply);
    }
}
