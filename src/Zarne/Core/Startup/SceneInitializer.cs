using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.Rx;
using Zarne.Engine.Scenes;
using Zarne.Player.Settings;

namespace Zarne;

/// <summary>
/// The start-up object of every scene: when its scene has loaded it makes sure the process-wide
/// services are ready, in a fixed order, then hands the switch's request to the scene manager and waits
/// for its notice. Steps whose service is already done pass through at once.
/// </summary>
public sealed partial class SceneInitializer : MonoBehaviour
{
    public const int TargetFrameRate = 60;

    private static readonly Zarne.Engine.Core.Ambient<SceneInitializer?> InstanceSlot = new();
    private static SceneInitializer? instance { get => InstanceSlot.Value; set => InstanceSlot.Value = value; }

    private readonly ReactiveProperty<StepType> step = new(StepType.Start);
    private SceneManagerBase? sceneManager;
    private IDisposable? loadDisposable;
    private IDisposable? sceneLoadedSubscription;

    /// <summary>The start-up object of the scene created last.</summary>
    public static SceneInitializer? Instance => instance;

    public IReadOnlyReactiveProperty<StepType> Step => step;

    private static StartupServices Services => StartupServices.Current;

    protected override void Awake()
    {
        // The game's log stays as quiet as the engine log: off unless the host switched it on.
        DebugLog.IsEnable = Zarne.Engine.Log.Enabled;
        Context.Application.TargetFrameRate = TargetFrameRate;
        Services.Screen.SleepTimeout = UserSettings.ConvertToSystemSleepTimeout(UserSettings.Instance.SleepTimer.Value);
        SoundManager.Initialize(Context);
        sceneLoadedSubscription = Context.Scenes.SceneLoaded.Subscribe(OnSceneLoaded);
        Services.Bridges.InitializeAttribution();
        instance = this;
    }

    protected override void OnDestroy()
    {
        sceneLoadedSubscription?.Dispose();
        loadDisposable?.Dispose();
        loadDisposable = null;
        step.Dispose();
    }

    /// <summary>Ends the running chain and goes back to <see cref="StepType.Start"/>.</summary>
    public void Reset()
    {
        loadDisposable?.Dispose();
        loadDisposable = null;
        if (!IsDestroyed) step.Value = StepType.Start;
    }

    /// <summary>Ends the chain of the scene's start-up object, if one is alive (the maintenance popup's notices).</summary>
    public static void ResetCurrent()
    {
        if (instance is { IsDestroyed: false } current) current.Reset();
    }

    private void OnSceneLoaded(Scene scene)
    {
        sceneManager = SceneObjects.FindFirst<SceneManagerBase>(Context);
        if (sceneManager is null)
        {
            Log.Info("SceneInitializer : シーンマネージャーがありません");
            return;
        }
        DeviceBackButtonManager.Instance.SetEnable(true);
        loadDisposable?.Dispose();
        loadDisposable = null;
        loadDisposable = BuildChain(sceneManager).Subscribe(_ => { });
    }
}
