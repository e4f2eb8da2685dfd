using Zarne.Engine.Core;
using Zarne.Engine.Rendering;
using Zarne.Engine.World;

namespace Zarne.UI.Images.RenderTextures;

/// <summary>One render texture with the rig that draws a menu figure into it; lives for the process.</summary>
public sealed class SpineUnitRenderContent
{
    public const int TextureSize = 512;

    internal UnitCameraObject? cameraObject;
    internal RenderTexture? renderTexture;

    public string AvatarName { get; private set; } = string.Empty;
    public bool IsUse { get; private set; }
    public UnitCameraObject? CameraObject => cameraObject;
    public RenderTexture? RenderTexture => renderTexture;

    /// <summary>Shows <paramref name="avatarName"/>, making the texture and the rig on <paramref name="context"/> when it has none.</summary>
    public void Update(EngineContext context, string avatarName)
    {
        // 16 bits per pixel wherever the device can draw into them.
        renderTexture ??= Zarne.Engine.World.RenderTextures.Create(context, TextureSize, TextureSize, depth: false,
            Zarne.Engine.World.RenderTextures.SupportsFormat(RenderTextureFormat.ARGB4444) ? RenderTextureFormat.ARGB4444 : RenderTextureFormat.ARGB32,
            name: "SpineUnitRenderContent");
        // A rig goes with the scene it was made in; the next use makes a new one, which needs its figure
        // even when the avatar is the one shown before.
        bool newRig = cameraObject is not { IsDestroyed: false };
        if (newRig) cameraObject = UnitCameraObject.Create(context, renderTexture);
        if (newRig || AvatarName != avatarName) cameraObject!.UpdateCharacter(avatarName);
        AvatarName = avatarName;
    }

    public void SetUseFlag(bool inUse)
    {
        IsUse = inUse;
        if (!inUse) AvatarName = string.Empty;
    }

    public void AnimateIdle() => Rig()?.AnimateIdle();
    public void AnimateRun() => Rig()?.AnimateRun();
    public void AnimateWin() => Rig()?.AnimateWin();

    private UnitCameraObject? Rig() => cameraObject is { IsDestroyed: false } rig ? rig : null;
}
