using Zarne.Quest.Model;

namespace Zarne.Quest;

/// <summary>Loads the run's assets and cue sheets; each stream reports progress 0 to 1 and completes when done.</summary>
public interface IQuestPreloader
{
    IObservable<float> PreLoadQuestResources(QuestModel model);
    IObservable<float> PreLoadQuestSound(QuestModel model);
}
