namespace Zarne.Home.QuestSelect.SubQuest;

/// <summary>The side-story carousel, centred on <paramref name="CenterSubQuestId"/> when one is given.</summary>
public sealed record SubQuestStorySelectRequest(int? CenterSubQuestId = null) : PageRequest
{
    public override PageType PageType => PageType.SubQuestStorySelect;
}
