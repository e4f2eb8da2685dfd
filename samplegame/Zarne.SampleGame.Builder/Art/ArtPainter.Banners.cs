/*
 * Paints a titled banner whose colours and skyline are derived from a hash of its folder and name,
 * so the same picture comes out the same on each run while different names vary. The layers go
 * from gradient and rays to buildings and frame, with the title and its underline last.
 */
using System.Security.Cryptography;
using System.Text;
using Zarne.Engine;
using Zarne.SampleGame.Builder.Drawing;

namespace Zarne.SampleGame.Builder.Art;

public sealed partial class ArtPainter
{
    private static readonly string[][] BannerTones =
    [
        ["#1a2a5a", "#3a6ad0", "#7ad8ff"], ["#4a1a3a", "#c03a6a", "#ffb0c8"], ["#1a3a2a", "#2a9a6a", "#b0f0c8"],
        ["#3a2a10", "#d08a20", "#ffe0a0"], ["#2a1a4a", "#7a3ad0", "#d8b0ff"],
    ];

    /// <summary>A banner, logo or notice: a gradient with a city's outline and light rays, its title in large outlined letters.</summary>
    /// <summary>Pictures whose screens write the name beside or under them: lettered too, the name would be read twice.</summary>
    private static readonly HashSet<string> NamedBeside = ["TextureQuestCategory", "TextureMainQuestChapter", "TextureTips"];

    private void Banner(Canvas c, string folder, string name, string title)
    {
        // The first byte picks the tones, and the sixteen bytes also give the sixteen buildings
        // their heights, so a changed folder or name changes both.
        var hash = MD5.HashData(Encoding.UTF8.GetBytes(folder + "/" + name));
        var tones = BannerTones[hash[0] % BannerTones.Length];
        var (dark, mid, light) = (Paint.Hex(tones[0]), Paint.Hex(tones[1]), Paint.Hex(tones[2]));
        float w = c.Width, h = c.Height;
        c.HorizontalGradient(0, 0, w, h, dark, mid, dark);
        for (var i = 0; i < 6; i++)
        {
            c.Polygon(Paint.Alpha(light, 0.08f), (w * (0.1f + i * 0.16f), 0), (w * (0.16f + i * 0.16f), 0), (w * (0.3f + i * 0.1f), h), (w * (0.2f + i * 0.1f),
                h));
        }

        for (var i = 0; i < 16; i++)
        {
            // A byte of 0 gives 0.12 of the height and 255 gives 0.34.
            var bh = h * (0.12f + 0.22f * (hash[i % 16] / 255f));
            c.Rect(i * w / 16f, h - bh, w / 16f - 2, bh, Paint.Alpha(dark, 0.85f));
        }
        c.RoundFrame(1, 1, w - 2, h - 2, MathF.Min(w, h) * 0.06f, MathF.Max(2, h / 40f), Paint.Alpha(light, 0.9f));
        if (title.Length == 0) return;
        // Long titles shrink to the width: on 600 by 200, ten characters get 68 (the height's
        // limit) and twenty get 36. Counting at least two characters keeps the divisor from
        // falling below 2.
        var size = (int)MathF.Min(h * 0.34f, w / MathF.Max(2, title.Length) * 1.2f);
        text.DrawCentered(c, title, w / 2f, h * 0.45f, Math.Max(8, size), Color.White, w * 0.88f, Paint.Darker(dark, 0.6f), Math.Max(1, size / 12));
        c.Line(w * 0.2f, h * 0.45f + size * 0.75f, w * 0.8f, h * 0.45f + size * 0.75f, MathF.Max(1.5f, h / 60f), Paint.Alpha(light, 0.9f));
    }
}
