/*
 * Paints a whole background onto the caller's canvas, picking the kind of place from the picture's
 * name. Paint creates one Seeded generator and passes it to a single scene method, which works
 * from back to front: sky or wall first, then ground, then the things standing on it. All random
 * placement comes from that one sequence, so adding, removing or reordering a call to Next shifts
 * everything placed after it. Inside this class the plain name Paint means the method, which is
 * why the colour helpers are written as Drawing.Paint.
 */
using System.Security.Cryptography;
using System.Text;
using Zarne.Engine;
using Zarne.SampleGame.Builder.Drawing;

namespace Zarne.SampleGame.Builder.Art;

/// <summary>
/// Backgrounds drawn as places by gradients and shapes, chosen by words in the picture's name: a room
/// ("room", "lobby", "briefing", "shop" or a number), a harbour at night, a warehouse, a street, a
/// rooftop, or a bright sky. Windows, crates and stars are placed by a generator seeded by the name.
/// </summary>
public static class Scenes
{
    /// <summary>
    /// The generator is seeded with the name as given, not with the word it is mapped to, so "402"
    /// and "403" are both warehouses but have different crates. The scene test ignores case, while
    /// the seed does not.
    /// </summary>
    public static void Paint(Canvas c, string name)
    {
        var rng = new Seeded(name);
        // The pages' numbered backgrounds: workshops, the dispatch harbour, the bonds' rooftop, the mission room.
        var n = name switch
        {
            "402" or "403" => "warehouse",
            "404" => "harbor",
            "405" => "rooftop",
            "501" => "briefing",
            _ => name.ToLowerInvariant(),
        };
        // The first match wins, so a name with both "night" and "street" becomes a harbour. Names
        // that match nothing are drawn as a room.
        if (n.Contains("harbor") || n.Contains("night")) Harbour(c, rng);
        else if (n.Contains("warehouse")) Warehouse(c, rng);
        else if (n.Contains("street") || n.Contains("city")) Street(c, rng);
        else if (n.Contains("roof")) Rooftop(c, rng);
        else if (n.Contains("login")) Sky(c, rng);
        else Room(c, rng, n);
    }

    private static void Room(Canvas c, Seeded rng, string n)
    {
        float w = c.Width, h = c.Height, floor = h * 0.7f;
        // The briefing test comes first; "501" has already become "briefing" here, so it takes the
        // blue wall. Another name with a digit, such as "401", gets the brown wall, and "lobby"
        // the light one.
        var wall = n.Contains("briefing") ? Drawing.Paint.Hex("#2c3a52") : n.Any(char.IsDigit) ? Drawing.Paint.Hex("#4a3a30") : Drawing.Paint.Hex("#d8cbb4");
        c.VerticalGradient(0, 0, w, floor, Drawing.Paint.Lighter(wall, 0.2f), wall);
        c.VerticalGradient(0, floor, w, h - floor, Drawing.Paint.Hex("#6b4b34"), Drawing.Paint.Hex("#3a281c"));
        // Each board line ends 8% of the width further left than it starts, which gives the floor
        // its slant.
        for (var x = 0f; x < w; x += w / 10f) c.Line(x, floor, x - w * 0.08f, h, 1.5f, Drawing.Paint.Alpha(Color.Black, 0.25f));
        // A window onto the night city.
        float wx = w * 0.08f, wy = h * 0.12f, ww = w * 0.34f, wh = h * 0.4f;
        c.VerticalGradient(wx, wy, ww, wh, Drawing.Paint.Hex("#0e1a3a"), Drawing.Paint.Hex("#3a4f8a"));
        for (var i = 0; i < 7; i++)
        {
            // Towers fill between 0.3 and 0.8 of the window's height. The same height then scales
            // the lights' positions, so a light starts no higher than its own tower's roof.
            var bh = wh * (0.3f + 0.5f * rng.Next());
            c.Rect(wx + i * ww / 7f, wy + wh - bh, ww / 7f - 2, bh, Drawing.Paint.Hex("#182238"));
            for (var k = 0; k < 4; k++)
            {
                c.Rect(wx + i * ww / 7f + 3 + rng.Next() * (ww / 7f - 8), wy + wh - bh * rng.Next(), 2.5f, 2.5f,
                    Drawing.Paint.Hex("#ffe08a"));
            }
        }
        // The frame and the middle bar follow the towers and lights so that they lie in front of
        // the view.
        c.RoundFrame(wx - 4, wy - 4, ww + 8, wh + 8, 3, 5, Drawing.Paint.Hex("#f2efe8"));
        c.Line(wx + ww / 2f, wy, wx + ww / 2f, wy + wh, 4, Drawing.Paint.Hex("#f2efe8"));
        // Shelves or a screen, a desk and a lamp.
        if (n.Contains("briefing"))
        {
            c.RoundRect(w * 0.5f, h * 0.1f, w * 0.42f, h * 0.38f, 6, Drawing.Paint.Hex("#0a1020"));
            c.RoundFrame(w * 0.5f, h * 0.1f, w * 0.42f, h * 0.38f, 6, 3, Drawing.Paint.Hex("#5fd0ff"));
            c.Circle(w * 0.71f, h * 0.29f, h * 0.12f, Drawing.Paint.Alpha(Drawing.Paint.Hex("#5fd0ff"), 0.35f));
            c.Ring(w * 0.71f, h * 0.29f, h * 0.12f, 2, Drawing.Paint.Hex("#5fd0ff"));
        }
        else
        {
            for (var row = 0; row < 3; row++)
            {
                // The rows start at 0.16, 0.32 and 0.48 of the height and each board lies 0.12
                // lower, so the lowest is at 0.6, above the floor line at 0.7.
                float sy = h * (0.16f + row * 0.16f);
                c.Rect(w * 0.56f, sy + h * 0.12f, w * 0.36f, 4, Drawing.Paint.Hex("#5a3a24"));
                for (var b = 0; b < 9; b++)
                {
                    c.Rect(w * 0.57f + b * w * 0.038f, sy + h * 0.12f - h * (0.06f + 0.04f * rng.Next()), w * 0.03f, h * (0.06f + 0.04f * rng.Next()),
                        Color.Lerp(Drawing.Paint.Hex("#8a3030"), Drawing.Paint.Hex("#305a8a"), rng.Next()));
                }
            }
        }
        // The desk top reaches from 0.06 above the floor line to 0.02 below it, and the legs begin
        // exactly where it ends. It comes after the wall and shelves because it stands in front of
        // them.
        c.RoundRect(w * 0.3f, floor - h * 0.06f, w * 0.4f, h * 0.08f, 4, Drawing.Paint.Hex("#8a6240"));
        c.Rect(w * 0.33f, floor + h * 0.02f, w * 0.02f, h * 0.14f, Drawing.Paint.Hex("#5a3a24"));
        c.Rect(w * 0.65f, floor + h * 0.02f, w * 0.02f, h * 0.14f, Drawing.Paint.Hex("#5a3a24"));
        c.Polygon(Drawing.Paint.Hex("#f6e6a0"), (w * 0.86f, h * 0.52f), (w * 0.94f, h * 0.52f), (w * 0.92f, h * 0.46f), (w * 0.88f, h * 0.46f));
        c.Line(w * 0.9f, h * 0.52f, w * 0.9f, floor + h * 0.05f, 3, Drawing.Paint.Hex("#3a3a3a"));
        // The lamp's glow is nearly transparent and comes last, so it tints the shade, the pole
        // and the wall behind them.
        c.Ellipse(w * 0.9f, h * 0.56f, w * 0.1f, h * 0.12f, Drawing.Paint.Alpha(Drawing.Paint.Hex("#fff2b0"), 0.15f));
    }

    /// <summary>
    /// Fills the canvas down to the horizon, so a scene must call it before drawing any building.
    /// It takes four numbers for each of 60 stars, 240 in all, before the caller's own; changing
    /// the star count therefore also changes the skylines of Harbour and Rooftop.
    /// </summary>
    private static void NightSky(Canvas c, Seeded rng, float horizon)
    {
        c.VerticalGradient(0, 0, c.Width, horizon, Drawing.Paint.Hex("#070b1e"), Drawing.Paint.Hex("#1c2a5a"), Drawing.Paint.Hex("#3a3f6e"));
        for (var i = 0; i < 60; i++)
        {
            // Stars keep to the upper 80% of the sky. Their radius runs from 0.6 to 1.5 and their
            // opacity from 0.4 to 0.9.
            c.Circle(rng.Next() * c.Width, rng.Next() * horizon * 0.8f, 0.6f + rng.Next() * 0.9f, Drawing.Paint.Alpha(Color.White,
                0.4f + 0.5f * rng.Next()));
        }

        // The moon follows the stars so that none shines through it; the wider, faint circle is
        // its halo.
        c.Circle(c.Width * 0.8f, horizon * 0.25f, c.Height * 0.07f, Drawing.Paint.Hex("#f8f2d8"));
        c.Circle(c.Width * 0.8f, horizon * 0.25f, c.Height * 0.12f, Drawing.Paint.Alpha(Drawing.Paint.Hex("#f8f2d8"), 0.12f));
    }

    private static void Harbour(Canvas c, Seeded rng)
    {
        float w = c.Width, h = c.Height, horizon = h * 0.62f;
        NightSky(c, rng, horizon);
        for (var i = 0; i < 10; i++)
        {
            var bh = h * (0.08f + 0.14f * rng.Next());
            c.Rect(i * w / 10f, horizon - bh, w / 10f - 3, bh, Drawing.Paint.Hex("#141a30"));
        }
        // Cranes.
        foreach (var x in new[] { w * 0.18f, w * 0.45f })
        {
            c.Line(x, horizon, x, h * 0.2f, 5, Drawing.Paint.Hex("#c0503a"));
            // The jib reaches 0.05 of the width to one side of the mast and 0.16 to the other; the
            // cable hangs from a point 0.12 out, so it is on the long arm.
            c.Line(x - w * 0.05f, h * 0.22f, x + w * 0.16f, h * 0.22f, 5, Drawing.Paint.Hex("#c0503a"));
            c.Line(x + w * 0.12f, h * 0.22f, x + w * 0.12f, h * 0.38f, 1.5f, Drawing.Paint.Hex("#9aa0aa"));
        }
        c.VerticalGradient(0, horizon, w, h - horizon, Drawing.Paint.Hex("#1a2850"), Drawing.Paint.Hex("#060a18"));
        for (var i = 0; i < 24; i++)
        {
            // Glints may fall anywhere below the horizon. Those lower than 0.78 of the height are
            // covered by the quay, which is painted next.
            float x = rng.Next() * w, y = horizon + rng.Next() * (h - horizon);
            c.Line(x, y, x + w * 0.04f, y, 1, Drawing.Paint.Alpha(Drawing.Paint.Hex("#f8f2d8"), 0.3f));
        }
        // Containers on the quay.
        c.Rect(0, h * 0.78f, w, h * 0.22f, Drawing.Paint.Hex("#2a2a30"));
        for (var i = 0; i < 6; i++)
        {
            var col = Color.Lerp(Drawing.Paint.Hex("#8a3a2a"), Drawing.Paint.Hex("#2a5a8a"), rng.Next());
            // Containers are 0.14 wide and 0.16 apart, which leaves gaps of 0.02; the sixth ends
            // at 0.05 + 0.8 + 0.14 = 0.99, just inside the picture.
            float x = w * (0.05f + i * 0.16f), cw = w * 0.14f, ch = h * 0.12f;
            c.Rect(x, h * 0.8f - ch, cw, ch, col);
            for (var k = 1; k < 6; k++) c.Line(x + k * cw / 6f, h * 0.8f - ch, x + k * cw / 6f, h * 0.8f, 1.5f, Drawing.Paint.Darker(col, 0.7f));
        }
    }

    private static void Warehouse(Canvas c, Seeded rng)
    {
        float w = c.Width, h = c.Height;
        c.VerticalGradient(0, 0, w, h * 0.72f, Drawing.Paint.Hex("#2a2e36"), Drawing.Paint.Hex("#4a4e56"));
        for (var x = 0f; x < w; x += w / 12f) c.Line(x, 0, x, h * 0.72f, 2, Drawing.Paint.Hex("#22262c"));
        c.Polygon(Drawing.Paint.Alpha(Drawing.Paint.Hex("#f0e8c0"), 0.12f), (w * 0.35f, 0), (w * 0.45f, 0), (w * 0.7f, h), (w * 0.2f, h));
        c.VerticalGradient(0, h * 0.72f, w, h * 0.28f, Drawing.Paint.Hex("#3a3a3e"), Drawing.Paint.Hex("#1e1e22"));
        for (var i = 0; i < 7; i++)
        {
            // The size is drawn first because both positions depend on it: x stops at w - s to
            // keep the crate within the right edge, and y is measured up from its foot. At a
            // height of 720 a crate is 86 to 144 high and its foot lies between about 533 and 605.
            // Later crates cover earlier ones.
            float s = h * (0.12f + 0.08f * rng.Next()), x = rng.Next() * (w - s), y = h * 0.74f - s + rng.Next() * h * 0.1f;
            var wood = Color.Lerp(Drawing.Paint.Hex("#9a6a3a"), Drawing.Paint.Hex("#b88a50"), rng.Next());
            c.Rect(x, y, s, s, wood);
            c.Line(x, y, x + s, y + s, 3, Drawing.Paint.Darker(wood, 0.7f));
            c.Line(x + s, y, x, y + s, 3, Drawing.Paint.Darker(wood, 0.7f));
            c.RoundFrame(x, y, s, s, 1, 3, Drawing.Paint.Darker(wood, 0.6f));
        }
        c.Circle(w * 0.5f, h * 0.06f, h * 0.03f, Drawing.Paint.Hex("#fff4c0"));
    }

    private static void Street(Canvas c, Seeded rng)
    {
        float w = c.Width, h = c.Height, horizon = h * 0.7f;
        c.VerticalGradient(0, 0, w, horizon, Drawing.Paint.Hex("#2a1e4a"), Drawing.Paint.Hex("#b8507a"), Drawing.Paint.Hex("#f0a060"));
        for (var i = 0; i < 9; i++)
        {
            float bw = w / 9f, bh = h * (0.3f + 0.35f * rng.Next()), x = i * bw;
            var tone = Color.Lerp(Drawing.Paint.Hex("#1e1a30"), Drawing.Paint.Hex("#3a3050"), rng.Next());
            c.Rect(x + 1, horizon - bh, bw - 2, bh, tone);
            // Window spacing is in fixed steps, not fractions, so a larger canvas has more windows
            // and takes more numbers. Unlike the other scenes, a street of the same name is
            // therefore laid out differently at another size. Each window takes a number whether
            // lit or not, and about 55% are lit.
            for (var wy = horizon - bh + 8; wy < horizon - 8; wy += 10)
            {
                for (var wx = x + 6; wx < x + bw - 8; wx += 9)
                    if (rng.Next() > 0.45f) c.Rect(wx, wy, 4, 5, Drawing.Paint.Hex("#ffd878"));
            }
        }
        c.Rect(0, horizon, w, h - horizon, Drawing.Paint.Hex("#2a2a32"));
        c.Rect(0, horizon, w, h * 0.04f, Drawing.Paint.Hex("#5a5a66"));
        for (var x = 0f; x < w; x += w / 8f) c.Rect(x + w * 0.02f, h * 0.86f, w * 0.06f, h * 0.015f, Drawing.Paint.Hex("#e8e0b0"));
        foreach (var x in new[] { w * 0.2f, w * 0.75f })
        {
            c.Line(x, horizon, x, h * 0.42f, 3, Drawing.Paint.Hex("#18181e"));
            c.Circle(x, h * 0.42f, h * 0.02f, Drawing.Paint.Hex("#fff0b0"));
            c.Circle(x, h * 0.42f, h * 0.07f, Drawing.Paint.Alpha(Drawing.Paint.Hex("#fff0b0"), 0.15f));
        }
    }

    private static void Rooftop(Canvas c, Seeded rng)
    {
        float w = c.Width, h = c.Height, horizon = h * 0.66f;
        NightSky(c, rng, horizon);
        for (var i = 0; i < 14; i++)
        {
            // Buildings are at least 0.1 of the height tall, the same as the railing below, so the
            // skyline never drops under the rail.
            float bw = w / 14f, bh = h * (0.1f + 0.25f * rng.Next());
            c.Rect(i * bw, horizon - bh, bw - 1, bh, Drawing.Paint.Hex("#1a2040"));
            for (var k = 0; k < 5; k++) c.Rect(i * bw + 2 + rng.Next() * (bw - 6), horizon - bh * rng.Next(), 2, 3, Drawing.Paint.Hex("#ffe08a"));
        }
        c.VerticalGradient(0, horizon, w, h - horizon, Drawing.Paint.Hex("#4a4a54"), Drawing.Paint.Hex("#2a2a30"));
        // The rail and its posts come after the buildings and the roof, as they stand nearest to
        // the viewer.
        c.Rect(0, horizon - h * 0.1f, w, 4, Drawing.Paint.Hex("#9aa0aa"));
        for (var x = 0f; x < w; x += w / 16f) c.Rect(x, horizon - h * 0.1f, 3, h * 0.1f, Drawing.Paint.Hex("#9aa0aa"));
    }

    private static void Sky(Canvas c, Seeded rng)
    {
        float w = c.Width, h = c.Height;
        c.VerticalGradient(0, 0, w, h, Drawing.Paint.Hex("#4aa0f0"), Drawing.Paint.Hex("#a8d8ff"), Drawing.Paint.Hex("#fff2d8"));
        for (var i = 0; i < 6; i++)
        {
            float x = rng.Next() * w, y = rng.Next() * h * 0.6f, s = h * (0.06f + 0.05f * rng.Next());
            // Each cloud is four overlapping circles; offsets and radii are multiples of s, so a
            // cloud grows as a whole. Only the centre is kept within the width, so a cloud may be
            // cut off at the sides.
            foreach (var (dx, dy, k) in new[] { (0f, 0f, 1f), (1.1f, 0.2f, 0.8f), (-1.0f, 0.25f, 0.75f), (0.4f, -0.4f, 0.8f) })
                c.Circle(x + dx * s, y + dy * s, s * k, Drawing.Paint.Alpha(Color.White, 0.9f));
        }
        // The ellipse's centre is below the canvas, at 1.05 of the height, so only its top shows,
        // as a hill rising to 0.8.
        c.Ellipse(w * 0.5f, h * 1.05f, w * 0.7f, h * 0.25f, Drawing.Paint.Hex("#7ac070"));
    }

    /// <summary>A small generator seeded by the picture's name, so scenes differ and stay the same build after build.</summary>
    private sealed class Seeded(string name)
    {
        /// <summary>
        /// A hash of the name's bytes is used because .NET's string.GetHashCode differs from one
        /// process to the next. Setting the lowest bit keeps the state from being zero, which the
        /// shifts in Next would turn into zero forever.
        /// </summary>
        private uint _state = BitConverter.ToUInt32(MD5.HashData(Encoding.UTF8.GetBytes(name)), 0) | 1;

        /// <summary>
        /// Advances the state by a 32-bit xorshift and returns a number from 0 up to but not
        /// including 1. Only the low 24 bits are used since a float holds 24 bits exactly: the
        /// largest result is 16777215 / 16777216, with no rounding up to 1.
        /// </summary>
        public float Next()
        {
            _state ^= _state << 13;
            _state ^= _state >> 17;
            _state ^= _state << 5;
            return (_state & 0xffffff) / (float)0x1000000;
        }
    }
}
