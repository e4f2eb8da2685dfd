namespace Zarne.Home.QuestSelect;

/// <summary>The page of an event's stories; its screen is not built yet, so a visit shows the shell alone.</summary>
public sealed class EventQuestStoryPage : QuestSelectPageBase
{
    public override PageType PageType => PageType.EventQuestStory;
    public override BGMType BGMType => BGMType.Briefing;
}
