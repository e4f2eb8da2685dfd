/*
 * Gives Tweener its three-component arithmetic; Distance is the straight-line length, so 10 units
 * at speed 5 last 2 seconds.
 */
using System.Numerics;

namespace Zarne.Engine.Tweening;

internal sealed class Vector3Plugin : ITweenPlugin<Vector3>
{
    public static readonly Vector3Plugin Instance = new();
    public Vector3 Add(Vector3 a, Vector3 b) => a + b;
    public Vector3 Subtract(Vector3 a, Vector3 b) => a - b;
    public Vector3 Evaluate(Vector3 start, Vector3 change, float k) => start + change * k;
    public float Distance(Vector3 a, Vector3 b) => Vector3.Distance(a, b);
}
