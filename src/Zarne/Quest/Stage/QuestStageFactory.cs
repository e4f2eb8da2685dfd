using Zarne.Engine.Core;
using Zarne.Quest.Assets;
using Zarne.Quest.Model;
using Zarne.Quest.Stage.Templates;

namespace Zarne.Quest.Stage;

/// <summary>Builds each wave's stage under the scene's stage parent, its foreground over the field, from the preloaded templates.</summary>
public sealed class QuestStageFactory(Transform stageParent, FieldCamera? camera = null, Transform? front = null,
    QuestStageTemplates? templates = null, QuestAssets? assets = null) : IQuestStageFactory
{
    public IQuestStage Create(QuestStageLayout layout) => QuestStageObject.Create(stageParent, layout, camera, front, templates, assets);
}
