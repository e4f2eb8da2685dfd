using Zarne.Engine;
using Zarne.SampleGame.Builder.Drawing;

namespace Zarne.SampleGame.Builder.Stages;

/// <summary>
/// The pictures of a quest area's stage, painted at half their shown size: a sky with drifting clouds, a far skyline
/// with lit windows, the street (shop fronts, pavement and road) the party runs along, a railing in front, and the
/// stage's end: a barrier wall for a plain wave, stairs up and a ramp down for a branch. Each area has its colours.
/// </summary>
public static class StagePainter
{
    private sealed record Palette(Color SkyTop, Color SkyBottom, Color Skyline, Color Wall, Color Road, Color Light);

    private static Palette Of(int backgroundId) => (backgroundId % 3) switch
    {
        1 => new(Paint.Hex("#1d2740"), Paint.Hex("#c0704e"), Paint.Hex("#2a2f45"), Paint.Hex("#57586a"), Paint.Hex("#38383e"), Paint.Hex("#ffd98a")),
        2 => new(Paint.Hex("#13302a"), Paint.Hex("#79a58c"), Paint.Hex("#1f3a33"), Paint.Hex("#4a6357"), Paint.Hex("#33393a"), Paint.Hex("#c8ffb0")),
        _ => new(Paint.Hex("#120f24"), Paint.Hex("#5e417e"), Paint.Hex("#241d3a"), Paint.Hex("#4d4266"), Paint.Hex("#2e2b38"), Paint.Hex("#ff9ee0")),
    };

    public static byte[] Sky(int backgroundId)
    {
        var p = Of(backgroundId);
        // A 4:3 screen's shape: the layout's band is its middle, 62 rows more above and below.
        var c = new Canvas(667, 500);
        c.VerticalGradient(0, 0, 667, 500, p.SkyTop, p.SkyBottom);
        c.Circle(520, 142, 34, Paint.Alpha(p.Light, 0.85f));
        c.Circle(520, 142, 48, Paint.Alpha(p.Light, 0.2f));
        return c.ToPng();
    }

    public static byte[] Clouds()
    {
        var c = new Canvas(667, 200);
        // Clouds reach over the picture's edges the same way on both sides, so the scroll wraps without a seam.
        foreach (var (x, y, w) in new[] { (60f, 70f, 90f), (300f, 120f, 120f), (470f, 50f, 70f), (640f, 150f, 80f) })
        {
            foreach (var dx in new[] { -667f, 0f, 667f })
            {
                c.Ellipse(x + dx, y, w, w * 0.22f, Paint.Alpha(Color.White, 0.16f));
                c.Ellipse(x + dx + w * 0.3f, y - 8, w * 0.5f, w * 0.18f, Paint.Alpha(Color.White, 0.12f));
            }
        }
        return c.ToPng();
    }

    /// <summary>Rows of the skyline above the layout's top edge, which a 4:3 screen shows above its header.</summary>
    public const int SkylineRise = 80;

    public static byte[] Skyline(int backgroundId)
    {
        var p = Of(backgroundId);
        const int height = 200 + SkylineRise;
        var c = new Canvas(667, height);
        int x = 0, i = 0;
        while (x < 667)
        {
            int w = 40 + (i * 37 + backgroundId * 11) % 50;
            // Every third block is a tower that rises into what a 4:3 screen shows above the layout.
            int top = i % 3 == 1 ? 6 + (i * 29 + backgroundId * 13) % 40 : SkylineRise + 20 + (i * 53 + backgroundId * 17) % 110;
            c.Rect(x, top, w - 6, height - top, p.Skyline);
            for (int wy = top + 8; wy < height - 10; wy += 14)
            {
                for (int wx = x + 6; wx < x + w - 14; wx += 12)
                    if ((wx * 7 + wy * 3 + i) % 5 < 2) c.Rect(wx, wy, 5, 7, Paint.Alpha(p.Light, 0.8f));
            }
            if (i % 3 == 0) c.Line(x + w / 2f, top, x + w / 2f, top - 16, 2, p.Skyline);
            x += w;
            i++;
        }
        return c.ToPng();
    }

    public static byte[] Street(int backgroundId)
    {
        var p = Of(backgroundId);
        // The layout's band on top, and the road on down to a 4:3 screen's bottom edge.
        var c = new Canvas(667, 500);
        // Shop fronts: one per 111 pixels, so the picture repeats on a front's edge.
        for (int s = 0; s < 6; s++)
        {
            float x = s * 111.2f;
            float top = 110 + (s * 29 + backgroundId * 7) % 40;
            c.Rect(x, top, 108, 240 - top, Paint.Darker(p.Wall, 0.8f + 0.1f * (s % 2)));
            c.Rect(x, top, 108, 8, Paint.Darker(p.Wall, 0.55f));
            c.Rect(x + 10, top + 22, 38, 26, Paint.Alpha(p.Light, 0.7f));
            c.Rect(x + 60, top + 22, 38, 26, Paint.Alpha(p.Light, 0.45f));
            c.Rect(x + 14, 200, 30, 40, Paint.Darker(p.Wall, 0.45f));
            c.RoundRect(x + 52, 188, 48, 14, 3, Paint.Lighter(p.Wall, 0.3f));
        }
        c.Rect(0, 240, 667, 26, Paint.Lighter(p.Road, 0.35f));
        c.Rect(0, 240, 667, 3, Paint.Darker(p.Road, 0.6f));
        c.Rect(0, 266, 667, 234, p.Road);
        for (int k = 0; k < 6; k++) c.Rect(20 + k * 111.2f, 318, 60, 5, Paint.Alpha(Color.White, 0.55f));
        return c.ToPng();
    }

    public static byte[] Rail(int backgroundId)
    {
        var p = Of(backgroundId);
        var c = new Canvas(667, 45);
        c.Rect(0, 6, 667, 5, Paint.Darker(p.Wall, 0.4f));
        c.Rect(0, 24, 667, 4, Paint.Darker(p.Wall, 0.45f));
        for (int k = 0; k < 8; k++) c.Rect(k * 83.4f + 30, 0, 8, 45, Paint.Darker(p.Wall, 0.35f));
        return c.ToPng();
    }

    public static byte[] EndNormal(int backgroundId)
    {
        var p = Of(backgroundId);
        var c = new Canvas(150, 250);
        c.Rect(0, 20, 150, 230, Paint.Darker(p.Wall, 0.6f));
        c.Rect(0, 20, 150, 10, Paint.Darker(p.Wall, 0.35f));
        for (int y = 40; y < 250; y += 22) c.Line(0, y, 150, y, 1.5f, Paint.Darker(p.Wall, 0.45f));
        c.Rect(45, 130, 60, 120, Paint.Darker(p.Wall, 0.3f));
        c.Rect(20, 50, 110, 30, Paint.Hex("#d8b23a"));
        for (int k = 0; k < 5; k++) c.Polygon(Paint.Hex("#2a2a2a"), (24 + k * 22, 50), (36 + k * 22, 50), (26 + k * 22, 80), (14 + k * 22, 80));
        return c.ToPng();
    }

    /// <summary>A roof's edge for a jump-down branch: the ledge with a vent to climb on, the drop beyond it.</summary>
    public static byte[] EndJumpDown(int backgroundId)
    {
        var p = Of(backgroundId);
        var c = new Canvas(200, 250);
        c.Rect(0, 150, 120, 100, Paint.Darker(p.Wall, 0.7f));
        c.Rect(0, 146, 124, 8, Paint.Lighter(p.Wall, 0.2f));
        c.Rect(20, 100, 50, 46, Paint.Darker(p.Wall, 0.5f));
        for (int k = 0; k < 4; k++) c.Rect(26, 106 + k * 10, 38, 4, Paint.Darker(p.Wall, 0.3f));
        c.Polygon(Paint.Alpha(p.Light, 0.9f), (25, 80), (45, 54), (65, 80));
        // The drop: a dark shaft past the ledge with its arrow down.
        c.VerticalGradient(124, 150, 76, 100, Paint.Darker(p.Road, 0.45f), Paint.Darker(p.Road, 0.15f));
        c.Polygon(Paint.Alpha(p.Light, 0.9f), (142, 176), (162, 202), (182, 176));
        return c.ToPng();
    }

    public static byte[] EndBranch(int backgroundId)
    {
        var p = Of(backgroundId);
        var c = new Canvas(200, 250);
        // Stairs up on the left, a ramp down on the right, marked with their arrows.
        for (int k = 0; k < 6; k++) c.Rect(k * 16, 250 - (k + 1) * 30, 100 - k * 16, (k + 1) * 30, Paint.Darker(p.Wall, 0.75f - k * 0.05f));
        c.Polygon(Paint.Alpha(p.Light, 0.9f), (40, 40), (60, 14), (80, 40));
        c.Polygon(Paint.Darker(p.Road, 0.5f), (110, 200), (200, 200), (200, 250), (150, 250));
        c.Polygon(Paint.Alpha(p.Light, 0.9f), (150, 150), (170, 176), (190, 150));
        c.Rect(104, 120, 6, 130, Paint.Darker(p.Wall, 0.4f));
        return c.ToPng();
    }
}
