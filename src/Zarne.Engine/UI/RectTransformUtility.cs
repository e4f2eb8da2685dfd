/*
 * Treats UI world space as screen pixels, so a screen point only needs the rect's inverse world
 * matrix, and the hit test compares the result with the pivot-based local Rect.
 */
using System.Numerics;

namespace Zarne.Engine.UI;

/// <summary>Conversions between screen pixels (y up) and UI local space.</summary>
public static class RectTransformUtility
{
    public static Vector2 ScreenPointToLocalPointInRectangle(RectTransform rect, Vector2 screenPoint)
    {
        var p = Vector3.Transform(new Vector3(screenPoint, 0), rect.WorldToLocalMatrix);
        return new Vector2(p.X, p.Y);
    }

    public static bool RectangleContainsScreenPoint(RectTransform rect, Vector2 screenPoint) =>
        rect.Rect.Contains(ScreenPointToLocalPointInRectangle(rect, screenPoint));

    public static Vector2 WorldToScreenPoint(Vector3 world) => new(world.X, world.Y);
}
