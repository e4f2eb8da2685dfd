namespace Zarne.Home.Shop;

/// <summary>One purchase being chosen or made.</summary>
public sealed class ShopBuyModel(ShopItemModelBase itemModel, int count)
{
    public ShopItemModelBase ItemModel { get; } = itemModel;
    public int Count { get; set; } = count;

    /// <summary>The weapon limit just before the purchase was applied.</summary>
    public int BeforeUserMaxWeaponCount { get; set; }
}
