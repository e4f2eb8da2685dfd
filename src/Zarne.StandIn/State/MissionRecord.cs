namespace Zarne.StandIn.State;

/// <summary>A player's mission as the server answers it: flags, goal, jump value and the time of its last change.</summary>
public sealed record MissionRecord(int AchievementId, int Category, bool Clear, bool Receive, string UpdatedAt, int BaseCount, int TransitionValue);

/// <summary>A player's count of one condition.</summary>
public sealed record ConditionCount(int ConditionId, int ConditionDetailId, int Count);

public sealed record MissionProgress(IReadOnlyList<MissionRecord> Records, IReadOnlyList<ConditionCount> Counts);
