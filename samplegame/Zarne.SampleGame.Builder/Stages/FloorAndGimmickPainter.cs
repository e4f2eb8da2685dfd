/*
 * Paints five fixed pictures, each on its own canvas and returned as PNG bytes. The methods take
 * no input and share no state, so they can be called in any order. Within a picture the order of
 * calls matters, as later shapes cover earlier ones.
 */
using Zarne.Engine;
using Zarne.SampleGame.Builder.Drawing;

namespace Zarne.SampleGame.Builder.Stages;

/// <summary>The floor's drone and the electronic lock's parts: a frame, a sliding door, a keypad and a lamp.</summary>
public static class FloorAndGimmickPainter
{
    /// <summary>
    /// The rotor arm and blades come first, so the body is drawn after them; the lighter ellipse
    /// then sits on its upper half.
    /// </summary>
    public static byte[] Drone()
    {
        var c = new Canvas(120, 90);
        c.Line(10, 22, 110, 22, 5, Paint.Hex("#30343c"));
        c.Ellipse(18, 18, 16, 5, Paint.Alpha(Paint.Hex("#c8d0dc"), 0.8f));
        c.Ellipse(102, 18, 16, 5, Paint.Alpha(Paint.Hex("#c8d0dc"), 0.8f));
        c.Ellipse(60, 50, 36, 24, Paint.Hex("#59606e"));
        c.Ellipse(60, 44, 28, 12, Paint.Hex("#7a8394"));
        c.Rect(44, 68, 32, 14, Paint.Hex("#3a3f48"));
        c.Rect(52, 80, 16, 8, Paint.Hex("#8fd16a"));
        return c.ToPng();
    }

    public static byte[] Frame()
    {
        var c = new Canvas(180, 220);
        c.Rect(0, 0, 180, 220, Paint.Hex("#41454f"));
        // The dark opening runs from row 14 to 220, the bottom edge, so the frame has a top and
        // two sides but no sill.
        c.Rect(14, 14, 152, 206, Paint.Hex("#22252b"));
        for (int y = 0; y < 220; y += 30) c.Line(0, y, 14, y + 14, 3, Paint.Hex("#d8b23a"));
        return c.ToPng();
    }

    public static byte[] Door()
    {
        var c = new Canvas(140, 200);
        c.Rect(0, 0, 140, 200, Paint.Hex("#6d7482"));
        c.Rect(8, 8, 124, 184, Paint.Hex("#5c6270"));
        // Five ribs, at rows 30, 70, 110, 150 and 190.
        for (int y = 30; y < 200; y += 40) c.Rect(8, y, 124, 4, Paint.Hex("#4b505c"));
        c.Rect(66, 0, 8, 200, Paint.Hex("#40444e"));
        return c.ToPng();
    }

    public static byte[] Panel()
    {
        var c = new Canvas(44, 60);
        c.RoundRect(0, 0, 44, 60, 5, Paint.Hex("#1c1f24"));
        // Keys start at x 6, 18 and 30 and at y 18, 30 and 42, so the last ends at 38 by 50,
        // inside the 44 by 60 panel.
        for (int r = 0; r < 3; r++)
            for (int k = 0; k < 3; k++) c.Rect(6 + k * 12, 18 + r * 12, 8, 8, Paint.Hex("#9aa3b0"));
        c.Rect(6, 5, 32, 8, Paint.Hex("#4fd0ff"));
        return c.ToPng();
    }

    public static byte[] Lamp()
    {
        var c = new Canvas(32, 32);
        // White leaves the hue to a tint; GimmickAnimator keys the colour of a node named "Lamp".
        c.Circle(16, 16, 15, Color.White);
        c.Circle(12, 11, 5, Paint.Alpha(Color.White, 0.6f));
        return c.ToPng();
    }
}
