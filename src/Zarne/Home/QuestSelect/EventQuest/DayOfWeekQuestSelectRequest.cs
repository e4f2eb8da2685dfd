namespace Zarne.Home.QuestSelect.EventQuest;

/// <summary>The quests of day-of-week event <paramref name="EventId"/>; <paramref name="BackFromQuestScene"/> when a quest run comes back to it.</summary>
public sealed record DayOfWeekQuestSelectRequest(int EventId, bool BackFromQuestScene = false) : PageRequest
{
    public override PageType PageType => PageType.DayOfWeekQuestSelect;
}
