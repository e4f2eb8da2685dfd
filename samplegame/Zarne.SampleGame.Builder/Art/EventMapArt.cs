using System.Numerics;
using Zarne.Engine;
using Zarne.SampleGame.Builder.Drawing;

namespace Zarne.SampleGame.Builder.Art;

/// <summary>
/// An event map's background: one sea with its islands and dotted routes, painted whole and cut into the
/// four pieces the map page lays two by two, so the pieces meet with no seam. Every place of the map stands
/// on an island and a route runs from each place to the one that opens it.
/// </summary>
public static class EventMapArt
{
    /// <summary>A place of the map: where it stands (from the map's centre, y up) and where the route to it starts.</summary>
    public readonly record struct Place(Vector2 Position, Vector2? From);

    private static readonly Color Sand = Drawing.Paint.Hex("#d8c890"), Grass = Drawing.Paint.Hex("#6aa050"), Shore = Drawing.Paint.Hex("#3f86b8");
    private static readonly Color Route = Drawing.Paint.Hex("#fff4d0");

    /// <summary>
    /// Paints piece <paramref name="piece"/> (1 top left, 2 top right, 3 bottom left, 4 bottom right) of map
    /// <paramref name="mapId"/> into <paramref name="c"/>; the whole map is twice the piece's size each way.
    /// </summary>
    public static void Paint(Canvas c, int mapId, int piece, IReadOnlyList<Place> places)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(piece, 1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(piece, 4);
        float w = 2f * c.Width, h = 2f * c.Height;
        // what this piece shows of the whole, in whole pixels so neighbours sample the same places
        var at = new Vector2((piece - 1) % 2 * c.Width, (piece - 1) / 2 * c.Height);
        Vector2 Pixel(Vector2 p) => new(w / 2 + p.X - at.X, h / 2 - p.Y - at.Y);

        c.VerticalGradient(-at.X, -at.Y, w, h, Drawing.Paint.Hex("#2e72a8"), Drawing.Paint.Hex("#1a4a7a"));
        var rng = new Seeded((uint)mapId * 2654435761u | 1);
        // soft swells across the whole sea
        for (var i = 0; i < 14; i++)
        {
            var p = new Vector2(w * rng.Next(), h * rng.Next()) - at;
            c.Ellipse(p.X, p.Y, w * (0.08f + 0.08f * rng.Next()), h * (0.02f + 0.02f * rng.Next()), Drawing.Paint.Alpha(Color.White, 0.06f));
        }

        var islands = places.Select(p => (Center: Pixel(p.Position), Size: 1f)).ToList();
        // more islands where no place is, some across the middle where the pieces meet
        for (var tries = 0; islands.Count < places.Count + 7 && tries < 200; tries++)
        {
            var p = new Vector2(w * (0.08f + 0.84f * rng.Next()), h * (0.1f + 0.8f * rng.Next())) - at;
            if (islands.All(o => Vector2.Distance(o.Center, p) > 260f)) islands.Add((p, 0.55f + 0.35f * rng.Next()));
        }
        foreach (var (center, size) in islands) Island(c, center, size, rng);

        foreach (var place in places)
        {
            if (place.From is not { } from) continue;
            Dotted(c, Pixel(from), Pixel(place.Position));
        }
    }

    private static void Island(Canvas c, Vector2 at, float size, Seeded rng)
    {
        float rx = 150f * size, ry = 92f * size;
        c.Ellipse(at.X, at.Y, rx * 1.15f, ry * 1.2f, Drawing.Paint.Alpha(Shore, 0.7f));
        // a main body and lumps along its coast
        var lumps = new List<(Vector2 At, float Rx, float Ry)> { (at, rx, ry) };
        for (var i = 0; i < 3; i++)
        {
            float angle = MathF.Tau * rng.Next();
            lumps.Add((at + new Vector2(MathF.Cos(angle) * rx * 0.6f, MathF.Sin(angle) * ry * 0.5f), rx * (0.45f + 0.2f * rng.Next()),
                ry * (0.45f + 0.2f * rng.Next())));
        }
        foreach (var (p, lx, ly) in lumps) c.Ellipse(p.X, p.Y, lx, ly, Sand);
        foreach (var (p, lx, ly) in lumps) c.Ellipse(p.X, p.Y, lx * 0.72f, ly * 0.68f, Grass);
    }

    // A sea route of dots bending gently off the straight line between two places.
    private static void Dotted(Canvas c, Vector2 from, Vector2 to)
    {
        var along = to - from;
        float length = along.Length();
        if (length < 1f) return;
        var bend = new Vector2(-along.Y, along.X) / length * MathF.Min(80f, length * 0.18f);
        var middle = (from + to) / 2 + bend;
        int dots = (int)(length / 22f);
        for (var i = 1; i < dots; i++)
        {
            float t = i / (float)dots;
            var p = (1 - t) * (1 - t) * from + 2 * (1 - t) * t * middle + t * t * to;
            c.Circle(p.X, p.Y, 3f, Route);
        }
    }

    /// <summary>A small generator seeded by the map's id, so a map looks the same build after build and its pieces agree.</summary>
    private sealed class Seeded(uint seed)
    {
        private uint _state = seed;

        public float Next()
        {
            _state ^= _state << 13;
            _state ^= _state >> 17;
            _state ^= _state << 5;
            return (_state & 0xffffff) / (float)0x1000000;
        }
    }
}
