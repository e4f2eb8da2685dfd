using System.Reactive.Linq;
using System.Reactive.Subjects;
using Zarne.Engine.Core;

namespace Zarne;

/// <summary>
/// A persistent host for routines of code that is not a scene object, or whose page may close before
/// its work ends; it also republishes the application's pause and resume.
/// </summary>
public sealed class SharedRoutineHost : MonoBehaviour
{
    private static readonly Zarne.Engine.Core.Ambient<SharedRoutineHost?> InstanceSlot = new();
    private static SharedRoutineHost? instance { get => InstanceSlot.Value; set => InstanceSlot.Value = value; }
    private readonly Subject<bool> onPause = new();
    private IDisposable? focusSubscription;

    public static SharedRoutineHost Instance
    {
        get
        {
            if (instance is { IsDestroyed: false }) return instance;
            var go = new GameObject(nameof(SharedRoutineHost), EngineRoot.Context);
            DontDestroyOnLoad(go);
            instance = go.AddComponent<SharedRoutineHost>();
            return instance;
        }
    }

    /// <summary>True when the app goes to the background, false when it returns.</summary>
    public IObservable<bool> PauseAsObservable() => onPause.AsObservable();

    /// <summary>The host calls this when the application is paused or resumed.</summary>
    public void OnApplicationPause(bool paused) => onPause.OnNext(paused);

    // Losing the window's focus is the desktop's going to the background; the current state is not repeated.
    protected override void Awake()
    {
        base.Awake();
        focusSubscription = System.Reactive.Linq.Observable.Skip(Context.ApplicationFocus, 1).Subscribe(focused => OnApplicationPause(!focused));
    }

    protected override void OnDestroy()
    {
        focusSubscription?.Dispose();
        if (instance == this) instance = null;
        onPause.OnCompleted();
        onPause.Dispose();
    }
}
