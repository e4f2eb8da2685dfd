namespace Zarne.Home.QuestSelect.EventQuest;

/// <summary>The running events, on tab <paramref name="Tab"/>.</summary>
public sealed record EventQuestEventSelectRequest(EventQuestEventSelectPage.TabType Tab = EventQuestEventSelectPage.TabType.Limited) : PageRequest
{
    public override PageType PageType => PageType.EventQuestEventSelect;
}
