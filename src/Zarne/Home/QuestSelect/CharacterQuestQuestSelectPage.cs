namespace Zarne.Home.QuestSelect;

/// <summary>The page of the character story quests of a unit; its screen is not built yet, so a visit shows the shell alone.</summary>
public sealed class CharacterQuestQuestSelectPage : QuestSelectPageBase
{
    public override PageType PageType => PageType.CharacterQuestQuestSelect;
    public override BGMType BGMType => BGMType.Briefing;
}
