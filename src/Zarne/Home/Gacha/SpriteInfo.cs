using Zarne.Engine.UI;
using Zarne.Engine.World;

namespace Zarne.Home.Gacha;

/// <summary>Where one loaded sprite goes: the image wins when both targets are set.</summary>
public sealed class SpriteInfo
{
    public enum EffectFolder
    {
        None = 0,
    }

    public Image? TargetImage;
    public SpriteRenderer? TargetSpriteRenderer;
    public EffectFolder Folder;
    public string SpriteName = string.Empty;
}
