using Zarne.SampleGame.Builder.Drawing;

namespace Zarne.SampleGame.Builder.Art;

/// <summary>A battle aura ("Quest/Aura/{id}/{id}"): a soft glow of the aura's own colour, brightest at the middle.</summary>
internal static class AuraPainter
{
    public const string FolderPrefix = "Quest/Aura/";

    private static readonly string[] Tones = ["#b040ff", "#ff4a2a", "#2ad0ff", "#ffd22a"];

    public static void Draw(Canvas c, int id)
    {
        var tone = Paint.Hex(Tones[Math.Abs(id - 1) % Tones.Length]);
        float cx = c.Width / 2f, cy = c.Height / 2f;
        const int Rings = 14;
        for (int i = 0; i < Rings; i++)
        {
            float t = 1f - i / (float)Rings;
            c.Ellipse(cx, cy, cx * t, cy * t, Paint.Alpha(tone, 0.05f + 0.06f * (1f - t)));
        }
    }
}
