using Zarne.Engine;
using Zarne.Engine.Rendering;
using Zarne.Engine.Rx;

namespace Zarne.UI.Images;

/// <summary>A division's emblem in one of its sizes; a loaded texture keeps the tint the template gave the raw image.</summary>
public abstract class DivisionImage : TextureFromAssetBundle<int?>
{
    public readonly ReactiveProperty<int?> divisionId = new();
    private Color tmpColor = Color.White;

    public override IReadOnlyReactiveProperty<int?> ID => divisionId;

    protected override void Awake()
    {
        tmpColor = RawImage.Color;
        base.Awake();
    }

    public override void OnSetTexture(Texture? texture)
    {
        base.OnSetTexture(texture);
        if (texture is not null) RawImage.Color = tmpColor;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        divisionId.Dispose();
    }
}
