/*
 * Sorts a good by its pack and decides whether it can be bought. The single-kind flags rest on
 * IsSingle, so a pack of several entries is never a weapon or recipe good, though ContainsWeapon
 * still finds a weapon inside it. Stock flags and CantBuyMsg are worked out on each read from the
 * pack, CurrentStock and the player cache of the owning shop, so they follow Buy and cache updates
 * without a refresh.
 */
using System.Globalization;
using Zarne.Player.Models;

namespace Zarne.Home.Shop;

public abstract partial class ShopItemModelBase
{
    public const int WeaponLimitItemCategory = 11;

    public bool IsPack => Pack.Count > 1;

    /// <summary>
    /// The count is tested before Pack[0] is read, so an empty pack answers false for each type
    /// instead of throwing.
    /// </summary>
    private bool IsSingle(ResourceType type) => !IsPack && Pack.Count == 1 && Pack[0].resourceType == type;

    public bool IsItemItem => IsSingle(ResourceType.Item);
    public bool IsWeaponItem => IsSingle(ResourceType.Weapon);
    public bool IsUnitItem => IsSingle(ResourceType.Unit);
    public bool IsRecipeItem => IsSingle(ResourceType.Recipe);
    public bool IsHomeBackgroundItem => IsSingle(ResourceType.HomeBackground);
    public bool IsEmblemItem => IsSingle(ResourceType.Emblem);

    /// <summary>
    /// An item id without a master row gives null, which does not equal the category, so the answer
    /// is false.
    /// </summary>
    public bool IsWeaponLimitItem => IsItemItem && Master.Item.Get(Pack[0].resourceId)?.item_category == WeaponLimitItemCategory;

    public bool ContainsWeapon => Pack.Any(p => p.resourceType == ResourceType.Weapon);

    public bool IsStockInfinity => Stock == STOCK_INFINITY || CurrentStock == STOCK_INFINITY;

    public bool HasStock => CurrentStock > 0 || IsStockInfinity;

    // a stock left of -1 is unlimited too, whatever the stock the good started with
    public string StockString => IsStockInfinity
        ? STOCK_INFINITY_STR
        : string.Format(CultureInfo.InvariantCulture, "{0}/{1}", CurrentStock, Stock);

    public string DateString => string.IsNullOrEmpty(EndDate) ? "-" : EndDateTime.ToString("MM/dd HH:mm", CultureInfo.InvariantCulture);

    /// <summary>Why the good cannot be bought, the first reason that applies; empty when it can.</summary>
    public string CantBuyMsg
    {
        get
        {
            // Ownership comes before stock, so an owned recipe that is also sold out reports that
            // it is owned. Price and term are not among the reasons.
            var user = ShopModelBaseData.User;
            if (IsHomeBackgroundItem && user.HasHomeBackground(Pack[0].resourceId)) return WordManager.GetWord("shop_already_has_item");
            if (IsRecipeItem && user.HasRecipe(Pack[0].resourceId)) return WordManager.GetWord("shop_already_has_item");
            if (!HasStock) return WordManager.GetWord("shop_stock_zero");
            if (ContainsWeapon && user.IsWeaponOver) return WordManager.GetWord("shop_weapon_over");
            return "";
        }
    }
}
