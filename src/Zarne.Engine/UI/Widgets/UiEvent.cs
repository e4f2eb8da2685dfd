using System.Reactive;
using System.Reactive.Disposables;
using System.Reactive.Linq;

namespace Zarne.Engine.UI.Widgets;

/// <summary>A widget's event without a value: listeners run in the order added; a listener may remove itself.</summary>
public sealed class UiEvent
{
    private readonly List<Action> _listeners = new();

    public int ListenerCount => _listeners.Count;

    public void AddListener(Action listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        _listeners.Add(listener);
    }

    public void RemoveListener(Action listener) => _listeners.Remove(listener);

    public void RemoveAllListeners() => _listeners.Clear();

    public void Invoke()
    {
        if (_listeners.Count == 0) return;
        foreach (var l in _listeners.ToArray()) l();
    }

    /// <summary>The event as a stream; unsubscribing removes the listener.</summary>
    public IObservable<Unit> AsObservable() => Observable.Create<Unit>(o =>
    {
        Action a = () => o.OnNext(Unit.Default);
        AddListener(a);
        return Disposable.Create(() => RemoveListener(a));
    });
}
