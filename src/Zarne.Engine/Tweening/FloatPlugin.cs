/*
 * Does plain float arithmetic for tweens; k is not clamped, so 0 plus change 10 at k = 1.1 gives
 * 11.
 */
namespace Zarne.Engine.Tweening;

internal sealed class FloatPlugin : ITweenPlugin<float>
{
    public static readonly FloatPlugin Instance = new();
    public float Add(float a, float b) => a + b;
    public float Subtract(float a, float b) => a - b;
    public float Evaluate(float start, float change, float k) => start + change * k;
    public float Distance(float a, float b) => MathF.Abs(b - a);
}
