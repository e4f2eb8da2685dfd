using Zarne.Engine.Core;
using Zarne.Quest.Model;

namespace Zarne.Quest.Stage;

/// <summary>Builds each wave's stage under the scene's stage parent.</summary>
public sealed class QuestStageFactory(Transform stageParent) : IQuestStageFactory
{
    public IQuestStage Create(QuestStageLayout layout) => QuestStageObject.Create(stageParent, layout);
}
