using Zarne.Player;
using Zarne.Player.Models;

namespace Zarne.Home.Shop;

/// <summary>A shop of the normal shop: every good costs the shop's point.</summary>
public sealed class ShopModel : ShopModelBase
{
    public ShopModel(LocalUser user, Zoq.Shop.ResponseList.Types.Shop shop) : base(user)
    {
        shopId = shop.ShopId;
        NewItemFlag = shop.NewItemFlag == 1;
        Name = shop.Name;
        ButtonType = shop.ButtonType;
        BalloonMsg = shop.BalloonMsg;
        PointResourceType = (ResourceType)shop.PointResourceType;
        PointResourceId = shop.PointResourceId;
        Point = shop.Point;
        StartDate = shop.StartAt;
        EndDate = shop.EndAt;
    }

    public ResourceType PointResourceType { get; } = ResourceType.Gold;
    public int PointResourceId { get; }

    /// <summary>The player's balance of the shop's point, as last known.</summary>
    public int Point { get; set; }

    public void AddItem(Zoq.Shop.ResponseItemList.Types.Item item) => Add(new ShopItemModel(item, this));
}
