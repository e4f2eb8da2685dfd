namespace Zarne.Quest.Model;

/// <summary>The stage object of one wave; the scene builds it, the run only replaces and drops it.</summary>
public interface IQuestStage
{
    void Destroy();
    /// <summary>The stage's branch type: 0 stairs, 1 jump down, 2 jump up.</summary>
    int BranchType => 0;
    /// <summary>How the party crosses into the stage; the wave's action when the stage names none.</summary>
    Zarne.Battle.ActorActionType? ActionType => null;
    /// <summary>The stage's floor; none for a stage without one.</summary>
    QuestFloor? Floor => null;
    /// <summary>The gimmick's success animation; the wait ends with it.</summary>
    Zarne.Battle.Flow.BattleWait PlayGimmickSuccess() => Zarne.Battle.Flow.BattleWait.Done;
    /// <summary>The gimmick's sound and failure animation; the wait ends with it.</summary>
    Zarne.Battle.Flow.BattleWait PlayGimmickFailed() => Zarne.Battle.Flow.BattleWait.Done;
    // The three below are empty by default for stages without a scene (headless runs); QuestStageObject does them.
    /// <summary>The battle starts: the floor's objects go out of sight.</summary>
    void HideFloor() { }
    /// <summary>The battle starts: the gimmick goes out of sight.</summary>
    void HideGimmick() { }
    /// <summary>A branch's destination is chosen: the stage's layers marked for it change layer.</summary>
    void ChangeLayersForBranch(StageBranchDestination destination) { }
}

/// <summary>What the stage of a wave is built from.</summary>
public sealed record QuestStageLayout(int BackgroundId, int ActionId, int FloorId, int FloorDetailId, WaveType WaveType,
    int GimmickId, int GimmickDetailId);

/// <summary>Builds the stage of a wave (the scene's stage templates).</summary>
public interface IQuestStageFactory
{
    IQuestStage Create(QuestStageLayout layout);
}
