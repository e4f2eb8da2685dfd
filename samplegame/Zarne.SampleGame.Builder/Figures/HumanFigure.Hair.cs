/*
 * Paints a head's hair as two parts, because the head has to lie between them: HairBack goes in
 * the rearmost slot and HairFront over the face. Both switch on the same style name but know
 * different ones, and a name without a case falls to a plain default. All sizes are shares of the
 * head's radii around FaceY, so one style fits heads of any size.
 */
using Zarne.Engine;
using Zarne.SampleGame.Builder.Drawing;

namespace Zarne.SampleGame.Builder.Figures;

public static partial class HumanFigure
{
    private static PartPainter HairBack(FigureBuild s, Color hair, string style)
    {
        float fy = FaceY(s), rx = s.HeadRx, ry = s.HeadRy;
        // The box sits low and runs from 1.8 ry above the face centre to 2.4 ry below it, which
        // leaves room for long hair ending at 1.9 ry below. Its half width of 1.6 rx holds the
        // ponytail's 1.5 rx.
        var p = new PartPainter(0, fy - ry * 0.3f, (int)(rx * 3.2f), (int)(ry * 4.2f));
        var back = Paint.Darker(hair, 0.82f);
        switch (style)
        {
            case "long":
                p.Ellipse(0, fy + ry * 0.1f, rx * 1.16f, ry * 1.1f, back);
                p.Box(-rx * 1.12f, fy, rx * 1.12f, fy - ry * 1.9f, rx * 0.5f, back);
                break;
            case "ponytail":
                p.Ellipse(0, fy + ry * 0.1f, rx * 1.1f, ry * 1.08f, back);
                p.Polygon(back, (rx * 0.6f, fy + ry * 0.8f), (rx * 1.5f, fy + ry * 0.2f), (rx * 1.3f, fy - ry * 1.5f), (rx * 0.9f, fy - ry * 0.2f));
                p.Circle(rx * 0.85f, fy + ry * 0.75f, rx * 0.16f, Paint.Hex("#e84a6a"));
                break;
            case "bob":
                p.Ellipse(0, fy + ry * 0.05f, rx * 1.22f, ry * 1.12f, back);
                p.Box(-rx * 1.2f, fy, rx * 1.2f, fy - ry * 0.78f, rx * 0.35f, back);
                break;
            // The blank canvas is still returned, so the hair_back attachment that the slot names
            // exists for a bald head too.
            case "none":
                break;
            // Spiky and cap have no back shape of their own and land here.
            default:
                p.Ellipse(0, fy + ry * 0.12f, rx * 1.08f, ry * 1.05f, back);
                break;
        }
        return p;
    }

    private static PartPainter HairFront(FigureBuild s, Color hair, Color accent, string style)
    {
        float fy = FaceY(s), rx = s.HeadRx, ry = s.HeadRy;
        var p = new PartPainter(0, fy + ry * 0.6f, (int)(rx * 2.8f), (int)(ry * 2.0f));
        var shine = Paint.Lighter(hair, 0.35f);
        switch (style)
        {
            case "spiky":
                p.Ellipse(0, fy + ry * 0.75f, rx * 1.04f, ry * 0.42f, hair);
                // Seven spikes fan out from the middle: the centre one is tallest at 1.45 ry, the
                // outermost reach 1.21 ry and lean outwards, with tips at 1.14 rx.
                for (var i = -3; i <= 3; i++)
                {
                    float x = i * rx * 0.3f;
                    p.Polygon(hair, (x - rx * 0.2f, fy + ry * 0.7f), (x + rx * 0.2f, fy + ry * 0.7f), (x + i * rx * 0.08f,
                        fy + ry * (1.45f - MathF.Abs(i) * 0.08f)));
                }
                p.Polygon(hair, (-rx * 1.0f, fy + ry * 0.6f), (rx * 0.2f, fy + ry * 0.6f), (-rx * 0.55f, fy + ry * 0.36f));
                p.Polygon(hair, (rx * 1.0f, fy + ry * 0.6f), (-rx * 0.1f, fy + ry * 0.6f), (rx * 0.6f, fy + ry * 0.38f));
                break;
            case "cap":
                p.Ellipse(0, fy + ry * 0.75f, rx * 1.08f, ry * 0.45f, accent);
                p.Box(-rx * 1.1f, fy + ry * 0.56f, rx * 1.1f, fy + ry * 0.4f, 6, Paint.Darker(accent, 0.6f));
                // The peak is shifted towards +x, so the cap looks turned to that side.
                p.Ellipse(rx * 0.35f, fy + ry * 0.4f, rx * 0.9f, ry * 0.1f, Paint.Darker(accent, 0.45f));
                p.Circle(0, fy + ry * 0.85f, rx * 0.12f, Paint.Hex("#f0d070"));
                break;
            case "none":
                break;
            // Long, ponytail, bob and unknown styles share this fringe; only long changes the
            // length of the side locks.
            default:
                p.Ellipse(0, fy + ry * 0.74f, rx * 1.06f, ry * 0.44f, hair);
                // A fringe: locks falling over the forehead.
                p.Polygon(hair, (-rx * 1.02f, fy + ry * 0.55f), (-rx * 0.98f, fy - ry * (style == "long" ? 0.5f : 0.15f)), (-rx * 0.72f, fy + ry * 0.35f));
                p.Polygon(hair, (rx * 1.02f, fy + ry * 0.55f), (rx * 0.98f, fy - ry * (style == "long" ? 0.5f : 0.15f)), (rx * 0.72f, fy + ry * 0.35f));
                p.Polygon(hair, (-rx * 0.7f, fy + ry * 0.6f), (-rx * 0.1f, fy + ry * 0.6f), (-rx * 0.45f, fy + ry * 0.36f));
                p.Polygon(hair, (-rx * 0.2f, fy + ry * 0.62f), (rx * 0.5f, fy + ry * 0.62f), (rx * 0.15f, fy + ry * 0.38f));
                p.Polygon(hair, (rx * 0.3f, fy + ry * 0.6f), (rx * 0.9f, fy + ry * 0.55f), (rx * 0.7f, fy + ry * 0.36f));
                break;
        }
        // Added last so that it lies on top of the hair; bare heads and caps show no front hair to
        // shine.
        if (style != "none" && style != "cap") p.Arc(-rx * 0.2f, fy + ry * 0.6f, rx * 0.6f, 95, 150, 5, Paint.Alpha(shine, 0.8f));
        return p;
    }
}
