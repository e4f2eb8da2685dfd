using System.Numerics;

namespace Zarne.Home.Board.UI;

/// <summary>
/// Where a square's status label goes: below the square unless a course of the map runs through it there (a
/// square straight below, say), then above, and below again when both are crossed.
/// </summary>
public static class BoardLabelPlacement
{
    /// <summary>The label's line height; its box is as wide as its text, just off the square's edge.</summary>
    public const float LineHeight = 24;
    // The course bar's half width, so a course that grazes the label counts.
    private const float CourseHalfWidth = 7;

    /// <summary>
    /// Whether the label <paramref name="width"/> wide of the square at <paramref name="square"/> goes above it, among
    /// the map's courses (each from one square's centre to another's).
    /// </summary>
    public static bool Above(Vector2 square, float width, IEnumerable<(Vector2 From, Vector2 To)> courses)
    {
        var list = courses as IReadOnlyCollection<(Vector2 From, Vector2 To)> ?? courses.ToList();
        return Crossed(Box(square, width, below: true), list) && !Crossed(Box(square, width, below: false), list);
    }

    /// <summary>The label's box in map coordinates (y up), centred on the square's column.</summary>
    public static (Vector2 Min, Vector2 Max) Box(Vector2 square, float width, bool below)
    {
        float offset = BoardSquareContent.Size / 2 + BoardSquareContent.StatusValueGap;
        var centre = square + new Vector2(0, below ? -offset : offset);
        var half = new Vector2(width, LineHeight) / 2;
        return (centre - half, centre + half);
    }

    private static bool Crossed((Vector2 Min, Vector2 Max) box, IEnumerable<(Vector2 From, Vector2 To)> courses)
    {
        var min = box.Min - new Vector2(CourseHalfWidth);
        var max = box.Max + new Vector2(CourseHalfWidth);
        return courses.Any(c => Meets(c.From, c.To, min, max));
    }

    // The segment clipped against the box along its own length (Liang–Barsky): it meets the box when some of it is left.
    private static bool Meets(Vector2 a, Vector2 b, Vector2 min, Vector2 max)
    {
        float t0 = 0, t1 = 1;
        var d = b - a;
        return Clip(-d.X, a.X - min.X, ref t0, ref t1) && Clip(d.X, max.X - a.X, ref t0, ref t1)
            && Clip(-d.Y, a.Y - min.Y, ref t0, ref t1) && Clip(d.Y, max.Y - a.Y, ref t0, ref t1);
    }

    private static bool Clip(float p, float q, ref float t0, ref float t1)
    {
        if (p == 0) return q >= 0;
        float r = q / p;
        if (p < 0)
        {
            if (r > t1) return false;
            if (r > t0) t0 = r;
        }
        else
        {
            if (r < t0) return false;
            if (r < t1) t1 = r;
        }
        return true;
    }
}
