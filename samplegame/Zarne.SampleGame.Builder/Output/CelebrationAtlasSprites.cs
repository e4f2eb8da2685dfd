using Zarne.Engine;
using Zarne.SampleGame.Builder.Drawing;

namespace Zarne.SampleGame.Builder.Output;

/// <summary>
/// The common atlas's festive pictures: the birthday cake with its candles, the ribbon its title is written on, and
/// one particle per advert style (a cool sparkle, a beauty petal, a cute heart), white so the template tints them.
/// </summary>
public static class CelebrationAtlasSprites
{
    public static IReadOnlyList<(string Name, Canvas Picture)> Make() =>
    [
        ("birthday_cake", Cake()), ("birthday_title", Ribbon()),
        ("advert_particle_cool", Sparkle()), ("advert_particle_beauty", Petal()), ("advert_particle_cute", Heart()),
    ];

    // Two tiers of sponge under cream drips, strawberries along the top and three lit candles.
    private static Canvas Cake()
    {
        var c = new Canvas(240, 220);
        var sponge = Paint.Hex("#f0b8c8");
        var cream = Paint.Hex("#fff6ea");
        c.Ellipse(120, 206, 110, 12, Paint.Hex("#d8d8e0"));
        c.Ellipse(120, 202, 100, 10, Color.White);
        c.Rect(24, 136, 192, 64, sponge);
        c.Ellipse(120, 200, 96, 10, sponge);
        c.Rect(24, 162, 192, 8, cream);
        c.Ellipse(120, 136, 96, 14, cream);
        for (var i = 0; i < 8; i++) c.RoundRect(28 + i * 24, 134, 16, 14 + (i % 3) * 7, 8, cream);
        c.Rect(56, 86, 128, 52, sponge);
        c.Ellipse(120, 138, 64, 8, sponge);
        c.Ellipse(120, 86, 64, 11, cream);
        for (var i = 0; i < 6; i++) c.RoundRect(58 + i * 21, 84, 14, 12 + (i % 2) * 8, 7, cream);
        foreach (var x in new[] { 72f, 96, 144, 168 })
        {
            c.Circle(x, 82, 8, Paint.Hex("#e0304a"));
            c.Polygon(Paint.Hex("#40a040"), (x - 5, 74), (x + 5, 74), (x, 78));
        }
        foreach (var (x, tone) in new[] { (94f, "#70b0ff"), (120f, "#ffd040"), (146f, "#ff80b0") })
        {
            c.Rect(x - 4, 40, 8, 42, Paint.Hex(tone));
            for (var y = 44; y < 80; y += 10) c.Line(x - 4, y + 4, x + 4, y, 2, Color.White);
            c.Line(x, 40, x, 34, 1.5f, Paint.Hex("#303030"));
            c.Ellipse(x, 24, 7, 12, Paint.Alpha(Paint.Hex("#ffb020"), 0.9f));
            c.Ellipse(x, 27, 3.5f, 7, Paint.Hex("#fff4b0"));
        }
        return c;
    }

    // A red ribbon with folded tails and two gold stars; the title is written over it.
    private static Canvas Ribbon()
    {
        var c = new Canvas(480, 110);
        var red = Paint.Hex("#d8304a");
        var dark = Paint.Darker(red, 0.6f);
        c.Polygon(dark, (0, 36), (70, 36), (70, 100), (0, 100), (22, 68));
        c.Polygon(dark, (480, 36), (410, 36), (410, 100), (480, 100), (458, 68));
        c.Polygon(Paint.Darker(red, 0.4f), (50, 88), (70, 100), (70, 88));
        c.Polygon(Paint.Darker(red, 0.4f), (430, 88), (410, 100), (410, 88));
        c.RoundRect(50, 14, 380, 76, 10, red);
        c.Rect(50, 20, 380, 3, Paint.Lighter(red, 0.5f));
        c.Rect(50, 80, 380, 3, Paint.Lighter(red, 0.5f));
        c.Star(30, 18, 5, 14, 6, Paint.Hex("#ffd040"));
        c.Star(450, 18, 5, 14, 6, Paint.Hex("#ffd040"));
        return c;
    }

    private static Canvas Sparkle()
    {
        var c = new Canvas(48, 48);
        c.Circle(24, 24, 10, Paint.Alpha(Color.White, 0.3f));
        c.Star(24, 24, 4, 23, 4, Color.White);
        c.Star(24, 24, 4, 12, 3, Color.White, -45);
        return c;
    }

    private static Canvas Petal()
    {
        var c = new Canvas(48, 48);
        c.Ellipse(24, 26, 13, 20, Color.White);
        c.Line(24, 12, 24, 40, 1.5f, Paint.Alpha(Color.White, 0.6f));
        return c;
    }

    private static Canvas Heart()
    {
        var c = new Canvas(48, 48);
        FacilityAtlasSprites.Heart(c, 24, 22, 18, Color.White);
        return c;
    }
}
