using System.Numerics;

namespace Zarne.Engine.Skeletal;

/// <summary>One textured quad of a figure, in skeleton space: corners bottom left, bottom right, top right,
/// top left; texture coordinates of the region (V down the image); the colour to multiply with.</summary>
public readonly record struct FigureQuad(
    int SlotIndex,
    AtlasRegion Region,
    Vector2 BottomLeft,
    Vector2 BottomRight,
    Vector2 TopRight,
    Vector2 TopLeft,
    Color Color,
    BlendMode BlendMode)
{
    public int PageIndex => Region.Page.Index;
}
