/*
 * Paints the changeable parts of a face: eyes, brows, mouth, glow, tears, and glasses or a mask.
 * Build calls each painter once per shape name, and each returns a canvas of its own in head-bone
 * space, so an expression is a choice of attachments. The parts line up because the eye-related
 * ones share EyeGeometry and the mouth hangs from the same FaceY.
 */
using Zarne.Engine;
using Zarne.SampleGame.Builder.Drawing;

namespace Zarne.SampleGame.Builder.Figures;

public static partial class HumanFigure
{
    private static readonly Color Ink = Paint.Hex("#2a1e22");

    /// <summary>
    /// Gives the eye line, the distance of each eye from the middle and the eye's radii. With
    /// HeadRx 50 and EyeScale 1, dx is 21 and rx 8.5, so an eye spans 12.5 to 29.5 on either side.
    /// </summary>
    private static (float Y, float Dx, float Rx, float Ry) EyeGeometry(FigureBuild s) =>
        (FaceY(s) - s.HeadRy * 0.02f, s.HeadRx * 0.42f, s.HeadRx * 0.17f * s.EyeScale, s.HeadRy * 0.17f * s.EyeScale);

    /// <summary>
    /// The canvas is as wide as the head and centred on it, with a floor of 8 pixels on its height:
    /// HeadRy 15 with a share of 0.4 would give 6, so 8 is used.
    /// </summary>
    private static PartPainter FaceBox(FigureBuild s, float y, float heightShare) =>
        new(0, y, (int)(s.HeadRx * 2), (int)MathF.Max(8, s.HeadRy * heightShare));

    private static PartPainter Eyes(FigureBuild s, Color iris, string shape)
    {
        var (y, dx, rx, ry) = EyeGeometry(s);
        var p = FaceBox(s, y, 0.9f);
        foreach (var side in new[] { -1f, 1f })
        {
            float x = side * dx;
            switch (shape)
            {
                // Angles run counter-clockwise with y up, so 200 to 340 is the bottom of the
                // circle and the lid sags; the smile below uses 20 to 160, the top, and arches.
                case "eyes_closed":
                    p.Arc(x, y + ry * 0.4f, rx, 200, 340, 3, Ink);
                    break;
                case "eyes_smile":
                    p.Arc(x, y - ry * 0.5f, rx, 20, 160, 3.5f, Ink);
                    break;
                case "eyes_half":
                    p.Ellipse(x, y - ry * 0.25f, rx, ry * 0.6f, Color.White).Ellipse(x, y - ry * 0.3f, rx * 0.62f, ry * 0.55f, iris);
                    // The lid line lies at 0.3 ry, just under the top of the white (-0.25 + 0.6 =
                    // 0.35 ry), and so closes the eye off flat.
                    p.Line(x - rx * 1.05f, y + ry * 0.3f, x + rx * 1.05f, y + ry * 0.3f, 3.5f, Ink);
                    break;
                default:
                    // Handles eyes_open, eyes_wide and any unknown name. Wide eyes enlarge the
                    // white by 1.18 but narrow the iris (0.68 * 0.8 = 0.544 rx), so more white
                    // shows around it.
                    var k = shape == "eyes_wide" ? 1.18f : 1f;
                    p.Ellipse(x, y, rx * k, ry * k, Color.White);
                    p.Ellipse(x, y - ry * 0.05f, rx * 0.68f * (shape == "eyes_wide" ? 0.8f : 1f), ry * 0.82f * k, iris);
                    p.Ellipse(x, y - ry * 0.1f, rx * 0.3f, ry * 0.4f, Paint.Darker(iris, 0.35f));
                    // The highlight is offset to the same side in both eyes, not mirrored, so the
                    // light seems to come from one direction.
                    p.Circle(x - rx * 0.25f, y + ry * 0.3f, rx * 0.2f, Color.White);
                    p.Arc(x, y, rx * k * 1.02f, 15, 165, 3.2f, Ink);
                    break;
            }
        }
        return p;
    }

    private static PartPainter Brows(FigureBuild s, Color hair, string shape)
    {
        var (eyeY, dx, rx, ry) = EyeGeometry(s);
        float y = eyeY + ry * 1.55f;
        var p = FaceBox(s, y, 0.4f);
        var c = Paint.Darker(hair, 0.6f);
        foreach (var side in new[] { -1f, 1f })
        {
            // Multiplying by side mirrors the brow, so inner is the end near the nose for both.
            // Angry brows lower that end, sad ones raise it.
            float inner = side * (dx - rx * 0.9f), outer = side * (dx + rx * 1.0f);
            var (yi, yo) = shape switch
            {
                "brows_angry" => (y - ry * 0.35f, y + ry * 0.15f),
                "brows_sad" => (y + ry * 0.25f, y - ry * 0.25f),
                "brows_up" => (y + ry * 0.35f, y + ry * 0.25f),
                _ => (y, y + ry * 0.05f),
            };
            p.Line(inner, yi, outer, yo, 4, c);
        }
        return p;
    }

    private static PartPainter Mouth(FigureBuild s, string shape)
    {
        float y = FaceY(s) - s.HeadRy * 0.55f, w = s.HeadRx * 0.22f;
        var p = FaceBox(s, y, 0.45f);
        var lip = Paint.Hex("#b8485a");
        switch (shape)
        {
            // The circle's centre is above the mouth, so its bottom arc puts the corners about
            // 0.26 w over the mouth line and the middle 0.4 w under it.
            case "mouth_smile": p.Arc(0, y + w * 0.6f, w, 200, 340, 3, lip); break;
            case "mouth_open":
                p.Ellipse(0, y - w * 0.1f, w * 0.8f, w * 0.65f, Paint.Hex("#7a2430")).Ellipse(0, y - w * 0.45f, w * 0.5f, w * 0.22f, Paint.Hex("#e8788a"));
                break;
            case "mouth_sad": p.Arc(0, y - w * 0.9f, w, 30, 150, 3, lip); break;
            case "mouth_o": p.Ellipse(0, y, w * 0.35f, w * 0.42f, Paint.Hex("#7a2430")); break;
            case "mouth_line": p.Line(-w * 0.6f, y, w * 0.6f, y, 3, lip); break;
            // Covers mouth_normal and unknown names with a shorter, flatter version of the smile.
            default: p.Arc(0, y + w * 0.9f, w * 0.8f, 235, 305, 3, lip); break;
        }
        return p;
    }

    private static PartPainter EyeGlow(FigureBuild s, Color iris)
    {
        var (y, dx, rx, ry) = EyeGeometry(s);
        var p = FaceBox(s, y, 0.9f);
        var glow = Paint.Alpha(Paint.Lighter(iris, 0.5f), 0.8f);
        p.Ring(-dx, y, rx * 1.25f, 3, glow).Ring(dx, y, rx * 1.25f, 3, glow);
        return p;
    }

    private static PartPainter Tear(FigureBuild s)
    {
        var (y, dx, rx, ry) = EyeGeometry(s);
        var p = FaceBox(s, y - ry, 1.2f);
        var water = Paint.Hex("#8fd0ffdd");
        foreach (var side in new[] { -1f, 1f })
        {
            // A triangle with its tip up, joined to a circle at its base, makes the drop just
            // under the eye.
            p.Polygon(water, (side * dx - rx * 0.25f, y - ry * 1.1f), (side * dx + rx * 0.25f, y - ry * 1.1f), (side * dx, y - ry * 0.6f)).Circle(side * dx,
                y - ry * 1.2f, rx * 0.25f, water);
        }

        return p;
    }

    private static PartPainter Mark(FigureBuild s, string mark, Color accent)
    {
        var (y, dx, rx, ry) = EyeGeometry(s);
        var p = FaceBox(s, y, 1.0f);
        // Build asks for a mark only for glasses or mask, so the other branch means a mask.
        if (mark == "glasses")
        {
            var frame = Paint.Darker(accent, 0.5f);
            // The bridge joins the inner rims, from -dx + 1.35 rx to dx - 1.35 rx; with dx 21 and
            // rx 8.5 that is about -9.5 to 9.5.
            p.Ring(-dx, y, rx * 1.35f, 3, frame).Ring(dx, y, rx * 1.35f, 3, frame).Line(-dx + rx * 1.35f, y, dx - rx * 1.35f, y, 3, frame);
            p.Ellipse(-dx, y, rx * 1.3f, rx * 1.3f, Paint.Alpha(accent, 0.18f)).Ellipse(dx, y, rx * 1.3f, rx * 1.3f, Paint.Alpha(accent, 0.18f));
        }
        else
        {
            // A half mask across the eyes, leaving them to show through.
            var band = Paint.Alpha(Paint.Darker(accent, 0.8f), 0.9f);
            p.Polygon(band, (-s.HeadRx * 0.98f, y + ry * 1.2f), (s.HeadRx * 0.98f, y + ry * 1.2f), (s.HeadRx * 0.9f, y - ry * 1.1f), (0, y - ry * 0.5f),
                (-s.HeadRx * 0.9f, y - ry * 1.1f));
            p.Ellipse(-dx, y, rx * 1.1f, ry * 0.9f, Paint.Alpha(Color.Black, 0.7f)).Ellipse(dx, y, rx * 1.1f, ry * 0.9f, Paint.Alpha(Color.Black, 0.7f));
        }
        return p;
    }
}
