namespace Zarne.Home.QuestSelect.EventQuest;

/// <summary>The quests of mini event <paramref name="EventId"/>; <paramref name="BackFromQuestScene"/> when a quest run comes back to it.</summary>
public sealed record MiniEventQuestSelectRequest(int EventId, bool BackFromQuestScene = false) : PageRequest
{
    public override PageType PageType => PageType.MiniEventQuestSelect;
}
