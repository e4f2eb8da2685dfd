namespace Zarne.Home.QuestSelect;

/// <summary>The page of the day-of-week quests; its screen is not built yet, so a visit shows the shell alone.</summary>
public sealed class DayOfWeekQuestSelectPage : QuestSelectPageBase
{
    public override PageType PageType => PageType.DayOfWeekQuestSelect;
    public override BGMType BGMType => BGMType.Briefing;
}
