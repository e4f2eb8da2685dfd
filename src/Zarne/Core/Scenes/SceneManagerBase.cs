using System.Reactive;
using System.Reactive.Linq;
using System.Reactive.Subjects;
using Zarne.Engine;
using Zarne.Engine.Core;

namespace Zarne;

/// <summary>
/// The common base of the scene managers. The start-up chain hands the scene data to
/// <see cref="OnDataLoaded"/>; the manager then reports exactly once, initialized or failed. The notice
/// replays, so the chain and a running switch both get it whenever they subscribe.
/// </summary>
public abstract class SceneManagerBase : MonoBehaviour
{
    private readonly ReplaySubject<Unit> onSceneInitialized = new();
    private bool notificationReceived;

    public IObservable<Unit> OnSceneInitialized => onSceneInitialized.AsObservable();

    /// <summary>Reads this scene's keys from <paramref name="data"/> and starts building the scene.</summary>
    public abstract void OnDataLoaded(IReadOnlyDictionary<string, object> data);

    /// <summary>The scene's hand-over: its typed request when the switch carried one, else the keyed data.</summary>
    public virtual void OnRequestLoaded(SceneRequest? request, IReadOnlyDictionary<string, object> data) => OnDataLoaded(data);

    public void NotifyOnSceneInitialized()
    {
        if (notificationReceived) return;
        notificationReceived = true;
        // Not completed: the subject only ever carries this one item.
        onSceneInitialized.OnNext(Unit.Default);
        Misc.ExecuteEventsToAllSceneObjects<ISceneInitializedHandler>(Context, h => h.OnSceneInitialized());
    }

    public void NotifyOnError(Exception exception)
    {
        ArgumentNullException.ThrowIfNull(exception);
        if (notificationReceived) return;
        notificationReceived = true;
        onSceneInitialized.OnError(exception);
        Log.Exception(exception);
    }

    protected override void OnDestroy() => onSceneInitialized.Dispose();
}
