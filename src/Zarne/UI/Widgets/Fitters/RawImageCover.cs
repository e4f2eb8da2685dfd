using System.Numerics;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.UI;

namespace Zarne.UI.Widgets.Fitters;

/// <summary>
/// Keeps a raw image's picture in its own shape while it fills a box of another shape: the box shows the middle of
/// the picture, its excess cut evenly from both sides, whenever the box or the picture changes.
/// </summary>
public sealed class RawImageCover : MonoBehaviour
{
    private Vector2 coveredBox;
    private Vector2 coveredPicture;
    private RawImage? image;

    protected override void Start() => Fit();

    protected override void LateUpdate() => Fit();

    public void Fit()
    {
        image ??= GameObject.GetComponent<RawImage>();
        if (image is null || GameObject.RectTransform is not { } rt) return;
        var box = rt.Rect.Size;
        var picture = image.Texture is { } t ? new Vector2(t.Width, t.Height) : Vector2.Zero;
        if (box == coveredBox && picture == coveredPicture) return;
        coveredBox = box;
        coveredPicture = picture;
        image.UvRect = picture == Vector2.Zero ? new Rect(0, 0, 1, 1) : CoverUv.Of(picture, box);
    }
}
