using System.Numerics;
using Zarne.Battle;
using Zarne.Engine.Content;
using Zarne.Engine.Core;
using Zarne.Engine.UI;

namespace Zarne.Quest.Stage;

public sealed partial class ActorFigure
{
    public const string WeaponBone = "weapon";
    public const string WeaponSlot = "weapon";

    private RawImage? weaponPicture;

    /// <summary>The picture of the weapon the unit is drawn with ("Quest/ActorWeapon/{id}"), when the preload brought it.</summary>
    public string? WeaponTexturePath { get; private set; }

    /// <summary>
    /// A party unit holds the picture of its display weapon in its weapon hand, in place of the figure's own drawn
    /// weapon; without the picture the figure keeps its own.
    /// </summary>
    private void UseWeaponTexture()
    {
        if (actor is not MyActor my || skeleton?.Skeleton is not { } figure || figure.FindBone(WeaponBone) is null) return;
        int weaponId = Zarne.Master.UnitWeaponView.Get(my.UnitId, my.WeaponCategory)?.weapon_id ?? my.WeaponId;
        string path = QuestAssetPath.GetWeaponTexturePath(weaponId);
        if (!content.IsListed(path) || content.Asset<TextureData>(path, GameObject) is not { } texture) return;
        var go = new GameObject("Weapon", skeletonRect!.Transform, rectTransform: true);
        weaponPicture = go.AddComponent<RawImage>();
        weaponPicture.RaycastTarget = false;
        weaponPicture.Texture = Zarne.UI.Images.UITextures.Of(texture, go.Context);
        go.RectTransform!.SizeDelta = new Vector2(texture.Width, texture.Height) * FigureScale * 0.8f;
        // Gripped near its back end, the weapon points ahead of the hand.
        go.RectTransform.Pivot = new Vector2(0.3f, 0.5f);
        if (figure.FindSlot(WeaponSlot) is { } slot) slot.Attachment = null;
        WeaponTexturePath = path;
        FollowWeapon();
    }

    protected override void AfterUpdate() => FollowWeapon();

    private void FollowWeapon()
    {
        if (weaponPicture is null || Bones is not { } bones) return;
        var hand = bones.GetWorldPosition(WeaponBone);
        weaponPicture.Transform.Position = new Vector3(hand.X, hand.Y, weaponPicture.Transform.Position.Z);
        weaponPicture.Transform.Rotation = bones.GetWorldRotation(WeaponBone);
    }
}
