namespace Zarne.Engine.Tweening;

/// <summary>All four channels move together, so a fade from clear black to white passes through grey.</summary>
internal sealed class ColorPlugin : ITweenPlugin<Color>
{
    public static readonly ColorPlugin Instance = new();
    public Color Add(Color a, Color b) => a + b;
    public Color Subtract(Color a, Color b) => new(a.R - b.R, a.G - b.G, a.B - b.B, a.A - b.A);
    public Color Evaluate(Color start, Color change, float k) => start + change * k;
    public float Distance(Color a, Color b)
    {
        float r = b.R - a.R, g = b.G - a.G, bl = b.B - a.B, al = b.A - a.A;
        return MathF.Sqrt(r * r + g * g + bl * bl + al * al);
    }
}
