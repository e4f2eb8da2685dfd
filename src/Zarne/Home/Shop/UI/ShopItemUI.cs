using System.Globalization;
using System.Numerics;
using System.Reactive.Linq;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.UI;
using Zarne.Engine.Rx;
using Zarne.UI;
using Text = Zarne.Engine.UI.Text;

namespace Zarne.Home.Shop.UI;

/// <summary>One good of the shop: its icon, name, price, stock and the cover of a good that cannot be bought.</summary>
public sealed class ShopItemUI : MonoBehaviour
{
    public const string TemplatePath = "Prefabs/UI/Shop/ShopItemUI";
    public static readonly Vector2 Size = new(420, 120);
    public const int PackIconType = 101;

    internal Transform iconParent = null!;
    internal Text txtName = null!, txtPrice = null!, txtStock = null!, txtCantBuy = null!;
    internal GameObject cover = null!;
    internal ButtonEx button = null!;

    public ShopItemModelBase? Model { get; private set; }
    public ButtonEx Button => button;
    public bool IsCovered => cover.ActiveSelf;
    public string StockText => txtStock.Value;

    public IObservable<ShopItemModelBase> OnClick => button.OnClickAsObservable().Where(_ => Model is not null && !cover.ActiveSelf).Select(_ => Model!);

    public static ShopItemUI Create(Transform parent) => UICreator.Create<ShopItemUI>(TemplatePath, parent);

    public void SetData(ShopItemModelBase model)
    {
        ArgumentNullException.ThrowIfNull(model);
        Model = model;
        for (var i = iconParent.ChildCount - 1; i >= 0; i--) Destroy(iconParent.GetChild(i).GameObject);
        if ((int)model.IconResourceType == PackIconType) ShowPackIcon(model.IconResourceId);
        else ResourceIcon.Create((int)model.IconResourceType, model.IconResourceId, 0, model.Pack.Count == 1 ? model.Pack[0].amount : 0, iconParent);
        txtName.Value = model.ItemName;
        txtPrice.Value = Zarne.Player.Models.ResourceName.GetName(model.PriceResourceType, model.PriceResourceId) + " "
            + model.Price.ToString("#,0", CultureInfo.InvariantCulture);
        UpdateView();
    }

    /// <summary>A pack's own picture, which exists only as a picture.</summary>
    private void ShowPackIcon(int id)
    {
        var go = new GameObject("PackIcon", iconParent, rectTransform: true);
        go.RectTransform!.SizeDelta = new Vector2(96, 96);
        var image = go.AddComponent<RawImage>();
        image.RaycastTarget = false;
        image.Color = PictureColors.Clear;
        Zarne.Content.ResourceLoader.LoadTexture(PackIconType, id, go, Zarne.Content.CurrencyIconType.x128_WithFrame).Subscribe(data =>
        {
            if (data is null) return;
            image.Texture = UITextures.Of(data, Context);
            image.Color = PictureColors.Shown;
        }).AddTo(go);
    }

    /// <summary>The stock and the cover follow the model after a purchase.</summary>
    public void UpdateView()
    {
        if (Model is null) return;
        txtStock.Value = WordManager.GetWordFormat("shop_stock", Model.StockString);
        // An exchange names what the player holds of the item it costs.
        if (Model is ExchangeShopItemModel exchange)
            txtStock.Value += "　" + WordManager.GetWordFormat("exchange_shop_owned", ShopUtility.ToCountString(exchange.UserPoint), exchange.Price);
        var reason = Model.CantBuyMsg;
        cover.SetActive(reason.Length > 0);
        txtCantBuy.Value = reason;
    }

    internal static GameObject BuildTemplate(EngineContext context)
    {
        var go = new GameObject(nameof(ShopItemUI), context, rectTransform: true);
        go.RectTransform!.SizeDelta = Size;
        go.AddComponent<Image>().Color = new Color(0.14f, 0.17f, 0.26f, 0.95f);
        var cell = go.AddComponent<ShopItemUI>();
        cell.button = go.AddComponent<ButtonEx>();
        var icon = new GameObject("Icon", go.Transform, rectTransform: true);
        icon.RectTransform!.SizeDelta = new Vector2(100, 100);
        icon.RectTransform.AnchoredPosition = new Vector2(-150, 0);
        cell.iconParent = icon.Transform;
        cell.txtName = ShopViewParts.Text(go.Transform, "Name", 24, new Vector2(55, 30), new Vector2(290, 36));
        cell.txtPrice = ShopViewParts.Text(go.Transform, "Price", 22, new Vector2(55, -8), new Vector2(290, 32), color: new Color(1f, 0.85f, 0.4f, 1f));
        cell.txtStock = ShopViewParts.Text(go.Transform, "Stock", 18, new Vector2(55, -40), new Vector2(290, 28));
        cell.cover = ViewFactory.Box(go.Transform, "Cover", Size, Vector2.Zero, new Color(0, 0, 0, 0.6f), raycast: false);
        cell.txtCantBuy = ShopViewParts.Text(cell.cover.Transform, "Reason", 26, Vector2.Zero, new Vector2(400, 40), Zarne.Engine.Text.TextAnchor.MiddleCenter,
            new Color(1f, 0.5f, 0.5f, 1f));
        cell.cover.SetActive(false);
        var layout = go.AddComponent<Zarne.Engine.UI.Layout.LayoutElement>();
        layout.PreferredWidth = Size.X;
        layout.PreferredHeight = Size.Y;
        return go;
    }
}
