/*
 * Adds the shape painters to the canvas, and all of them end in Blend, so each shape is laid over
 * what earlier calls painted and the order of calls decides what shows. Rectangles and gradients
 * round to whole pixels and paint at full coverage. Curved shapes and lines hand Shape a box and a
 * distance function, and Shape turns the distance at each pixel centre into coverage. Polygons and
 * stars count sample points inside the outline instead. Loops are clipped to the picture first, so
 * shapes may hang over its edges.
 */
using System.Numerics;
using Zarne.Engine;

namespace Zarne.SampleGame.Builder.Drawing;

public sealed partial class Canvas
{
    /// <summary>
    /// Blends rather than overwrites, so a translucent colour tints the picture instead of
    /// replacing it.
    /// </summary>
    public void Fill(Color color) => Rect(0, 0, Width, Height, color);

    /// <summary>A rectangle with hard edges on whole pixels.</summary>
    public void Rect(float x, float y, float w, float h, Color color)
    {
        // Both edges are rounded, not the width, so rectangles that share an edge meet without a
        // gap or overlap: x 0.4 with w 1.2 covers pixels 0 and 1, and a neighbour starting at 1.6
        // begins at pixel 2.
        int x0 = Math.Max(0, (int)MathF.Round(x)), y0 = Math.Max(0, (int)MathF.Round(y));
        int x1 = Math.Min(Width, (int)MathF.Round(x + w)), y1 = Math.Min(Height, (int)MathF.Round(y + h));
        for (var py = y0; py < y1; py++)
            for (var px = x0; px < x1; px++) Blend(px, py, color, 1f);
    }

    /// <summary>A top-to-bottom gradient through the given colours, evenly spaced.</summary>
    public void VerticalGradient(float x, float y, float w, float h, params Color[] stops)
    {
        int x0 = Math.Max(0, (int)MathF.Round(x)), y0 = Math.Max(0, (int)MathF.Round(y));
        int x1 = Math.Min(Width, (int)MathF.Round(x + w)), y1 = Math.Min(Height, (int)MathF.Round(y + h));
        for (var py = y0; py < y1; py++)
        {
            // Measured from y rather than the clipped y0, so a gradient that starts above the
            // picture keeps its slope. Dividing by h - 1 lets the last row reach the last colour;
            // a height of 1 or less would divide by zero or turn negative, so it takes the first.
            var color = Along(stops, h <= 1 ? 0 : (py - y) / (h - 1));
            for (var px = x0; px < x1; px++) Blend(px, py, color, 1f);
        }
    }

    public void HorizontalGradient(float x, float y, float w, float h, params Color[] stops)
    {
        int x0 = Math.Max(0, (int)MathF.Round(x)), y0 = Math.Max(0, (int)MathF.Round(y));
        int x1 = Math.Min(Width, (int)MathF.Round(x + w)), y1 = Math.Min(Height, (int)MathF.Round(y + h));
        for (var px = x0; px < x1; px++)
        {
            var color = Along(stops, w <= 1 ? 0 : (px - x) / (w - 1));
            for (var py = y0; py < y1; py++) Blend(px, py, color, 1f);
        }
    }

    public void Ellipse(float cx, float cy, float rx, float ry, Color color) =>
        Shape(cx - rx - 1, cy - ry - 1, cx + rx + 1, cy + ry + 1, color, (px, py) =>
        {
            float dx = (px - cx) / rx, dy = (py - cy) / ry;
            var d = MathF.Sqrt(dx * dx + dy * dy);
            // Scaling by the smaller radius is exact for circles only. With rx 20 and ry 10, a
            // point 1 pixel beyond the long end gives 0.5, so the edge is softer there.
            return (d - 1f) * MathF.Min(rx, ry);
        });

    public void Circle(float cx, float cy, float r, Color color) => Ellipse(cx, cy, r, r, color);

    /// <summary>A ring of the given thickness centred on the radius.</summary>
    public void Ring(float cx, float cy, float r, float thickness, Color color) =>
        Shape(cx - r - thickness, cy - r - thickness, cx + r + thickness, cy + r + thickness, color, (px, py) =>
            MathF.Abs(MathF.Sqrt((px - cx) * (px - cx) + (py - cy) * (py - cy)) - r) - thickness / 2f);

    public void RoundRect(float x, float y, float w, float h, float radius, Color color)
    {
        // Capping the radius at half the shorter side keeps hx and hy from going negative: a 40 ×
        // 10 box with radius 8 gets radius 5 and becomes a capsule.
        radius = MathF.Min(radius, MathF.Min(w, h) / 2f);
        float cx = x + w / 2f, cy = y + h / 2f, hx = w / 2f - radius, hy = h / 2f - radius;
        Shape(x - 1, y - 1, x + w + 1, y + h + 1, color, (px, py) =>
        {
            // The box is shrunk by the radius and measured from there; subtracting the radius at
            // the end pushes the edge back out with rounded corners.
            float qx = MathF.Abs(px - cx) - hx, qy = MathF.Abs(py - cy) - hy;
            var outside = MathF.Sqrt(MathF.Max(qx, 0) * MathF.Max(qx, 0) + MathF.Max(qy, 0) * MathF.Max(qy, 0));
            return outside + MathF.Min(MathF.Max(qx, qy), 0) - radius;
        });
    }

    /// <summary>A frame of the given thickness inside the rounded rectangle.</summary>
    public void RoundFrame(float x, float y, float w, float h, float radius, float thickness, Color color)
    {
        radius = MathF.Min(radius, MathF.Min(w, h) / 2f);
        float cx = x + w / 2f, cy = y + h / 2f, hx = w / 2f - radius, hy = h / 2f - radius;
        Shape(x - 1, y - 1, x + w + 1, y + h + 1, color, (px, py) =>
        {
            float qx = MathF.Abs(px - cx) - hx, qy = MathF.Abs(py - cy) - hy;
            var outside = MathF.Sqrt(MathF.Max(qx, 0) * MathF.Max(qx, 0) + MathF.Max(qy, 0) * MathF.Max(qy, 0));
            var d = outside + MathF.Min(MathF.Max(qx, qy), 0) - radius;
            // Folds the distance around the middle of the band: with thickness 4, d of 0 and -4
            // both give 0, and -2 gives -2, so only the band inside the edge is painted.
            return MathF.Abs(d + thickness / 2f) - thickness / 2f;
        });
    }

    /// <summary>A line with round ends, <paramref name="width"/> across.</summary>
    public void Line(float x0, float y0, float x1, float y1, float width, Color color)
    {
        var r = width / 2f;
        var a = new Vector2(x0, y0);
        var ab = new Vector2(x1, y1) - a;
        // The lower limit avoids division by zero when both ends coincide; the line then becomes a
        // round dot.
        var len2 = MathF.Max(ab.LengthSquared(), 1e-6f);
        Shape(MathF.Min(x0, x1) - r - 1, MathF.Min(y0, y1) - r - 1, MathF.Max(x0, x1) + r + 1, MathF.Max(y0, y1) + r + 1, color, (px, py) =>
        {
            var ap = new Vector2(px, py) - a;
            // Clamping picks the nearest point on the segment, which is what rounds the ends.
            var t = Math.Clamp(Vector2.Dot(ap, ab) / len2, 0f, 1f);
            return (ap - ab * t).Length() - r;
        });
    }

    /// <summary>A filled polygon (even-odd rule), edges smoothed by 4 × 4 samples per pixel.</summary>
    public void Polygon(Color color, params Vector2[] points)
    {
        if (points.Length < 3) return;
        float minX = points.Min(p => p.X), maxX = points.Max(p => p.X), minY = points.Min(p => p.Y), maxY = points.Max(p => p.Y);
        int x0 = Math.Max(0, (int)MathF.Floor(minX)), x1 = Math.Min(Width - 1, (int)MathF.Ceiling(maxX));
        int y0 = Math.Max(0, (int)MathF.Floor(minY)), y1 = Math.Min(Height - 1, (int)MathF.Ceiling(maxY));
        for (var py = y0; py <= y1; py++)
        {
            for (var px = x0; px <= x1; px++)
            {
                var hits = 0;
                // The low two bits of k choose the column and the high two the row, at offsets
                // 0.125 to 0.875; 8 hits give half coverage.
                for (var k = 0; k < 16; k++)
                    if (Inside(points, px + 0.125f + 0.25f * (k & 3), py + 0.125f + 0.25f * (k >> 2))) hits++;
                if (hits > 0) Blend(px, py, color, hits / 16f);
            }
        }
    }

    public void Polygon(Color color, params (float X, float Y)[] points) => Polygon(color, points.Select(p => new Vector2(p.X, p.Y)).ToArray());

    /// <summary>A regular star or polygon: <paramref name="inner"/> equal to <paramref name="outer"/> gives a polygon.</summary>
    public void Star(float cx, float cy, int points, float outer, float inner, Color color, float turnDegrees = -90)
    {
        // Outer and inner corners alternate, so 5 points give 10 corners 36° apart. Equal radii
        // therefore yield twice as many sides as points. As y grows downwards, -90° puts the first
        // corner at the top.
        var corners = new Vector2[points * 2];
        for (var i = 0; i < corners.Length; i++)
        {
            var angle = (turnDegrees + i * 180f / points) * MathF.PI / 180f;
            var r = i % 2 == 0 ? outer : inner;
            corners[i] = new Vector2(cx + r * MathF.Cos(angle), cy + r * MathF.Sin(angle));
        }
        Polygon(color, corners);
    }

    private static bool Inside(Vector2[] p, float x, float y)
    {
        var inside = false;
        for (int i = 0, j = p.Length - 1; i < p.Length; j = i++)
        {
            // Counts edges crossed to the right of the point. The one-sided comparison counts a
            // corner shared by two edges properly and skips level edges, whose height would be a
            // zero divisor.
            if ((p[i].Y > y) != (p[j].Y > y) && x < (p[j].X - p[i].X) * (y - p[i].Y) / (p[j].Y - p[i].Y) + p[i].X) inside = !inside;
        }
        return inside;
    }

    /// <summary>Paints a shape given by its signed distance (negative inside), with a one-pixel soft edge.</summary>
    private void Shape(float minX, float minY, float maxX, float maxY, Color color, Func<float, float, float> distance)
    {
        // The caller's box must reach at least half a pixel beyond the shape, or the soft edge is
        // cut off.
        int x0 = Math.Max(0, (int)MathF.Floor(minX)), x1 = Math.Min(Width - 1, (int)MathF.Ceiling(maxX));
        int y0 = Math.Max(0, (int)MathF.Floor(minY)), y1 = Math.Min(Height - 1, (int)MathF.Ceiling(maxY));
        for (var py = y0; py <= y1; py++)
        {
            for (var px = x0; px <= x1; px++)
            {
                var d = distance(px + 0.5f, py + 0.5f);
                // A centre half a pixel inside the edge is fully covered, one on the edge half,
                // and one half a pixel outside not at all.
                var coverage = Math.Clamp(0.5f - d, 0f, 1f);
                if (coverage > 0) Blend(px, py, color, coverage);
            }
        }
    }

    private static Color Along(Color[] stops, float t)
    {
        if (stops.Length == 1) return stops[0];
        t = Math.Clamp(t, 0f, 1f) * (stops.Length - 1);
        // Holds t = 1 in the last pair of stops: with three stops t becomes 2, i stays 1 and the
        // fraction 1 gives the last colour.
        var i = Math.Min((int)t, stops.Length - 2);
        return Color.Lerp(stops[i], stops[i + 1], t - i);
    }
}
