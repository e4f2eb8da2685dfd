/*
 * Exchanges through a ShopSeller working on the player's ledger, then loads the player again to
 * report the outcome. The reply holds the user, the crystals and only the items the exchange
 * touched, not the whole inventory.
 */
using Zarne.StandIn.Rules;
using Zoq.Common;
using Zoq.Exchange;

namespace Zarne.StandIn.Api.Endpoints;

/// <summary>"exchange/buy": a good exchanged within its stock for owned items, in one transaction.</summary>
public sealed class ExchangeBuyEndpoint(ShopCatalog exchanges) : PlayerEndpoint<RequestBuy>
{
    public override string Path => "exchange/buy";

    protected override EndpointResult Handle(RequestBuy request, RequestContext context, int userId)
    {
        // Crystals never cover an exchange.
        if (request.IsExchangeCrystal) return EndpointResult.Fail(ResStatusCode.Error, "An exchange cannot be covered with crystals");
        var seller = new ShopSeller(exchanges);
        // The first value of the tuple is true only when the seller gave no refusal; the read-only
        // item list returns false there. A null result is answered as a missing player, apart from
        // a refusal by the seller.
        var purchase = context.Players.Shop.WithShopLedger(userId, context.Now, ledger =>
        {
            var outcome = seller.Buy(ledger, request.ExchangeId, request.ItemIndex, request.Count);
            return (outcome.Refusal.Length == 0, outcome);
        });
        if (purchase is null) return EndpointResult.Fail(ResStatusCode.Error, "exchange/buy for a player that does not exist");
        if (purchase.Refusal.Length > 0) return EndpointResult.Fail(ResStatusCode.Error, purchase.Refusal);
        // Loaded after the ledger call has ended, so the amounts sent are those after the
        // exchange.
        var state = context.Players.Load(userId)!;
        var changes = new UpdateResourceResult { TUser = state.User.Clone(), TUserCrystal = state.Crystal.Clone() };
        changes.TUserItemList.Add(state.Items.Where(i => purchase.ChangedItemIds.Contains(i.ItemId)));
        // An item spent to nothing is still reported, at 0.
        foreach (var id in purchase.ChangedItemIds.Where(id => state.Items.All(i => i.ItemId != id)))
            changes.TUserItemList.Add(new TUserItem { ItemId = id, Amount = 0 });
        return EndpointResult.Ok(new ResponseBuy { UpdateResourceResult = changes });
    }
}
