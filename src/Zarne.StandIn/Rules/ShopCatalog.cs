using Zarne.Player.Models;
using Zarne.SampleGame.Builder.Sources;
using Zarne.SampleGame.Builder.Sources.Server;

namespace Zarne.StandIn.Rules;

/// <summary>
/// The shops the server sells in: for "shop/..." the sample game's shops whose goods all cost one point
/// it can take (gold, crystals or an event's points), for "exchange/..." those whose goods all cost one owned item; each
/// good with its stock (0 in the source means unlimited).
/// </summary>
public sealed class ShopCatalog
{
    public const int Item = (int)ResourceType.Item, Gold = (int)ResourceType.Gold, Crystal = (int)ResourceType.Crystal,
        EventPoint = (int)ResourceType.EventPoint;

    private readonly Dictionary<int, ShopDefinition> _shops;

    private ShopCatalog(IEnumerable<ShopDefinition> shops)
    {
        Shops = shops.ToList();
        _shops = Shops.ToDictionary(s => s.ShopId);
    }

    public IReadOnlyList<ShopDefinition> Shops { get; }

    public static ShopCatalog From(SampleGameSource source)
    {
        ArgumentNullException.ThrowIfNull(source);
        return new ShopCatalog(source.Server.Shops.Where(s => PaysIn(s, Gold, Crystal, EventPoint)));
    }

    /// <summary>The exchange shops: goods paid with an owned item.</summary>
    public static ShopCatalog ExchangesFrom(SampleGameSource source)
    {
        ArgumentNullException.ThrowIfNull(source);
        return new ShopCatalog(source.Server.Shops.Where(s => PaysIn(s, Item)));
    }

    private static bool PaysIn(ShopDefinition shop, params int[] types)
    {
        if (shop.Items.Count == 0) return false;
        var point = shop.Items[0].Price;
        return types.Contains(point.ResourceType)
            && shop.Items.All(i => i.Price.ResourceType == point.ResourceType && i.Price.ResourceId == point.ResourceId);
    }

    public ShopDefinition? Find(int shopId) => _shops.GetValueOrDefault(shopId);

    /// <summary>The point a shop's goods cost.</summary>
    public static ResourceAmount PointOf(ShopDefinition shop) => shop.Items[0].Price;

    /// <summary>-1 for unlimited goods, as the wire says it.</summary>
    public static int StockOf(ShopItemDefinition item) => item.Limit > 0 ? item.Limit : -1;
}
