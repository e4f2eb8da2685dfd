namespace Zarne.Engine.Tweening;

/// <summary>The arithmetic a tween needs of its value type.</summary>
public interface ITweenPlugin<T>
{
    T Add(T a, T b);
    T Subtract(T a, T b);
    /// <summary>start + change × k (k may leave 0..1: overshoots, incremental rounds).</summary>
    T Evaluate(T start, T change, float k);
    /// <summary>How far apart two values are, for speed-based tweens.</summary>
    float Distance(T a, T b);
}
