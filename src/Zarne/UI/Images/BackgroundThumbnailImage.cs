using System.Numerics;
using Zarne.Engine;
using Zarne.Engine.Rendering;
using Zarne.Engine.Rx;
using Zarne.Master;

namespace Zarne.UI.Images;

/// <summary>A home background's thumbnail; a background without a master row shows nothing.</summary>
public class BackgroundThumbnailImage : TextureFromAssetBundle<int?>
{
    public readonly ReactiveProperty<int?> BGId = new();

    public override IReadOnlyReactiveProperty<int?> ID => BGId;

    protected override string GetPath(int? id) =>
        Background.Get(id!.Value) is { } row ? AssetPath.ToBackgroundIcon(row.file_path) : string.Empty;

    // The middle of the background in its own shape, as the home screen shows it, not squeezed into the square.
    public override void OnSetTexture(Texture? texture)
    {
        base.OnSetTexture(texture);
        RawImage.UvRect = texture is null ? new Rect(0, 0, 1, 1)
            : CoverUv.Of(new Vector2(texture.Width, texture.Height), RawImage.RectTransform.Rect.Size);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        BGId.Dispose();
    }
}
