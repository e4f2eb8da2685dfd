/*
 * Sells items and uses stamina items. Both endpoints check the request and the master data first,
 * let context.Players.Items make the change, and turn a Refusal from it into an error. On success
 * they load the player again, so that the reply's user or worker row shows the state after the
 * change, next to the items the store returned.
 */
using Zarne.Master;
using Zarne.StandIn.Rules;
using Zoq.Item;

namespace Zarne.StandIn.Api.Endpoints;

/// <summary>"item/sell": sells owned items that have a sale price for it; one line refused refuses the sale.</summary>
public sealed class ItemSellEndpoint : PlayerEndpoint<RequestSell>
{
    public override string Path => "item/sell";

    protected override EndpointResult Handle(RequestSell request, RequestContext context, int userId)
    {
        var lines = request.SellItemList.Select(l => (l.ItemId, l.Amount)).ToList();
        if (lines.Count == 0) return EndpointResult.Fail(ResStatusCode.Error, "item/sell needs at least one item");
        if (lines.Any(l => l.Amount <= 0)) return EndpointResult.Fail(ResStatusCode.Error, "item/sell needs a positive amount of each item");
        // Two lines for one item, say 3 and 4 of item 7, are refused rather than added up, so the
        // store gets an item id once at most.
        if (lines.Select(l => l.ItemId).Distinct().Count() != lines.Count) return EndpointResult.Fail(ResStatusCode.Error, "item/sell names an item twice");

        var prices = SampleMaster.For(context.Options).Rows(Item.Table).ToDictionary(i => i.item_id, i => i.sell_price);
        // The store asks for prices through this lookup; an id missing from the master table gives
        // null, which is not the same as a price of 0.
        var result = context.Players.Items.SellItems(userId, lines, id => prices.TryGetValue(id, out var price) ? price : null);
        if (result.Refusal is not null) return EndpointResult.Fail(ResStatusCode.Error, $"item/sell: {result.Refusal}");
        var state = context.Players.Load(userId)!;
        return EndpointResult.Ok(new ResponseSell { TUser = state.User, TUserItemList = { result.Items } });
    }
}

/// <summary>"item/stamina_recover": uses stamina items within their period, never past what fills the stamina.</summary>
public sealed class ItemStaminaRecoverEndpoint : PlayerEndpoint<RequestStaminaRecover>
{
    /// <summary>
    /// The item_category an item must have to be used here; it also needs a row in ItemStamina.
    /// </summary>
    private const int RecoverStaminaCategory = 9;

    public override string Path => "item/stamina_recover";

    protected override EndpointResult Handle(RequestStaminaRecover request, RequestContext context, int userId)
    {
        if (request.UseNum <= 0) return EndpointResult.Fail(ResStatusCode.Error, "item/stamina_recover needs a positive count");
        var master = SampleMaster.For(context.Options);
        var item = master.Rows(Item.Table).FirstOrDefault(i => i.item_id == request.ItemId);
        // If the table has several rows for the item, the last one counts.
        var recover = master.Rows(ItemStamina.Table).LastOrDefault(s => s.item_id == request.ItemId);
        if (item is null || item.item_category != RecoverStaminaCategory || recover is null)
            return EndpointResult.Fail(ResStatusCode.Error, $"item/stamina_recover: item {request.ItemId} recovers no stamina");
        // The period is judged by GameNow, whereas the store call below gets context.Now.
        if (!ItemRules.InPeriod(item, context.GameNow))
            return EndpointResult.Fail(ResStatusCode.Error, $"item/stamina_recover: item {request.ItemId} is out of its period");

        // The maximum follows from the player's experience and is used twice: handed to the store,
        // and given to RecoverAmount to work out what is recovered.
        int max = StaminaRules.MaxFor(master, context.Players.Load(userId)!.User.Exp);
        var result = context.Players.Items.UseStaminaItems(userId, max, request.ItemId, request.UseNum, recover.RecoverAmount(max), context.Now);
        if (result.Refusal is not null) return EndpointResult.Fail(ResStatusCode.Error, $"item/stamina_recover: {result.Refusal}");
        var state = context.Players.Load(userId)!;
        return EndpointResult.Ok(new ResponseStaminaRecover { TUserWorker = state.Worker, TUserItemList = { result.Items } });
    }
}
