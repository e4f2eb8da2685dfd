/*
 * Looks up the event's master rows once, in the constructor, all by the same event id, and then
 * carries the changing place states in a reactive property that UpdatePlaces refills and Places
 * exposes read-only until Dispose.
 */
using Zarne.Engine.Rx;
using Zarne.Master;

namespace Zarne.Home.QuestSelect.EventQuest.Model;

/// <summary>The master rows of one map event and the current states of its places; one per opening of the map.</summary>
public sealed class EventQuestMapPageModel : IDisposable
{
    /// <summary>
    /// Null until the first UpdatePlaces, which sets an event without places apart as an empty
    /// array.
    /// </summary>
    private readonly ReactiveProperty<EventQuestMapPlaceDTO[]?> places = new(null);

    public EventQuestMapPageModel(int eventId)
    {
        EventId = eventId;
        mEvent = Event.Get(eventId);
        mEventMap = EventMap.Get(eventId);
        mEventHowToPlay = EventHowToPlay.Get(eventId);
        mEventShop = EventShop.Get(eventId);
        mEventRanking = Zarne.Master.EventRanking.Get(eventId);
    }

    public int EventId { get; }
    public Event? mEvent { get; }
    public EventMap? mEventMap { get; }
    public EventHowToPlay? mEventHowToPlay { get; }
    public EventShop? mEventShop { get; }
    public Zarne.Master.EventRanking? mEventRanking { get; }
    public bool IsRankingQuest => mEventRanking is not null;
    public int? LastAccessedPlaceId { get; set; }
    public bool IsFirstAccess { get; set; }
    public int FirstADVQuestId { get; set; }
    public IReadOnlyReactiveProperty<EventQuestMapPlaceDTO[]?> Places => places;

    /// <summary>
    /// ToArray runs a lazy sequence once, here, so subscribers share one set of place objects.
    /// </summary>
    public void UpdatePlaces(IEnumerable<EventQuestMapPlaceDTO> list) => places.Value = list.ToArray();

    public void Dispose() => places.Dispose();
}
