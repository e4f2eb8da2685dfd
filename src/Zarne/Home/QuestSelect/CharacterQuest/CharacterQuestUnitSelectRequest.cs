namespace Zarne.Home.QuestSelect.CharacterQuest;

/// <summary>The units of character <paramref name="CharacterId"/> with a character story.</summary>
public sealed record CharacterQuestUnitSelectRequest(int CharacterId) : PageRequest
{
    public override PageType PageType => PageType.CharacterQuestUnitSelect;
}
