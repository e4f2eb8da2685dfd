using Zarne.Engine.Core;
using Zarne.Quest.Assets;
using Zarne.Quest.Model;
using Zarne.Quest.Stage.Templates;

namespace Zarne.Quest.Stage;

/// <summary>Builds each wave's stage under the scene's stage parent, its foreground over the field, from the preloaded templates.</summary>
/// <param name="sounds">the scene's sounds a gimmick plays through</param>
public sealed class QuestStageFactory(Transform stageParent, QuestSounds sounds, FieldCamera? camera = null, Transform? front = null,
    QuestStageTemplates? templates = null, QuestAssets? assets = null) : IQuestStageFactory
{
    private readonly QuestSounds sounds = sounds ?? throw new ArgumentNullException(nameof(sounds));

    public IQuestStage Create(QuestStageLayout layout) => QuestStageObject.Create(stageParent, layout, sounds, camera, front, templates, assets);
}
