using Zarne.StandIn.Rules;
using Zoq.Eventmap;

namespace Zarne.StandIn.Api.Endpoints;

/// <summary>
/// "eventmap/use_item": spends one release item on a place of an open map event. Refused for a place not drawn
/// yet or outside its period, a place that takes another item or none, a place already opened, an item not held.
/// </summary>
public sealed class EventMapUseItemEndpoint : PlayerEndpoint<RequestUseItem>
{
    public override string Path => "eventmap/use_item";

    protected override EndpointResult Handle(RequestUseItem request, RequestContext context, int userId)
    {
        var master = SampleMaster.For(context.Options);
        if (EventMapReplies.ClosedMap(master, Path, request.EventId, context.GameNow, out _) is { } closed) return closed;
        var progress = context.Players.Events.EventProgress(userId);
        var place = EventRules.Places(master, request.EventId, context.GameNow, progress).FirstOrDefault(p => p.PlaceId == request.PlaceId);
        if (place is null) return Refuse($"event {request.EventId} has no place {request.PlaceId}");
        if (!place.IsView) return Refuse($"place {request.PlaceId} is not on the map yet");
        if (!place.InTerm) return Refuse($"place {request.PlaceId} is outside its period");
        if (place.Row.release_item_id == 0) return Refuse($"place {request.PlaceId} takes no item");
        if (place.Row.release_item_id != request.ItemId) return Refuse($"place {request.PlaceId} takes item {place.Row.release_item_id}, not {request.ItemId}");
        if (progress.UsedItemPlaces.Contains((request.EventId, request.PlaceId))) return Refuse($"place {request.PlaceId} is already opened");
        var (used, item) = context.Players.Events.UseEventMapItem(userId, request.EventId, request.PlaceId, request.ItemId);
        return EndpointResult.Ok(new ResponseUseItem
        {
            TUserEventMapItemUsed = new ResponseUseItem.Types.TUserEventMapItemUsed
            {
                EventId = used.EventId, PlaceId = used.PlaceId, ItemId = used.ItemId, Amount = used.Amount,
            },
            TUserItemList = { item },
        });
    }

    private EndpointResult Refuse(string why) => EndpointResult.Fail(ResStatusCode.Error, $"{Path}: {why}");
}
