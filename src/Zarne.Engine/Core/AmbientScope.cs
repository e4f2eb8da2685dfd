namespace Zarne.Engine.Core;

/// <summary>
/// A world of its own for the <see cref="Ambient{T}"/> values: while a scope is current in this execution
/// context, the values read and written are the scope's, so tests running side by side do not see each
/// other's engine, player or tables. A scope begun inside another one sees the outer scope's values until it
/// writes its own. Work whose execution context did not flow from the scope (threads and timers made before
/// it) sees the process-wide values.
/// </summary>
public sealed class AmbientScope : IDisposable
{
    private static readonly AsyncLocal<AmbientScope?> CurrentScope = new();

    private readonly AmbientScope? _parent;
    // Read on every frame by the loop and by pool threads at once: reads take no lock, so the loop never waits on a
    // pool thread here (a first wait on a contended lock makes its wait event, bytes on a still page's frame).
    private readonly System.Collections.Concurrent.ConcurrentDictionary<object, object?> _values = new();
    private readonly Lock _gate = new();
    private bool _disposed;

    private AmbientScope(AmbientScope? parent) => _parent = parent;

    /// <summary>The scope of this execution context, or null where the process-wide values apply.</summary>
    public static AmbientScope? Current => CurrentScope.Value;

    /// <summary>Makes a scope inside the current one (if any) and makes it current in this execution context.</summary>
    public static AmbientScope Begin()
    {
        var scope = new AmbientScope(CurrentScope.Value);
        CurrentScope.Value = scope;
        return scope;
    }

    /// <summary>Ends the scope: the outer scope becomes current again here, and its values are let go.</summary>
    public void Dispose()
    {
        lock (_gate)
        {
            if (_disposed) return;
            _disposed = true;
        }
        if (ReferenceEquals(CurrentScope.Value, this))
        {
            var next = _parent;
            while (next is not null && next.IsDisposed) next = next._parent;
            CurrentScope.Value = next;
        }
        lock (_gate) _values.Clear();
    }

    private bool IsDisposed
    {
        get
        {
            lock (_gate) return _disposed;
        }
    }

    internal T Get<T>(Ambient<T> slot)
    {
        for (var scope = this; scope is not null; scope = scope._parent)
        {
            if (scope.TryGet(slot, out var found)) return found;
        }
        lock (_gate)
        {
            if (_values.TryGetValue(slot, out var made)) return (T)made!;
            var value = slot.CreateInitial();
            // The initial value may have been written while it was being made (a factory that installs itself, or a
            // write from another thread): that value stands.
            return _values.TryAdd(slot, value) ? value : (T)_values[slot]!;
        }
    }

    internal void Set<T>(Ambient<T> slot, T value) => _values[slot] = value;

    private bool TryGet<T>(Ambient<T> slot, out T value)
    {
        if (_values.TryGetValue(slot, out var found))
        {
            value = (T)found!;
            return true;
        }
        value = default!;
        return false;
    }
}
