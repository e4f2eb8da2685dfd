/*
 * Refuses a shop whose event is over, then lets ShopSeller carry out the purchase on a ledger
 * opened by WithShopLedger. Only a purchase without a refusal counts for the shop mission, and the
 * player is loaded afterwards so the answer shows the holdings after payment.
 */
using Zarne.StandIn.Rules;
using Zarne.StandIn.State;
using Zoq.Common;
using Zoq.Shop;

namespace Zarne.StandIn.Api.Endpoints;

/// <summary>"shop/buy": a good bought within its stock and paid in full, in one transaction; the answer carries the changed holdings.</summary>
public sealed class ShopBuyEndpoint(ShopCatalog catalog) : PlayerEndpoint<RequestBuy>
{
    public override string Path => "shop/buy";

    protected override EndpointResult Handle(RequestBuy request, RequestContext context, int userId)
    {
        if (EventRules.IsEventShopClosed(SampleMaster.For(context.Options), request.ShopId, context.GameNow))
            return EndpointResult.Fail(ResStatusCode.ShopOutOfPeriod, $"{Path}: the event of shop {request.ShopId} is over");
        var seller = new ShopSeller(catalog);
        var purchase = context.Players.Shop.WithShopLedger(userId, context.Now, ledger =>
        {
            // An empty Refusal means the purchase went through; the flag beside the outcome tells
            // WithShopLedger so.
            var outcome = seller.Buy(ledger, request.ShopId, request.ItemIndex, request.Count);
            return (outcome.Refusal.Length == 0, outcome);
        });
        // Two different failures: null means there was no player to open a ledger for, a filled
        // Refusal means the seller turned the purchase down.
        if (purchase is null) return EndpointResult.Fail(ResStatusCode.Error, "shop/buy for a player that does not exist");
        if (purchase.Refusal.Length > 0) return EndpointResult.Fail(ResStatusCode.Error, purchase.Refusal);
        context.Players.Missions.CountDeed(userId, context.Master, MissionStore.ShopBuyCondition, context.Now);
        var state = context.Players.Load(userId)!;
        var changes = new UpdateResourceResult { TUser = state.User.Clone(), TUserCrystal = state.Crystal.Clone() };
        // Only items the purchase touched are sent, with their amounts from the fresh state.
        changes.TUserItemList.Add(state.Items.Where(i => purchase.ChangedItemIds.Contains(i.ItemId)));
        changes.TUserEventList.Add(purchase.ChangedEventIds.Select(e => context.Players.Events.EventPoints(userId, e)));
        return EndpointResult.Ok(new ResponseBuy { UpdateResourceResult = changes });
    }
}
