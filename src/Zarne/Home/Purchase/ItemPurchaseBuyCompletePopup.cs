/*
 * Shows a bought product with the crystal count before and after the purchase. The caller creates
 * the popup under a parent, calls SetItem with the product and the old count, and calls SetAfter
 * when the new count is known. BuildTemplate lays out the icon holder on the left and the two
 * counts on the right. The popup does not react to its confirm button; the caller has to subscribe
 * to it.
 */
using System.Globalization;
using System.Numerics;
using Zarne.Engine;
using Zarne.Engine.Core;
using Text = Zarne.Engine.UI.Text;

namespace Zarne.Home.Purchase;

/// <summary>The bought product with the crystals before and after it.</summary>
public sealed class ItemPurchaseBuyCompletePopup : ItemPurchasePopupBase
{
    public const string TemplatePath = ItemPurchaseManager.PrefabPath + "ItemPurchaseBuyCompletePopup";

    internal Transform iconParent = null!;
    internal Text txtBefore = null!, txtAfter = null!;
    internal ButtonEx btnConfirm = null!;
    /// <summary>
    /// Null until the first SetItem, which creates it; the popup owns it and replaces it with each
    /// new product.
    /// </summary>
    private ItemPurchaseItemIcon? icon;

    public ItemPurchaseItemModel? ItemModel { get; private set; }
    public ButtonEx ConfirmButton => btnConfirm;
    public string Before => txtBefore.Value;
    public string After => txtAfter.Value;

    public static ItemPurchaseBuyCompletePopup Create(Transform parent) => UICreator.Create<ItemPurchaseBuyCompletePopup>(TemplatePath, parent);

    public void SetItem(ItemPurchaseItemModel model, int before)
    {
        ItemModel = model;
        // Removes the icon of the previous product, or two would lie on top of each other in the
        // same holder.
        if (icon is { IsDestroyed: false }) Destroy(icon.GameObject);
        icon = ItemPurchaseItemIcon.Create(iconParent);
        icon.SetData(model.item);
        txtBefore.Value = before.ToString(CultureInfo.InvariantCulture);
        // Emptied so that an old result does not stand beside a new product. SetAfter must
        // therefore come after SetItem, or its number is lost.
        txtAfter.Value = string.Empty;
    }

    public void SetAfter(int after) => txtAfter.Value = after.ToString(CultureInfo.InvariantCulture);

    internal static GameObject BuildTemplate(EngineContext context)
    {
        var popup = PopupLayout.Root<ItemPurchaseBuyCompletePopup>(context, nameof(ItemPurchaseBuyCompletePopup), new Vector2(700, 520), out var window);
        popup.SetTitle(WordManager.GetWord("purchase_complete_title"));
        // The holder spans x from -290 to -50, which leaves the right side to the column of counts
        // centred at 130.
        var holder = new GameObject("Icon", window, rectTransform: true);
        holder.RectTransform!.SizeDelta = new Vector2(240, 250);
        holder.RectTransform.AnchoredPosition = new Vector2(-170, 40);
        popup.iconParent = holder.Transform;
        // The captions are read from the word table while the template is built, so that table
        // must be ready by then. The column runs downward from y 90 to -62: caption, old count,
        // arrow, caption, new count.
        ItemPurchaseItemIcon.Label(window, "BeforeTitle", 22, new Vector2(130, 90), 34).Value = WordManager.GetWord("purchase_crystal_before");
        popup.txtBefore = ItemPurchaseItemIcon.Label(window, "Before", 30, new Vector2(130, 50), 40);
        ItemPurchaseItemIcon.Label(window, "Arrow", 26, new Vector2(130, 14), 30).Value = "↓";
        ItemPurchaseItemIcon.Label(window, "AfterTitle", 22, new Vector2(130, -22), 34).Value = WordManager.GetWord("purchase_crystal_after");
        popup.txtAfter = ItemPurchaseItemIcon.Label(window, "After", 30, new Vector2(130, -62), 40, new Color(0.6f, 0.9f, 1f, 1f));
        popup.btnConfirm = PopupLayout.Button(window, "ConfirmButton", new Vector2(0, 56), PopupLayout.PositiveColor, out var label);
        label.Value = WordManager.GetWord("btn_ok");
        return popup.GameObject;
    }
}
