/*
 * Draws one product's picture, name and description inside a purchase cell. SetData writes the
 * texts at once and starts an asynchronous picture load, whose subscription is kept in load so
 * that a later SetData or the object's destruction can end it. BuildTemplate assembles the objects
 * and wires the fields, and its Label helper is shared with the list and the cells.
 */
using System.Numerics;
using System.Reactive.Linq;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.UI;
using Text = Zarne.Engine.UI.Text;

namespace Zarne.Home.Purchase;

/// <summary>A product's picture with its name and description; the picture hides until it has loaded.</summary>
public sealed class ItemPurchaseItemIcon : MonoBehaviour
{
    public const string TemplatePath = ItemPurchaseManager.PrefabPath + "ItemIcon";
    public const string TextureFolder = "TexturePurchase/";

    internal RawImage image = null!;
    internal Text txtName = null!, txtDescription = null!;
    /// <summary>
    /// The running or finished picture load; null until a product with an icon name has been set.
    /// </summary>
    private IDisposable? load;

    /// <summary>The name shown (the object's own name is <c>Name</c>).</summary>
    public string ShownName => txtName.Value;

    public static ItemPurchaseItemIcon Create(Transform parent) => UICreator.Create<ItemPurchaseItemIcon>(TemplatePath, parent);

    public void SetData(Zoq.Billing.ResponseTop.Types.Item item)
    {
        ArgumentNullException.ThrowIfNull(item);
        txtName.Value = item.Name;
        txtDescription.Value = item.Description;
        // Made clear before the load starts, so the previous product's picture is not seen under
        // the new name while waiting.
        image.Color = PictureColors.Clear;
        // Ends the previous load first; otherwise a slow picture of the old product could arrive
        // later and replace the new one.
        load?.Dispose();
        // Without an icon name the picture simply stays clear and the texts stand alone.
        if (string.IsNullOrEmpty(item.Icon)) return;
        // The error handler logs a failed load; without it, Rx would rethrow the error as
        // unhandled.
        load = LoadedPicture.Into(image, TextureFolder + item.Icon, autoRetry: true).Subscribe(_ => { }, e => Log.Exception(e));
    }

    protected override void OnDestroy() => load?.Dispose();

    internal static GameObject BuildTemplate(EngineContext context)
    {
        var go = new GameObject(nameof(ItemPurchaseItemIcon), context, rectTransform: true);
        go.RectTransform!.SizeDelta = new Vector2(240, 250);
        var icon = go.AddComponent<ItemPurchaseItemIcon>();
        var picture = new GameObject("Image", go.Transform, rectTransform: true);
        picture.RectTransform!.SizeDelta = new Vector2(150, 150);
        picture.RectTransform.AnchoredPosition = new Vector2(0, 40);
        icon.image = picture.AddComponent<RawImage>();
        icon.image.RaycastTarget = false;
        icon.txtName = Label(go.Transform, "Name", 24, new Vector2(0, -56), 36);
        icon.txtDescription = Label(go.Transform, "Description", 17, new Vector2(0, -100), 52);
        return go;
    }

    /// <summary>
    /// Makes a label 230 wide, white unless a colour is given. Callers that need another width
    /// change SizeDelta afterwards, as the cell's banner does.
    /// </summary>
    internal static Text Label(Transform parent, string name, int size, Vector2 position, float height, Color? color = null)
    {
        var text = ViewFactory.Label(parent, name, size, color ?? Color.White);
        // Both anchors sit at the parent's centre, so SizeDelta is the real size and position is
        // an offset from that centre.
        text.RectTransform.AnchorMin = text.RectTransform.AnchorMax = new Vector2(0.5f, 0.5f);
        text.RectTransform.SizeDelta = new Vector2(230, height);
        text.RectTransform.AnchoredPosition = position;
        return text;
    }
}
