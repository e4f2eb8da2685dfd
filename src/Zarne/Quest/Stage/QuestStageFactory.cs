using Zarne.Engine.Core;
using Zarne.Quest.Model;

namespace Zarne.Quest.Stage;

/// <summary>Builds each wave's stage under the scene's stage parent.</summary>
public sealed class QuestStageFactory(Transform stageParent, FieldCamera? camera = null) : IQuestStageFactory
{
    public IQuestStage Create(QuestStageLayout layout) => QuestStageObject.Create(stageParent, layout, camera);
}
