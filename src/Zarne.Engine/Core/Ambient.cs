namespace Zarne.Engine.Core;

/// <summary>
/// A value the whole process shares, which an <see cref="AmbientScope"/> can hold apart: code running inside
/// a scope (and what it starts, as the execution context flows) reads and writes the scope's own copy,
/// starting from the initial value; everything else uses the process-wide one the running game sets.
/// </summary>
public sealed class Ambient<T>
{
    private readonly Func<T> _initial;
    private readonly Lock _gate = new();
    private T _global = default!;
    private volatile bool _globalMade;

    public Ambient() : this(static () => default!)
    {
    }

    /// <param name="initial">Makes the starting value: once for the process, once for each scope that reads it.</param>
    public Ambient(Func<T> initial)
    {
        ArgumentNullException.ThrowIfNull(initial);
        _initial = initial;
    }

    public T Value
    {
        get
        {
            var scope = AmbientScope.Current;
            return scope is null ? Global : scope.Get(this);
        }
        set
        {
            var scope = AmbientScope.Current;
            if (scope is null) SetGlobal(value);
            else scope.Set(this, value);
        }
    }

    internal T CreateInitial() => _initial();

    private T Global
    {
        get
        {
            if (_globalMade) return _global;
            lock (_gate)
            {
                if (!_globalMade)
                {
                    _global = _initial();
                    _globalMade = true;
                }
                return _global;
            }
        }
    }

    private void SetGlobal(T value)
    {
        lock (_gate)
        {
            _global = value;
            _globalMade = true;
        }
    }
}
