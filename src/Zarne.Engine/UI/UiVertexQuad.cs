using System.Numerics;

namespace Zarne.Engine.UI;

/// <summary>A quad in a graphic's local space; corners bottom-left, top-left, top-right, bottom-right; UV v up.</summary>
public readonly record struct UiVertexQuad(
    Vector2 P0, Vector2 P1, Vector2 P2, Vector2 P3,
    Vector2 Uv0, Vector2 Uv1, Vector2 Uv2, Vector2 Uv3,
    Color Color)
{
    public static UiVertexQuad FromRects(Rect pos, Rect uv, Color color) => new(
        new(pos.XMin, pos.YMin), new(pos.XMin, pos.YMax), new(pos.XMax, pos.YMax), new(pos.XMax, pos.YMin),
        new(uv.XMin, uv.YMin), new(uv.XMin, uv.YMax), new(uv.XMax, uv.YMax), new(uv.XMax, uv.YMin),
        color);

    /// <summary>A triangle as a quad whose last corner repeats the third.</summary>
    public static UiVertexQuad Triangle(Vector2 a, Vector2 b, Vector2 c, Vector2 ua, Vector2 ub, Vector2 uc, Color color) =>
        new(a, b, c, c, ua, ub, uc, uc, color);
}
