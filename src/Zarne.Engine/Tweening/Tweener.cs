namespace Zarne.Engine.Tweening;

/// <summary>A tween of one value read through a getter and written through a setter.</summary>
public sealed class Tweener<T> : Tween
{
    private readonly Func<T> _getter;
    private readonly Action<T> _setter;
    private readonly ITweenPlugin<T> _plugin;
    private readonly float _durationOrSpeed;
    private T _endValue;
    private T _startValue = default!;
    private T _change = default!;
    private bool _hasStartValue;
    private bool _isRelative;
    private bool _isSpeedBased;

    internal Tweener(TweenManager manager, ITweenPlugin<T> plugin, Func<T> getter, Action<T> setter, T endValue, float duration)
        : base(manager)
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        if (!(duration >= 0f)) throw new ArgumentOutOfRangeException(nameof(duration), duration, "A tween's duration must be zero or more.");
        _plugin = plugin;
        _getter = getter;
        _setter = setter;
        _endValue = endValue;
        _durationOrSpeed = duration;
        Duration = duration;
    }

    /// <summary>The value the tween starts from (known once it has started, or after <c>From</c>).</summary>
    public T StartValue => _startValue;

    /// <summary>The value the tween ends at (relative end values are resolved when it starts).</summary>
    public T EndValue => _endValue;

    public bool IsRelative => _isRelative;
    public bool IsSpeedBased => _isSpeedBased;

    internal override bool LengthKnownOnlyAtStart => _isSpeedBased;

    /// <summary>Runs from the given end value back to the current value, which it jumps to at once.</summary>
    public Tweener<T> From(bool relative = false)
    {
        ThrowIfStarted(nameof(From));
        T current = _getter();
        T from = relative ? _plugin.Add(current, _endValue) : _endValue;
        _endValue = current;
        _isRelative = false;
        return SetStart(from, setImmediately: true);
    }

    /// <summary>Starts from <paramref name="fromValue"/> (relative: current + fromValue) instead of the current value.</summary>
    public Tweener<T> From(T fromValue, bool setImmediately = true, bool relative = false)
    {
        ThrowIfStarted(nameof(From));
        return SetStart(relative ? _plugin.Add(_getter(), fromValue) : fromValue, setImmediately);
    }

    /// <summary>The end value counts from the start value (start + end).</summary>
    public Tweener<T> SetRelative(bool relative = true)
    {
        ThrowIfStarted(nameof(SetRelative));
        _isRelative = relative;
        return this;
    }

    /// <summary>The duration given is a speed in units per second; the duration follows from the distance.</summary>
    public Tweener<T> SetSpeedBased(bool speedBased = true)
    {
        ThrowIfStarted(nameof(SetSpeedBased));
        ThrowIfLayoutFixed(nameof(SetSpeedBased));
        _isSpeedBased = speedBased;
        return this;
    }

    private Tweener<T> SetStart(T from, bool setImmediately)
    {
        _startValue = from;
        _hasStartValue = true;
        if (setImmediately) _setter(from);
        return this;
    }

    private void ThrowIfStarted(string operation)
    {
        if (started) throw new InvalidOperationException($"{operation} must be called before the tween starts.");
    }

    internal override void Startup()
    {
        if (!_hasStartValue) _startValue = _getter();
        if (_isRelative)
        {
            _endValue = _plugin.Add(_startValue, _endValue);
            _isRelative = false;
        }
        _change = _plugin.Subtract(_endValue, _startValue);
        if (_isSpeedBased)
            Duration = _durationOrSpeed > 0f ? _plugin.Distance(_startValue, _endValue) / _durationOrSpeed : 0f;
    }

    internal override void Render(int prevLoop, float prevPos, int loop, float pos)
    {
        float p = Duration > 0f ? pos / Duration : 1f;
        if (loopType == LoopType.Yoyo && (loop & 1) == 1) p = 1f - p;
        float k = EvaluateEase(p);
        if (loopType == LoopType.Incremental) k += loop;
        _setter(_plugin.Evaluate(_startValue, _change, k));
    }
}
