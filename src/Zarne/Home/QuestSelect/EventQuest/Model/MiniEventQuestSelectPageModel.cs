using Zarne.Master;

namespace Zarne.Home.QuestSelect.EventQuest.Model;

/// <summary>The listed quests of one mini event.</summary>
public sealed class MiniEventQuestSelectPageModel : IDisposable
{
    public int EventId { get; set; }
    public MiniEventQuestDTO[] MiniEventQuestModels { get; set; } = [];

    /// <summary>The event's listed quests, the largest order first (table order among equals).</summary>
    public static MiniEventQuestDTO[] BuildRows(int eventId, Zarne.Player.UserQuestProgressHelper progress) =>
        EventMiniMission.Gets(eventId).Select(m => new MiniEventQuestDTO(m, progress)).Where(r => r.IsView)
            .OrderByDescending(r => r.mEventMiniMission.order).ToArray();

    // Holds only the rows it built; disposable so the page releases its models alike.
    public void Dispose()
    {
    }
}
