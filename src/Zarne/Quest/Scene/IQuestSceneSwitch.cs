namespace Zarne.Quest;

/// <summary>How the quest flows leave for another scene: into a run, or back home after one.</summary>
public interface IQuestSceneSwitch
{
    /// <summary>Starts the switch to the scene of the request; false when a switch is already under way.</summary>
    bool ChangeTo(SceneRequest request, Action? onComplete);
}
