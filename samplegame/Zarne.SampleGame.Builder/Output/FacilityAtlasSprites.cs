/*
 * Draws the facility page's pictures in code, with no image files read. Make names each one and
 * collects them; the facility pictures go through Picture, which creates the canvas and hands it
 * with its centre to a painter such as Forge or Globe, while Room, Glow and Padlock create
 * canvases of their own sizes. No state is kept, so each call to Make paints new canvases. Shapes
 * go on back to front, so moving a drawing call can hide a detail or uncover an edge.
 */
using Zarne.Engine;
using Zarne.SampleGame.Builder.Drawing;

namespace Zarne.SampleGame.Builder.Output;

/// <summary>
/// The base's pictures in the common atlas: the room behind the facility page, a soft light for its effect and one
/// picture per facility (the forge, the laboratory, the dispatch globe, the lounge, the archive) with the padlock of a locked one.
/// </summary>
public static class FacilityAtlasSprites
{
    /// <summary>
    /// The painters place their shapes by fixed pixel offsets from the centre, (100, 60) at this
    /// size, so a change here moves the drawings without scaling them.
    /// </summary>
    public const int PictureWidth = 200, PictureHeight = 120;

    public static IReadOnlyList<(string Name, Canvas Picture)> Make() =>
    [
        ("facility_room", Room()), ("facility_glow", Glow()),
        ("facility_weapon", Picture(Forge)), ("facility_item", Picture(Laboratory)), ("facility_expedition", Picture(Globe)),
        ("facility_friendship", Picture(Lounge)), ("facility_archive", Picture(Archive)), ("facility_lock", Padlock()),
    ];

    /// <summary>
    /// The painter draws on the canvas it is given and returns nothing; the canvas stays owned here
    /// until it is returned.
    /// </summary>
    private static Canvas Picture(Action<Canvas, float, float> paint)
    {
        var c = new Canvas(PictureWidth, PictureHeight);
        paint(c, PictureWidth / 2f, PictureHeight / 2f);
        return c;
    }

    // The base at night: panelled walls, a wide window on the city, monitors along a desk and a floor in perspective.
    private static Canvas Room()
    {
        var c = new Canvas(512, 288);
        c.VerticalGradient(0, 0, 512, 210, Paint.Hex("#1c2436"), Paint.Hex("#2a3550"));
        for (var x = 0; x < 512; x += 64) c.Rect(x, 0, 2, 210, Paint.Hex("#151b2a"));
        c.Rect(96, 24, 320, 120, Paint.Hex("#3a4660"));
        c.VerticalGradient(102, 30, 308, 108, Paint.Hex("#0a1330"), Paint.Hex("#1d2e5c"));
        // Tower heights in pixels, measured up from the window's lower edge at y = 138 (30 + 108).
        // The glass is 108 high, so the tallest, 95, leaves 13 pixels of sky above it.
        int[] towers = [40, 70, 55, 90, 48, 80, 62, 95, 50, 72, 58, 84];
        for (var i = 0; i < towers.Length; i++)
        {
            // Twelve towers at a pitch of 25.6 fill the pane: the last starts at 383.6 and ends at
            // 405.6, inside the right edge at 410. More towers need a smaller pitch.
            float x = 102 + i * 25.6f, h = towers[i];
            c.Rect(x, 138 - h, 22, h, Paint.Hex("#0e1628"));
            // Rows start 6 below the roof and stop short of the sill; the remainder test leaves
            // some dark in a fixed pattern. Tower 0, 40 high, has rows at 104, 114 and 124, and
            // 114 stays dark because it divides by 3.
            for (var wy = 138 - h + 6; wy < 134; wy += 10)
                if ((i + (int)wy) % 3 != 0) c.Rect(x + 5, wy, 4, 4, Paint.Hex("#f0d070"));
        }
        // The window bars come after the towers so that they cross in front of the skyline.
        c.Rect(254, 24, 4, 120, Paint.Hex("#3a4660"));
        c.Rect(96, 80, 320, 3, Paint.Hex("#3a4660"));
        c.Polygon(Paint.Hex("#141a26"), (0, 210), (512, 210), (512, 288), (0, 288));
        // Nine lines fan out from the vanishing point (256, 210) on the wall's foot to points 64
        // apart along the bottom edge, which gives the floor its depth.
        for (var i = 0; i <= 8; i++) c.Line(256, 210, i * 64, 288, 1.5f, Paint.Hex("#222a3c"));
        c.Rect(0, 226, 512, 1.5f, Paint.Hex("#222a3c"));
        c.Rect(0, 250, 512, 1.5f, Paint.Hex("#222a3c"));
        c.Rect(40, 176, 432, 16, Paint.Hex("#4a3a2a"));
        c.Rect(40, 192, 432, 6, Paint.Hex("#2e241a"));
        foreach (var x in new[] { 70f, 150, 320, 400 })
        {
            // The screens end at y = 176, exactly where the desk top begins; the small stand below
            // runs two pixels onto the desk, so it has to be drawn after it.
            c.Rect(x, 146, 44, 30, Paint.Hex("#0a0f18"));
            c.Rect(x + 3, 149, 38, 24, Paint.Hex("#2a8ac0"));
            c.Line(x + 6, 166, x + 18, 156, 1.5f, Paint.Hex("#a0f0ff"));
            c.Line(x + 18, 156, x + 36, 162, 1.5f, Paint.Hex("#a0f0ff"));
            c.Rect(x + 19, 174, 6, 4, Paint.Hex("#0a0f18"));
        }
        c.Ellipse(256, 12, 120, 10, Paint.Alpha(Paint.Hex("#fff0c0"), 0.25f));
        return c;
    }

    private static Canvas Glow()
    {
        var c = new Canvas(64, 64);
        // Fifteen faint discs of radius 30 down to 2 share one centre. The middle lies under all
        // of them and the rim under just one, so the light fades outwards.
        for (var r = 30; r >= 2; r -= 2) c.Circle(32, 32, r, Paint.Alpha(Color.White, 0.07f));
        return c;
    }

    // An anvil with a sword across it and sparks.
    private static void Forge(Canvas c, float cx, float cy)
    {
        c.Ellipse(cx, cy + 48, 70, 8, Paint.Alpha(Color.Black, 0.35f));
        c.Polygon(Paint.Hex("#505a6a"), (cx - 60, cy - 6), (cx + 42, cy - 6), (cx + 62, cy - 18), (cx + 40, cy + 8), (cx - 44, cy + 8));
        c.Rect(cx - 22, cy + 8, 44, 22, Paint.Hex("#3c4452"));
        c.Rect(cx - 40, cy + 30, 80, 14, Paint.Hex("#2e3540"));
        c.Rect(cx - 60, cy - 12, 102, 6, Paint.Hex("#8a96a8"));
        // The blade is two strokes on the same end points, a wide steel one and then a narrow
        // white one as its shine; keep both pairs of points equal.
        c.Line(cx - 70, cy - 30, cx + 50, cy - 48, 7, Paint.Hex("#d8e0ec"));
        c.Line(cx - 70, cy - 30, cx + 50, cy - 48, 2, Color.White);
        c.Line(cx - 78, cy - 44, cx - 64, cy - 16, 5, Paint.Hex("#c09030"));
        c.Line(cx - 92, cy - 26, cx - 76, cy - 28, 5, Paint.Hex("#6a3a20"));
        foreach (var (x, y) in new[] { (20f, -30f), (34, -40), (48, -26), (8, -44) }) c.Star(cx + x, cy + y, 4, 6, 2, Paint.Hex("#ffb040"));
    }

    // A round flask with a bubbling liquid and a test tube beside it.
    private static void Laboratory(Canvas c, float cx, float cy)
    {
        c.Ellipse(cx, cy + 48, 64, 8, Paint.Alpha(Color.Black, 0.35f));
        c.Rect(cx - 10, cy - 46, 20, 30, Paint.Alpha(Paint.Hex("#c8e8ff"), 0.8f));
        c.Circle(cx, cy + 10, 36, Paint.Alpha(Paint.Hex("#c8e8ff"), 0.8f));
        // The liquid is smaller than the glass and sits 4 lower, which leaves 10 pixels of glass
        // above it and 2 below.
        c.Circle(cx, cy + 14, 30, Paint.Hex("#40d090"));
        c.Ellipse(cx - 10, cy, 8, 6, Paint.Alpha(Color.White, 0.6f));
        c.Rect(cx - 14, cy - 50, 28, 6, Paint.Hex("#8a6a4a"));
        foreach (var (x, y, r) in new[] { (-8f, -58f, 5f), (6, -70, 4), (-2, -82, 3) }) c.Ring(cx + x, cy + y, r, 1.5f, Paint.Hex("#80ffc0"));
        c.RoundRect(cx + 46, cy - 30, 16, 70, 8, Paint.Alpha(Paint.Hex("#c8e8ff"), 0.8f));
        // Inset by 2 pixels at the sides and the bottom, so the tube's glass shows around its
        // filling.
        c.RoundRect(cx + 48, cy + 4, 12, 34, 6, Paint.Hex("#e06090"));
    }

    // A globe on its stand with a dispatch route and its pins.
    private static void Globe(Canvas c, float cx, float cy)
    {
        c.Ellipse(cx, cy + 50, 50, 7, Paint.Alpha(Color.Black, 0.35f));
        c.Rect(cx - 4, cy + 30, 8, 18, Paint.Hex("#8a6a3a"));
        c.Rect(cx - 26, cy + 44, 52, 6, Paint.Hex("#6a4a2a"));
        // Painted after the post, whose top 6 pixels it covers, so the globe appears to rest on
        // it.
        c.Circle(cx, cy - 4, 40, Paint.Hex("#2a70c0"));
        c.Ellipse(cx - 14, cy - 16, 16, 10, Paint.Hex("#50b060"));
        c.Ellipse(cx + 16, cy + 4, 12, 16, Paint.Hex("#50b060"));
        c.Ellipse(cx - 6, cy + 22, 10, 6, Paint.Hex("#50b060"));
        c.Ring(cx, cy - 4, 46, 4, Paint.Hex("#c09030"));
        c.Line(cx - 16, cy - 18, cx + 4, cy - 30, 2.5f, Paint.Hex("#ffe060"));
        c.Line(cx + 4, cy - 30, cx + 18, cy + 2, 2.5f, Paint.Hex("#ffe060"));
        // These offsets repeat the two outer ends of the route drawn above, (-16, -18) and (18,
        // 2); move a pin and its route end together.
        foreach (var (x, y) in new[] { (-16f, -18f), (18, 2) })
        {
            c.Circle(cx + x, cy + y - 8, 6, Paint.Hex("#e04040"));
            c.Line(cx + x, cy + y - 4, cx + x, cy + y + 2, 2, Paint.Hex("#e04040"));
        }
    }

    // Two agents side by side under a heart.
    private static void Lounge(Canvas c, float cx, float cy)
    {
        c.Ellipse(cx, cy + 50, 70, 8, Paint.Alpha(Color.Black, 0.35f));
        // The figures mirror each other at 26 either side of the centre; with coats 44 wide, a gap
        // of 8 pixels remains between them.
        foreach (var (dx, coat, hair) in new[] { (-26f, "#3a5a9a", "#2a2018"), (26f, "#9a3a5a", "#c08040") })
        {
            c.RoundRect(cx + dx - 22, cy + 4, 44, 44, 14, Paint.Hex(coat));
            c.Circle(cx + dx, cy - 14, 18, Paint.Hex("#f0c8a8"));
            c.Ellipse(cx + dx, cy - 26, 19, 10, Paint.Hex(hair));
            c.Circle(cx + dx - 6, cy - 12, 2, Paint.Hex("#202020"));
            c.Circle(cx + dx + 6, cy - 12, 2, Paint.Hex("#202020"));
        }
        Heart(c, cx, cy - 46, 14, Paint.Hex("#ff5a8a"));
    }

    // An open book before a shelf of bound files.
    private static void Archive(Canvas c, float cx, float cy)
    {
        c.Ellipse(cx, cy + 50, 76, 8, Paint.Alpha(Color.Black, 0.35f));
        string[] spines = ["#a03030", "#305090", "#308050", "#a07020", "#603090", "#a03060"];
        // Odd spines start 6 lower and are 6 shorter, so the tops alternate while each foot stands
        // at cy + 8, the shelf's upper edge.
        for (var i = 0; i < spines.Length; i++) c.Rect(cx - 66 + i * 22, cy - 48 + (i % 2) * 6, 18, 56 - (i % 2) * 6, Paint.Hex(spines[i]));
        c.Rect(cx - 72, cy + 8, 144, 5, Paint.Hex("#5a4030"));
        // Both pages share the edge from cy + 26 to cy + 50 at the centre, which forms the fold;
        // the outer edges lie 8 higher.
        c.Polygon(Paint.Hex("#f4ecd8"), (cx - 60, cy + 18), (cx, cy + 26), (cx, cy + 50), (cx - 60, cy + 42));
        c.Polygon(Paint.Hex("#e8dcc0"), (cx + 60, cy + 18), (cx, cy + 26), (cx, cy + 50), (cx + 60, cy + 42));
        for (var k = 0; k < 3; k++)
        {
            c.Line(cx - 52, cy + 26 + k * 6, cx - 8, cy + 32 + k * 6, 1.2f, Paint.Hex("#8a8070"));
            c.Line(cx + 8, cy + 32 + k * 6, cx + 52, cy + 26 + k * 6, 1.2f, Paint.Hex("#8a8070"));
        }
    }

    private static Canvas Padlock()
    {
        var c = new Canvas(64, 64);
        c.Ring(32, 24, 14, 5, Paint.Hex("#b0b8c8"));
        // The body hides the lower part of the ring, leaving an arch as the shackle.
        c.RoundRect(14, 26, 36, 30, 5, Paint.Hex("#d0a040"));
        c.Circle(32, 38, 4, Paint.Hex("#3a2a10"));
        c.Rect(30.5f, 38, 3, 10, Paint.Hex("#3a2a10"));
        return c;
    }

    /// <summary>
    /// Joins two discs and a downward triangle, and is also used for the advert's heart particle.
    /// The r is a scale, not the outer radius: the shape reaches 1.15 r to each side, 0.8 r up and
    /// 1.2 r down from the given point. With r = 18 at (24, 22) it spans y from 7.6 to 43.6, which
    /// fits a canvas of 48.
    /// </summary>
    public static void Heart(Canvas c, float cx, float cy, float r, Color tone)
    {
        c.Circle(cx - r * 0.55f, cy - r * 0.2f, r * 0.6f, tone);
        c.Circle(cx + r * 0.55f, cy - r * 0.2f, r * 0.6f, tone);
        c.Polygon(tone, (cx - r * 1.12f, cy + r * 0.05f), (cx + r * 1.12f, cy + r * 0.05f), (cx, cy + r * 1.2f));
    }
}
