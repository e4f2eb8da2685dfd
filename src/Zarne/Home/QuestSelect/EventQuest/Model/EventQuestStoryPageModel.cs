using System.Numerics;
using Zarne.Master;

namespace Zarne.Home.QuestSelect.EventQuest.Model;

/// <summary>The story scenes of a map event.</summary>
public sealed class EventQuestStoryPageModel(int eventId) : IDisposable
{
    public int EventId { get; } = eventId;
    public Event? mEvent { get; } = Event.Get(eventId);
    public EventMap? mEventMap { get; } = EventMap.Get(eventId);
    public EventShop? mEventShop { get; } = EventShop.Get(eventId);
    public Vector2 BgMapScrollPos { get; set; }
    public EventQuestStoryDTO[] EventQuestStoryModels { get; set; } = [];

    /// <summary>The event's stories, the largest order first (table order among equals).</summary>
    public static EventQuestStoryDTO[] BuildRows(int eventId, Zarne.Player.UserQuestProgressHelper progress) =>
        EventAdv.Gets(eventId).Select(a => new EventQuestStoryDTO(a, progress)).OrderByDescending(r => r.Order).ToArray();

    // Holds only the rows it built; disposable so the page releases its models alike.
    public void Dispose()
    {
    }
}
