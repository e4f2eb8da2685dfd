/*
 * Calls its listeners in the order added, a subscription to AsObservable being one more listener,
 * so RemoveAllListeners silences streams without completing them.
 */
using System.Reactive.Disposables;
using System.Reactive.Linq;

namespace Zarne.Engine.UI.Widgets;

/// <summary>A widget's event with a value (a new text, a toggle state, a slider value).</summary>
public sealed class UiEvent<T>
{
    private readonly List<Action<T>> _listeners = new();

    public int ListenerCount => _listeners.Count;

    public void AddListener(Action<T> listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        _listeners.Add(listener);
    }

    public void RemoveListener(Action<T> listener) => _listeners.Remove(listener);

    public void RemoveAllListeners() => _listeners.Clear();

    public void Invoke(T value)
    {
        if (_listeners.Count == 0) return;
        // Runs over a copy: a listener removed midway is still called this time, and one added
        // waits for the next Invoke.
        foreach (var l in _listeners.ToArray()) l(value);
    }

    public IObservable<T> AsObservable() => Observable.Create<T>(o =>
    {
        Action<T> a = o.OnNext;
        AddListener(a);
        return Disposable.Create(() => RemoveListener(a));
    });
}
