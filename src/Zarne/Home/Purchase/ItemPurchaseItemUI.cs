/*
 * Presents one store product as a cell of the purchase list, in one of two looks: a pack with a
 * sale deadline and banner, or a subscription with an info button and the player's own expiry.
 * SetData chooses the look and fills it in; after that the presenter calls Tick twice a second to
 * refresh the deadline, free a waiting buy button and learn whether the sale has ended. Clicks
 * leave through OnBuy and OnInfo, carrying the current Model. BuildTemplate creates both looks in
 * the same object and groups their parts in arrays that SetData switches.
 */
using System.Globalization;
using System.Numerics;
using System.Reactive.Linq;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Player;
using Text = Zarne.Engine.UI.Text;

namespace Zarne.Home.Purchase;

/// <summary>One product in the list: its picture, price, stock, deadline, banner and buy button.</summary>
public sealed class ItemPurchaseItemUI : MonoBehaviour
{
    public const string TemplatePath = ItemPurchaseManager.PrefabPath + "ItemPurchaseItemUI";
    /// <summary>
    /// Also read by the list to work out its scroll width, so a change here moves that too.
    /// </summary>
    public static readonly Vector2 Size = new(260, 420);
    public const string LabelWordPrefix = "purchase_item_label_";

    internal Transform iconParent = null!;
    internal Text txtPrice = null!, txtStock = null!, txtLimit = null!, txtSubscriptionLimit = null!, txtBanner = null!;
    internal GameObject stockFrame = null!, timeFrame = null!, banner = null!;
    /// <summary>
    /// The parts that belong to one look alone; SetData turns both groups off, then one back on.
    /// </summary>
    internal GameObject[] packObjects = [], subscriptionObjects = [];
    internal GameObject packBackground = null!, subscriptionBackground = null!;
    internal ButtonEx btnBuy = null!, btnInfo = null!;
    /// <summary>
    /// Created on the first SetData and reused by later ones.
    /// </summary>
    private ItemPurchaseItemIcon? icon;

    public ItemPurchaseItemModel? Model { get; private set; }
    public ButtonEx BuyButton => btnBuy;
    public string PriceText => txtPrice.Value;
    public string DeadlineText => txtLimit.Value;
    public bool IsStockShown => stockFrame.ActiveSelf;
    public bool IsTimeShown => timeFrame.ActiveSelf;

    /// <summary>
    /// Model is read at the moment of the click, so a subscriber gets the product shown then, not
    /// the one at subscription time. Before SetData it would be null.
    /// </summary>
    public IObservable<ItemPurchaseItemModel> OnBuy => btnBuy.OnClickAsObservable().Select(_ => Model!);
    public IObservable<ItemPurchaseItemModel> OnInfo => btnInfo.OnClickAsObservable().Select(_ => Model!);

    public static ItemPurchaseItemUI Create(Transform parent) => UICreator.Create<ItemPurchaseItemUI>(TemplatePath, parent);

    /// <summary>
    /// Fills the cell for a product; current is the player's subscription and matters for
    /// subscription products alone.
    /// </summary>
    public void SetData(ItemPurchaseItemModel model, Zarne.Player.Models.UserSubscription current)
    {
        ArgumentNullException.ThrowIfNull(model);
        Model = model;
        var item = model.item;
        icon ??= ItemPurchaseItemIcon.Create(iconParent);
        icon.SetData(item);
        txtPrice.Value = model.PriceString;
        // A stock of -1 means unlimited and hides the frame. A stock of 0 still shows its count,
        // while HasStock turns the button off.
        stockFrame.SetActive(item.StockCount >= 0);
        if (item.StockCount >= 0) txtStock.Value = WordManager.GetWordFormat("purchase_item_stock_text", item.StockCount);
        btnBuy.Interactable = model.HasStock;
        // Both looks are cleared first, so nothing of an earlier product remains when a cell is
        // filled again.
        foreach (var o in packObjects.Concat(subscriptionObjects)) o.SetActive(false);
        packBackground.SetActive(false);
        subscriptionBackground.SetActive(false);
        if (model.IsSubscriptionItem)
        {
            foreach (var o in subscriptionObjects) o.SetActive(true);
            subscriptionBackground.SetActive(true);
            // A subscription shows no sale deadline, and UpdateLimitText leaves this frame alone
            // for such products.
            timeFrame.SetActive(false);
            // The expiry line appears just on the product the player is subscribed to; the loop
            // above has switched it on, so it must be set again here.
            var mine = current.subscriptionId == item.SubscriptionId;
            txtSubscriptionLimit.GameObject.SetActive(mine);
            if (mine)
            {
                txtSubscriptionLimit.Value = WordManager.GetWordFormat("purchase_item_limit_datetime",
                    current.ExpirationAt.ToString("yyyy/M/d HH:mm", CultureInfo.InvariantCulture));
            }
            // The wait counts down from the server's answer. With PurchasableTime 30 the button
            // starts off, and Tick turns it on once 30 seconds have passed.
            btnBuy.Interactable = model.PurchasableTime <= 0;
            return;
        }
        foreach (var o in packObjects) o.SetActive(true);
        packBackground.SetActive(true);
        // Must follow the loop that switches the pack parts on: it hides the time frame again when
        // the product has no deadline. The banner below is narrowed in the same way.
        UpdateLimitText();
        banner.SetActive(item.LabelType != 0);
        // The label number is the end of the word's key: type 2 reads "purchase_item_label_2".
        if (item.LabelType != 0) txtBanner.Value = WordManager.GetWord(LabelWordPrefix + item.LabelType.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>The time left until the sale ends: days, or hh:mm:ss under a day; nothing for an open-ended product.</summary>
    public static string LimitText(ItemPurchaseItemModel model, DateTime now)
    {
        ArgumentNullException.ThrowIfNull(model);
        if (!model.HasLimitTime) return string.Empty;
        var left = model.endAt - now;
        // A passed deadline stays at zero instead of showing negative parts.
        if (left.TotalSeconds <= 0) return "00:00:00";
        // The cast drops the part day, so 36 hours left reads as 1 day.
        if (left.TotalDays >= 1) return WordManager.GetWordFormat("purchase_item_day", (int)left.TotalDays);
        // Less than a day is left here, so the hours run from 00 to 23; 90 minutes gives
        // "01:30:00".
        return string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}:{2:00}", (int)left.TotalHours, left.Minutes, left.Seconds);
    }

    public void UpdateLimitText()
    {
        // Does nothing before SetData, when there is no model, or for subscriptions, whose time
        // frame stays hidden.
        if (Model is null || Model.IsSubscriptionItem) return;
        txtLimit.Value = LimitText(Model, TimeEx.NowDateTime);
        // LimitText is empty for a product without a deadline, and the empty text is what hides
        // the frame.
        timeFrame.SetActive(txtLimit.Value.Length > 0);
    }

    /// <summary>One tick of the list's timer: the deadline, a buy button that may be used again, and whether the sale ended.</summary>
    public bool Tick()
    {
        UpdateLimitText();
        // This turns the button on and never off. If the wait was 30 and 30.5 seconds have passed,
        // the elapsed time is cut to 30, the rest is 0 and the button is freed.
        if (Model is { HasStock: true } m && !btnBuy.Interactable && m.PurchasableTime <= 0) btnBuy.Interactable = true;
        // True from the deadline on, at each later tick too, so the caller has to guard against
        // acting twice. Without a model or a deadline it is false.
        return Model?.IsTimeOut ?? false;
    }

    internal static GameObject BuildTemplate(EngineContext context)
    {
        var go = new GameObject(nameof(ItemPurchaseItemUI), context, rectTransform: true);
        go.RectTransform!.SizeDelta = Size;
        var cell = go.AddComponent<ItemPurchaseItemUI>();
        cell.packBackground = ViewFactory.Box(go.Transform, "PackBackground", Size, Vector2.Zero, new Color(0.16f, 0.2f, 0.32f, 1f), raycast: false);
        cell.subscriptionBackground = ViewFactory.Box(go.Transform, "SubscriptionBackground", Size, Vector2.Zero, new Color(0.28f, 0.18f, 0.34f, 1f),
            raycast: false);
        var holder = new GameObject("Icon", go.Transform, rectTransform: true);
        holder.RectTransform!.SizeDelta = new Vector2(240, 250);
        holder.RectTransform.AnchoredPosition = new Vector2(0, 70);
        cell.iconParent = holder.Transform;
        cell.banner = ViewFactory.Box(go.Transform, "Banner", new Vector2(150, 34), new Vector2(-55, 193), new Color(0.9f, 0.25f, 0.25f, 1f), raycast: false);
        cell.txtBanner = ItemPurchaseItemIcon.Label(cell.banner.Transform, "Text", 18, Vector2.Zero, 30);
        // Label makes texts 230 wide; this one is narrowed to the banner's 150.
        cell.txtBanner.RectTransform.SizeDelta = new Vector2(150, 30);
        cell.stockFrame = ViewFactory.Box(go.Transform, "StockFrame", new Vector2(230, 30), new Vector2(0, -80), new Color(0, 0, 0, 0.5f), raycast: false);
        cell.txtStock = ItemPurchaseItemIcon.Label(cell.stockFrame.Transform, "Text", 18, Vector2.Zero, 28);
        cell.timeFrame = ViewFactory.Box(go.Transform, "TimeFrame", new Vector2(230, 30), new Vector2(0, -114), new Color(0, 0, 0, 0.5f), raycast: false);
        cell.txtLimit = ItemPurchaseItemIcon.Label(cell.timeFrame.Transform, "Text", 18, Vector2.Zero, 28, new Color(1f, 0.8f, 0.4f, 1f));
        cell.txtSubscriptionLimit = ItemPurchaseItemIcon.Label(go.Transform, "SubscriptionLimit", 16, new Vector2(0, -114), 28);
        var buy = ViewFactory.Box(go.Transform, "BuyButton", new Vector2(220, 64), new Vector2(0, -170), PopupLayout.PositiveColor);
        cell.txtPrice = ItemPurchaseItemIcon.Label(buy.Transform, "Price", 28, Vector2.Zero, 60);
        cell.btnBuy = buy.AddComponent<ButtonEx>();
        var info = ViewFactory.Box(go.Transform, "InfoButton", new Vector2(40, 40), new Vector2(100, 190), new Color(0.3f, 0.3f, 0.4f, 1f));
        ItemPurchaseItemIcon.Label(info.Transform, "Text", 22, Vector2.Zero, 36).Value = "?";
        cell.btnInfo = info.AddComponent<ButtonEx>();
        // Tells a layout group the size the cell prefers, equal to its real size.
        var layout = go.AddComponent<Zarne.Engine.UI.Layout.LayoutElement>();
        layout.PreferredWidth = Size.X;
        layout.PreferredHeight = Size.Y;
        // The stock frame is in neither group, because SetData shows it by stock count for both
        // looks.
        cell.packObjects = [cell.banner, cell.timeFrame];
        cell.subscriptionObjects = [info, cell.txtSubscriptionLimit.GameObject];
        return go;
    }
}
