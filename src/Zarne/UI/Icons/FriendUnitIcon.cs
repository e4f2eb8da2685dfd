using Zarne.Engine.Core;

namespace Zarne.UI.Icons;

/// <summary>The compact unit icon inside friend, profile and ranking cards; ids without a master row change nothing.</summary>
public class FriendUnitIcon : MonoBehaviour
{
    internal RarityFrameImage imgFrame = null!;
    internal RarityBGImage imgFrameBg = null!;
    internal UnitFaceImage unitFace = null!;
    internal StyleIconImage imgStyleIcon = null!;

    public UnitFaceImage UnitFace => unitFace;

    public void SetFriendIcon(int unitId, int rarity)
    {
        if (Zarne.Master.Unit.Get(unitId) is not { } row) return;
        imgStyleIcon.style.Value = row.style;
        imgFrameBg.rarity.Value = rarity;
        imgFrame.rarity.Value = rarity;
        unitFace.unitID.Value = unitId;
    }

    public void Set(int unitId)
    {
        if (Zarne.Master.Unit.Get(unitId) is { } row) SetFriendIcon(unitId, row.rarity);
    }

    /// <summary>Builds the icon's pictures under a card's object.</summary>
    internal static FriendUnitIcon Build(Transform parent)
    {
        var go = new GameObject("FriendUnitIcon", parent, rectTransform: true);
        go.RectTransform!.SizeDelta = new System.Numerics.Vector2(110, 110);
        var icon = go.AddComponent<FriendUnitIcon>();
        icon.imgFrameBg = IconLayout.SpritePicture<RarityBGImage>(go.Transform, "BG");
        icon.unitFace = IconLayout.RawPicture<UnitFaceImage>(go.Transform, "Face");
        icon.imgFrame = IconLayout.SpritePicture<RarityFrameImage>(go.Transform, "Frame");
        icon.imgStyleIcon = IconLayout.SpritePicture<StyleIconImage>(go.Transform, "Style");
        // A badge in the top-left corner, as on the other unit icons, not over the face.
        var badge = icon.imgStyleIcon.GameObject.RectTransform!;
        badge.AnchorMin = badge.AnchorMax = badge.Pivot = new System.Numerics.Vector2(0, 1);
        badge.SizeDelta = new System.Numerics.Vector2(34, 34);
        badge.AnchoredPosition = new System.Numerics.Vector2(2, -2);
        return icon;
    }
}
