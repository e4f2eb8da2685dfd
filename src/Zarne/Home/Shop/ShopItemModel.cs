/*
 * Adapts a server good to the common shop item, taking its price resource from the shop and the
 * price amount from the good.
 */
namespace Zarne.Home.Shop;

/// <summary>A good of the normal shop, priced in its shop's point.</summary>
public sealed class ShopItemModel : ShopItemModelBase
{
    public ShopItemModel(Zoq.Shop.ResponseItemList.Types.Item item, ShopModel shop)
        : base(shop, item.ItemIndex,
            item.PackResourceList.Select(p => new ShopPackResourceModel(p.PackId, (Player.Models.ResourceType)p.ResourceType, p.ResourceId, p.ResourceValueId,
                p.Amount)).ToList(),
            item.Name, item.Description, item.IconResourceType, item.IconResourceId, (int)shop.PointResourceType, shop.PointResourceId,
            item.NeedPoint, item.StockCount, item.CurrentStockCount, item.LabelType, item.StartAt, item.EndAt)
    {
    }

    /// <summary>
    /// The cast relies on the constructor accepting only a ShopModel as the owning shop.
    /// </summary>
    public ShopModel ShopModelData => (ShopModel)ShopModelBaseData;

    /// <summary>
    /// Read from the shop on each access, so goods of one shop share one balance.
    /// </summary>
    public override int UserPoint => ShopModelData.Point;
}
