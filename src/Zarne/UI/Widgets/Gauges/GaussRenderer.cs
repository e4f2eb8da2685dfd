using System.Numerics;
using Zarne.Engine.Core;
using Zarne.Engine.Rendering;
using Zarne.Engine.UI;

namespace Zarne.UI.Widgets.Gauges;

/// <summary>Softens its image with the gauss shader; the texel size follows the view's size every frame.</summary>
public sealed class GaussRenderer : MonoBehaviour
{
    private int value;
    private Image? img;
    private RectTransform? uiTransform;

    public Image Img => img ??= GameObject.GetComponent<Image>()
        ?? throw new InvalidOperationException($"{GameObject.Path}: the gauss renderer needs an image");

    public RectTransform UITransform => uiTransform ??= GameObject.RectTransform
        ?? throw new InvalidOperationException($"{GameObject.Path}: the gauss renderer needs a rect");

    public int Width => (int)UITransform.Rect.Width;
    public int Height => (int)UITransform.Rect.Height;

    public Material? Material => Img.Material;

    public int Value
    {
        get => value;
        set
        {
            if (this.value == value) return;
            this.value = value;
            Apply();
        }
    }

    protected override void Awake()
    {
        var shader = Shader.Find(ShaderNames.Gauss) ?? throw new InvalidOperationException($"The shader {ShaderNames.Gauss} is not known");
        Img.Material = new Material(shader);
        Apply();
    }

    protected override void AfterUpdate() => Apply();

    private void Apply()
    {
        if (Img.Material is not { } material) return;
        // A view of no size has no texel: the shader then falls back to the texture's own.
        float w = Width, h = Height;
        material.SetVector("_PixelSize", new Vector4(w > 0 ? 1f / w : 0f, h > 0 ? 1f / h : 0f, 0f, 0f));
        material.SetFloat("_Value", value);
    }
}
