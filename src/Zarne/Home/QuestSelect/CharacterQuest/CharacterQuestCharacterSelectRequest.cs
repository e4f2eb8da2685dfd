namespace Zarne.Home.QuestSelect.CharacterQuest;

/// <summary>The character carousel, centred on <paramref name="CenterCharacterId"/> when one is given.</summary>
public sealed record CharacterQuestCharacterSelectRequest(int? CenterCharacterId = null) : PageRequest
{
    public override PageType PageType => PageType.CharacterQuestCharacterSelect;
}
