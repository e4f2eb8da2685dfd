namespace Zarne.Engine.Tweening;

/// <summary>A tween of one value read through a getter and written through a setter.</summary>
public sealed class Tweener<T> : Tween
{
    private readonly Func<T> getter;
    private readonly Action<T> setter;
    private readonly ITweenPlugin<T> plugin;
    private readonly float durationOrSpeed;
    private T endValue;
    private T startValue = default!;
    private T change = default!;
    private bool hasStartValue;
    private bool isRelative;
    private bool isSpeedBased;

    internal Tweener(TweenManager manager, ITweenPlugin<T> plugin, Func<T> getter, Action<T> setter, T endValue, float duration)
        : base(manager)
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        if (!(duration >= 0f)) throw new ArgumentOutOfRangeException(nameof(duration), duration, "A tween's duration must be zero or more.");
        this.plugin = plugin;
        this.getter = getter;
        this.setter = setter;
        this.endValue = endValue;
        durationOrSpeed = duration;
        Duration = duration;
    }

    /// <summary>The value the tween starts from (known once it has started, or after <c>From</c>).</summary>
    public T StartValue => startValue;

    /// <summary>The value the tween ends at (relative end values are resolved when it starts).</summary>
    public T EndValue => endValue;

    public bool IsRelative => isRelative;
    public bool IsSpeedBased => isSpeedBased;

    internal override bool LengthKnownOnlyAtStart => isSpeedBased;

    /// <summary>Runs from the given end value back to the current value, which it jumps to at once.</summary>
    public Tweener<T> From(bool relative = false)
    {
        ThrowIfStarted(nameof(From));
        T current = getter();
        T from = relative ? plugin.Add(current, endValue) : endValue;
        endValue = current;
        isRelative = false;
        return SetStart(from, setImmediately: true);
    }

    /// <summary>Starts from <paramref name="fromValue"/> (relative: current + fromValue) instead of the current value.</summary>
    public Tweener<T> From(T fromValue, bool setImmediately = true, bool relative = false)
    {
        ThrowIfStarted(nameof(From));
        return SetStart(relative ? plugin.Add(getter(), fromValue) : fromValue, setImmediately);
    }

    /// <summary>The end value counts from the start value (start + end).</summary>
    public Tweener<T> SetRelative(bool relative = true)
    {
        ThrowIfStarted(nameof(SetRelative));
        isRelative = relative;
        return this;
    }

    /// <summary>The duration given is a speed in units per second; the duration follows from the distance.</summary>
    public Tweener<T> SetSpeedBased(bool speedBased = true)
    {
        ThrowIfStarted(nameof(SetSpeedBased));
        ThrowIfLayoutFixed(nameof(SetSpeedBased));
        isSpeedBased = speedBased;
        return this;
    }

    private Tweener<T> SetStart(T from, bool setImmediately)
    {
        startValue = from;
        hasStartValue = true;
        if (setImmediately) setter(from);
        return this;
    }

    private void ThrowIfStarted(string operation)
    {
        if (started) throw new InvalidOperationException($"{operation} must be called before the tween starts.");
    }

    internal override void Startup()
    {
        if (!hasStartValue) startValue = getter();
        if (isRelative)
        {
            endValue = plugin.Add(startValue, endValue);
            isRelative = false;
        }
        change = plugin.Subtract(endValue, startValue);
        if (isSpeedBased)
            Duration = durationOrSpeed > 0f ? plugin.Distance(startValue, endValue) / durationOrSpeed : 0f;
    }

    internal override void Render(int prevLoop, float prevPos, int loop, float pos)
    {
        float p = Duration > 0f ? pos / Duration : 1f;
        if (loopType == LoopType.Yoyo && (loop & 1) == 1) p = 1f - p;
        float k = EvaluateEase(p);
        if (loopType == LoopType.Incremental) k += loop;
        setter(plugin.Evaluate(startValue, change, k));
    }
}
