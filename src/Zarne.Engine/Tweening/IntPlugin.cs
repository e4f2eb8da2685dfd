namespace Zarne.Engine.Tweening;

/// <summary>Integers are tweened as real numbers and rounded half away from zero.</summary>
internal sealed class IntPlugin : ITweenPlugin<int>
{
    public static readonly IntPlugin Instance = new();
    public int Add(int a, int b) => a + b;
    public int Subtract(int a, int b) => a - b;
    public int Evaluate(int start, int change, float k) =>
        (int)Math.Round(start + (double)change * k, MidpointRounding.AwayFromZero);
    public float Distance(int a, int b) => Math.Abs((float)b - a);
}
