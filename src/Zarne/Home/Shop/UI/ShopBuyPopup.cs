using System.Globalization;
using System.Numerics;
using System.Reactive.Linq;
using System.Reactive.Subjects;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.UI;
using Zarne.Player.Models;
using Zarne.Engine.Rx;
using Zarne.UI;
using Text = Zarne.Engine.UI.Text;

namespace Zarne.Home.Shop.UI;

/// <summary>The amount of a good to buy: never more than its stock left or the balance affords.</summary>
public sealed class ShopBuyPopup : PopupBase
{
    public const string TemplatePath = "Prefabs/UI/Shop/ShopBuyPopup";
    public const int MaxCount = 999;

    internal Text txtName = null!, txtDescription = null!, txtCount = null!, txtTotal = null!, txtBalance = null!;
    internal ButtonEx btnMinus = null!, btnPlus = null!, btnBuy = null!, btnCancel = null!;
    private readonly Subject<ShopBuyModel> onBuy = new();
    private ShopBuyModel? buyModel;

    public ShopBuyModel? BuyModel => buyModel;
    public ButtonEx PlusButton => btnPlus;
    public ButtonEx MinusButton => btnMinus;
    public ButtonEx BuyButton => btnBuy;
    public IObservable<ShopBuyModel> OnBuy => onBuy.AsObservable();

    public static ShopBuyPopup Create(Transform parent) => UICreator.Create<ShopBuyPopup>(TemplatePath, parent);

    /// <summary>The most units the player may ask for: the stock left and the balance, at least 1.</summary>
    public static int MaxBuyCount(ShopItemModelBase item)
    {
        ArgumentNullException.ThrowIfNull(item);
        var max = MaxCount;
        if (!item.IsStockInfinity) max = Math.Min(max, item.CurrentStock);
        if (item.Price > 0) max = Math.Min(max, item.UserPoint / item.Price);
        if (item.IsUnitItem || item.IsRecipeItem || item.IsHomeBackgroundItem || item.IsEmblemItem) max = Math.Min(max, 1);
        return Math.Max(max, 1);
    }

    public void OpenPopup(ShopItemModelBase item)
    {
        buyModel = new ShopBuyModel(item, 1);
        txtName.Value = item.ItemName;
        txtDescription.Value = item.Description;
        UpdateCount();
        PopupManager.Open(this);
    }

    private void Step(int by)
    {
        if (buyModel is null) return;
        buyModel.Count = Math.Clamp(buyModel.Count + by, 1, MaxBuyCount(buyModel.ItemModel));
        UpdateCount();
    }

    private void UpdateCount()
    {
        var m = buyModel!;
        var item = m.ItemModel;
        var unit = ResourceName.GetName(item.PriceResourceType, item.PriceResourceId);
        txtCount.Value = m.Count.ToString(CultureInfo.InvariantCulture);
        txtTotal.Value = WordManager.GetWordFormat("shop_buy_total", unit, ((long)item.Price * m.Count).ToString("#,0", CultureInfo.InvariantCulture));
        txtBalance.Value = WordManager.GetWordFormat("shop_buy_balance", unit, item.UserPoint.ToString("#,0", CultureInfo.InvariantCulture));
        btnBuy.Interactable = (long)item.Price * m.Count <= item.UserPoint && item.CantBuyMsg.Length == 0;
        btnMinus.Interactable = m.Count > 1;
        btnPlus.Interactable = m.Count < MaxBuyCount(item);
    }

    protected override void Awake()
    {
        base.Awake();
        btnMinus.OnClickAsObservable().Subscribe(_ => Step(-1)).AddTo(this);
        btnPlus.OnClickAsObservable().Subscribe(_ => Step(1)).AddTo(this);
        btnBuy.OnClickAsObservable().Subscribe(_ =>
        {
            if (buyModel is not null) onBuy.OnNext(buyModel);
        }).AddTo(this);
        btnCancel.OnClickAsObservable().Merge(OnRaiseCloseEvent).Subscribe(_ => PopupManager.CloseLatest()).AddTo(this);
    }

    protected override void OnDestroy()
    {
        onBuy.Dispose();
        base.OnDestroy();
    }

    internal static GameObject BuildTemplate(EngineContext context)
    {
        var popup = PopupLayout.Root<ShopBuyPopup>(context, nameof(ShopBuyPopup), new Vector2(760, 520), out var window);
        PopupLayout.TitleCloseButton(popup, window);
        popup.SetTitle(WordManager.GetWord("shop_buy_title"));
        popup.txtName = ShopViewParts.Text(window, "Name", 28, new Vector2(0, 160), new Vector2(700, 40), Zarne.Engine.Text.TextAnchor.MiddleCenter);
        popup.txtDescription = ShopViewParts.Text(window, "Description", 20, new Vector2(0, 110), new Vector2(700, 56), Zarne.Engine.Text.TextAnchor.MiddleCenter);
        popup.btnMinus = ShopViewParts.Button(window, "MinusButton", "−", new Vector2(80, 64), new Vector2(-160, 30), PopupLayout.NegativeColor, 36);
        popup.txtCount = ShopViewParts.Text(window, "Count", 36, new Vector2(0, 30), new Vector2(160, 64), Zarne.Engine.Text.TextAnchor.MiddleCenter);
        popup.btnPlus = ShopViewParts.Button(window, "PlusButton", "+", new Vector2(80, 64), new Vector2(160, 30), PopupLayout.NegativeColor, 36);
        popup.txtTotal = ShopViewParts.Text(window, "Total", 24, new Vector2(0, -40), new Vector2(700, 36), Zarne.Engine.Text.TextAnchor.MiddleCenter, new Color(1f, 0.85f, 0.4f, 1f));
        popup.txtBalance = ShopViewParts.Text(window, "Balance", 20, new Vector2(0, -80), new Vector2(700, 30), Zarne.Engine.Text.TextAnchor.MiddleCenter);
        popup.btnCancel = PopupLayout.Button(window, "CancelButton", new Vector2(-150, 56), PopupLayout.NegativeColor, out var cancel);
        cancel.Value = WordManager.GetWord("btn_cancel");
        popup.btnBuy = PopupLayout.Button(window, "BuyButton", new Vector2(150, 56), PopupLayout.PositiveColor, out var buy);
        buy.Value = WordManager.GetWord("shop_btn_buy");
        return popup.GameObject;
    }
}
