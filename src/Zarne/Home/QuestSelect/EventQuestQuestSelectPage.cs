namespace Zarne.Home.QuestSelect;

/// <summary>The page of the quests of an event place; its screen is not built yet, so a visit shows the shell alone.</summary>
public sealed class EventQuestQuestSelectPage : QuestSelectPageBase
{
    public override PageType PageType => PageType.EventQuestQuestSelect;
    public override BGMType BGMType => BGMType.Briefing;
}
