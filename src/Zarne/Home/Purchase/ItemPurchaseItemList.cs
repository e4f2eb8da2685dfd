/*
 * Lays out the purchasable products in a horizontal scroll, with the crystal total above and two
 * legal notice buttons below. SetItems rebuilds the cells, sizes the scrolled content to fit them
 * and chooses between the arrows and the "none" message. The popup holds no purchase logic: the
 * presenter feeds it through SetCrystal and SetItems, passes scroll positions to UpdateArrows, and
 * subscribes to the clicks and the close request exposed here. BuildTemplate wires the fields
 * these methods rely on.
 */
using System.Numerics;
using System.Reactive;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.UI;
using Zarne.Engine.UI.Widgets;
using Text = Zarne.Engine.UI.Text;

namespace Zarne.Home.Purchase;

/// <summary>The product list: the crystals held, the products side by side, the arrows and the two legal notices.</summary>
public sealed class ItemPurchaseItemList : ItemPurchasePopupBase
{
    public const string TemplatePath = ItemPurchaseManager.PrefabPath + "ItemPurchaseItemList";

    internal Text txtCrystal = null!;
    internal ScrollRect scroll = null!;
    internal RectTransform content = null!;
    internal GameObject leftArrow = null!, rightArrow = null!, paymentMessage = null!;
    internal ButtonEx btnCommercialTransactions = null!, btnFundSettlement = null!;
    /// <summary>
    /// The cells of the latest SetItems call, in product order. SetItems returns this same list, so
    /// a later call changes what an earlier caller holds.
    /// </summary>
    private readonly List<ItemPurchaseItemUI> cells = [];

    public IReadOnlyList<ItemPurchaseItemUI> Cells => cells;
    public string CrystalText => txtCrystal.Value;
    public bool IsPaymentMessageShown => paymentMessage.ActiveSelf;
    public ButtonEx CommercialTransactionsButton => btnCommercialTransactions;
    public ButtonEx FundSettlementButton => btnFundSettlement;

    public IObservable<Unit> OnClickCommercialTransactions => btnCommercialTransactions.OnClickAsObservable();
    public IObservable<Unit> OnClickFundSettlement => btnFundSettlement.OnClickAsObservable();
    /// <summary>
    /// Passes on the inherited close event; the presenter decides what closing does.
    /// </summary>
    public IObservable<Unit> OnCloseRequest => OnRaiseCloseEvent;

    public static ItemPurchaseItemList Create(Transform parent) => UICreator.Create<ItemPurchaseItemList>(TemplatePath, parent);

    public void SetCrystal(string text) => txtCrystal.Value = text;

    /// <summary>One cell per product from the left end; with none, the payment message.</summary>
    /// <param name="current">The player's running subscription, whose product shows its end.</param>
    public IReadOnlyList<ItemPurchaseItemUI> SetItems(IReadOnlyList<ItemPurchaseItemModel> items, Zarne.Player.Models.UserSubscription current)
    {
        ArgumentNullException.ThrowIfNull(items);
        // The old cells' objects are destroyed before the list is cleared, since the list is what
        // leads to them.
        foreach (var cell in cells) Destroy(cell.GameObject);
        cells.Clear();
        foreach (var item in items)
        {
            var cell = ItemPurchaseItemUI.Create(content);
            // The cell is filled straight after creation, so nothing reads it without a model.
            cell.SetData(item, current);
            cells.Add(cell);
        }
        // Each cell takes its width of 260 plus the row's spacing of 16, so 3 products give 828
        // and 5 give 1380. The 16 must match row.Spacing in BuildTemplate. With no products the
        // width is still that of one cell, never zero.
        content.SizeDelta = new Vector2(Math.Max(1, items.Count) * (ItemPurchaseItemUI.Size.X + 16), content.SizeDelta.Y);
        // Set after the width, because a normalized position is relative to the content's size.
        scroll.HorizontalNormalizedPosition = 0;
        paymentMessage.SetActive(items.Count == 0);
        // The arrows are worked out here directly, so they are right before the player scrolls for
        // the first time.
        if (items.Count > 0) UpdateArrows(scroll.HorizontalNormalizedPosition);
        return cells;
    }

    /// <summary>
    /// Takes the horizontal normalized position, 0 at the left end and 1 at the right. An arrow
    /// shows while there is more to see on its side.
    /// </summary>
    public void UpdateArrows(float position)
    {
        // The extra 1 absorbs rounding. With the template's scroll width of 1100, 3 products (828)
        // do not scroll, while 4 (1104) do.
        var scrollable = content.SizeDelta.X > ((RectTransform)scroll.Transform).Rect.Width + 1;
        // The 0.05 margin at both ends hides an arrow when the scroll rests almost, but not
        // exactly, at the end: at 0.03 the left arrow is off and the right one on.
        leftArrow.SetActive(scrollable && position > 0.05f);
        rightArrow.SetActive(scrollable && position < 0.95f);
    }

    /// <summary>
    /// Builds the whole popup in code and fills each field that the members above read.
    /// </summary>
    internal static GameObject BuildTemplate(EngineContext context)
    {
        var popup = PopupLayout.Root<ItemPurchaseItemList>(context, nameof(ItemPurchaseItemList), new Vector2(1200, 650), out var window);
        PopupLayout.TitleCloseButton(popup, window);
        popup.SetTitle(WordManager.GetWord("purchase_item_title"));
        var crystalBand = ViewFactory.Box(window, "Crystal", new Vector2(360, 40), new Vector2(-390, 240), new Color(0, 0, 0, 0.4f), raycast: false);
        ItemPurchaseItemIcon.Label(crystalBand.Transform, "Title", 20, new Vector2(-80, 0), 34).Value = WordManager.GetWord("purchase_item_crystal_count");
        popup.txtCrystal = ItemPurchaseItemIcon.Label(crystalBand.Transform, "Amount", 24, new Vector2(90, 0), 34, new Color(0.6f, 0.9f, 1f, 1f));

        var scrollObject = new GameObject("Scroll", window, rectTransform: true);
        scrollObject.RectTransform!.SizeDelta = new Vector2(1100, 430);
        scrollObject.RectTransform.AnchoredPosition = new Vector2(0, 0);
        scrollObject.AddComponent<Image>().Color = new Color(0, 0, 0, 0.15f);
        // Clips the cells that reach beyond the scroll area.
        scrollObject.AddComponent<RectMask>();
        popup.scroll = scrollObject.AddComponent<ScrollRect>();
        var content = new GameObject("Content", scrollObject.Transform, rectTransform: true);
        var rt = content.RectTransform!;
        // Anchored along the parent's left edge over its full height, with the pivot on that edge:
        // when SetItems widens the content it grows to the right, and a SizeDelta.Y of 0 means
        // exactly the parent's height.
        rt.AnchorMin = new Vector2(0, 0);
        rt.AnchorMax = new Vector2(0, 1);
        rt.Pivot = new Vector2(0, 0.5f);
        rt.SizeDelta = new Vector2(1100, 0);
        var row = content.AddComponent<Zarne.Engine.UI.Layout.HorizontalLayoutGroup>();
        row.Spacing = 16;
        row.ChildAlignment = Zarne.Engine.Text.TextAnchor.MiddleLeft;
        // The row places the cells but neither stretches nor sizes them, so they keep
        // ItemPurchaseItemUI.Size, which the width sum in SetItems counts on.
        row.ChildForceExpandWidth = false;
        row.ChildForceExpandHeight = false;
        row.ChildControlWidth = false;
        row.ChildControlHeight = false;
        popup.content = rt;
        popup.scroll.Content = rt;
        popup.scroll.Horizontal = true;
        popup.scroll.Vertical = false;

        popup.leftArrow = ViewFactory.Box(window, "LeftArrow", new Vector2(36, 80), new Vector2(-575, -10), new Color(0, 0, 0, 0.5f), raycast: false);
        ViewFactory.Label(popup.leftArrow.Transform, "Text", 28, Color.White).Value = "◀";
        popup.rightArrow = ViewFactory.Box(window, "RightArrow", new Vector2(36, 80), new Vector2(575, -10), new Color(0, 0, 0, 0.5f), raycast: false);
        ViewFactory.Label(popup.rightArrow.Transform, "Text", 28, Color.White).Value = "▶";
        popup.paymentMessage = ViewFactory.Box(window, "PaymentMessage", new Vector2(800, 60), new Vector2(0, -10), new Color(0, 0, 0, 0), raycast: false);
        ViewFactory.Label(popup.paymentMessage.Transform, "Text", 24, Color.White).Value = WordManager.GetWord("purchase_item_none");
        // Hidden until SetItems has run, so the "none" message does not show before the products
        // are known.
        popup.paymentMessage.SetActive(false);
        popup.btnCommercialTransactions = PopupLayout.Button(window, "CommercialTransactionsButton", new Vector2(-200, 48), PopupLayout.NegativeColor,
            out var l1, 360);
        l1.Value = WordManager.GetWord("specified_commercial_transactions");
        l1.FontSize = 20;
        popup.btnFundSettlement = PopupLayout.Button(window, "FundSettlementButton", new Vector2(200, 48), PopupLayout.NegativeColor, out var l2, 360);
        l2.Value = WordManager.GetWord("fund_settlement ");
        l2.FontSize = 20;
        return popup.GameObject;
    }
}
