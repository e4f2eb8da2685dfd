using Zarne.Master;
using Zarne.StandIn.Rules;

namespace Zarne.StandIn.Api.Endpoints;

/// <summary>The checks the "eventmap/..." calls share: the map event named, open now by Japan time.</summary>
internal static class EventMapReplies
{
    /// <summary>The refusal for an event that is not a map event or not open now, or null.</summary>
    public static EndpointResult? ClosedMap(MasterRows master, string path, int eventId, DateTime now, out Event row)
    {
        row = master.Rows(Event.Table).FirstOrDefault(e => e.event_id == eventId)!;
        if (row is null) return EndpointResult.Fail(ResStatusCode.Error, $"{path}: there is no event {eventId}");
        if (row.event_type != EventRules.MapEvent) return EndpointResult.Fail(ResStatusCode.Error, $"{path}: event {eventId} has no map");
        if (!EventRules.IsEventOpen(master, row, now)) return EndpointResult.Fail(ResStatusCode.QuestOutsidePeriod, $"{path}: event {eventId} is not open now");
        return null;
    }

    /// <summary>The quests of the event's map and stories.</summary>
    public static HashSet<int> QuestsOf(MasterRows master, int eventId) =>
        master.Rows(EventMapQuest.Table).Where(q => q.event_id == eventId).Select(q => q.quest_id)
            .Concat(master.Rows(EventAdv.Table).Where(a => a.event_id == eventId).Select(a => a.quest_id)).ToHashSet();
}
