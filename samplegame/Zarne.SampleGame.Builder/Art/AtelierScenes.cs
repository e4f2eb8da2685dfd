/*
 * Paints one of two workshop scenes onto the caller's canvas. Paint lays down wall and floor, then
 * Forge or Bench adds the furniture on top, measured from the same floor line. Positions are
 * mostly fractions of the canvas, so the scene stretches with its size, though a few radii are
 * fixed in pixels.
 */
using Zarne.Engine;
using Zarne.SampleGame.Builder.Drawing;

namespace Zarne.SampleGame.Builder.Art;

/// <summary>The workshop's make animation: the item bench with its flasks (0) and the forge with its anvil (1).</summary>
public static class AtelierScenes
{
    public const string Folder = "TextureAtelierMakeAnimBG";

    /// <summary>
    /// Only the name "1" selects the forge; any other name gives the bench.
    /// </summary>
    public static void Paint(Canvas c, string name)
    {
        float w = c.Width, h = c.Height, floor = h * 0.72f;
        var forge = name == "1";
        // Paint is written as Drawing.Paint in this class because the method of the same name
        // hides the class.
        var wall = Drawing.Paint.Hex(forge ? "#3a2420" : "#22383a");
        c.VerticalGradient(0, 0, w, floor, Drawing.Paint.Lighter(wall, 0.15f), wall);
        c.VerticalGradient(0, floor, w, h - floor, Drawing.Paint.Hex("#4a3a2c"), Drawing.Paint.Hex("#241a12"));
        if (forge) Forge(c, w, h, floor);
        else Bench(c, w, h, floor);
    }

    private static void Forge(Canvas c, float w, float h, float floor)
    {
        // The furnace's mouth glowing behind the anvil.
        c.RoundRect(w * 0.58f, h * 0.12f, w * 0.34f, floor - h * 0.12f, 12, Drawing.Paint.Hex("#4a4a52"));
        // The glow lies inside the stone, from 0.30 to 0.66 of the height against 0.12 to 0.72,
        // which leaves a stone rim round it.
        c.RoundRect(w * 0.63f, h * 0.3f, w * 0.24f, floor - h * 0.36f, 10, Drawing.Paint.Hex("#ff7a1a"));
        c.Ellipse(w * 0.75f, floor - h * 0.1f, w * 0.1f, h * 0.1f, Drawing.Paint.Hex("#ffd040"));
        // The anvil with a glowing blade on it.
        float ax = w * 0.28f, ay = floor - h * 0.02f;
        c.Polygon(Drawing.Paint.Hex("#2a2c34"), (ax - w * 0.13f, ay - h * 0.2f), (ax + w * 0.13f, ay - h * 0.2f), (ax + w * 0.08f, ay - h * 0.1f),
            (ax - w * 0.08f, ay - h * 0.1f));
        // The foot starts where the anvil's body ends, at 0.60 of the height, and reaches 0.72,
        // exactly the floor line.
        c.Rect(ax - w * 0.04f, ay - h * 0.1f, w * 0.08f, h * 0.12f, Drawing.Paint.Hex("#2a2c34"));
        c.Rect(ax - w * 0.09f, ay - h * 0.24f, w * 0.16f, h * 0.03f, Drawing.Paint.Hex("#ff9a3a"));
        // Sparks.
        for (var i = 0; i < 9; i++)
            c.Circle(ax + (i - 4) * w * 0.025f, ay - h * (0.3f + 0.05f * (i % 3)), 2.5f, Drawing.Paint.Hex("#ffe070"));
    }

    private static void Bench(Canvas c, float w, float h, float floor)
    {
        c.Rect(w * 0.1f, floor - h * 0.1f, w * 0.8f, h * 0.06f, Drawing.Paint.Hex("#7a5a3a"));
        // The legs run from 0.68 to 0.88 of the height, past the floor line at 0.72, so the bench
        // stands in front of the wall.
        c.Rect(w * 0.14f, floor - h * 0.04f, w * 0.03f, h * 0.2f, Drawing.Paint.Hex("#5a4028"));
        c.Rect(w * 0.83f, floor - h * 0.04f, w * 0.03f, h * 0.2f, Drawing.Paint.Hex("#5a4028"));
        string[] tones = ["#4ad07a", "#7ad8ff", "#ff8ab0", "#f0c040"];
        for (var i = 0; i < tones.Length; i++)
        {
            float x = w * (0.22f + i * 0.17f), y = floor - h * 0.1f;
            var tone = Drawing.Paint.Hex(tones[i]);
            c.Circle(x, y - h * 0.1f, h * 0.09f, Drawing.Paint.Alpha(Color.White, 0.35f));
            // The liquid is smaller than the glass and sits slightly lower, so a pale rim stays
            // visible round it.
            c.Circle(x, y - h * 0.09f, h * 0.075f, tone);
            c.Rect(x - h * 0.025f, y - h * 0.3f, h * 0.05f, h * 0.13f, Drawing.Paint.Alpha(Color.White, 0.4f));
            // The bubble rises three pixels more with each flask, so the four do not line up.
            c.Circle(x + h * 0.02f, y - h * 0.36f - i * 3, 3, Drawing.Paint.Lighter(tone, 0.5f));
        }
    }
}
