using Zarne.Engine.Rx;

namespace Zarne.Home.Shop;

/// <summary>The normal shop's page model: the shops in the server's order and the selected one.</summary>
public sealed class ShopPageModel(Zarne.Player.LocalUser user) : IDisposable
{
    public const int INITIALIZE_SHOP_ID = -1;

    private readonly Dictionary<int, ShopModel> shopList = new();
    private readonly ReactiveProperty<int> selectedShop = new(INITIALIZE_SHOP_ID);
    private readonly Dictionary<int, int> shopUnitId = new();

    public IReadOnlyDictionary<int, ShopModel> ShopList => shopList;
    public ReactiveProperty<int> SelectedShop => selectedShop;

    /// <summary>The clerk of each shop, from the first answer with its goods.</summary>
    public Dictionary<int, int> ShopUnitId => shopUnitId;

    public int? FirstViewShopId { get; set; }

    public void AddShop(Zoq.Shop.ResponseList.Types.Shop shop) => shopList[shop.ShopId] = new ShopModel(user, shop);

    public void ClearShop()
    {
        shopList.Clear();
        selectedShop.Value = INITIALIZE_SHOP_ID;
    }

    public void Dispose()
    {
        selectedShop.Dispose();
        shopList.Clear();
        shopUnitId.Clear();
    }
}
