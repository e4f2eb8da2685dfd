namespace Zarne.Home.Shop;

/// <summary>One exchange shop: goods traded for owned items.</summary>
public sealed class ExchangeShopModel : ShopModelBase
{
    public ExchangeShopModel(Zarne.Player.LocalUser user, Zoq.Exchange.ResponseList.Types.MExchange shop) : base(user)
    {
        shopId = shop.ExchangeId;
        NewItemFlag = shop.NewItemFlag == 1;
        Name = shop.Name;
        ButtonType = shop.ButtonType;
        BalloonMsg = shop.BalloonMsg;
        StartDate = shop.StartAt;
        EndDate = shop.EndAt;
    }

    /// <summary>The clerk shown for this shop; 0 until its goods are loaded.</summary>
    public int UnitId { get; set; }

    public void AddItem(Zoq.Exchange.ResponseItemList.Types.Item item) => Add(new ExchangeShopItemModel(item, this));
}
