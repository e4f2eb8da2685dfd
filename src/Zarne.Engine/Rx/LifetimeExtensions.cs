using System.Reactive;
using System.Reactive.Disposables;
using System.Reactive.Linq;
using Zarne.Engine.Core;

namespace Zarne.Engine.Rx;

/// <summary>Streams and disposables tied to the life of a scene object.</summary>
public static class LifetimeExtensions
{
    /// <summary>Emits once and completes when the object is destroyed (at once if it already is).</summary>
    public static IObservable<Unit> OnDestroyAsObservable(this GameObject go)
    {
        ArgumentNullException.ThrowIfNull(go);
        return go.IsDestroyed ? Observable.Return(Unit.Default) : go.DestroyedStream;
    }

    /// <summary>Emits once and completes when the component's object is destroyed.</summary>
    public static IObservable<Unit> OnDestroyAsObservable(this Component component) =>
        component.IsDestroyed ? Observable.Return(Unit.Default) : component.GameObject.OnDestroyAsObservable();

    /// <summary>Disposes <paramref name="disposable"/> when <paramref name="owner"/> is destroyed.</summary>
    public static T AddTo<T>(this T disposable, GameObject owner) where T : IDisposable
    {
        if (owner.IsDestroyed) { disposable.Dispose(); return disposable; }
        owner.DestroyedStream.Subscribe(_ => disposable.Dispose());
        return disposable;
    }

    public static T AddTo<T>(this T disposable, Component owner) where T : IDisposable => disposable.AddTo(owner.GameObject);

    public static T AddTo<T>(this T disposable, CompositeDisposable composite) where T : IDisposable
    {
        composite.Add(disposable);
        return disposable;
    }
}
