namespace Zarne.Home.QuestSelect;

public sealed partial class EventQuestEventSelectPage
{
    /// <summary>The tabs of the event list: limited events (map and mini events) and the day-of-week events.</summary>
    public enum TabType
    {
        Limited = 0,
        DayOfWeek = 1,
    }
}
