using System.Reactive;

namespace Zarne.Engine.Tweening;

/// <summary>Fluent settings that keep the tween's own type (Tweener, ShakeTweener or Sequence).</summary>
public static class TweenSettingsExtensions
{
    /// <summary>The curve; <see cref="Ease.Unset"/> takes the manager's default.</summary>
    public static T SetEase<T>(this T tween, Ease ease) where T : Tween => tween.SetEaseCore(ease, null, null);

    /// <param name="overshoot">Back curves: overshoot; elastic: amplitude; flashes: the number of flashes.</param>
    public static T SetEase<T>(this T tween, Ease ease, float overshoot) where T : Tween =>
        tween.SetEaseCore(ease, overshoot, null);

    /// <param name="amplitude">Elastic curves: amplitude; flashes: the number of flashes.</param>
    /// <param name="period">Elastic curves: period (0: the standard one); flashes: decay −1..1.</param>
    public static T SetEase<T>(this T tween, Ease ease, float amplitude, float period) where T : Tween =>
        tween.SetEaseCore(ease, amplitude, period);

    private static T SetEaseCore<T>(this T tween, Ease ease, float? amplitude, float? period) where T : Tween
    {
        if (ease == Ease.INTERNAL_Custom)
            throw new ArgumentException("Give a custom curve as a function: SetEase(Func<float, float>).", nameof(ease));
        tween.ease = ease == Ease.Unset ? tween.Manager.DefaultEase : ease;
        tween.customEase = null;
        tween.overshootOrAmplitude = amplitude;
        tween.period = period;
        return tween;
    }

    /// <summary>A curve of its own: normalised time 0..1 in, progress out (0 at the start, 1 at the end).</summary>
    public static T SetEase<T>(this T tween, Func<float, float> curve) where T : Tween
    {
        ArgumentNullException.ThrowIfNull(curve);
        tween.ease = Ease.INTERNAL_Custom;
        tween.customEase = curve;
        return tween;
    }

    /// <summary>Number of rounds (−1: for ever; 0 counts as 1).</summary>
    public static T SetLoops<T>(this T tween, int loops) where T : Tween => tween.SetLoops(loops, tween.loopType);

    public static T SetLoops<T>(this T tween, int loops, LoopType loopType) where T : Tween
    {
        tween.ThrowIfLayoutFixed(nameof(SetLoops));
        if (tween.started) throw new InvalidOperationException("SetLoops must be called before the tween starts.");
        tween.loops = loops < 0 ? -1 : Math.Max(1, loops);
        tween.loopType = loopType;
        return tween;
    }

    /// <summary>Seconds to wait before the start (game or real time, as the tween runs).</summary>
    public static T SetDelay<T>(this T tween, float delay) where T : Tween
    {
        tween.ThrowIfLayoutFixed(nameof(SetDelay));
        if (tween.started) throw new InvalidOperationException("SetDelay must be called before the tween starts.");
        tween.delay = MathF.Max(0f, delay);
        return tween;
    }

    /// <summary>True: real (unscaled) time, unaffected by the game's time scale.</summary>
    public static T SetUpdate<T>(this T tween, bool isIndependentUpdate) where T : Tween
    {
        tween.isIndependentUpdate = isIndependentUpdate;
        return tween;
    }

    /// <summary>Off: a completed tween stays alive and can be restarted or rewound.</summary>
    public static T SetAutoKill<T>(this T tween, bool autoKill = true) where T : Tween
    {
        tween.autoKill = autoKill;
        return tween;
    }

    public static T SetId<T>(this T tween, object? id) where T : Tween
    {
        tween.Id = id;
        return tween;
    }

    public static T SetTarget<T>(this T tween, object? target) where T : Tween
    {
        tween.Target = target;
        return tween;
    }

    /// <summary>Kills the tween (or the sequence it is in) when the stream emits or ends.</summary>
    public static T SetLink<T>(this T tween, IObservable<Unit> destroyed) where T : Tween
    {
        tween.SetLinkStream(destroyed);
        return tween;
    }

    /// <summary>Kills the tween when the object is destroyed; the object also becomes its target if it has none.</summary>
    public static T SetLink<T>(this T tween, ITweenLinkTarget owner) where T : Tween
    {
        ArgumentNullException.ThrowIfNull(owner);
        tween.Target ??= owner;
        tween.SetLinkStream(owner.Destroyed);
        return tween;
    }

    public static T OnStart<T>(this T tween, Action? action) where T : Tween { tween.onStart = action; return tween; }
    public static T OnPlay<T>(this T tween, Action? action) where T : Tween { tween.onPlay = action; return tween; }
    public static T OnPause<T>(this T tween, Action? action) where T : Tween { tween.onPause = action; return tween; }
    public static T OnUpdate<T>(this T tween, Action? action) where T : Tween { tween.onUpdate = action; return tween; }
    public static T OnStepComplete<T>(this T tween, Action? action) where T : Tween { tween.onStepComplete = action; return tween; }
    public static T OnComplete<T>(this T tween, Action? action) where T : Tween { tween.onComplete = action; return tween; }
    public static T OnKill<T>(this T tween, Action? action) where T : Tween { tween.onKill = action; return tween; }
}
