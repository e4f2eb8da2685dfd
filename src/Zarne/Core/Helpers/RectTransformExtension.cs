/*
 * Anchors a rect to its parent's corners with no offset, so it keeps following the parent's size.
 */
using System.Numerics;
using Zarne.Engine.UI;

namespace Zarne;

public static class RectTransformExtension
{
    /// <summary>Fills the parent exactly.</summary>
    public static void FixParent(this RectTransform rect)
    {
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.AnchoredPosition = Vector2.Zero;
        rect.SizeDelta = Vector2.Zero;
    }
}
