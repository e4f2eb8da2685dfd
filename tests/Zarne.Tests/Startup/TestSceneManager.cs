namespace Zarne.Tests.Startup;

/// <summary>A scene manager whose answer the test chooses per scene before the scene loads.</summary>
public sealed class TestSceneManager : SceneManagerBase
{
    public enum Answer { Initialized, Hold, Fail, Throw }

    private static readonly Zarne.Engine.Core.Ambient<Dictionary<LevelManager.SceneType, Answer>> AnswersSlot = new(() => new());

    /// <summary>The answers of the running test (each test has its own).</summary>
    public static Dictionary<LevelManager.SceneType, Answer> Answers => AnswersSlot.Value;

    public LevelManager.SceneType Scene { get; set; }
    /// <summary>Whether the chain has handed the scene over; its request may be none.</summary>
    public bool Loaded { get; private set; }
    public SceneRequest? Request { get; private set; }
    public List<SceneInitializer.StepType> Steps { get; } = new();

    protected override void Awake() => SceneInitializer.Instance!.Step.Subscribe(Steps.Add);

    public override void OnRequestLoaded(SceneRequest? request)
    {
        Loaded = true;
        Request = request;
        switch (Answers.GetValueOrDefault(Scene))
        {
            case Answer.Initialized: NotifyOnSceneInitialized(); break;
            case Answer.Fail: NotifyOnError(new InvalidOperationException("the scene could not be built")); break;
            case Answer.Throw: throw new InvalidOperationException("OnRequestLoaded failed");
        }
    }
}
