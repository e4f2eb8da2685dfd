namespace Zarne.UI.Widgets;

/// <summary>A pair of integers: counts or pixel steps per axis.</summary>
public readonly record struct Vector2Int(int X, int Y)
{
    public static readonly Vector2Int Zero = new(0, 0);
    public static readonly Vector2Int One = new(1, 1);
}
