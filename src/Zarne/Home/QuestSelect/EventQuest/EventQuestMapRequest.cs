namespace Zarne.Home.QuestSelect.EventQuest;

/// <summary>The map of event <paramref name="EventId"/>, focused on <paramref name="PlaceId"/> when one is given, else on the event's unit.</summary>
public sealed record EventQuestMapRequest(int EventId, int? PlaceId = null) : PageRequest
{
    public override PageType PageType => PageType.EventQuestMap;
}
