namespace Zarne.Battle.Flow;

/// <summary>The quest states a battle moves through; WaveEnd hands the run back to the quest scene.</summary>
public enum BattleStateId
{
    BattleStart,
    BattleFlow,
    BattleAction,
    BattleWin,
    WaveEnd,
}
