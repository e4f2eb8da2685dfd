namespace Zarne.Home.QuestSelect;

/// <summary>The page of the quest selection top; its screen is not built yet, so a visit shows the shell alone.</summary>
public sealed class QuestSelectTopPage : QuestSelectPageBase
{
    public override PageType PageType => PageType.QuestSelectTop;
    public override BGMType BGMType => BGMType.Briefing;
}
