/*
 * Builds the geometry of a partly filled image for OnPopulateMesh. PopulateFilled cuts one strip
 * from the rect and the UVs for the linear methods and leaves the rest to PopulateRadial. That
 * method goes round the rect's outline by angle, with Edge finding the outline points and Map
 * their UVs. Quads are appended to the caller's list; the fill settings are only read.
 */
using System.Numerics;

namespace Zarne.Engine.UI;

public sealed partial class Image
{
    private void PopulateFilled(List<UiVertexQuad> quads, Rect rect, Rect uv)
    {
        float f = _fillAmount;
        if (f <= 0) return;
        switch (_fillMethod)
        {
            case FillMethod.Horizontal:
            {
                bool fromRight = _fillOrigin == 1;
                // Position and UV shrink by the same fraction, so the strip reveals part of the
                // picture instead of squeezing it: a width of 200 at 0.25 gives 50 units and a
                // quarter of the UV width.
                float w = rect.Width * f, uw = uv.Width * f;
                var pr = fromRight ? new Rect(rect.XMax - w, rect.Y, w, rect.Height) : new Rect(rect.X, rect.Y, w, rect.Height);
                var ur = fromRight ? new Rect(uv.XMax - uw, uv.Y, uw, uv.Height) : new Rect(uv.X, uv.Y, uw, uv.Height);
                quads.Add(UiVertexQuad.FromRects(pr, ur, Color));
                break;
            }
            case FillMethod.Vertical:
            {
                bool fromTop = _fillOrigin == 1;
                float h = rect.Height * f, uh = uv.Height * f;
                var pr = fromTop ? new Rect(rect.X, rect.YMax - h, rect.Width, h) : new Rect(rect.X, rect.Y, rect.Width, h);
                var ur = fromTop ? new Rect(uv.X, uv.YMax - uh, uv.Width, uh) : new Rect(uv.X, uv.Y, uv.Width, uh);
                quads.Add(UiVertexQuad.FromRects(pr, ur, Color));
                break;
            }
            default:
                PopulateRadial(quads, rect, uv, f);
                break;
        }
    }

    /// <summary>A pie from the origin side, as triangles from the centre split at the rect's corners.</summary>
    private void PopulateRadial(List<UiVertexQuad> quads, Rect rect, Rect uv, float f)
    {
        float start = (_fillOrigin & 3) switch { 0 => -MathF.PI / 2, 1 => 0f, 2 => MathF.PI / 2, _ => MathF.PI };
        // Angles grow counter-clockwise with y up, so a clockwise fill needs a negative sweep.
        float sweep = 2 * MathF.PI * f * (_fillClockwise ? -1 : 1);
        var c = rect.Center;
        var angles = new List<float> { start };
        var cornerAngles = new[]
        {
            MathF.Atan2(rect.YMax - c.Y, rect.XMax - c.X), MathF.Atan2(rect.YMax - c.Y, rect.XMin - c.X),
            MathF.Atan2(rect.YMin - c.Y, rect.XMin - c.X), MathF.Atan2(rect.YMin - c.Y, rect.XMax - c.X),
        };
        // Corners crossed on the way, in sweep order.
        var crossed = new List<float>();
        foreach (var ca in cornerAngles)
        {
            // Atan2 stays within one turn but the sweep may leave it, so each corner is tried at
            // several whole turns. Dividing by the signed sweep makes t run from 0 to 1 in either
            // direction. On a square filled clockwise from the bottom by 0.25, the lower-left
            // corner (-135 degrees) gives (-135 + 90) / -90 = 0.5 and splits the pie into two
            // triangles.
            for (int k = -2; k <= 2; k++)
            {
                float a = ca + k * 2 * MathF.PI;
                float t = (a - start) / sweep;
                if (t > 1e-5f && t < 1 - 1e-5f) crossed.Add(a);
            }
        }
        crossed.Sort((x, y) => ((x - start) / sweep).CompareTo((y - start) / sweep));
        angles.AddRange(crossed);
        angles.Add(start + sweep);
        Vector2 cuv = Map(c, rect, uv);
        for (int i = 0; i + 1 < angles.Count; i++)
        {
            var a = Edge(rect, c, angles[i]);
            var b = Edge(rect, c, angles[i + 1]);
            quads.Add(UiVertexQuad.Triangle(c, a, b, cuv, Map(a, rect, uv), Map(b, rect, uv), Color));
        }
    }

    private static Vector2 Edge(Rect r, Vector2 c, float angle)
    {
        var d = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        // A ray parallel to the left and right sides never meets them; the huge distance lets the
        // other one win the Min.
        float tx = MathF.Abs(d.X) < 1e-6f ? float.MaxValue : (r.Width / 2) / MathF.Abs(d.X);
        float ty = MathF.Abs(d.Y) < 1e-6f ? float.MaxValue : (r.Height / 2) / MathF.Abs(d.Y);
        return c + d * MathF.Min(tx, ty);
    }

    private static Vector2 Map(Vector2 p, Rect r, Rect uv) =>
        new(uv.X + (p.X - r.X) / r.Width * uv.Width, uv.Y + (p.Y - r.Y) / r.Height * uv.Height);
}
