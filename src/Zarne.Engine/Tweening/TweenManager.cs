namespace Zarne.Engine.Tweening;

/// <summary>
/// Owns and plays the tweens of one engine instance. The frame loop calls <see cref="Update"/> once per
/// frame; a tween made at any time (also inside a tween callback) plays from the next update on.
/// </summary>
public sealed partial class TweenManager
{
    /// <summary>Seed of the manager's own random source when none is given, so shakes repeat exactly.</summary>
    public const int DefaultSeed = 20240601;

    private static readonly Zarne.Engine.Core.Ambient<TweenManager?> DefaultManagerSlot = new();
    private static TweenManager? DefaultManager { get => DefaultManagerSlot.Value; set => DefaultManagerSlot.Value = value; }

    private readonly List<Tween> _active = new();
    private readonly List<Tween> _pending = new();
    private Ease _defaultEase = Ease.OutQuad;
    private bool _updating;

    public TweenManager(Random? random = null)
    {
        Random = random ?? new Random(DefaultSeed);
    }

    /// <summary>A shared manager for code that has none of its own; the engine host replaces it with its own.</summary>
    public static TweenManager Default
    {
        get => DefaultManager ??= new TweenManager();
        set => DefaultManager = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>The random source of shakes made without one of their own.</summary>
    public Random Random { get; set; }

    /// <summary>The curve of new tweens and of <see cref="Ease.Unset"/>.</summary>
    public Ease DefaultEase
    {
        get => _defaultEase;
        set
        {
            if (value is Ease.Unset or Ease.INTERNAL_Custom)
                throw new ArgumentException($"{value} cannot be the default ease.", nameof(value));
            _defaultEase = value;
        }
    }

    /// <summary>Tweens alive at top level (sequences count once, not their children).</summary>
    public int ActiveCount => _active.Count(IsLive) + _pending.Count(IsLive);

    /// <summary>Advances every top-level tween: game-time ones by the scaled delta, real-time ones by the unscaled one.</summary>
    public void Update(float scaledDelta, float unscaledDelta)
    {
        if (_updating) throw new InvalidOperationException("TweenManager.Update was called from inside a tween update.");
        _updating = true;
        try
        {
            foreach (var tween in _pending)
                if (IsLive(tween)) _active.Add(tween);
            _pending.Clear();
            // Tweens made during this loop land in pending, so the count is fixed.
            for (int i = 0; i < _active.Count; i++)
            {
                var tween = _active[i];
                if (!IsLive(tween)) continue;
                tween.Tick(tween.isIndependentUpdate ? unscaledDelta : scaledDelta);
            }
        }
        finally
        {
            _updating = false;
            _active.RemoveAll(t => !IsLive(t));
        }
    }

    /// <summary>Kills every tween; returns how many were killed.</summary>
    public int KillAll(bool complete = false) => Apply(_ => true, t => t.Kill(complete));

    /// <summary>Kills the tweens whose id or target is <paramref name="idOrTarget"/>.</summary>
    public int Kill(object idOrTarget, bool complete = false) => Apply(Matches(idOrTarget), t => t.Kill(complete));

    /// <summary>Completes the tweens whose id or target is <paramref name="idOrTarget"/>.</summary>
    public int Complete(object idOrTarget) => Apply(Matches(idOrTarget), t => t.Complete());

    public int CompleteAll() => Apply(_ => true, t => t.Complete());

    public int Pause(object idOrTarget) => Apply(Matches(idOrTarget), t => t.Pause());

    public int Play(object idOrTarget) => Apply(Matches(idOrTarget), t => t.Play());

    /// <summary>True when a live tween has this id or target (paused ones count).</summary>
    public bool IsTweening(object idOrTarget)
    {
        var match = Matches(idOrTarget);
        return _active.Any(t => IsLive(t) && match(t)) || _pending.Any(t => IsLive(t) && match(t));
    }

    internal void Register(Tween tween) => _pending.Add(tween);

    private static bool IsLive(Tween t) => t.isActive && t.parent == null;

    private static Func<Tween, bool> Matches(object idOrTarget)
    {
        ArgumentNullException.ThrowIfNull(idOrTarget);
        return t => Equals(t.Id, idOrTarget) || Equals(t.Target, idOrTarget);
    }

    // Callbacks may make or kill tweens, so work on a snapshot.
    private int Apply(Func<Tween, bool> filter, Action<Tween> action)
    {
        var chosen = _active.Concat(_pending).Where(t => IsLive(t) && filter(t)).Distinct().ToList();
        foreach (var tween in chosen) action(tween);
        return chosen.Count;
    }
}
