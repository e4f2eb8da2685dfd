/*
 * Lists the allowed state changes of a quest run as pairs, from QuestStart through repeated waves
 * to QuestClear and Result. A wave opens as sneaking, a battle or a branch, and each path comes
 * back to WaveEnd, which leads to the next wave or to QuestClear.
 */
using Zarne.Quest.Model;

namespace Zarne.Quest;

/// <summary>The transitions of the quest scene's machine, in the order they are added; each fires on CurrentState.</summary>
public static class QuestTransitions
{
    /// <summary>
    /// A state with several rows has several ways out: SneakingFailed either ends the wave or opens
    /// a battle, and BattleFlow and BattleAction alternate until BattleWin.
    /// </summary>
    public static readonly IReadOnlyList<(QuestState From, QuestState To)> Table =
    [
        (QuestState.QuestStart, QuestState.ToNextWave),
        (QuestState.ToNextWave, QuestState.WaveStart),
        (QuestState.WaveStart, QuestState.SneakingStart),
        (QuestState.WaveStart, QuestState.BattleStart),
        (QuestState.WaveStart, QuestState.BranchStart),
        (QuestState.WaveEnd, QuestState.ToNextWave),
        (QuestState.WaveEnd, QuestState.QuestClear),
        (QuestState.QuestClear, QuestState.Result),
        (QuestState.BattleStart, QuestState.BattleFlow),
        (QuestState.BattleFlow, QuestState.BattleAction),
        (QuestState.BattleFlow, QuestState.BattleWin),
        (QuestState.BattleAction, QuestState.BattleFlow),
        (QuestState.BattleAction, QuestState.BattleWin),
        (QuestState.BattleWin, QuestState.WaveEnd),
        (QuestState.SneakingStart, QuestState.SneakingSuccess),
        (QuestState.SneakingStart, QuestState.SneakingFailed),
        (QuestState.SneakingSuccess, QuestState.WaveEnd),
        (QuestState.SneakingFailed, QuestState.WaveEnd),
        (QuestState.SneakingFailed, QuestState.BattleStart),
        (QuestState.BranchStart, QuestState.WaveEnd),
    ];
}
