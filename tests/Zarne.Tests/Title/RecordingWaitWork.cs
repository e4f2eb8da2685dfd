using Zarne.Title;

namespace Zarne.Tests.Title;

/// <summary>The title's wait work as a record: the step the start-up chain was in at each beginning.</summary>
internal sealed class RecordingWaitWork : ITitleWaitWork
{
    public readonly List<SceneInitializer.StepType?> Begun = new();

    public void Begin() => Begun.Add(SceneInitializer.Instance?.Step.Value);
}
