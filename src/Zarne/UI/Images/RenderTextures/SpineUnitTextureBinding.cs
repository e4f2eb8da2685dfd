using Zarne.Engine.Core;

namespace Zarne.UI.Images.RenderTextures;

/// <summary>
/// A template's binding of a <see cref="SpineUnitTexture"/>: holds the avatar's render content while its
/// view is shown and gives it back when the view is hidden or goes, so screens only name the avatar.
/// </summary>
public sealed class SpineUnitTextureBinding : MonoBehaviour
{
    internal SpineUnitTexture texture = null!;
    private string avatarName = string.Empty;

    public SpineUnitTexture Texture => texture;

    public string AvatarName
    {
        get => avatarName;
        set
        {
            value ??= string.Empty;
            if (value == avatarName) return;
            avatarName = value;
            if (!IsActiveAndEnabled) return;
            ReleaseHeld();
            Hold();
        }
    }

    protected override void Awake() => texture ??= GetComponent<SpineUnitTexture>()!;

    protected override void OnEnable() => Hold();

    protected override void OnDisable() => ReleaseHeld();

    protected override void OnDestroy() => ReleaseHeld();

    private void Hold()
    {
        if (texture.IsHeld || string.IsNullOrEmpty(avatarName)) return;
        texture.Hold(avatarName);
    }

    private void ReleaseHeld() => texture?.Release();
}
