using Zarne.Player.Models;

namespace Zarne.Home.Shop;

/// <summary>A good of the exchange shop: one resource received for an amount of an owned item.</summary>
public sealed class ExchangeShopItemModel : ShopItemModelBase
{
    public ExchangeShopItemModel(Zoq.Exchange.ResponseItemList.Types.Item item, ExchangeShopModel shop)
        : base(shop, item.ItemIndex,
            [new ShopPackResourceModel(item.ItemIndex, (ResourceType)item.IconResourceType, item.IconResourceId, 0,
                item.PackResourceList.Count > 0 ? item.PackResourceList[0].Amount : 0)],
            item.Name, item.Description, item.IconResourceType, item.IconResourceId, item.NeedResourceType, item.NeedResourceId,
            item.NeedAmount, item.StockCount, item.CurrentStockCount, item.LabelType, item.StartAt, item.EndAt)
    {
    }

    public ExchangeShopModel ShopModelData => (ExchangeShopModel)ShopModelBaseData;

    /// <summary>The owned count of the price item, whatever the price's resource type says.</summary>
    public override int UserPoint => ShopModelBaseData.User.ItemCount(PriceResourceId);

    public int Amount => Pack[0].amount;
    public ResourceType ExchangeItemResourceType => Pack[0].resourceType;
    public int ExchangeItemResourceId => Pack[0].resourceId;
    public string AmountUnit => ResourceName.GetAmountUnitString(ExchangeItemResourceType, ExchangeItemResourceId);
    public string NeedItemName => ResourceName.GetName(PriceResourceType, PriceResourceId);
    public string NeedItemAmoundUnit => ResourceName.GetAmountUnitString(PriceResourceType, PriceResourceId);
}
