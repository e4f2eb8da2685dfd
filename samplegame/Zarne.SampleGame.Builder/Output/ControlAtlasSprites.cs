using Zarne.Engine;
using Zarne.SampleGame.Builder.Drawing;

namespace Zarne.SampleGame.Builder.Output;

/// <summary>
/// The pictures of the controls: a speaker with its sound waves for the volume rows ("icon_speaker") and the pause
/// mark of two bars for the battle's pause button ("icon_pause"), white on clear so the rows tint them.
/// </summary>
public static class ControlAtlasSprites
{
    public const int Size = 64;

    public static IEnumerable<(string Name, Canvas Picture)> Make()
    {
        yield return ("icon_speaker", Speaker());
        yield return ("icon_pause", Pause());
    }

    private static Canvas Speaker()
    {
        var c = new Canvas(Size, Size);
        var white = Color.White;
        // The magnet and the cone opening to the right.
        c.RoundRect(6, 23, 12, 18, 2, white);
        c.Polygon(white, (16, 23), (32, 10), (32, 54), (16, 41));
        // Two waves, each an arc of short strokes around the cone's mouth.
        foreach (var radius in new[] { 12f, 22f })
        {
            const int steps = 10;
            for (int i = 0; i < steps; i++)
            {
                float a0 = -0.9f + 1.8f * i / steps, a1 = -0.9f + 1.8f * (i + 1) / steps;
                c.Line(32 + radius * MathF.Cos(a0), 32 + radius * MathF.Sin(a0), 32 + radius * MathF.Cos(a1), 32 + radius * MathF.Sin(a1), 4.5f, white);
            }
        }
        return c;
    }

    private static Canvas Pause()
    {
        var c = new Canvas(Size, Size);
        c.RoundRect(16, 12, 11, 40, 3, Color.White);
        c.RoundRect(37, 12, 11, 40, 3, Color.White);
        return c;
    }
}
