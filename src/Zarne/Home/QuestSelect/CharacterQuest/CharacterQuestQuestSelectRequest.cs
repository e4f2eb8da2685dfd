namespace Zarne.Home.QuestSelect.CharacterQuest;

/// <summary>The character-story quests of unit <paramref name="UnitId"/>; <paramref name="BackFromQuestScene"/> when a quest run comes back to it.</summary>
public sealed record CharacterQuestQuestSelectRequest(int UnitId, bool BackFromQuestScene = false) : PageRequest
{
    public override PageType PageType => PageType.CharacterQuestQuestSelect;
}
