using System.Numerics;
using Zarne.Engine.Rendering;
using Zarne.Engine.UI;
using Zarne.Engine.Rx;

namespace Zarne.UI.Images;

/// <summary>A weapon's picture.</summary>
public class WeaponImage : TextureFromAssetBundle<int?>
{
    public readonly ReactiveProperty<int?> weaponID = new();

    public override IReadOnlyReactiveProperty<int?> ID => weaponID;

    protected override string GetPath(int? id) => AssetPath.ToWeapon(id!.Value);

    // Whether the picture was laid over its whole parent (an icon's square), taken before it is first fitted.
    private bool? overParent;

    // The whole weapon in its own shape across the icon's middle, not squeezed into the square.
    public override void OnSetTexture(Texture? texture)
    {
        base.OnSetTexture(texture);
        var rt = RawImage.RectTransform;
        overParent ??= rt.AnchorMin == Vector2.Zero && rt.AnchorMax == Vector2.One && rt.SizeDelta == Vector2.Zero;
        if (texture is null || overParent != true || rt.Parent is not RectTransform box) return;
        (rt.AnchorMin, rt.AnchorMax) = ContainAnchors.Of(new Vector2(texture.Width, texture.Height), box.Rect.Size);
        rt.SizeDelta = Vector2.Zero;
        rt.AnchoredPosition = Vector2.Zero;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        weaponID.Dispose();
    }
}
