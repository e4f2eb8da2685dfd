using Zarne.Master;

namespace Zarne.Home.QuestSelect.EventQuest.Model;

/// <summary>The listed quests of one day-of-week event.</summary>
public sealed class DayOfWeekQuestSelectPageModel : IDisposable
{
    public int EventId { get; set; }
    public DayOfWeekQuestDTO[] DayOfWeekQuestModels { get; set; } = [];

    /// <summary>The event's listed quests, the largest order first (table order among equals).</summary>
    public static DayOfWeekQuestDTO[] BuildRows(int eventId, Zarne.Player.UserQuestProgressHelper progress) =>
        EventDailyMission.Gets(eventId).Select(m => new DayOfWeekQuestDTO(m, progress)).Where(r => r.IsView)
            .OrderByDescending(r => r.mEventDailyMission.order).ToArray();

    // Holds only the rows it built; disposable so the page releases its models alike.
    public void Dispose()
    {
    }
}
