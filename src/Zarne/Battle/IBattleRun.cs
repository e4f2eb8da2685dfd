using Zarne.Battle.Flow;
using Zarne.Title.Tutorial;

namespace Zarne.Battle;

/// <summary>What the battle reads and writes of the quest run around it (the run model of the quest scene).</summary>
public interface IBattleRun
{
    bool IsAuto { get; }
    /// <summary>The player settings that let auto mode use active skills and bursts.</summary>
    bool AutoActiveSkill { get; }
    bool AutoZarneBurst { get; }
    bool IsTutorial { get; }
    bool InBattle { get; set; }
    /// <summary>Set when the whole party has fallen; the quest scene stops the battle and offers the continue.</summary>
    bool IsFailed { get; set; }

    int CurrentWaveId { get; }
    bool IsLastWave { get; }
    /// <summary>The wave's result: none until recorded, 1 cleared, 0 failed.</summary>
    int? WaveResult { get; set; }
    /// <summary>The action id of the wave (how the party crossed into it).</summary>
    int WaveActionId { get; }
    /// <summary>The enemy group of the battle and whether it follows a failed gimmick.</summary>
    int EnemyGroupId { get; }
    bool AfterFailedGimmick { get; }
    /// <summary>Levels added to every enemy at the current warning level.</summary>
    int EnemyLevelPenalty { get; }

    void AddElapsedTime(float deltaTime);
    /// <summary>The battle starts: the stage's floor objects and gimmick go out of sight.</summary>
    // Empty by default for a run without a stage; QuestBattleRun hides them.
    void HideStageObjects() { }
    /// <summary>Raises the warning gauge by the battle rate of its current level × deltaTime.</summary>
    void UpdateWarning(float deltaTime);
    /// <summary>Counts a fallen enemy for the drop at (wave, position) when that wave has one there.</summary>
    void AddItemDrop(int waveId, int positionId);

    /// <summary>The run's scenario entries; their played flags persist over the run.</summary>
    IReadOnlyList<BattleScenario> Scenarios { get; }
    /// <summary>Plays a scenario in the middle of the battle and ends when it has ended.</summary>
    BattleWait PlayScenario(string scriptFile);

    /// <summary>Keeps a subscription until the battle is won.</summary>
    void AddBattleSubscription(IDisposable subscription);
    /// <summary>Ends a battle's own subscriptions when it is won.</summary>
    void DisposeBattleSubscriptions();

    /// <summary>The tutorial quest's wave events; empty outside the tutorial.</summary>
    IReadOnlyList<TutorialQuestWave> TutorialWaveEvents { get; }
    /// <summary>Opens a how-to-play popup; game time stands still until it is closed.</summary>
    void OpenHowToPlayPopup(int howToPlayId);
    /// <summary>Marks every quest item of the run as not registered (a won battle).</summary>
    void UnRegisterItems();
    /// <summary>A battle state asks for the next state; the quest scene's machine follows the run's state.</summary>
    // Empty by default for a run without a quest scene; QuestBattleRun passes it to the quest model.
    void TransitionState(BattleStateId state) { }
}
