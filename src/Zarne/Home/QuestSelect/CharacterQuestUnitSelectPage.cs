namespace Zarne.Home.QuestSelect;

/// <summary>The page of the character story units; its screen is not built yet, so a visit shows the shell alone.</summary>
public sealed class CharacterQuestUnitSelectPage : QuestSelectPageBase
{
    public override PageType PageType => PageType.CharacterQuestUnitSelect;
    public override BGMType BGMType => BGMType.Briefing;
}
