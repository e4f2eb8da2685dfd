using System.Reactive;
using System.Reactive.Linq;
using System.Reactive.Subjects;
using Zarne.Engine;
using Zarne.Engine.Core;

namespace Zarne;

/// <summary>
/// The common base of the scene managers. The start-up chain hands the scene's request to
/// <see cref="OnRequestLoaded"/>; the manager then reports exactly once, initialized or failed. The notice
/// replays, so the chain and a running switch both get it whenever they subscribe.
/// </summary>
public abstract class SceneManagerBase : MonoBehaviour
{
    private readonly ReplaySubject<Unit> onSceneInitialized = new();
    private bool notificationReceived;

    public IObservable<Unit> OnSceneInitialized => onSceneInitialized.AsObservable();

    /// <summary>
    /// Starts building the scene from the request the switch carried; none when the process opened the
    /// scene itself (its first scene, a scene named on the command line).
    /// </summary>
    public abstract void OnRequestLoaded(SceneRequest? request);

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
