namespace Zarne.Home.QuestSelect;

/// <summary>The page of a mini event's quests; its screen is not built yet, so a visit shows the shell alone.</summary>
public sealed class MiniEventQuestSelectPage : QuestSelectPageBase
{
    public override PageType PageType => PageType.MiniEventQuestSelect;
    public override BGMType BGMType => BGMType.Briefing;
}
