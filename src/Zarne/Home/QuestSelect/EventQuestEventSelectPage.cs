namespace Zarne.Home.QuestSelect;

/// <summary>The page of the event list; its screen is not built yet, so a visit shows the shell alone.</summary>
public sealed partial class EventQuestEventSelectPage : QuestSelectPageBase
{
    public override PageType PageType => PageType.EventQuestEventSelect;
    public override BGMType BGMType => BGMType.Briefing;
}
