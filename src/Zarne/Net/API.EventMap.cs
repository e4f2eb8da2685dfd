/*
 * Builds the event map calls for state, item use and ranking, all keyed by the event id.
 */
namespace Zarne.Net;

public static partial class API
{
    public static RequestObject<Zoq.Eventmap.ResponseGet> EventMapGet(int eventId) =>
        Call("eventmap/get", new Zoq.Eventmap.RequestGet { EventId = eventId }, Zoq.Eventmap.ResponseGet.Parser);

    /// <summary>
    /// Place and item ids are both plain ints next to each other; named fields keep them apart in
    /// the message, but callers must mind the order.
    /// </summary>
    public static RequestObject<Zoq.Eventmap.ResponseUseItem> EventMapUseItem(int eventId, int placeId, int itemId) =>
        Call("eventmap/use_item", new Zoq.Eventmap.RequestUseItem { EventId = eventId, PlaceId = placeId, ItemId = itemId },
            Zoq.Eventmap.ResponseUseItem.Parser);

    public static RequestObject<Zoq.Eventmap.ResponseGetRanking> EventMapGetRanking(int eventId) =>
        Call("eventmap/get_ranking", new Zoq.Eventmap.RequestGetRanking { EventId = eventId }, Zoq.Eventmap.ResponseGetRanking.Parser);
}
