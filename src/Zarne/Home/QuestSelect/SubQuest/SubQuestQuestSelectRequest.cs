namespace Zarne.Home.QuestSelect.SubQuest;

/// <summary>The quests of chapter <paramref name="ChapterId"/> of side story <paramref name="SubQuestId"/>; <paramref name="BackFromQuestScene"/> when a quest
/// run comes back to it.</summary>
public sealed record SubQuestQuestSelectRequest(int SubQuestId, int ChapterId, bool IsNew = false, bool BackFromQuestScene = false) : PageRequest
{
    public override PageType PageType => PageType.SubQuestQuestSelect;
}
