/*
 * Paints a lottery's advert in layers, back to front: gradient, rays, stars, the featured units'
 * cards, then the texts and frame. The name and catch line come from the master table and the
 * featured units from the server data, both looked up by the same id; if either is missing, its
 * part stays empty and the rest is still painted.
 */
using Zarne.Engine;
using Zarne.Master;
using Zarne.SampleGame.Builder.Drawing;

namespace Zarne.SampleGame.Builder.Art;

public sealed partial class ArtPainter
{
    /// <summary>
    /// A lottery's advert: its featured units' cards fanned out on the right over light rays, its name and its
    /// catch line on the left, so the advert reads as the lottery it leads to.
    /// </summary>
    private void Advert(Canvas c, int gachaId)
    {
        var gacha = source.Master.Of(Gacha.Table).Cast<Gacha>().FirstOrDefault(g => g.gacha_id == gachaId);
        var features = source.Server.Gachas.FirstOrDefault(g => g.GachaId == gachaId)?.Features ?? [];
        float w = c.Width, h = c.Height;
        var dark = Paint.Hex("#1a1440");
        var mid = Paint.Hex("#5a2ab0");
        var light = Paint.Hex("#ffd870");
        c.HorizontalGradient(0, 0, w, h, dark, mid, Paint.Hex("#2a1a60"));
        for (var i = 0; i < 9; i++)
        {
            // Nine thin wedges from one point behind the cards, at angles from -0.9 to 0.86
            // radians, each 0.1 wide and as long as the canvas is wide.
            var a = -0.9f + i * 0.22f;
            c.Polygon(Paint.Alpha(light, 0.07f), (w * 0.7f, h * 0.55f), (w * 0.7f + MathF.Cos(a) * w, h * 0.55f + MathF.Sin(a) * w),
                (w * 0.7f + MathF.Cos(a + 0.1f) * w, h * 0.55f + MathF.Sin(a + 0.1f) * w));
        }
        // The factor (i * 5) % 3 runs 0, 2, 1, so the stars step through heights of 0.12, 0.72 and
        // 0.42 of the canvas.
        for (var i = 0; i < 14; i++) c.Star(w * (0.05f + 0.07f * i), h * (0.12f + 0.3f * ((i * 5) % 3)), 4, 7, 2, Paint.Alpha(Color.White, 0.7f));
        var cardW = w * 0.24f;
        var cardH = cardW * 4f / 3f;
        for (var i = 0; i < features.Count; i++)
        {
            // Painted at a fixed 300 by 400 and then scaled; cardH keeps the same 3:4 shape, so
            // the card isn't stretched.
            var card = new Canvas(300, 400);
            UnitCard(card, features[i], true);
            // Centres the row on 0.7 of the width: three cards sit at -0.8, 0 and 0.8 card widths,
            // overlapping by a fifth, each 10 pixels lower than the last.
            var x = w * 0.7f - cardW / 2f + (i - (features.Count - 1) / 2f) * cardW * 0.8f;
            c.RoundRect(x - 4, h * 0.14f - 4 + i * 10, cardW + 8, cardH + 8, 10, Paint.Alpha(Color.Black, 0.4f));
            c.DrawScaled(card, x, h * 0.14f + i * 10, cardW, cardH);
        }
        var name = gacha?.name ?? "";
        var header = gacha?.header ?? "";
        text.DrawCentered(c, name, w * 0.24f, h * 0.42f, (int)(h * 0.1f), Color.White, w * 0.44f, Paint.Darker(dark, 0.5f), 3);
        c.Line(w * 0.04f, h * 0.52f, w * 0.44f, h * 0.52f, 3, light);
        text.DrawCentered(c, header, w * 0.24f, h * 0.6f, (int)(h * 0.06f), light, w * 0.44f, Paint.Darker(dark, 0.5f), 2);
        c.RoundFrame(2, 2, w - 4, h - 4, 14, 5, light);
    }
}
