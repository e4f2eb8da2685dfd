namespace Zarne.Home.QuestSelect;

/// <summary>The page of the main story chapters; its screen is not built yet, so a visit shows the shell alone.</summary>
public sealed class MainQuestChapterSelectPage : QuestSelectPageBase
{
    public override PageType PageType => PageType.MainQuestChapterSelect;
    public override BGMType BGMType => BGMType.Briefing;
}
