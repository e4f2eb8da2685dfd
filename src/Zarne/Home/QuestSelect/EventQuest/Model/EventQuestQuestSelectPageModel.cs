using System.Numerics;
using Zarne.Master;

namespace Zarne.Home.QuestSelect.EventQuest.Model;

/// <summary>The battle quests of one place of a map event, with the rows the page draws around them.</summary>
public sealed class EventQuestQuestSelectPageModel(int eventId, int placeId) : IDisposable
{
    public int EventId { get; } = eventId;
    public int PlaceId { get; } = placeId;
    public Event? mEvent { get; } = Event.Get(eventId);
    public EventMap? mEventMap { get; } = EventMap.Get(eventId);
    public EventMapPlace? mEventMapPlace { get; } = EventMapPlace.Get(eventId, placeId);
    public EventShop? mEventShop { get; } = EventShop.Get(eventId);
    public bool BackFromQuestScene { get; set; }
    public Vector2 BgMapScrollPos { get; set; }
    public EventQuestDTO[] EventQuestModels { get; set; } = [];

    /// <summary>The place's battle quests, the largest order first (table order among equals).</summary>
    public static EventQuestDTO[] BuildRows(int eventId, int placeId, Zarne.Player.UserQuestProgressHelper progress) =>
        EventMapQuest.GetsByEventIdAndPlaceId(eventId, placeId)
            .Where(q => Zarne.Master.Quest.Get(q.quest_id) is { quest_type: (int)QuestType.Battle })
            .Select(q => new EventQuestDTO(q, progress)).OrderByDescending(r => r.mEventMapQuest.order).ToArray();

    // Holds only the rows it built; disposable so the page releases its models alike.
    public void Dispose()
    {
    }
}
