namespace Zarne.Home.QuestSelect;

/// <summary>The page of the side stories; its screen is not built yet, so a visit shows the shell alone.</summary>
public sealed class SubQuestStorySelectPage : QuestSelectPageBase
{
    public override PageType PageType => PageType.SubQuestStorySelect;
    public override BGMType BGMType => BGMType.Briefing;
}
