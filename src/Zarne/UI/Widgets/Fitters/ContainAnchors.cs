using System.Numerics;

namespace Zarne.UI.Widgets.Fitters;

/// <summary>
/// The anchors that show a whole picture in its own shape inside its parent's box: the full width and a band of
/// the height across the middle, or the full height and a band of the width.
/// </summary>
public static class ContainAnchors
{
    public static (Vector2 Min, Vector2 Max) Of(Vector2 picture, Vector2 box)
    {
        if (picture.X <= 0 || picture.Y <= 0 || box.X <= 0 || box.Y <= 0) return (Vector2.Zero, Vector2.One);
        float pictureShape = picture.X / picture.Y, boxShape = box.X / box.Y;
        if (pictureShape > boxShape)
        {
            float h = boxShape / pictureShape;
            return (new Vector2(0, (1 - h) / 2), new Vector2(1, (1 + h) / 2));
        }
        float w = pictureShape / boxShape;
        return (new Vector2((1 - w) / 2, 0), new Vector2((1 + w) / 2, 1));
    }
}
