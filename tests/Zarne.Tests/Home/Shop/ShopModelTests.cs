/*
 * Checks the shop models without a scene: stock, order, price, description tags and deadline of a
 * good, the page's list of shops, and goods of the exchange. Good and Shop build server records
 * and feed them through AddItem, the way into the model for each good, and the tests then read the
 * good back by its index. The models take the shared LocalUser, which is reset before and after
 * each test.
 */
using Zarne.Home.Shop;
using Zarne.Player;
using Zoq.Shop;

namespace Zarne.Tests.Home.Shop;

public sealed class ShopModelTests : IDisposable
{
    /// <summary>
    /// LocalUser is one static instance, so what one test leaves in it would reach the next without
    /// a reset on both sides.
    /// </summary>
    public ShopModelTests() => LocalUser.Reset();

    public void Dispose() => LocalUser.Reset();

    /// <summary>
    /// With no pack given, the good gets one entry of type 1, id 10, amount 1. The order of the
    /// entries matters, as tags address them by position.
    /// </summary>
    private static ResponseItemList.Types.Item Good(int index, int stock, int current, string name = "good", string description = "",
        string endAt = "", params (int Type, int Id, int Amount)[] pack)
    {
        var item = new ResponseItemList.Types.Item
        {
            ItemIndex = index, Name = name, Description = description, NeedPoint = 100, StockCount = stock, CurrentStockCount = current, EndAt = endAt,
        };
        foreach (var (type, id, amount) in pack.Length == 0 ? [(1, 10, 1)] : pack)
            item.PackResourceList.Add(new ResponseItemList.Types.PackResource { ResourceType = type, ResourceId = id, Amount = amount });
        return item;
    }

    /// <summary>
    /// Point type 6 is the one the price test reads back as Crystal, and a NewItemFlag of 1 as
    /// true.
    /// </summary>
    private static ShopModel Shop(params ResponseItemList.Types.Item[] goods)
    {
        var shop = new ShopModel(LocalUser.Instance, new ResponseList.Types.Shop
        {
            ShopId = 2, PointResourceType = 6, PointResourceId = 3, Point = 500,
            NewItemFlag = 1
        });
        foreach (var good in goods) shop.AddItem(good);
        return shop;
    }

    /// <summary>
    /// The columns are stock, stock left, whether it can be bought, and the text. The first row has
    /// 0 left and is still in stock, because the -1 in the full stock wins.
    /// </summary>
    public static readonly TheoryData<int, int, bool, string> Stocks = new()
    {
        { -1, 0, true, "---" },
        { 5, 0, false, "0/5" },
        { 5, 3, true, "3/5" },
        { 5, -1, true, "---" },
    };

    [Theory]
    [MemberData(nameof(Stocks))]
    public void Minus_one_in_either_stock_is_unlimited(int stock, int current, bool hasStock, string text)
    {
        var good = Shop(Good(1, stock, current)).ItemList![1];

        Assert.Equal((hasStock, text), (good.HasStock, good.StockString));
        Assert.Equal(hasStock ? "" : WordManager.GetWord("shop_stock_zero"), good.CantBuyMsg);
    }

    [Fact]
    public void Goods_with_stock_come_first_then_the_sold_out_ones_each_in_the_server_s_order()
    {
        var shop = Shop(Good(1, 5, 0), Good(2, -1, 0), Good(3, 5, 0), Good(4, 5, 2));

        // Goods 2 (unlimited) and 4 (2 left) have stock, 1 and 3 have none. Within each group the
        // order of arrival stays, which gives 2, 4, 1, 3.
        Assert.Equal([2, 4, 1, 3], shop.GetItemList().Select(i => i.ItemIndex));
        // A shop that was never given a good yields an empty list instead of failing.
        Assert.Empty(new ShopModel(LocalUser.Instance, new ResponseList.Types.Shop { ShopId = 9 }).GetItemList());
    }

    [Fact]
    public void A_good_is_priced_in_its_shop_s_point_and_a_purchase_lowers_only_a_limited_stock()
    {
        var shop = Shop(Good(1, 5, 3), Good(2, -1, -1), Good(3, 5, -1));
        var limited = shop.ItemList![1];
        var unlimited = shop.ItemList![2];
        var unlimitedLeft = shop.ItemList![3];

        // Takes exactly the 3 that are left, so the good ends at 0 and sold out.
        limited.Buy(3);
        unlimited.Buy(2);
        unlimitedLeft.Buy(1);
        unlimitedLeft.Buy(4);

        // A stock left of -1 is unlimited too: purchases never sell it out.
        Assert.True(unlimitedLeft.HasStock);
        Assert.Equal(-1, unlimitedLeft.CurrentStock);
        Assert.Equal("", unlimitedLeft.CantBuyMsg);

        // The resource type, its id and the balance come from the shop's record; only the price of
        // 100 is the good's own.
        Assert.Equal((Zarne.Player.Models.ResourceType.Crystal, 3, 100, 500), (limited.PriceResourceType, limited.PriceResourceId, limited.Price,
            limited.UserPoint));
        Assert.False(limited.HasStock);
        Assert.True(unlimited.HasStock);
        Assert.Equal("---", unlimited.StockString);
        Assert.True(shop.NewItemFlag);
    }

    /// <summary>
    /// The number in a tag is a position in the pack: 0 finds the amount 3. Position 5 lies outside
    /// the two entries and x is no number, so just the bare tag name remains. An unknown tag is
    /// left as written, brackets included.
    /// </summary>
    [Theory]
    [InlineData("<%item_amount(0)%>", "3個")]
    [InlineData("<%item_name(5)%>", "item_name")]
    [InlineData("<%item_amount(x)%>", "item_amount")]
    [InlineData("<%pack_name%>とおまけ", "セットとおまけ")]
    [InlineData("<%unknown%>", "<%unknown%>")]
    public void Tags_in_the_description_are_replaced_after_the_name(string description, string expected)
    {
        var good = Shop(Good(1, -1, -1, "セット", description, pack: [(1, 10, 3), (1, 11, 1)])).ItemList![1];

        Assert.Equal(expected, good.Description);
        // Two entries make it a pack, and a pack is no plain item good, even if both entries are
        // of type 1.
        Assert.True(good.IsPack);
        Assert.False(good.IsItemItem);
    }

    [Fact]
    public void A_name_cannot_name_itself()
    {
        // The tag stands inside the very name it asks for; it comes out empty, so only the A is
        // left.
        var good = Shop(Good(1, -1, -1, "<%pack_name%>A")).ItemList![1];

        Assert.Equal("A", good.ItemName);
    }

    [Theory]
    [InlineData("", "-")]
    [InlineData("2025-03-04 05:06:07", "03/04 05:06")]
    public void The_deadline_is_month_day_and_time_or_a_dash(string endAt, string expected) =>
        Assert.Equal(expected, Shop(Good(1, -1, -1, endAt: endAt)).ItemList![1].DateString);

    /// <summary>
    /// 999 is the last count written out; from 1000 on the text stays "999+".
    /// </summary>
    [Theory]
    [InlineData(999, "999")]
    [InlineData(1000, "999+")]
    [InlineData(0, "0")]
    public void Counts_above_999_are_capped_in_text(int count, string text) => Assert.Equal(text, ShopUtility.ToCountString(count));

    [Fact]
    public void A_weapon_anywhere_in_a_pack_counts_as_a_weapon_good()
    {
        // The weapon (type 2) is second on purpose: looking at the first entry alone would miss
        // it.
        var good = Shop(Good(1, -1, -1, pack: [(1, 10, 1), (2, 20, 1)])).ItemList![1];

        Assert.True(good.ContainsWeapon);
        Assert.False(good.IsWeaponItem);
    }

    [Fact]
    public void Clearing_the_page_model_forgets_the_shops_and_the_selection()
    {
        using var page = new ShopPageModel(LocalUser.Instance);
        page.AddShop(new ResponseList.Types.Shop { ShopId = 4 });
        page.AddShop(new ResponseList.Types.Shop { ShopId = 1 });
        page.SelectedShop.Value = 4;

        // The shops keep the order they were added in, 4 before 1, and are not sorted by id.
        Assert.Equal([4, 1], page.ShopList.Keys);
        page.ClearShop();

        Assert.Empty(page.ShopList);
        Assert.Equal(ShopPageModel.INITIALIZE_SHOP_ID, page.SelectedShop.Value);
    }

    /// <summary>
    /// The good's type and id come from its icon (2 and 55), not from the pack entry (1 and 1),
    /// which gives only the amount 6. The price is the NeedAmount of 4 of resource 900, of which a
    /// freshly reset user has 0.
    /// </summary>
    [Fact]
    public void An_exchange_good_gives_its_icon_resource_in_the_first_pack_entry_s_amount()
    {
        var shop = new ExchangeShopModel(LocalUser.Instance, new Zoq.Exchange.ResponseList.Types.MExchange { ExchangeId = 3 });
        var record = new Zoq.Exchange.ResponseItemList.Types.Item
        {
            ItemIndex = 7, IconResourceType = 2, IconResourceId = 55, NeedResourceType = 1, NeedResourceId = 900, NeedAmount = 4, StockCount = -1,
        };
        record.PackResourceList.Add(new Zoq.Exchange.ResponseItemList.Types.PackResource { ResourceType = 1, ResourceId = 1, Amount = 6 });
        shop.AddItem(record);
        var good = (ExchangeShopItemModel)shop.ItemList![7];

        Assert.Equal((Zarne.Player.Models.ResourceType.Weapon, 55, 6), (good.ExchangeItemResourceType, good.ExchangeItemResourceId, good.Amount));
        Assert.Equal((4, 900, 0), (good.Price, good.PriceResourceId, good.UserPoint));
    }
}
