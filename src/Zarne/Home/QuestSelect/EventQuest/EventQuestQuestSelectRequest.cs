using System.Numerics;

namespace Zarne.Home.QuestSelect.EventQuest;

/// <summary>The quests of place <paramref name="PlaceId"/> of map event <paramref name="EventId"/>, the map scrolled to <paramref name="BgMapPos"/>; <paramref
/// name="BackFromQuestScene"/> when a quest run comes back to it.</summary>
public sealed record EventQuestQuestSelectRequest(int EventId, int PlaceId, Vector2 BgMapPos = default, bool BackFromQuestScene = false) : PageRequest
{
    public override PageType PageType => PageType.EventQuestQuestSelect;
}
