namespace Zarne.Home.QuestSelect;

/// <summary>The page of the character story characters; its screen is not built yet, so a visit shows the shell alone.</summary>
public sealed class CharacterQuestCharacterSelectPage : QuestSelectPageBase
{
    public override PageType PageType => PageType.CharacterQuestCharacterSelect;
    public override BGMType BGMType => BGMType.Briefing;
}
