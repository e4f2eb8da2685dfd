namespace Zarne.Home.QuestSelect;

/// <summary>The page of an event's map; its screen is not built yet, so a visit shows the shell alone.</summary>
public sealed class EventQuestMapPage : QuestSelectPageBase
{
    public override PageType PageType => PageType.EventQuestMap;
    public override BGMType BGMType => BGMType.Briefing;
}
