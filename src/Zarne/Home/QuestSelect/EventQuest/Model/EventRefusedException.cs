using Zarne.Net;

namespace Zarne.Home.QuestSelect.EventQuest.Model;

/// <summary>The server refused an event call the page needs to open (the event has closed): the switch stops, the player stays.</summary>
public sealed class EventRefusedException(string path, ResStatusCode status)
    : Exception($"{path} was refused with status {(int)status}")
{
    public ResStatusCode Status { get; } = status;
}
