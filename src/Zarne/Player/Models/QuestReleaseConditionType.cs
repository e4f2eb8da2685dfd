namespace Zarne.Player.Models;

/// <summary>The <c>condition_type</c> of a quest's release condition; 7 was never used.</summary>
public enum QuestReleaseConditionType
{
    TargetQuestClearCount = 1,
    TargetItemPossessedCount = 2,
    TargetUnitPossess = 3,
    TargetUnitLevelReached = 4,
    TargetUnitEvolveCount = 5,
    TargetUnitBoardSquareOpened = 6,
    TargetEnemyKilledCount = 8,
    TargetQuestMissionCleared = 9,
    TargetQuestRankReached = 10,
    TargetQuestWithinPeriod = 11,
    TargetUnitBoradSquareOpenCount = 12,
}
