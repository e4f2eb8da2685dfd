using Zarne.Master;
using Zarne.StandIn.Rules;
using Zoq.Eventmap;

namespace Zarne.StandIn.Api.Endpoints;

/// <summary>
/// "eventmap/get": the player's state on an open map event: its points, the places opened with an item, the
/// records of the event's quests, whether this is the first visit (then the first story to play), whether a mission
/// of the event waits to be received, and the rank.
/// </summary>
public sealed class EventMapGetEndpoint : PlayerEndpoint<RequestGet>
{
    public override string Path => "eventmap/get";

    protected override EndpointResult Handle(RequestGet request, RequestContext context, int userId)
    {
        var master = SampleMaster.For(context.Options);
        if (EventMapReplies.ClosedMap(master, Path, request.EventId, context.GameNow, out _) is { } closed) return closed;
        var quests = EventMapReplies.QuestsOf(master, request.EventId);
        var state = context.Players.Load(userId)!;
        bool first = context.Players.Events.MarkEventMapAccessed(userId, request.EventId);
        var answer = new ResponseGet
        {
            TUserEvent = context.Players.Events.EventPoints(userId, request.EventId),
            IsFirstAccess = first,
            FirstAdvQuestId = master.Rows(EventAdv.Table).Where(a => a.event_id == request.EventId).OrderBy(a => a.order).Select(a =>
                a.quest_id).FirstOrDefault(),
            CurrentRank = CurrentRank(context, master, request.EventId, userId),
            ExistsNewClearEventAchievement = context.Players.Missions.HasUnreceivedEventMission(userId, context.Master, request.EventId, context.Now),
        };
        answer.TUserQuestList.Add(state.Quests.Where(q => quests.Contains(q.QuestId)));
        answer.TUserEventMapItemUsedList.Add(context.Players.Events.UsedEventItems(userId,
            request.EventId).Select(u => new ResponseGet.Types.TUserEventMapItemUsed
            {
                EventId = u.EventId, PlaceId = u.PlaceId, ItemId = u.ItemId, Amount = u.Amount,
            }));
        return EndpointResult.Ok(answer);
    }

    private static int CurrentRank(RequestContext context, MasterRows master, int eventId, int userId)
    {
        if (!master.Rows(EventRanking.Table).Any(r => r.event_id == eventId)) return 0;
        return context.Players.Events.EventRanking(eventId).FirstOrDefault(e => e.UserId == userId)?.Rank ?? 0;
    }
}
