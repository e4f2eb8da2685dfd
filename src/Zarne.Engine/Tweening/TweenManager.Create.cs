using System.Numerics;

namespace Zarne.Engine.Tweening;

public sealed partial class TweenManager
{
    public Tweener<float> To(Func<float> getter, Action<float> setter, float endValue, float duration) =>
        To(FloatPlugin.Instance, getter, setter, endValue, duration);

    public Tweener<int> To(Func<int> getter, Action<int> setter, int endValue, float duration) =>
        To(IntPlugin.Instance, getter, setter, endValue, duration);

    public Tweener<Vector2> To(Func<Vector2> getter, Action<Vector2> setter, Vector2 endValue, float duration) =>
        To(Vector2Plugin.Instance, getter, setter, endValue, duration);

    public Tweener<Vector3> To(Func<Vector3> getter, Action<Vector3> setter, Vector3 endValue, float duration) =>
        To(Vector3Plugin.Instance, getter, setter, endValue, duration);

    public Tweener<Color> To(Func<Color> getter, Action<Color> setter, Color endValue, float duration) =>
        To(ColorPlugin.Instance, getter, setter, endValue, duration);

    /// <summary>A tween of any value type the plug-in can do arithmetic on.</summary>
    public Tweener<T> To<T>(ITweenPlugin<T> plugin, Func<T> getter, Action<T> setter, T endValue, float duration)
    {
        ArgumentNullException.ThrowIfNull(plugin);
        var tween = new Tweener<T>(this, plugin, getter, setter, endValue, duration);
        Register(tween);
        return tween;
    }

    /// <summary>An empty sequence to fill with Append, Join, Insert and the rest.</summary>
    public Sequence Sequence()
    {
        var sequence = new Sequence(this);
        Register(sequence);
        return sequence;
    }

    /// <summary>Runs the callback after <paramref name="delay"/> seconds of game time (SetUpdate(true) for real time).</summary>
    public Sequence DelayedCall(float delay, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        return Sequence().AppendInterval(delay).AppendCallback(callback);
    }
}
