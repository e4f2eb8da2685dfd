using System.Numerics;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.Rendering;
using Zarne.Engine.UI;

namespace Zarne.EndToEnd.Tests.Walk;

public sealed partial class LayoutCheck
{
    // A picture drawn this much wider (or taller) than its own shape is seen stretched.
    private const float AspectTolerance = 1.12f;
    // Smaller pictures (a dot, a strip of gradient) show no shape to stretch.
    private const float SmallestShape = 16f;

    /// <summary>The faults of the drawn pictures and bands: stretched, larger than the screen, short of its edges, drawn twice.</summary>
    private List<LayoutFault> Pictures()
    {
        var faults = new List<LayoutFault>();
        var pictures = new List<(int Index, DrawRecord Record, Rect Drawn)>();
        var tiles = new List<(int Index, Rect Drawn)>();
        var white = _context.Textures.White;
        for (int i = 0; i < _draws.Count; i++)
        {
            var d = _draws[i];
            if (d.Text is not null || d.Source is not { } source || _pixels.Of(source) is not { } record || record.Quads.Length == 0) continue;
            if (EdgeStrip(i, record) is { } strip) faults.Add(strip);
            if (Picture(source, white) is not { } shape || RecordingRenderer.PixelsOf(record.Texture) is not { } pixels) continue;
            var (region, filled) = shape;
            var drawn = filled ? d.Bounds : Bounds(record.Quads);
            tiles.Add((i, record.Clip is { } shown ? drawn.Intersect(shown) : drawn));
            if (!filled && record.Quads.Length == 1 && Stretched(source, region, record.Quads[0], d.Color.A, pixels, out var detail))
                faults.Add(new LayoutFault(LayoutFaultKind.Stretched, source.Path, drawn, detail));
            if (drawn.Width > _screen.Width * 1.02f && drawn.Height > _screen.Height * 1.02f
                && (record.Clip is not { } clip || clip.Width > _screen.Width && clip.Height > _screen.Height))
            {
                faults.Add(new LayoutFault(LayoutFaultKind.Oversized, source.Path, drawn, "screen", _screen));
            }
            if (d.Color.A >= 0.5f && drawn.Width <= _screen.Width / 4 && drawn.Height <= _screen.Height / 4) pictures.Add((i, record, drawn));
        }
        faults.AddRange(PicturesTwice(pictures));
        faults.AddRange(TiledStrips(tiles));
        return faults;
    }

    /// <summary>
    /// The part of a texture a graphic shows, when it is a picture meant to keep its shape: a simple or filled
    /// image of a sprite, or a raw image of a loaded texture. A nine-sliced frame stretches by design, a plain box has no shape.
    /// </summary>
    private static (Rect Uv, bool Filled)? Picture(GameObject source, Texture white)
    {
        if (source.GetComponent<Image>() is { Sprite: { } sprite } image && !ReferenceEquals(sprite.Texture, white)
            && image.Type != ImageType.Sliced && sprite.Size.X >= SmallestShape && sprite.Size.Y >= SmallestShape)
        {
            return (sprite.Uv, image.Type == ImageType.Filled);
        }
        if (source.GetComponent<RawImage>() is { Texture: { } texture } raw && !ReferenceEquals(texture, white)
            && texture.Width * raw.UvRect.Width >= SmallestShape && texture.Height * raw.UvRect.Height >= SmallestShape)
        {
            return (raw.UvRect, false);
        }
        return null;
    }

    private static bool Stretched(GameObject source, Rect uv, DrawQuad quad, float alpha, PixelSummary pixels, out string detail)
    {
        detail = "";
        // along the quad's own sides: a turned bar is as long as it is drawn
        float across = (quad.P3 - quad.P0).Length(), up = (quad.P1 - quad.P0).Length();
        if (across < SmallestShape || up < SmallestShape) return false;
        // a line or a bar (a course between two squares) is drawn as long as it must be
        if (MathF.Min(across, up) <= 2 * SmallestShape && MathF.Max(across, up) >= 4 * MathF.Min(across, up)) return false;
        var texture = source.GetComponent<Graphic>()!.MainTexture!;
        float w = texture.Width * MathF.Abs(uv.Width), h = texture.Height * MathF.Abs(uv.Height);
        float stretch = across / up / (w / h);
        if (stretch <= AspectTolerance && stretch >= 1f / AspectTolerance) return false;
        // a picture alike along one side (a gradient, a stripe) or a faint glow (fog, a lamp's light) shows no stretch
        if (AlikeAlongOneSide(pixels, uv) || alpha * Opacity(pixels, uv) < 0.75f) return false;
        detail = $"{w:0}x{h:0} picture drawn {across:0}x{up:0} ({stretch:0.00}x as wide for its height)";
        return true;
    }

    private static (int X0, int X1, int Y0, int Y1) Cells(PixelSummary pixels, Rect uv)
    {
        int x0 = Math.Clamp((int)(MathF.Min(uv.XMin, uv.XMax) * pixels.Columns), 0, pixels.Columns - 1);
        int x1 = Math.Clamp((int)MathF.Ceiling(MathF.Max(uv.XMin, uv.XMax) * pixels.Columns) - 1, x0, pixels.Columns - 1);
        int y0 = Math.Clamp((int)((1f - MathF.Max(uv.YMin, uv.YMax)) * pixels.Rows), 0, pixels.Rows - 1);
        int y1 = Math.Clamp((int)MathF.Ceiling((1f - MathF.Min(uv.YMin, uv.YMax)) * pixels.Rows) - 1, y0, pixels.Rows - 1);
        return (x0, x1, y0, y1);
    }

    // The most opaque cell of the part shown.
    private static float Opacity(PixelSummary pixels, Rect uv)
    {
        var (x0, x1, y0, y1) = Cells(pixels, uv);
        float most = 0;
        for (int y = y0; y <= y1; y++)
            for (int x = x0; x <= x1; x++) most = MathF.Max(most, pixels.Cell(x, y).A);
        return most;
    }

    private static bool AlikeAlongOneSide(PixelSummary pixels, Rect uv)
    {
        var (x0, x1, y0, y1) = Cells(pixels, uv);
        bool rows = true, columns = true;
        for (int y = y0; y <= y1 && rows; y++)
            for (int x = x0 + 1; x <= x1 && rows; x++) rows = Near(pixels.Cell(x, y), pixels.Cell(x0, y));
        for (int x = x0; x <= x1 && columns; x++)
            for (int y = y0 + 1; y <= y1 && columns; y++) columns = Near(pixels.Cell(x, y), pixels.Cell(x, y0));
        return rows || columns;
    }

    private static bool Near(Color a, Color b) =>
        MathF.Abs(a.R * a.A - b.R * b.A) + MathF.Abs(a.G * a.A - b.G * b.A) + MathF.Abs(a.B * a.A - b.B * b.A) + MathF.Abs(a.A - b.A) < 0.08f;

    private static Rect Bounds(DrawQuad[] quads)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var q in quads)
        {
            min = Vector2.Min(min, Vector2.Min(Vector2.Min(q.P0, q.P1), Vector2.Min(q.P2, q.P3)));
            max = Vector2.Max(max, Vector2.Max(Vector2.Max(q.P0, q.P1), Vector2.Max(q.P2, q.P3)));
        }
        return Rect.FromMinMax(min, max);
    }
}
