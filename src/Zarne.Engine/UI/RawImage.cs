/*
 * Emits one quad that covers the whole rect, with UvRect choosing the part of the texture shown;
 * changing either property marks the vertices dirty.
 */
using Zarne.Engine.Rendering;

namespace Zarne.Engine.UI;

/// <summary>Draws a texture (a render texture too) through a UV rect.</summary>
public sealed class RawImage : Graphic
{
    private Texture? _texture;
    private Rect _uvRect = new(0, 0, 1, 1);

    public Texture? Texture { get => _texture; set { _texture = value; SetVerticesDirty(); } }
    public Rect UvRect { get => _uvRect; set { _uvRect = value; SetVerticesDirty(); } }

    public override Texture? MainTexture => _texture;

    /// <summary>
    /// Anchors are collapsed to a point so that SizeDelta is the full size: a 256x128 texture with
    /// a UV rect 0.5 wide and 1 high gives 128x128.
    /// </summary>
    public void SetNativeSize()
    {
        if (_texture is null) return;
        var rt = RectTransform;
        rt.AnchorMax = rt.AnchorMin;
        rt.SizeDelta = new(_texture.Width * _uvRect.Width, _texture.Height * _uvRect.Height);
    }

    protected override void OnPopulateMesh(List<UiVertexQuad> quads, Rect rect) =>
        quads.Add(UiVertexQuad.FromRects(rect, _uvRect, Color));
}
