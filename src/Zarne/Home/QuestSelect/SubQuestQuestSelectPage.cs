namespace Zarne.Home.QuestSelect;

/// <summary>The page of the side story quests of a chapter; its screen is not built yet, so a visit shows the shell alone.</summary>
public sealed class SubQuestQuestSelectPage : QuestSelectPageBase
{
    public override PageType PageType => PageType.SubQuestQuestSelect;
    public override BGMType BGMType => BGMType.Briefing;
}
