namespace Zarne.Home.QuestSelect.EventQuest.Model;

/// <summary>One event of the event list: whether it is open and listed, and the period its banner shows.</summary>
public sealed class EventQuestGroupDTO : IQuestGroupDTO
{
    public bool IsRelease { get; init; }
    public bool IsView { get; init; }
    public bool IsNew { get; init; }
    public bool IsClear { get; init; }
    public bool IsComplete { get; init; }
    public int EventId { get; init; }
    public required Zarne.Master.Event mEvent { get; init; }
    public bool IsRankingEvent { get; init; }
    public bool IsRotation { get; init; }
    public DateTime? StartAt { get; init; }
    public DateTime? EndAt { get; init; }
}
