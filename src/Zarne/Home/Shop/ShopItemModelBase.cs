using System.Globalization;
using Zarne.Player.Models;

namespace Zarne.Home.Shop;

/// <summary>One good of a shop: what it gives, what it costs, its stock and term.</summary>
public abstract partial class ShopItemModelBase
{
    public const int STOCK_INFINITY = -1;
    public const string STOCK_INFINITY_STR = "---";

    protected ShopItemModelBase(ShopModelBase shop, int itemIndex, IReadOnlyList<ShopPackResourceModel> pack, string name, string description,
        int iconResourceType, int iconResourceId, int priceResourceType, int priceResourceId, int price, int stock, int currentStock,
        int labelType, string startDate, string endDate)
    {
        ShopModelBaseData = shop;
        ItemIndex = itemIndex;
        Pack = pack;
        IconResourceType = (ResourceType)iconResourceType;
        IconResourceId = iconResourceId;
        PriceResourceType = (ResourceType)priceResourceType;
        PriceResourceId = priceResourceId;
        Price = price;
        Stock = stock;
        CurrentStock = currentStock;
        LabelType = labelType;
        StartDate = startDate;
        EndDate = endDate;
        StartDateTime = ParseDate(startDate);
        EndDateTime = ParseDate(endDate);
        // The name first: the description's "pack_name" tag reads the finished name.
        ItemName = ShopTextTags.Replace(this, name);
        Description = ShopTextTags.Replace(this, description);
    }

    public ShopModelBase ShopModelBaseData { get; }
    public int ItemIndex { get; }
    public string ItemName { get; } = "";
    public IReadOnlyList<ShopPackResourceModel> Pack { get; }
    public string Description { get; } = "";
    public ResourceType IconResourceType { get; }
    public int IconResourceId { get; }
    public ResourceType PriceResourceType { get; }
    public int PriceResourceId { get; }
    public int Price { get; }
    public int Stock { get; }
    public int CurrentStock { get; private set; }
    public int LabelType { get; }
    public string StartDate { get; }
    public string EndDate { get; }
    public DateTime StartDateTime { get; }
    public DateTime EndDateTime { get; }

    /// <summary>The balance the player can pay this good with.</summary>
    public virtual int UserPoint => 0;

    /// <summary>Lowers the stock left; an unlimited stock stays unlimited.</summary>
    /// <summary>Lowers the stock left; a good whose stock or stock left is unlimited stays unlimited.</summary>
    public void Buy(int count)
    {
        if (IsStockInfinity) return;
        CurrentStock -= count;
    }

    private static DateTime ParseDate(string text) =>
        DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.None, out var value) ? value : DateTime.MinValue;
}
