namespace Zarne.Home.QuestSelect;

/// <summary>The page of the main story quests of a chapter; its screen is not built yet, so a visit shows the shell alone.</summary>
public sealed class MainQuestQuestSelectPage : QuestSelectPageBase
{
    public override PageType PageType => PageType.MainQuestQuestSelect;
    public override BGMType BGMType => BGMType.Briefing;
}
