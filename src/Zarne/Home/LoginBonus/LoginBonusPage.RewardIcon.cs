/*
 * Fills a reward slot in one of two ways, chosen by resource type. Types with an icon component
 * get one created under the parent, fitted to it, and the method returns. Every other type loads a
 * texture asynchronously into the given image, which appears only once the texture arrives.
 */
using System.Numerics;
using Zarne.Content;
using Zarne.Engine.Content;
using Zarne.Engine.Core;
using Zarne.Engine.Rx;
using Zarne.Engine.UI;
using Zarne.Player.Models;
using Zarne.UI;

namespace Zarne.Home.LoginBonus;

public sealed partial class LoginBonusPage
{
    /// <summary>
    /// Shows a reward: an icon object under <paramref name="parent"/> for items, weapons, units, recipes
    /// and emblems; a texture in <paramref name="iconImage"/> for home backgrounds and currencies.
    /// </summary>
    public static void CreateRewardIcon(RectTransform parent, RawImage iconImage, int resourceType, int resourceId, CurrencyIconType currencyIconType)
    {
        ArgumentNullException.ThrowIfNull(parent);
        ArgumentNullException.ThrowIfNull(iconImage);
        // Hidden first, so it stays out of sight behind an icon object, during a load, or when no
        // texture comes.
        iconImage.GameObject.SetActive(false);
        Component? icon = (ResourceType)resourceType switch
        {
            ResourceType.Item => With(ItemIcon.Create(parent), i => i.SetData(resourceId)),
            ResourceType.Weapon => With(WeaponIcon.Create(parent), w => w.SetDataPlane(resourceId)),
            ResourceType.Unit => With(UnitIcon.Create(parent), u =>
            {
                // A unit without a master row is still drawn, with rarity and style 0.
                var unit = Zarne.Master.Unit.Get(resourceId);
                u.SetDataPlane(resourceId, unit?.rarity ?? 0, unit?.style ?? 0);
            }),
            ResourceType.Recipe => With(RecipeIcon.Create(parent), r => r.SetData(resourceId)),
            ResourceType.Emblem => With(EmblemIcon.Create(parent), e => e.SetData(resourceId)),
            _ => null,
        };
        if (icon is not null)
        {
            var t = icon.Transform;
            t.LocalPosition = Vector3.Zero;
            t.LocalScale = Vector3.One;
            t.LocalRotation = Quaternion.Identity;
            // Takes the parent's current size, so the parent must be sized before the call.
            if (icon.GameObject.RectTransform is { } rt) rt.SizeDelta = parent.Rect.Size;
            return;
        }
        // Home backgrounds take their path from the master row; all remaining types, even ones not
        // listed above, go to LoadTexture.
        var load = (ResourceType)resourceType == ResourceType.HomeBackground
            ? ResourceLoader.LoadFromAssetBundleAsync<TextureData>(
                AssetPath.ToBackgroundIcon(Zarne.Master.Background.Get(resourceId)?.file_path ?? ""), iconImage.GameObject)
            : ResourceLoader.LoadTexture(resourceType, resourceId, iconImage.GameObject, currencyIconType);
        load.Subscribe(texture =>
        {
            // The image may be destroyed while the load runs, so it is checked before use.
            if (texture is null || iconImage.IsDestroyed) return;
            iconImage.Texture = UITextures.Of(texture, iconImage.Context);
            iconImage.GameObject.SetActive(true);
        }).AddTo(iconImage.GameObject);
    }

    /// <summary>
    /// Lets a switch arm create an icon, fill it and return it in one expression.
    /// </summary>
    private static T With<T>(T icon, Action<T> fill)
    {
        fill(icon);
        return icon;
    }
}
