using Zarne.Player;

namespace Zarne.Home.Shop;

/// <summary>One shop of a shop list; its goods arrive later, once, in the server's order.</summary>
public abstract class ShopModelBase(LocalUser user)
{
    protected int shopId = -1;
    protected Dictionary<int, ShopItemModelBase>? itemList;

    /// <summary>The player cache the goods are checked against.</summary>
    public LocalUser User { get; } = user;

    public int ShopId => shopId;
    public string Name { get; set; } = "";
    public bool NewItemFlag { get; set; }
    public int ButtonType { get; protected init; }
    public string BalloonMsg { get; protected init; } = "";
    public string StartDate { get; protected init; } = "";
    public string EndDate { get; protected init; } = "";

    /// <summary>The goods by item index; null until they have been loaded.</summary>
    public IReadOnlyDictionary<int, ShopItemModelBase>? ItemList => itemList;

    /// <summary>Goods with stock first, then the sold-out ones, each in the server's order.</summary>
    public List<ShopItemModelBase> GetItemList()
    {
        var list = new List<ShopItemModelBase>();
        if (itemList is null) return list;
        list.AddRange(itemList.Values.Where(i => i.HasStock));
        list.AddRange(itemList.Values.Where(i => !i.HasStock));
        return list;
    }

    protected void Add(ShopItemModelBase item)
    {
        itemList ??= new Dictionary<int, ShopItemModelBase>();
        itemList[item.ItemIndex] = item;
    }
}
