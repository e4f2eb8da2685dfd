namespace Zarne.Quest.Model;

/// <summary>The stage object of one wave; the scene builds it, the run only replaces and drops it.</summary>
public interface IQuestStage
{
    void Destroy();
}

/// <summary>What the stage of a wave is built from.</summary>
public sealed record QuestStageLayout(int BackgroundId, int ActionId, int FloorId, int FloorDetailId, WaveType WaveType,
    int GimmickId, int GimmickDetailId);

/// <summary>Builds the stage of a wave (the scene's stage templates).</summary>
public interface IQuestStageFactory
{
    IQuestStage Create(QuestStageLayout layout);
}
