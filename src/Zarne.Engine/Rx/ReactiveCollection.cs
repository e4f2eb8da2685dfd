/*
 * Pairs a list with a subject: Add and Clear change the list first and then push the new count, so
 * a subscriber reading the list in its callback finds the change already made.
 */
using System.Collections;
using System.Reactive.Linq;
using System.Reactive.Subjects;

namespace Zarne.Engine.Rx;

/// <summary>A list that reports its count after each change; disposing it completes the stream.</summary>
public sealed class ReactiveCollection<T> : IReadOnlyList<T>, IDisposable
{
    private readonly List<T> _items = new();
    private readonly Subject<int> _countChanged = new();
    private bool _disposed;

    public int Count => _items.Count;

    public T this[int index] => _items[index];

    public void Add(T item)
    {
        _items.Add(item);
        Notify();
    }

    public void Clear()
    {
        // Clearing an empty list changes no count, so nothing is sent.
        if (_items.Count == 0) return;
        _items.Clear();
        Notify();
    }

    /// <summary>Every new count; with <paramref name="notifyCurrentCount"/> the present count first.</summary>
    public IObservable<int> ObserveCountChanged(bool notifyCurrentCount = false) =>
        notifyCurrentCount ? Observable.Defer(() => _countChanged.StartWith(_items.Count)) : _countChanged.AsObservable();

    public IEnumerator<T> GetEnumerator() => _items.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private void Notify()
    {
        // OnNext on a disposed Subject throws, so changes after disposal go unreported.
        if (!_disposed) _countChanged.OnNext(_items.Count);
    }

    public void Dispose()
    {
        if (_disposed) return;
        // Set before completion, so a subscriber that changes the list from OnCompleted triggers
        // no further count; the final Clear is not reported either.
        _disposed = true;
        _countChanged.OnCompleted();
        _countChanged.Dispose();
        _items.Clear();
    }
}
