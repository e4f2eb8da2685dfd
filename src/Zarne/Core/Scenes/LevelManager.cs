using System.Reactive.Linq;
using Zarne.Engine;
using Zarne.Engine.Core;

namespace Zarne;

/// <summary>
/// The process-wide scene switcher: one switch at a time, each carrying the next scene's request and
/// finished when the new scene's manager reports its scene initialized.
/// </summary>
public sealed partial class LevelManager : MonoBehaviour
{
    public const string ObjectName = "LevelManager";

    private static readonly Zarne.Engine.Core.Ambient<LevelManager?> InstanceSlot = new();
    private static LevelManager? instance { get => InstanceSlot.Value; set => InstanceSlot.Value = value; }

    private IDisposable? loadLevelDisposable;

    public static LevelManager Instance
    {
        get
        {
            if (instance is { IsDestroyed: false }) return instance;
            var go = new GameObject(ObjectName, EngineRoot.Context);
            var made = go.AddComponent<LevelManager>();
            made.CurrentScene = GetSceneTypeByName(go.Context.Scenes.ActiveScene.Name);
            return made;
        }
    }

    public static bool Exists => instance is { IsDestroyed: false };

    /// <summary>The hand-over of the last switch; none before the first.</summary>
    public SceneRequest? Request { get; private set; }

    public SceneType CurrentScene { get; private set; }

    private static StartupServices Services => StartupServices.Current;

    protected override void Awake()
    {
        DontDestroyOnLoad(GameObject);
        instance = this;
    }

    protected override void OnDestroy()
    {
        loadLevelDisposable?.Dispose();
        if (instance == this) instance = null;
    }

    /// <summary>Opens the scene <paramref name="request"/> names with it; false, with no effect, while another switch runs.</summary>
    public bool ChangeTo(SceneRequest request) => ChangeTo(request, null, hideGuardUnderPopup: true);

    /// <summary>As <see cref="ChangeTo(SceneRequest)"/>; <paramref name="onComplete"/> runs once the new scene is initialized, before the lock is
    /// released.</summary>
    public bool ChangeTo(SceneRequest request, Action? onComplete) => ChangeTo(request, onComplete, hideGuardUnderPopup: false);

    private bool ChangeTo(SceneRequest request, Action? onComplete, bool hideGuardUnderPopup)
    {
        ArgumentNullException.ThrowIfNull(request);
        var scene = request.Scene;
        var semaphore = Semaphore.Get();
        if (semaphore is null) return false;
        Zarne.Engine.Log.Info($"Scene: switch to {scene} started");
        Services.Shell.TouchGuard.Show();
        UnregisterSceneCueSheets();
        loadLevelDisposable?.Dispose();
        Request = request;
        var popups = Services.Shell.Popups;
        var before = new HashSet<PopupBase>(popups.Stack);
        loadLevelDisposable = LoadLevelAsync(scene)
            .SelectMany(_ =>
            {
                var manager = SceneObjects.FindFirst<SceneManagerBase>(Context);
                // Read again: the guard may have been remade with the new scene.
                Services.Shell.TouchGuard.Hide();
                if (!KeepsOwnDialogs(popups, before))
                {
                    // The popup stack hides that guard itself when its last popup closes.
                    if (hideGuardUnderPopup) TouchGuardUnderPopup.Instance.Hide();
                    popups.CloseAll();
                }
                return manager is null ? Observable.Empty<System.Reactive.Unit>() : manager.OnSceneInitialized.Take(1);
            })
            .Finally(semaphore.Dispose)
            .Subscribe(_ =>
            {
                Zarne.Engine.Log.Info($"Scene: {scene} initialized");
                onComplete?.Invoke();
            }, e => Log.Exception(e));
        return true;
    }

    // A dialog the new scene's start-up has already opened (its error) must outlive the switch's clean-up.
    private static bool KeepsOwnDialogs(IPopups popups, HashSet<PopupBase> before) =>
        popups.Stack.Any(p => !p.IsDestroyed && !before.Contains(p));

    private static void UnregisterSceneCueSheets() => Services.Shell.Sound?.UnregisterCueSheetsWhenSceneChanged();
}
