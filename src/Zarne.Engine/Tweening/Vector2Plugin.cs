/*
 * Gives Tweener its two-component arithmetic; Evaluate does not clamp k, so an overshooting ease
 * of 1.1 lands 10% past the end.
 */
using System.Numerics;

namespace Zarne.Engine.Tweening;

internal sealed class Vector2Plugin : ITweenPlugin<Vector2>
{
    public static readonly Vector2Plugin Instance = new();
    public Vector2 Add(Vector2 a, Vector2 b) => a + b;
    public Vector2 Subtract(Vector2 a, Vector2 b) => a - b;
    public Vector2 Evaluate(Vector2 start, Vector2 change, float k) => start + change * k;
    public float Distance(Vector2 a, Vector2 b) => Vector2.Distance(a, b);
}
