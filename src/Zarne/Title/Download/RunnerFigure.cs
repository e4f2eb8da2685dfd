/*
 * Paints white shapes whose alpha alone carries the outline, so one image can be tinted in any
 * colour. Paint draws the runner from a table of joints, and PaintEmblem draws the emblem from
 * formulas. Both work out, for each pixel centre, a distance to the nearest shape that is negative
 * inside it, and turn that into alpha.
 */
using System.Numerics;
using Zarne.Engine;

namespace Zarne.Title.Download;

/// <summary>The running agent of the download showcase: a silhouette in two strides, painted at start.</summary>
public static class RunnerFigure
{
    /// <summary>
    /// The joints below are absolute pixels on this canvas, so changing the size does not scale the
    /// figure.
    /// </summary>
    public const int Width = 96, Height = 160;

    // Joints of each stride, in pixels from the top-left: head, neck, hip, knees, feet, elbows, hands.
    private static readonly Vector2[][] Strides =
    [
        [new(52, 20), new(50, 40), new(44, 88), new(62, 112), new(78, 146), new(30, 116), new(14, 140), new(66, 60), new(80, 74), new(34, 62), new(22, 84)],
        [new(52, 24), new(50, 44), new(46, 92), new(40, 122), new(36, 148), new(58, 118), new(70, 142), new(36, 62), new(24, 80), new(62, 64), new(78, 78)],
    ];

    public static int StrideCount => Strides.Length;

    public static ImageData Paint(int stride)
    {
        // Wraps round, so 2 gives the first stride again; a negative stride would index out of
        // range. After head, neck and hip the joints go limb by limb: knee then foot, twice, and
        // elbow then hand, twice.
        var j = Strides[stride % Strides.Length];
        (Vector2, Vector2)[] limbs =
        [
            (j[1], j[2]), (j[2], j[3]), (j[3], j[4]), (j[2], j[5]), (j[5], j[6]),
            (j[1], j[7]), (j[7], j[8]), (j[1], j[9]), (j[9], j[10]),
        ];
        var img = new ImageData(Width, Height);
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f);
                // Distance to a head of radius 11; the limbs below are strokes with rounded ends,
                // 6 to each side of their line.
                var d = Vector2.Distance(p, j[0]) - 11f;
                foreach (var (a, b) in limbs) d = MathF.Min(d, Segment(p, a, b) - 6f);
                // Softens the edge over one pixel: d of -0.5 gives 1, 0 gives 0.5 and 0.5 gives 0.
                var alpha = Math.Clamp(0.5f - d, 0f, 1f);
                img.SetPixel(x, y, Color.White.WithAlpha(alpha));
            }
        }
        return img;
    }

    /// <summary>The division emblem, tinted per division: a ring round a diamond.</summary>
    public static ImageData PaintEmblem(int size = 72)
    {
        var img = new ImageData(size, size);
        var c = size / 2f;
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                float dx = x + 0.5f - c, dy = y + 0.5f - c;
                // At size 72, c is 36: the ring runs from radius 29.5 to 34.5, and the diamond
                // reaches 19.8 from the centre along each axis.
                var ring = MathF.Abs(MathF.Sqrt(dx * dx + dy * dy) - (c - 4f)) - 2.5f;
                var diamond = MathF.Abs(dx) + MathF.Abs(dy) - c * 0.55f;
                var d = MathF.Min(ring, diamond);
                img.SetPixel(x, y, Color.White.WithAlpha(Math.Clamp(0.5f - d, 0f, 1f)));
            }
        }
        return img;
    }

    private static float Segment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        // Clamped so that points beyond either end measure to that end. The two ends must differ,
        // or this divides zero by zero.
        var t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
        return Vector2.Distance(p, a + ab * t);
    }
}
