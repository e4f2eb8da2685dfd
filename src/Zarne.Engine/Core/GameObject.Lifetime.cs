using System.Reactive;
using System.Reactive.Subjects;

namespace Zarne.Engine.Core;

public sealed partial class GameObject
{
    private Subject<Unit>? _destroyed;

    /// <summary>Destroys the object and its subtree at the end of the frame.</summary>
    public static void Destroy(GameObject? target)
    {
        if (target is null || target.IsDestroyed || target.PendingDestroy) return;
        target.Context.Lifecycle.QueueDestroy(target);
    }

    /// <summary>Removes one component at the end of the frame. The transform goes only with its object.</summary>
    public static void Destroy(Component? target)
    {
        if (target is null || target.IsDestroyed) return;
        if (target is Transform t) { Destroy(t.GameObject); return; }
        target.GameObject.Context.Lifecycle.QueueDestroy(target);
    }

    /// <summary>Keeps a root object (moved to the root if needed) alive across scene loads.</summary>
    public static void DontDestroyOnLoad(GameObject target)
    {
        ArgumentNullException.ThrowIfNull(target);
        if (target.Transform.Parent is not null) target.Transform.SetParent(null, true);
        target.Context.Scenes.MoveToPersistent(target.Transform);
    }

    internal IObservable<Unit> DestroyedStream => _destroyed ??= new Subject<Unit>();

    internal void NotifyDestroyed()
    {
        if (_destroyed is null) return;
        _destroyed.OnNext(Unit.Default);
        _destroyed.OnCompleted();
        _destroyed.Dispose();
        _destroyed = null;
    }
}
