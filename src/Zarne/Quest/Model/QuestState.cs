namespace Zarne.Quest.Model;

/// <summary>The states of the quest scene's machine; the running state writes the one it wants next.</summary>
public enum QuestState
{
    QuestStart = 0,
    ToNextWave = 1,
    WaveStart = 2,
    WaveEnd = 3,
    QuestClear = 4,
    Result = 5,
    SneakingStart = 6,
    SneakingSuccess = 7,
    SneakingFailed = 8,
    BattleStart = 9,
    BattleFlow = 10,
    BattleAction = 11,
    BattleWin = 12,
    BranchStart = 13,
}
