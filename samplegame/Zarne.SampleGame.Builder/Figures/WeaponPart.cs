/*
 * Paints a weapon from a few lines, boxes and polygons chosen by its category. Draw makes a part
 * sized by the grip for the hand bone, and Picture reuses that part for a flat picture, so both
 * show the same weapon. The shapes are measured in grip units, which lets one drawing serve every
 * size.
 */
using Zarne.Engine;
using Zarne.SampleGame.Builder.Drawing;

namespace Zarne.SampleGame.Builder.Figures;

/// <summary>The weapon in a figure's hand and on weapon pictures, by weapon category: baton, knife, gun, rifle, or a blade.</summary>
public static class WeaponPart
{
    private static readonly Color Steel = Paint.Hex("#c9d2dc");
    private static readonly Color Dark = Paint.Hex("#2c3038");
    private static readonly Color Grip = Paint.Hex("#5a3b28");

    /// <summary>The part on the hand bone; <paramref name="unit"/> is the size of a grip.</summary>
    public static PartPainter Draw(int category, float unit)
    {
        // The canvas is a square of 5.5 units, cut to whole pixels: a unit of 10 gives 55 by 55.
        var p = new PartPainter(unit * 1.5f, 0, (int)(unit * 5.5f), (int)(unit * 5.5f));
        DrawShape(p, category, unit);
        return p;
    }

    /// <summary>The weapon drawn lying across a picture of the given width.</summary>
    public static void Picture(Canvas canvas, int category, float cx, float cy, float width)
    {
        // The inverse of the canvas size in Draw: a width of 110 gives a unit of 20 and so a
        // canvas of 110. If 5.5 changes there, it must change here too.
        var unit = width / 5.5f;
        var part = Draw(category, unit);
        // The centre is turned into a corner by taking off half the width on both axes. Scaling to
        // the exact width makes up for the pixels lost when the canvas was cut to whole numbers.
        canvas.DrawScaled(part.Canvas, cx - width / 2f, cy - width / 2f, width, width);
    }

    /// <summary>
    /// Paints onto the given part and returns nothing. Each coordinate and thickness is a multiple
    /// of u, so a fixed number here would break the scaling.
    /// </summary>
    private static void DrawShape(PartPainter p, int category, float u)
    {
        // Later shapes cover earlier ones, so the order within a case matters: the grip or
        // fittings come after the blade or barrel they sit on.
        switch (category)
        {
            case 1:
                p.Line(0, u * 0.3f, u * 3.6f, -u * 1.6f, u * 0.28f, Steel).Line(-u * 0.4f, u * 0.5f, u * 0.7f, -u * 0.1f, u * 0.45f, Dark);
                break;
            case 2:
                p.Polygon(Steel, (u * 0.5f, u * 0.2f), (u * 2.8f, u * 0.05f), (u * 2.2f, -u * 0.35f), (u * 0.5f, -u * 0.3f));
                p.Line(u * 0.45f, u * 0.45f, u * 0.45f, -u * 0.55f, u * 0.25f, Dark).Line(-u * 0.6f, 0, u * 0.4f, 0, u * 0.45f, Grip);
                break;
            case 3:
                p.Box(-u * 0.1f, u * 0.55f, u * 2.5f, u * 0.05f, u * 0.1f, Dark);
                p.Box(u * 2.4f, u * 0.45f, u * 2.8f, u * 0.2f, u * 0.05f, Steel);
                p.Polygon(Dark, (u * 0.0f, u * 0.1f), (u * 0.55f, u * 0.1f), (u * 0.35f, -u * 0.9f), (-u * 0.15f, -u * 0.85f));
                p.Line(u * 0.3f, u * 0.45f, u * 1.9f, u * 0.45f, u * 0.08f, Steel);
                break;
            case 4:
                p.Box(-u * 0.6f, u * 0.5f, u * 3.8f, u * 0.15f, u * 0.08f, Dark).Box(u * 1.0f, u * 0.8f, u * 2.2f, u * 0.55f, u * 0.1f, Steel);
                p.Polygon(Grip, (-u * 0.6f, u * 0.4f), (-u * 1.5f, u * 0.1f), (-u * 1.5f, -u * 0.5f), (-u * 0.4f, u * 0.1f));
                break;
            // Takes every category other than 1 to 4, so an unknown one gets a blade and raises no
            // error.
            default:
                p.Polygon(Steel, (u * 0.4f, u * 0.25f), (u * 3.8f, u * 0.15f), (u * 4.2f, 0), (u * 3.8f, -u * 0.15f), (u * 0.4f, -u * 0.25f));
                p.Line(u * 0.35f, u * 0.6f, u * 0.35f, -u * 0.6f, u * 0.25f, Paint.Hex("#d8b04a")).Line(-u * 0.6f, 0, u * 0.3f, 0, u * 0.4f, Grip);
                break;
        }
    }
}
