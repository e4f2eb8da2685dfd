namespace Zarne.Home.QuestSelect;

/// <summary>The page of an event's ranking; its screen is not built yet, so a visit shows the shell alone.</summary>
public sealed class EventRankingPage : PageBase
{
    public override PageType PageType => PageType.EventRanking;
    public override BGMType BGMType => BGMType.Briefing;
}
