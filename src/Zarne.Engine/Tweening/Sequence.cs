namespace Zarne.Engine.Tweening;

/// <summary>
/// Tweens and callbacks on one time line, played, looped, eased, killed and completed as one tween.
/// Built before its first update; its children then belong to it and are controlled through it.
/// </summary>
public sealed partial class Sequence : Tween
{
    private List<SequenceItem> _items = new();
    private float _lastStart;

    internal Sequence(TweenManager manager) : base(manager)
    {
        // The children carry their own curves; the sequence runs its time line straight.
        ease = Ease.Linear;
    }

    /// <summary>Adds a tween at the end of the time line.</summary>
    public Sequence Append(Tween tween) => Insert(Duration, tween);

    /// <summary>Adds a tween at the start time of the one added last, so both run together.</summary>
    public Sequence Join(Tween tween)
    {
        float at = _lastStart;
        Insert(at, tween);
        _lastStart = at;
        return this;
    }

    /// <summary>Adds a tween at a time of the time line (its own delay shifts it further).</summary>
    public Sequence Insert(float atPosition, Tween tween)
    {
        ArgumentNullException.ThrowIfNull(tween);
        ThrowIfBuilt(nameof(Insert));
        CheckChild(tween);
        float start = MathF.Max(0f, atPosition) + tween.delay;
        tween.parent = this;
        tween.delayDone = true;
        tween.elapsedDelay = tween.delay;
        _items.Add(new SequenceItem(start, tween, null));
        _lastStart = MathF.Max(0f, atPosition);
        Duration = MathF.Max(Duration, start + tween.FullDuration);
        return this;
    }

    /// <summary>Adds a tween at the start, pushing everything else later by its length.</summary>
    public Sequence Prepend(Tween tween)
    {
        ArgumentNullException.ThrowIfNull(tween);
        ThrowIfBuilt(nameof(Prepend));
        CheckChild(tween);
        Shift(tween.delay + tween.FullDuration);
        return Insert(0f, tween);
    }

    public Sequence AppendInterval(float interval)
    {
        ThrowIfBuilt(nameof(AppendInterval));
        Duration += MathF.Max(0f, interval);
        return this;
    }

    public Sequence PrependInterval(float interval)
    {
        ThrowIfBuilt(nameof(PrependInterval));
        Shift(MathF.Max(0f, interval));
        return this;
    }

    public Sequence AppendCallback(Action callback) => InsertCallback(Duration, callback);

    public Sequence PrependCallback(Action callback) => InsertCallback(0f, callback);

    /// <summary>Runs the callback each time the time line passes the given time.</summary>
    public Sequence InsertCallback(float atPosition, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        ThrowIfBuilt(nameof(InsertCallback));
        float at = MathF.Max(0f, atPosition);
        _items.Add(new SequenceItem(at, null, callback));
        Duration = MathF.Max(Duration, at);
        return this;
    }

    private void Shift(float by)
    {
        foreach (var item in _items) item.Start += by;
        _lastStart += by;
        Duration += by;
    }

    private void ThrowIfBuilt(string operation)
    {
        if (started) throw new InvalidOperationException($"Sequence.{operation}: a sequence cannot change once it has started.");
        if (!isActive) throw new InvalidOperationException($"Sequence.{operation}: the sequence was killed.");
    }

    private void CheckChild(Tween tween)
    {
        if (ReferenceEquals(tween, this)) throw new ArgumentException("A sequence cannot contain itself.", nameof(tween));
        if (tween.Manager != Manager) throw new ArgumentException("The tween belongs to another tween manager.", nameof(tween));
        if (tween.parent != null) throw new ArgumentException("The tween is already in a sequence.", nameof(tween));
        if (!tween.isActive) throw new ArgumentException("The tween was killed.", nameof(tween));
        if (tween.started) throw new ArgumentException("The tween has already started; add tweens to a sequence right after making them.", nameof(tween));
        if (tween.loops < 0) throw new ArgumentException("An endlessly looping tween cannot go in a sequence.", nameof(tween));
        if (tween.LengthKnownOnlyAtStart)
            throw new ArgumentException("A speed-based tween has no length yet and cannot go in a sequence.", nameof(tween));
    }
}
