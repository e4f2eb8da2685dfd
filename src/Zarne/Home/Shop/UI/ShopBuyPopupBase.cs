/*
 * Lets the player choose how many units of a good to buy and reports the choice through OnBuy. A
 * subclass lays out its window with BuildCommon and passes the popup through On, which must come
 * before OpenPopup. Opening fixes the balance and the maximum count, then wires the buttons; each
 * change of count goes through SetCount to UpdateView, which alone enforces the limits and
 * redraws. The purchase itself is left to the subscribers of OnBuy. Button subscriptions last for
 * one opening, the OnBuy subject for the popup's whole life.
 */
using System.Globalization;
using System.Numerics;
using System.Reactive.Disposables;
using System.Reactive.Linq;
using System.Reactive.Subjects;
using Zarne.Content;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.UI;
using Zarne.UI;
using Text = Zarne.Engine.UI.Text;

namespace Zarne.Home.Shop.UI;

/// <summary>
/// The amount of a good to buy: from 1 up to what the balance affords, the stock left and 999, stepped by the plus
/// and minus buttons (held down they repeat every frame) or set at once by the min and max buttons.
/// </summary>
public abstract class ShopBuyPopupBase : PopupBase
{
    public const int BUY_MAX = 999;
    public const int MaxCount = BUY_MAX;
    protected static readonly Color PriceColor = new(1f, 0.85f, 0.4f, 1f);

    internal Text txtCount = null!, txtItemName = null!, txtItemDescription = null!, txtUserResourceValue = null!, needResourceValue = null!;
    internal Text txtDate = null!, txtStock = null!, txtWarningMsg = null!, txtItemPrice = null!;
    internal ShopItemIcon itemIcon = null!;
    internal RawImage[] imgResourceIcon = [];
    internal ButtonEx btnBuy = null!, btnCancel = null!, btnPlus = null!, btnMinus = null!, btnMin = null!, btnMax = null!;
    /// <summary>
    /// Made once and kept across openings, so a subscriber to OnBuy need not subscribe again when
    /// the popup is reopened.
    /// </summary>
    private readonly Subject<ShopBuyModel> onBuy = new();
    /// <summary>
    /// Holds the loads and button subscriptions of the current opening.
    /// </summary>
    private CompositeDisposable disposables = new();
    private ShopBuyModel? buyModel;
    /// <summary>
    /// Both are taken when the popup opens; a balance or stock that changes while it is open does
    /// not alter them.
    /// </summary>
    private int resourceValue, buyMaxCount;
    private IPopups popups = null!;

    public ShopBuyModel? BuyModel => buyModel;
    public int BuyMaxCount => buyMaxCount;
    public ButtonEx PlusButton => btnPlus;
    public ButtonEx MinusButton => btnMinus;
    public ButtonEx MinButton => btnMin;
    public ButtonEx MaxButton => btnMax;
    public ButtonEx BuyButton => btnBuy;
    public string CountText => txtCount.Value;
    public string DescriptionText => txtItemDescription.Value;
    public string WarningText => txtWarningMsg.Value;
    public string StockText => txtStock.Value;
    public string DateText => txtDate.Value;
    public string PriceText => txtItemPrice.Value;
    public string BalanceText => txtUserResourceValue.Value;
    public string NeedText => needResourceValue.Value;
    public IObservable<ShopBuyModel> OnBuy => onBuy.AsObservable();

    /// <summary>The most that may be chosen: the balance over the price (0 for a free good), the stock left unless unlimited, and 999.</summary>
    public static int MaxBuyCount(ShopItemModelBase item)
    {
        ArgumentNullException.ThrowIfNull(item);
        // Whole division drops the remainder: a balance of 1,050 at a price of 100 affords 10. The
        // test on the price also avoids dividing by zero.
        var affordable = item.Price > 0 ? item.UserPoint / item.Price : 0;
        var max = Math.Min(affordable, BUY_MAX);
        // The smallest limit wins: 100,000 over a price of 10 affords 10,000, which the cap cuts
        // to 999 and a stock of 5 cuts to 5.
        return item.IsStockInfinity ? max : Math.Min(max, item.CurrentStock);
    }

    /// <summary>Gives a popup just made the layer it opens on and its cancel closes.</summary>
    protected static T On<T>(T popup, IPopups popups) where T : ShopBuyPopupBase
    {
        ArgumentNullException.ThrowIfNull(popups);
        popup.popups = popups;
        return popup;
    }

    /// <summary>Opens the popup for one unit of the good.</summary>
    public void OpenPopup(ShopItemModelBase item) => OpenPopup(new ShopBuyModel(item, 1));

    /// <summary>
    /// Fills and opens the popup for the given model, whose Count is the starting choice. The popup
    /// keeps this same object and writes the chosen count into it, so the caller sees the changes.
    /// </summary>
    public virtual void OpenPopup(ShopBuyModel model)
    {
        ArgumentNullException.ThrowIfNull(model);
        // Ends the wiring of the previous opening. Without this each button would act once for
        // every time the popup had been opened, so one tap on plus could step twice.
        disposables.Dispose();
        disposables = new CompositeDisposable();
        buyModel = model;
        var item = model.ItemModel;
        foreach (var image in imgResourceIcon)
        {
            // Each icon runs its own load of the same currency picture, and an icon that gets no
            // picture keeps the texture it had.
            ResourceLoader.LoadTexture((int)item.PriceResourceType, item.PriceResourceId, GameObject).Take(1).Subscribe(data =>
            {
                if (data is not null && !image.IsDestroyed) image.Texture = UITextures.Of(data, Context);
            }).AddTo(disposables);
        }
        txtItemName.Value = item.ItemName;
        txtItemDescription.Value = item.Description;
        txtDate.Value = WordManager.GetWordFormat("shop_label_date", item.DateString);
        txtStock.Value = WordManager.GetWordFormat("shop_stock", item.StockString);
        txtItemPrice.Value = item.Price.ToString("#,0", CultureInfo.InvariantCulture);
        txtWarningMsg.Value = item.IsUnitItem ? WordManager.GetWord("shop_unit_over") : string.Empty;
        itemIcon.Set(item);
        resourceValue = item.UserPoint;
        // Must be set before UpdateView, which clamps the count to it and prints it.
        buyMaxCount = MaxBuyCount(item);
        // Cancel and the close event do the same thing. CloseLatest is not told which popup to
        // close, so this relies on the popup being the latest one open.
        btnCancel.OnClickAsObservable().Merge(OnRaiseCloseEvent).Subscribe(_ => popups.CloseLatest()).AddTo(disposables);
        Repeating(btnPlus).Subscribe(_ => Step(+1)).AddTo(disposables);
        Repeating(btnMinus).Subscribe(_ => Step(-1)).AddTo(disposables);
        btnMax.OnClickAsObservable().Subscribe(_ => SetCount(buyMaxCount)).AddTo(disposables);
        btnMin.OnClickAsObservable().Subscribe(_ => SetCount(1)).AddTo(disposables);
        btnBuy.OnClickAsObservable().Subscribe(_ =>
        {
            // Passes on the model with its current count. The popup stays open here and the button
            // stays enabled; what follows is up to the subscriber.
            if (buyModel is not null) onBuy.OnNext(buyModel);
        }).AddTo(disposables);
        // Brings the starting count within the limits and draws the figures before the popup is
        // shown.
        UpdateView();
        popups.Open(this);
    }

    // a tap steps once; held past the long-press threshold it steps every frame
    private static IObservable<System.Reactive.Unit> Repeating(ButtonEx button) => button.OnClickAsObservable().Merge(button.OnLongPressingAsObservable());

    /// <summary>
    /// May ask for a count outside the limits, such as 0 or one above the maximum; UpdateView
    /// brings it back.
    /// </summary>
    private void Step(int by) => SetCount((buyModel?.Count ?? 1) + by);

    private void SetCount(int count)
    {
        // Before the first opening there is no model to change, so the call does nothing.
        if (buyModel is null) return;
        buyModel.Count = count;
        UpdateView();
    }

    /// <summary>
    /// Clamps the count in the model, then redraws what depends on it. It needs a model, so it may
    /// run only after OpenPopup has stored one.
    /// </summary>
    protected void UpdateView()
    {
        var m = buyModel!;
        if (buyMaxCount >= 0 && buyMaxCount < m.Count) m.Count = buyMaxCount;
        // The floor is applied after the cap, so the count is 1 even when nothing can be bought.
        // With a maximum of 0, a count of 1 falls to 0 and returns to 1: the popup shows "1/0" and
        // the cost of one unit.
        if (m.Count < 1) m.Count = 1;
        var price = m.ItemModel.Price;
        txtUserResourceValue.Value = resourceValue.ToString("#,0", CultureInfo.InvariantCulture);
        // Multiplied as long, since the count times a high price can pass the range of an int.
        needResourceValue.Value = ((long)m.Count * price).ToString("#,0", CultureInfo.InvariantCulture);
        txtCount.Value = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", m.Count, buyMaxCount);
        // After the clamping this is false only when the maximum is below 1, which is how an
        // unaffordable or sold-out good is kept from being bought.
        btnBuy.Interactable = m.Count >= 1 && m.Count <= buyMaxCount;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // The button subscriptions end before the subject is disposed, because OnNext on a
        // disposed Subject throws.
        disposables.Dispose();
        onBuy.Dispose();
    }

    /// <summary>The parts both shops' amount popups share, placed in their window.</summary>
    protected static void BuildCommon(ShopBuyPopupBase popup, Transform window)
    {
        PopupLayout.TitleCloseButton(popup, window);
        popup.SetTitle(WordManager.GetWord("shop_buy_title"));
        popup.itemIcon = ShopItemIcon.Build(window, new Vector2(-280, 150), 110);
        popup.txtItemName = ShopViewParts.Text(window, "ItemName", 28, new Vector2(60, 196), new Vector2(560, 40));
        popup.txtItemDescription = ShopViewParts.Text(window, "ItemDescription", 18, new Vector2(60, 146), new Vector2(560, 56));
        popup.txtDate = ShopViewParts.Text(window, "Date", 18, new Vector2(-40, 100), new Vector2(360, 30), color: new Color(0.78f, 0.82f, 0.9f, 1f));
        popup.txtStock = ShopViewParts.Text(window, "Stock", 18, new Vector2(250, 100), new Vector2(200, 30), Zarne.Engine.Text.TextAnchor.MiddleRight);
        popup.txtWarningMsg = ShopViewParts.Text(window, "WarningMsg", 18, new Vector2(0, 64), new Vector2(700, 30), Zarne.Engine.Text.TextAnchor.MiddleCenter,
            new Color(1f, 0.55f, 0.45f, 1f));
        // Collects the icons that the three Figure calls add, so OpenPopup can give them all the
        // good's currency picture.
        var icons = new List<RawImage>();
        popup.txtItemPrice = Figure(window, "ItemPrice", "shop_buy_label_price", new Vector2(-230, 20), icons);
        popup.txtUserResourceValue = Figure(window, "UserResourceValue", "shop_buy_label_has", new Vector2(0, 20), icons);
        popup.needResourceValue = Figure(window, "NeedResourceValue", "shop_buy_label_need", new Vector2(230, 20), icons);
        popup.imgResourceIcon = icons.ToArray();
        popup.btnMin = ShopViewParts.Button(window, "MinButton", WordManager.GetWord("shop_btn_min"), new Vector2(100, 60), new Vector2(-300, -60),
            PopupLayout.NegativeColor, 22);
        // The sign is the typographic minus, not a hyphen, so a search for "-" will not find it.
        popup.btnMinus = ShopViewParts.Button(window, "MinusButton", "−", new Vector2(80, 60), new Vector2(-180, -60), PopupLayout.NegativeColor, 36);
        popup.txtCount = ShopViewParts.Text(window, "Count", 34, new Vector2(0, -60), new Vector2(220, 60), Zarne.Engine.Text.TextAnchor.MiddleCenter);
        popup.btnPlus = ShopViewParts.Button(window, "PlusButton", "+", new Vector2(80, 60), new Vector2(180, -60), PopupLayout.NegativeColor, 36);
        popup.btnMax = ShopViewParts.Button(window, "MaxButton", WordManager.GetWord("shop_btn_max"), new Vector2(100, 60), new Vector2(300, -60),
            PopupLayout.NegativeColor, 22);
        popup.btnCancel = PopupLayout.Button(window, "CancelButton", new Vector2(-150, 56), PopupLayout.NegativeColor, out var cancel);
        cancel.Value = WordManager.GetWord("btn_cancel");
        popup.btnBuy = PopupLayout.Button(window, "BuyButton", new Vector2(150, 56), PopupLayout.PositiveColor, out var buy);
        buy.Value = WordManager.GetWord("shop_btn_buy");
    }

    /// <summary>A caption over a currency icon and a number.</summary>
    private static Text Figure(Transform window, string name, string captionWord, Vector2 at, List<RawImage> icons)
    {
        // Everything is placed relative to the given point: the caption 22 units above it, the
        // icon and the number 10 below it. For the price at (-230, 20) that puts the caption at y
        // 42 and the number at y 10.
        ShopViewParts.Text(window, name + "Caption", 18, at + new Vector2(0, 22), new Vector2(200, 26), Zarne.Engine.Text.TextAnchor.MiddleCenter,
            new Color(0.78f, 0.82f, 0.9f, 1f)).Value = WordManager.GetWord(captionWord);
        var icon = new GameObject(name + "Icon", window, rectTransform: true);
        icon.RectTransform!.SizeDelta = new Vector2(30, 30);
        icon.RectTransform.AnchoredPosition = at + new Vector2(-70, -10);
        var image = icon.AddComponent<RawImage>();
        image.RaycastTarget = false;
        icons.Add(image);
        return ShopViewParts.Text(window, name, 24, at + new Vector2(20, -10), new Vector2(150, 32), Zarne.Engine.Text.TextAnchor.MiddleCenter, PriceColor);
    }
}
