using Zarne.Engine;
using Zarne.SampleGame.Builder.Drawing;

namespace Zarne.SampleGame.Builder.Output;

/// <summary>
/// The board atlas's marks beside the square pictures: the course to a square (bright while it can be
/// released, grey otherwise) and the glowing frame of a releasable square, one per square group.
/// </summary>
public static class BoardAtlasSprites
{
    public static IReadOnlyList<(string Name, Canvas Picture)> Make(TextPainter text) =>
    [
        ("course_possible", Course(Paint.Hex("#5ad0ff"))),
        ("course_already", Course(Paint.Hex("#8a93a3"))),
        ("possible_status_blue", Possible("UP", text)),
        ("possible_special_blue", Possible("★", text)),
        ("possible_equipment_blue", Possible("武", text)),
    ];

    // A vertical bar with a light core; the square stretches it along the line.
    private static Canvas Course(Color tone)
    {
        var c = new Canvas(16, 64);
        c.Rect(0, 0, 16, 64, Paint.Darker(tone, 0.55f));
        c.Rect(2, 0, 12, 64, tone);
        c.Rect(6, 0, 4, 64, Paint.Lighter(tone, 0.5f));
        return c;
    }

    private static Canvas Possible(string tag, TextPainter text)
    {
        var c = new Canvas(136, 136);
        var glow = Paint.Hex("#3aa8ff");
        c.RoundFrame(0, 0, 136, 136, 18, 10, Paint.Darker(glow, 0.6f));
        c.RoundFrame(3, 3, 130, 130, 16, 6, glow);
        c.RoundFrame(9, 9, 118, 118, 12, 2, Paint.Lighter(glow, 0.6f));
        c.RoundRect(88, 0, 48, 30, 10, glow);
        text.DrawCentered(c, tag, 112, 15, 20, Color.White, 42, Paint.Darker(glow, 0.5f), 1);
        return c;
    }
}
