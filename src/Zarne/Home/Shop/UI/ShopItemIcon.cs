/*
 * Draws the picture of a good and, over it, the label of its kind. Build makes a fixed label and
 * an empty holder; Set clears the holder and fills it again for each good, with a ResourceIcon or
 * with a picture loaded by ShowPackIcon. The label and pack loads of one Set share a container
 * held in loads, so the next Set or the end of the object cancels them together.
 */
using System.Globalization;
using System.Numerics;
using System.Reactive.Disposables;
using System.Reactive.Linq;
using Zarne.Content;
using Zarne.Engine;
using Zarne.Engine.Content;
using Zarne.Engine.Core;
using Zarne.Engine.UI;
using Zarne.UI;

namespace Zarne.Home.Shop.UI;

/// <summary>The picture of a good: its resource icon, or a pack's own picture, and the label of its kind when it has one.</summary>
public sealed class ShopItemIcon : MonoBehaviour
{
    /// <summary>
    /// Serves both as the resource type that marks a good as a pack and as the type its picture is
    /// loaded with.
    /// </summary>
    public const int PackIconType = 101;
    public const string LabelPathFormat = "TextureShopLabel/{0}";

    internal Transform iconParent = null!;
    internal RawImage imgLabel = null!;
    /// <summary>
    /// Holds the container of the current good's loads; assigning a new one disposes of the old one
    /// with everything in it.
    /// </summary>
    private readonly SerialDisposable loads = new();

    public bool IsLabelShown => imgLabel.GameObject.ActiveSelf && imgLabel.Texture is not null;
    public string? LabelPath { get; private set; }

    public void Set(ShopItemModelBase model)
    {
        ArgumentNullException.ThrowIfNull(model);
        var held = new CompositeDisposable();
        // Done before any new load starts, so a late label or pack picture of the previous good
        // cannot appear on this one.
        loads.Disposable = held;
        imgLabel.GameObject.SetActive(false);
        LabelPath = null;
        // A type of 0 or less means no label, and the path stays null. Type 3 gives
        // "TextureShopLabel/3".
        if (model.LabelType > 0)
        {
            LabelPath = string.Format(CultureInfo.InvariantCulture, LabelPathFormat, model.LabelType);
            ResourceLoader.LoadFromAssetBundleAsync<TextureData>(LabelPath, GameObject, autoRetry: false, askRetry: false, LoadPriority.Normal)
                .Take(1).Subscribe(data =>
                {
                    // A label that cannot be loaded simply stays hidden; the good's picture does
                    // not depend on it.
                    if (data is null || IsDestroyed) return;
                    imgLabel.Texture = UITextures.Of(data, Context);
                    imgLabel.GameObject.SetActive(true);
                }).AddTo(held);
        }
        // Runs from the last child to the first, so the indexes still to visit stay valid even if
        // a child leaves the list at once.
        for (var i = iconParent.ChildCount - 1; i >= 0; i--) Destroy(iconParent.GetChild(i).GameObject);
        // Tested before the range below, because the pack type lies outside 1 to 12 and would
        // otherwise be logged as unknown. An unknown type leaves the holder empty.
        if ((int)model.IconResourceType == PackIconType)
        {
            ShowPackIcon(model.IconResourceId, held);
        }
        else if ((int)model.IconResourceType is < 1 or > 12)
        {
            Log.Warning($"ShopItemIcon : no icon of resource type {(int)model.IconResourceType} for good {model.ItemIndex}");
        }
        else
        {
            try
            {
                // The amount is passed only when the pack holds exactly one entry; with several
                // entries or none it is 0.
                var icon = ResourceIcon.Create((int)model.IconResourceType, model.IconResourceId, 0, model.Pack.Count == 1 ? model.Pack[0].amount : 0,
                    iconParent);
                // The icon's own buttons are turned off, as it serves here only as a picture.
                foreach (var button in icon.GetComponentsInChildren<ButtonEx>()) button.Enabled = false;
                // an exchange names its amount beside the icon
                if (model is ExchangeShopItemModel) icon.SetActiveAmount(false);
            }
            catch (KeyNotFoundException e)
            {
                // a good naming a row the master lacks is listed without its picture
                Log.Warning($"ShopItemIcon : good {model.ItemIndex}: {e.Message}");
            }
        }
    }

    /// <summary>A pack's own picture, which exists only as a picture.</summary>
    private void ShowPackIcon(int id, CompositeDisposable held)
    {
        var go = new GameObject("PackIcon", iconParent, rectTransform: true);
        go.RectTransform!.SizeDelta = new Vector2(96, 96);
        var image = go.AddComponent<RawImage>();
        image.RaycastTarget = false;
        // Kept clear until the picture arrives, so no blank square shows while it loads.
        image.Color = PictureColors.Clear;
        ResourceLoader.LoadTexture(PackIconType, id, go, CurrencyIconType.x128_WithFrame).Take(1).Subscribe(data =>
        {
            // The next Set destroys this object while the ShopItemIcon lives on, so the check is
            // on the picture's own object.
            if (data is null || go.IsDestroyed) return;
            image.Texture = UITextures.Of(data, Context);
            image.Color = PictureColors.Shown;
        }).AddTo(held);
    }

    protected override void OnDestroy()
    {
        loads.Dispose();
        base.OnDestroy();
    }

    /// <summary>The icon place, 100 units square, with the label over its top-left corner.</summary>
    internal static ShopItemIcon Build(Transform parent, Vector2 position, float size = 100)
    {
        var go = new GameObject(nameof(ShopItemIcon), parent, rectTransform: true);
        go.RectTransform!.SizeDelta = new Vector2(size, size);
        go.RectTransform.AnchoredPosition = position;
        var icon = go.AddComponent<ShopItemIcon>();
        var holder = new GameObject("Icon", go.Transform, rectTransform: true);
        // A 128-unit icon placed in the holder is scaled to the wanted size: for 110 the factor is
        // 110 / 128, about 0.86.
        holder.RectTransform!.SizeDelta = new Vector2(size, size);
        // resource icons are made at 128 units
        holder.RectTransform.LocalScale = new Vector3(size / 128f, size / 128f, 1);
        icon.iconParent = holder.Transform;
        // Made beside the holder and not inside it, so clearing the holder in Set leaves the label
        // in place.
        var label = new GameObject("Label", go.Transform, rectTransform: true);
        var rt = label.RectTransform!;
        // the label pictures' own shape (3:1)
        rt.SizeDelta = new Vector2(size * 0.72f, size * 0.24f);
        // Shifts the label up and to the left in proportion to the size: for 110 it is 79.2 by
        // 26.4 units, placed at (-22, 44).
        rt.AnchoredPosition = new Vector2(-size * 0.2f, size * 0.4f);
        icon.imgLabel = label.AddComponent<RawImage>();
        icon.imgLabel.RaycastTarget = false;
        label.SetActive(false);
        return icon;
    }
}
