/*
 * Observes one stream and keeps its items, its end and the thread of each delivery in plain lists
 * without locking.
 */
namespace Zarne.TestSupport;

/// <summary>What a stream delivered, and on which thread.</summary>
public sealed class Recorder<T> : IObserver<T>, IDisposable
{
    public readonly List<T> Items = [];
    /// <summary>
    /// Entry i belongs to item i, and completion adds one more: three items and a completion give
    /// four entries. An error adds none.
    /// </summary>
    public readonly List<int> Threads = [];
    public bool Completed;
    public Exception? Error;
    public IDisposable? Subscription;

    public bool Ended => Completed || Error is not null;
    public bool Silent => Items.Count == 0 && !Ended;

    public void OnNext(T value)
    {
        Items.Add(value);
        Threads.Add(System.Environment.CurrentManagedThreadId);
    }

    public void OnCompleted()
    {
        Completed = true;
        Threads.Add(System.Environment.CurrentManagedThreadId);
    }

    public void OnError(Exception error) => Error = error;

    public void Dispose() => Subscription?.Dispose();
}
