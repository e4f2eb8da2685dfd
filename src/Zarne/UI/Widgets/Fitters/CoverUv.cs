using System.Numerics;
using Zarne.Engine;

namespace Zarne.UI.Widgets.Fitters;

/// <summary>
/// The part of a picture a box shows when the picture covers the box keeping its shape: the middle of it, its
/// excess width or height cut evenly from both sides, as texture coordinates.
/// </summary>
public static class CoverUv
{
    public static Rect Of(Vector2 picture, Vector2 box)
    {
        if (picture.X <= 0 || picture.Y <= 0 || box.X <= 0 || box.Y <= 0) return new Rect(0, 0, 1, 1);
        float pictureShape = picture.X / picture.Y, boxShape = box.X / box.Y;
        if (boxShape > pictureShape)
        {
            // A wider box: the full width, a band of the height.
            float h = pictureShape / boxShape;
            return new Rect(0, (1 - h) / 2, 1, h);
        }
        float w = boxShape / pictureShape;
        return new Rect((1 - w) / 2, 0, w, 1);
    }
}
