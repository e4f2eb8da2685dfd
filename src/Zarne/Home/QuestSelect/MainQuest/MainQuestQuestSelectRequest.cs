namespace Zarne.Home.QuestSelect.MainQuest;

/// <summary>The quests of main-story chapter <paramref name="ChapterId"/>; <paramref name="BackFromQuestScene"/> when a quest run comes back to it.</summary>
public sealed record MainQuestQuestSelectRequest(int ChapterId, bool BackFromQuestScene = false) : PageRequest
{
    public override PageType PageType => PageType.MainQuestQuestSelect;
}
