using System.Globalization;
using System.Numerics;
using System.Reactive.Linq;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.UI;
using Text = Zarne.Engine.UI.Text;

namespace Zarne.Home.Shop.UI;

/// <summary>
/// One cell of a shop's grid of goods: its icon and label, name, description, price, stock, end date and the cover
/// of a good that cannot be bought. The grid recycles its cells, so every <see cref="SetData"/> redraws all of it.
/// </summary>
public abstract class ShopItemUIBase : MonoBehaviour
{
    public static readonly Vector2 Size = new(420, 156);
    protected static readonly Vector2 PricePosition = new(55, -18), PriceSize = new(290, 30);

    internal ShopItemIcon itemIcon = null!;
    internal Text txtName = null!, txtDescription = null!, txtPrice = null!, txtStock = null!, txtDate = null!, txtCantBuy = null!;
    internal GameObject cover = null!;
    internal ButtonEx button = null!;

    public ShopItemModelBase? Model { get; private set; }
    public ButtonEx Button => button;
    public bool IsCovered => cover.ActiveSelf;
    public string StockText => txtStock.Value;
    public string DescriptionText => txtDescription.Value;
    public string DateText => txtDate.Value;
    public string PriceText => txtPrice.Value;
    public ShopItemIcon ItemIcon => itemIcon;

    public IObservable<ShopItemModelBase> OnClick => button.OnClickAsObservable().Where(_ => Model is not null && !cover.ActiveSelf).Select(_ => Model!);

    public void SetData(ShopItemModelBase model)
    {
        ArgumentNullException.ThrowIfNull(model);
        Model = model;
        itemIcon.Set(model);
        txtName.Value = model.ItemName;
        txtDescription.Value = model.Description;
        txtDate.Value = WordManager.GetWordFormat("shop_label_date", model.DateString);
        SetVariant(model);
        UpdateView();
    }

    /// <summary>What the shop's own cell adds to the shared texts: its price line and, for an exchange, the paying item.</summary>
    protected abstract void SetVariant(ShopItemModelBase model);

    /// <summary>The stock, the owned count and the cover follow the model after a purchase.</summary>
    public void UpdateView()
    {
        if (Model is null) return;
        txtStock.Value = WordManager.GetWordFormat("shop_stock", Model.StockString);
        UpdateVariant(Model);
        var reason = Model.CantBuyMsg;
        cover.SetActive(reason.Length > 0);
        txtCantBuy.Value = reason;
    }

    // A row kind with parts of its own (the exchange row) draws them here; a plain row has none.
    protected virtual void UpdateVariant(ShopItemModelBase model) { }

    protected static string Number(int value) => value.ToString("#,0", CultureInfo.InvariantCulture);

    /// <summary>The cell's shared pieces on a root of the cell's size; the variant adds its own after.</summary>
    protected static GameObject BuildShared<T>(EngineContext context, string name) where T : ShopItemUIBase, new()
    {
        var go = new GameObject(name, context, rectTransform: true);
        go.RectTransform!.SizeDelta = Size;
        go.AddComponent<Image>().Color = new Color(0.14f, 0.17f, 0.26f, 0.95f);
        var cell = go.AddComponent<T>();
        cell.button = go.AddComponent<ButtonEx>();
        cell.itemIcon = ShopItemIcon.Build(go.Transform, new Vector2(-150, 10));
        cell.txtName = ShopViewParts.Text(go.Transform, "Name", 24, new Vector2(55, 52), new Vector2(290, 34));
        cell.txtDescription = ShopViewParts.Text(go.Transform, "Description", 16, new Vector2(55, 18), new Vector2(290, 40), color: new Color(0.78f, 0.82f,
            0.9f, 1f));
        cell.txtPrice = ShopViewParts.Text(go.Transform, "Price", 22, PricePosition, PriceSize, color: new Color(1f, 0.85f, 0.4f, 1f));
        cell.txtStock = ShopViewParts.Text(go.Transform, "Stock", 18, new Vector2(-20, -52), new Vector2(140, 28));
        cell.txtDate = ShopViewParts.Text(go.Transform, "Date", 16, new Vector2(125, -52), new Vector2(150, 28), Zarne.Engine.Text.TextAnchor.MiddleRight,
            new Color(0.78f, 0.82f, 0.9f, 1f));
        return go;
    }

    /// <summary>The cover goes over everything the variant added.</summary>
    protected static void BuildCover(GameObject go, ShopItemUIBase cell)
    {
        cell.cover = ViewFactory.Box(go.Transform, "Cover", Size, Vector2.Zero, new Color(0, 0, 0, 0.6f), raycast: false);
        cell.txtCantBuy = ShopViewParts.Text(cell.cover.Transform, "Reason", 26, Vector2.Zero, new Vector2(400, 40), Zarne.Engine.Text.TextAnchor.MiddleCenter,
            new Color(1f, 0.5f, 0.5f, 1f));
        cell.cover.SetActive(false);
    }
}
