using System.Numerics;
using Zarne.Engine;
using Zarne.SampleGame.Builder.Drawing;

namespace Zarne.SampleGame.Builder.Figures;

/// <summary>
/// Paints one part of a figure in its bone's space (origin at the bone, y up), onto a canvas that
/// covers the part's box. The box's centre is the attachment's offset in the figure file.
/// </summary>
public sealed class PartPainter
{
    private readonly float _left, _top;

    public PartPainter(float centreX, float centreY, int width, int height)
    {
        Canvas = new Canvas(width, height);
        CentreX = centreX;
        CentreY = centreY;
        _left = centreX - width / 2f;
        _top = centreY + height / 2f;
    }

    public Canvas Canvas { get; }
    public float CentreX { get; }
    public float CentreY { get; }

    private float X(float x) => x - _left;
    private float Y(float y) => _top - y;

    public PartPainter Ellipse(float cx, float cy, float rx, float ry, Color c) { Canvas.Ellipse(X(cx), Y(cy), rx, ry, c); return this; }
    public PartPainter Circle(float cx, float cy, float r, Color c) => Ellipse(cx, cy, r, r, c);
    public PartPainter Line(float x0, float y0, float x1, float y1, float w, Color c) { Canvas.Line(X(x0), Y(y0), X(x1), Y(y1), w, c); return this; }
    public PartPainter Ring(float cx, float cy, float r, float w, Color c) { Canvas.Ring(X(cx), Y(cy), r, w, c); return this; }

    /// <summary>A rounded box between two corners given in bone space.</summary>
    public PartPainter Box(float x0, float y0, float x1, float y1, float radius, Color c)
    {
        float l = MathF.Min(x0, x1), r = MathF.Max(x0, x1), b = MathF.Min(y0, y1), t = MathF.Max(y0, y1);
        Canvas.RoundRect(X(l), Y(t), r - l, t - b, radius, c);
        return this;
    }

    public PartPainter Polygon(Color c, params (float X, float Y)[] points)
    {
        Canvas.Polygon(c, points.Select(p => new Vector2(X(p.X), Y(p.Y))).ToArray());
        return this;
    }

    /// <summary>An arc of a circle from one angle to another (degrees, counter-clockwise from +x), as a thick line.</summary>
    public PartPainter Arc(float cx, float cy, float r, float fromDeg, float toDeg, float w, Color c)
    {
        const int steps = 12;
        for (var i = 0; i < steps; i++)
        {
            float a0 = (fromDeg + (toDeg - fromDeg) * i / steps) * MathF.PI / 180f, a1 = (fromDeg + (toDeg - fromDeg) * (i + 1) / steps) * MathF.PI / 180f;
            Line(cx + r * MathF.Cos(a0), cy + r * MathF.Sin(a0), cx + r * MathF.Cos(a1), cy + r * MathF.Sin(a1), w, c);
        }
        return this;
    }
}
