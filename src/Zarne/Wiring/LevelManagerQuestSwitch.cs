using Zarne.Quest;

namespace Zarne.Wiring;

/// <summary>The quest flows' scene switch through the running game's level manager, read when used.</summary>
public sealed class LevelManagerQuestSwitch : IQuestSceneSwitch
{
    public bool ChangeTo(SceneRequest request, Action? onComplete) => LevelManager.Instance.ChangeTo(request, onComplete);
}
