/*
 * Runs one purchase against a player's ledger. Buy finds the shop in the catalog, makes its
 * checks, then lets Pay take the price, adds the goods and records the count bought. Each refusal
 * comes before the first write, so a refused purchase leaves the ledger as it was. Balance and Pay
 * settle the crystal kind through the same KindOf, so the amount checked and the amount spent come
 * from the same purse. The seller itself keeps only the catalog; balances and counts bought live
 * in the ledger.
 */
using Zarne.Player.Models;
using Zarne.SampleGame.Builder.Sources.Server;

namespace Zarne.StandIn.Rules;

/// <summary>
/// The server's shop rules: a good of a listed shop, a count of at least one within its stock left,
/// paid in full with the shop's point, delivered as items or currency. Nothing the client says is trusted.
/// </summary>
public sealed class ShopSeller(ShopCatalog catalog)
{
    private const int Item = ShopCatalog.Item, Gold = ShopCatalog.Gold, Crystal = ShopCatalog.Crystal, EventPoint = ShopCatalog.EventPoint;
    public const int MaxCount = 999;

    /// <summary>The player's balance of a shop's point.</summary>
    public static int Balance(IShopLedger ledger, ResourceAmount point) => point switch
    {
        { ResourceType: Gold } => ledger.Gold,
        { ResourceType: Crystal } => CrystalPurse.Held(KindOf(point), ledger.CrystalFree, ledger.CrystalPaid)!.Value,
        { ResourceType: Item } => ledger.ItemAmount(point.ResourceId),
        { ResourceType: EventPoint } => ledger.EventPoint(point.ResourceId),
        _ => 0,
    };

    /// <summary>The stock left for this player, -1 when unlimited.</summary>
    public static int StockLeft(IShopLedger ledger, int shopId, ShopItemDefinition item) =>
        ShopCatalog.StockOf(item) is var stock && stock < 0 ? -1 : Math.Max(0, stock - ledger.Bought(shopId, item.ShopItemId));

    public ShopPurchase Buy(IShopLedger ledger, int shopId, int itemIndex, int count)
    {
        if (catalog.Find(shopId) is not { } shop) return ShopPurchase.Refused($"There is no shop {shopId}");
        // itemIndex is matched against ShopItemId, not used as a position in the list.
        if (shop.Items.FirstOrDefault(i => i.ShopItemId == itemIndex) is not { } item) return ShopPurchase.Refused($"Shop {shopId} has no good {itemIndex}");
        if (count is < 1 or > MaxCount) return ShopPurchase.Refused($"A count of {count} cannot be bought");
        // Checked before payment because the delivery switch has no case for other types: such a
        // good would be paid for and then skipped.
        if (item.Goods.Any(g => g.ResourceType is not (Item or Gold or Crystal))) return ShopPurchase.Refused($"Good {itemIndex} cannot be delivered");
        var left = StockLeft(ledger, shopId, item);
        // A negative left means unlimited and skips this check. With a stock of 5 and 3 already
        // bought, left is 2 and a count of 3 is refused.
        if (left >= 0 && count > left) return ShopPurchase.Refused($"Good {itemIndex} has {left} left, not {count}");
        // Multiplied as long so that a high price times the count cannot wrap; the balance check
        // then holds it within int range for the cast below.
        var cost = (long)item.Price.Amount * count;
        if (Balance(ledger, item.Price) < cost) return ShopPurchase.Refused("The point is short");
        Pay(ledger, item.Price, (int)cost);
        var purchase = new ShopPurchase();
        if (item.Price.ResourceType == Item) purchase.ChangedItemIds.Add(item.Price.ResourceId);
        if (item.Price.ResourceType == EventPoint) purchase.ChangedEventIds.Add(item.Price.ResourceId);
        foreach (var good in item.Goods)
        {
            var amount = good.Amount * count;
            switch (good.ResourceType)
            {
                case Item:
                    // Reads the amount after Pay, so a good that is also the price item builds on
                    // the reduced count.
                    ledger.SetItem(good.ResourceId, ledger.ItemAmount(good.ResourceId) + amount);
                    purchase.ChangedItemIds.Add(good.ResourceId);
                    break;
                case Gold:
                    ledger.Gold += amount;
                    break;
                case Crystal:
                    ledger.CrystalFree += amount;
                    break;
            }
        }
        // Only limited goods are counted, under the key StockLeft reads.
        if (left >= 0) ledger.SetBought(shopId, itemIndex, ledger.Bought(shopId, itemIndex) + count);
        return purchase;
    }

    private static void Pay(IShopLedger ledger, ResourceAmount point, int cost)
    {
        switch (point)
        {
            case { ResourceType: Item }:
                ledger.SetItem(point.ResourceId, ledger.ItemAmount(point.ResourceId) - cost);
                break;
            case { ResourceType: Gold }:
                ledger.Gold -= cost;
                break;
            case { ResourceType: EventPoint }:
                ledger.SetEventPoint(point.ResourceId, ledger.EventPoint(point.ResourceId) - cost);
                break;
            default:
                // Crystals are spent through local copies, since ledger properties cannot be
                // passed by ref; both are written back afterwards.
                int free = ledger.CrystalFree, paid = ledger.CrystalPaid;
                CrystalPurse.TrySpend(KindOf(point), cost, ref free, ref paid);
                (ledger.CrystalFree, ledger.CrystalPaid) = (free, paid);
                break;
        }
    }

    // A shop's crystal price of no known kind is paid from either kind, free ones first.
    private static int KindOf(ResourceAmount point) => CrystalPurse.IsKind(point.ResourceId) ? point.ResourceId : (int)CrystalKind.Either;
}
