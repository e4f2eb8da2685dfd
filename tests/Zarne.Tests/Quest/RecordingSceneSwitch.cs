using Zarne.Quest;

namespace Zarne.Tests.Quest;

/// <summary>Records the scenes the quest flows switch to; every switch is taken.</summary>
internal sealed class RecordingSceneSwitch : IQuestSceneSwitch
{
    public List<SceneRequest> Switches { get; } = new();

    public bool ChangeTo(SceneRequest request, Action? onComplete)
    {
        Switches.Add(request);
        return true;
    }
}
