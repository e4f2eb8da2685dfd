using System.Reactive.Disposables;
using System.Reactive.Linq;
using Zarne.FSM;
using Zarne.Player;
using Zarne.Quest.Model;

namespace Zarne.Quest;

/// <summary>
/// The manager of the quest scene: takes the run's request, builds the run, preloads, starts the state machine and turns
/// it once per frame while the run has not failed.
/// </summary>
public sealed partial class QuestManager : SceneManagerBase
{
    private readonly CompositeDisposable lifetime = new();
    private QuestScene? scene;
    private FiniteStateMachine? fsm;
    private IQuestPreloader? preloader;
    private Dictionary<QuestState, CycleStatePresenter> presenters = new();

    private static readonly Zarne.Engine.Core.Ambient<QuestManager?> InstanceSlot = new();
    public static QuestManager? Instance { get => InstanceSlot.Value; private set => InstanceSlot.Value = value; }

    public QuestScene? Scene => scene;
    public FiniteStateMachine? Fsm => fsm;

    /// <summary>The device back key opens and closes the pause menu while set.</summary>
    public bool IsReactDeviceBackButton
    {
        get => scene?.IsReactDeviceBackButton ?? false;
        set
        {
            if (scene is not null) scene.IsReactDeviceBackButton = value;
        }
    }

    /// <summary>What the scene's container made; the states are already in the machine.</summary>
    public void Construct(QuestScene questScene, FiniteStateMachine machine, IEnumerable<CycleStatePresenter> states, IQuestPreloader loader)
    {
        scene = questScene;
        scene.ChangeToHome = ChangeToHome;
        scene.OpenPausePopup = OpenPausePopup;
        scene.Retire = Retire;
        fsm = machine;
        preloader = loader;
        // A state added after the installer's replaces the installer's of the same state (hosts and tests).
        presenters = new Dictionary<QuestState, CycleStatePresenter>();
        foreach (var state in states) presenters[state.State] = state;
    }

    // A quest scene opened without its run has nothing to play; the chain's failure ends in the error dialog.
    public override void OnRequestLoaded(SceneRequest? request) =>
        Initialize(request as QuestSceneRequest ?? throw new InvalidOperationException("The quest scene was opened without its run"));

    public void Initialize(QuestSceneRequest request)
    {
        var run = scene ?? throw new InvalidOperationException("The quest scene was not constructed");
        run.Model.Initialize(request);
        SetTransition();
        var overlay = run.Services.Overlay;
        overlay.SetActiveDownloadProgress(!run.Model.IsTutorial);
        lifetime.Add(GetDownloadAssets().Subscribe(overlay.SetDownloadProgress, NotifyOnError, () =>
        {
            NotifyOnSceneInitialized();
            fsm!.StartFSM(presenters[QuestState.QuestStart]);
        }));
    }

    /// <summary>Adds the transitions between the states the scene has.</summary>
    public void SetTransition()
    {
        foreach (var (from, to) in QuestTransitions.Table)
        {
            if (!presenters.TryGetValue(from, out var source) || !presenters.TryGetValue(to, out var target)) continue;
            var wanted = to;
            source.SetTransition(target, () => scene!.Model.CurrentState == wanted);
        }
    }

    /// <summary>Assets count for the first half of the bar, sounds for the second; what loads is held while the manager lives.</summary>
    public IObservable<float> GetDownloadAssets()
    {
        var model = scene!.Model;
        return preloader!.PreLoadQuestResources(model, GameObject).Select(p => p * 0.5f)
            .Concat(Observable.Defer(() => preloader.PreLoadQuestSound(model).Select(p => 0.5f + p * 0.5f)));
    }

    /// <summary>One frame: one turn of the machine unless the run has failed, then the states' routines.</summary>
    public void Tick(float deltaTime)
    {
        if (scene is null || fsm is null) return;
        scene.Battle.DeltaTime = deltaTime;
        if (!scene.Model.IsFailed.Value && !scene.IsHalted) fsm.UpdateState();
        scene.Routines.Step(deltaTime);
        scene.RaiseFrame();
        scene.Battle.TimeLine?.Layout();
    }

    protected override void Awake()
    {
        base.Awake();
        Instance = this;
        TouchEffectManager.Enable(Context);
    }

    protected override void Update() => Tick(TimeEx.deltaTime);

    protected override void OnDestroy()
    {
        scene?.Sound.StopSEAll();
        PausePlayingSE(false);
        lifetime.Dispose();
        scene?.Model.Dispose();
        fsm?.Dispose();
        if (Instance == this) Instance = null;
        base.OnDestroy();
    }
}
