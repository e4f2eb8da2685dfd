namespace Zarne.StandIn.Faults;

/// <summary>
/// Faults waiting for their request, first in first out per path; "*" serves any path that has
/// none of its own. Each fault is used by one answer.
/// </summary>
public sealed class FaultQueue
{
    public const string AnyPath = "*";

    private readonly Dictionary<string, Queue<Fault>> _queues = new(StringComparer.Ordinal);
    private readonly Lock _lock = new();

    public void Enqueue(string path, Fault fault)
    {
        ArgumentNullException.ThrowIfNull(fault);
        var key = Normalise(path);
        lock (_lock)
        {
            if (!_queues.TryGetValue(key, out var queue)) _queues[key] = queue = new Queue<Fault>();
            queue.Enqueue(fault);
        }
    }

    /// <summary>Faults not yet used, over all paths.</summary>
    public int Count
    {
        get
        {
            lock (_lock) return _queues.Values.Sum(q => q.Count);
        }
    }

    public void Clear()
    {
        lock (_lock) _queues.Clear();
    }

    internal Fault? TakeFor(string path)
    {
        lock (_lock)
        {
            if (_queues.TryGetValue(path.Trim('/'), out var own) && own.TryDequeue(out var fault)) return fault;
            return _queues.TryGetValue(AnyPath, out var any) && any.TryDequeue(out var shared) ? shared : null;
        }
    }

    private static string Normalise(string path)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(path);
        return path.Trim().Trim('/');
    }
}
