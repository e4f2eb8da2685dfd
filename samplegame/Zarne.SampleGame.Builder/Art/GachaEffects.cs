using System.Globalization;
using Zarne.Engine;
using Zarne.SampleGame.Builder.Drawing;

namespace Zarne.SampleGame.Builder.Art;

/// <summary>
/// The draw animation's pieces ("GachaEffect/"): a lever knob and a gate per lever type or route,
/// coloured by the rarity the route promises, lanterns, and the machine's plate.
/// </summary>
internal static class GachaEffects
{
    public const string Folder = "GachaEffect/";

    public static void Paint(Canvas c, string folder, string name)
    {
        var level = name.LastIndexOf('_') is > 0 and var i && int.TryParse(name[(i + 1)..], NumberStyles.Integer, CultureInfo.InvariantCulture,
            out var n) ? n : 1;
        // Lever types and routes 1 to 4 stand for the unit rarities 2 to 5.
        var tone = Drawing.Paint.Rarity(level + 1);
        switch (folder)
        {
            case "GachaEffect/prefabs/Lever":
                Knob(c, tone);
                break;
            case "GachaEffect/prefabs/Gate":
                Gate(c, tone, level);
                break;
            case "GachaEffect/prefabs/Lantern":
                Lantern(c);
                break;
            default:
                Plate(c);
                break;
        }
    }

    private static void Knob(Canvas c, Color tone)
    {
        float w = c.Width, h = c.Height;
        c.RoundRect(4, h * 0.25f, w - 8, h * 0.5f, h * 0.25f, Drawing.Paint.Darker(tone, 0.6f));
        c.RoundRect(8, h * 0.3f, w - 16, h * 0.4f, h * 0.2f, tone);
        c.Circle(w / 2, h / 2, h * 0.18f, Drawing.Paint.Lighter(tone, 0.6f));
    }

    private static void Gate(Canvas c, Color tone, int level)
    {
        float w = c.Width, h = c.Height, cx = w / 2, cy = h / 2;
        c.Circle(cx, cy, w * 0.46f, Drawing.Paint.Alpha(tone, 0.25f));
        c.Ring(cx, cy, w * 0.4f, w * 0.05f, tone);
        c.Ring(cx, cy, w * 0.3f, w * 0.02f, Drawing.Paint.Lighter(tone, 0.5f));
        // More points for a better route, so the routes differ by shape as well as colour.
        c.Star(cx, cy, 4 + level, w * 0.22f, w * 0.1f, Drawing.Paint.Lighter(tone, 0.3f));
    }

    private static void Lantern(Canvas c)
    {
        float w = c.Width, h = c.Height;
        var glow = Drawing.Paint.Hex("#ffb347");
        c.Ellipse(w / 2, h * 0.55f, w * 0.48f, h * 0.4f, Drawing.Paint.Alpha(glow, 0.3f));
        c.Rect(w * 0.3f, h * 0.06f, w * 0.4f, h * 0.08f, Drawing.Paint.Hex("#3a2a1c"));
        c.RoundRect(w * 0.18f, h * 0.14f, w * 0.64f, h * 0.74f, w * 0.2f, Drawing.Paint.Hex("#e0502e"));
        c.RoundRect(w * 0.28f, h * 0.24f, w * 0.44f, h * 0.54f, w * 0.14f, glow);
        c.Rect(w * 0.3f, h * 0.88f, w * 0.4f, h * 0.06f, Drawing.Paint.Hex("#3a2a1c"));
    }

    // Light greys: the template tints the plate with the machine's own colour.
    private static void Plate(Canvas c)
    {
        float w = c.Width, h = c.Height;
        c.RoundRect(0, 0, w, h, 24, Drawing.Paint.Hex("#c8ccd6"));
        c.RoundFrame(6, 6, w - 12, h - 12, 20, 4, Color.White);
        c.RoundRect(w * 0.15f, h * 0.84f, w * 0.7f, h * 0.1f, 12, Drawing.Paint.Hex("#7a8090"));
        foreach (var (x, y) in new[] { (18f, 18f), (w - 18, 18f), (18f, h - 18), (w - 18, h - 18) }) c.Circle(x, y, 6, Color.White);
    }
}
