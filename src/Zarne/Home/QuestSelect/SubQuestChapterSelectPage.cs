namespace Zarne.Home.QuestSelect;

/// <summary>The page of the chapters of a side story; its screen is not built yet, so a visit shows the shell alone.</summary>
public sealed class SubQuestChapterSelectPage : QuestSelectPageBase
{
    public override PageType PageType => PageType.SubQuestChapterSelect;
    public override BGMType BGMType => BGMType.Briefing;
}
