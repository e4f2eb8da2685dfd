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
}
