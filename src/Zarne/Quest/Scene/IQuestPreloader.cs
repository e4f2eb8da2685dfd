using Zarne.Engine.Core;
using Zarne.Quest.Model;

namespace Zarne.Quest;

/// <summary>Loads the run's assets and cue sheets; each stream reports progress 0 to 1 and completes when done.</summary>
public interface IQuestPreloader
{
    /// <param name="unloadObject">the object whose destruction releases what was loaded</param>
    IObservable<float> PreLoadQuestResources(QuestModel model, GameObject unloadObject);
    IObservable<float> PreLoadQuestSound(QuestModel model);
}
