using Zarne.Quest;

namespace Zarne.Home.Deck;

/// <summary>The deck choice before <paramref name="QuestId"/>; <paramref name="BackToHome"/> is where the quest's end leads, the quest list without
/// one.</summary>
public sealed record DeckSelectForQuestRequest(int QuestId, BackToHomeModel? BackToHome = null) : PageRequest
{
    public override PageType PageType => PageType.QuestTeamSelect;
}
