namespace Zarne.Engine.Tests.Tweening;

/// <summary>A plain holder of values to animate.</summary>
internal sealed class Box
{
    public float Value;
    public int Count;
    public System.Numerics.Vector3 Position;
    public Color Color = Color.White;
}
