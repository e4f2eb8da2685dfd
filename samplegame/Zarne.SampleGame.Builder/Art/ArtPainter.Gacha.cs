using Zarne.Engine;
using Zarne.SampleGame.Builder.Drawing;
using Zarne.SampleGame.Builder.Figures;

namespace Zarne.SampleGame.Builder.Art;

public sealed partial class ArtPainter
{
    /// <summary>
    /// A step-up lottery's unit picture: its featured units standing full height on the right, where the
    /// hub leaves room beside the logo and detail block, over a glow of their colours; the rest is clear.
    /// </summary>
    private void StepupUnit(Canvas c, int gachaId)
    {
        var units = source.Server.Gachas.FirstOrDefault(g => g.GachaId == gachaId)?.Features ?? [];
        for (var i = units.Count - 1; i >= 0; i--)
        {
            var x = c.Width * (0.74f - 0.16f * i);
            var tone = Outfit(units[i]);
            c.Ellipse(x, c.Height * 0.55f, c.Width * 0.2f, c.Height * 0.42f, Paint.Alpha(Paint.Lighter(tone, 0.5f), 0.35f));
            for (var r = 0; r < 6; r++)
            {
                var a = MathF.PI * (0.15f + 0.14f * r);
                c.Line(x, c.Height * 0.5f, x + MathF.Cos(a) * c.Width * 0.3f, c.Height * 0.5f - MathF.Sin(a) * c.Height * 0.5f,
                    c.Width * 0.012f, Paint.Alpha(Color.White, 0.18f));
            }
            if (figures.Standing(units[i]) is not { } m) continue;
            var (_, top, _) = FigureComposer.Frame(m);
            FigureComposer.Draw(c, m, x, c.Height - 2, c.Height * 0.97f / top);
        }
    }

    /// <summary>
    /// The tutorial lottery's unit picture: its first featured unit standing full height over a glow of its colours,
    /// its name (the picture's title) on a plate across the feet; the rest is clear, so the page's backdrop shows round it.
    /// </summary>
    private void TutorialUnit(Canvas c, int gachaId, string title)
    {
        var units = source.Server.Gachas.FirstOrDefault(g => g.GachaId == gachaId)?.Features ?? [];
        float w = c.Width, h = c.Height;
        var tone = units.Count > 0 ? Outfit(units[0]) : Paint.Hex("#405070");
        c.Ellipse(w / 2f, h * 0.5f, w * 0.46f, h * 0.46f, Paint.Alpha(Paint.Lighter(tone, 0.5f), 0.2f));
        for (var r = 0; r < 7; r++)
        {
            var a = MathF.PI * (0.1f + 0.8f * r / 6f);
            c.Line(w / 2f, h * 0.55f, w / 2f + MathF.Cos(a) * w * 0.5f, h * 0.55f - MathF.Sin(a) * h * 0.5f, w * 0.02f, Paint.Alpha(Color.White, 0.16f));
        }
        if (units.Count > 0 && figures.Standing(units[0]) is { } m)
        {
            var (_, top, _) = FigureComposer.Frame(m);
            FigureComposer.Draw(c, m, w / 2f, h * 0.97f, h * 0.9f / top);
        }
        var plate = h * 0.13f;
        c.RoundRect(w * 0.06f, h - plate - h * 0.02f, w * 0.88f, plate, plate * 0.3f, Paint.Alpha(Paint.Darker(tone, 0.5f), 0.85f));
        text.DrawCentered(c, title, w / 2f, h - h * 0.02f - plate / 2f, (int)(plate * 0.55f), Color.White, w * 0.8f, Paint.Alpha(Color.Black, 0.8f), 2);
    }
}
