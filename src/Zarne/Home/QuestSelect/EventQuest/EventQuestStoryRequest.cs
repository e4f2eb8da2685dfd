using System.Numerics;

namespace Zarne.Home.QuestSelect.EventQuest;

/// <summary>The story scenes of map event <paramref name="EventId"/>, the map scrolled to <paramref name="BgMapPos"/>.</summary>
public sealed record EventQuestStoryRequest(int EventId, Vector2 BgMapPos = default) : PageRequest
{
    public override PageType PageType => PageType.EventQuestStory;
}
