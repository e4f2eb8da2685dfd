/*
 * Checks what ItemPurchaseItemModel derives from one product of the server's list: stock, price
 * text, waiting time and sale end. Product builds the model with defaults for no wait, no end and
 * no subscription, so a test names only the field it is about.
 */
using Zarne.Home.Purchase;
using Zarne.Tests.Player;
using Zoq.Billing;

namespace Zarne.Tests.Home.Purchase;

public sealed class ItemPurchaseItemModelTests
{
    private static ItemPurchaseItemModel Product(int stock = -1, int purchasableTime = 0, string endAt = "", int subscription = 0, float updateTime = 0f) =>
        new(new ResponseTop.Types.Item
        {
            StockCount = stock, PurchasableTime = purchasableTime, EndAt = endAt, SubscriptionId = subscription, Price = 12000,
        }, updateTime);

    [Theory]
    [InlineData(-1, true)]
    [InlineData(0, false)]
    [InlineData(3, true)]
    [InlineData(-2, false)]
    public void Only_minus_one_or_a_positive_stock_can_be_bought(int stock, bool hasStock) =>
        Assert.Equal(hasStock, Product(stock).HasStock);

    [Fact]
    public void The_price_is_yen_with_thousands_separators() => Assert.Equal("￥12,000", Product().PriceString);

    /// <summary>
    /// Both times are shifted by 0.5, so only the difference counts. After 9.9 seconds nine whole
    /// ones have passed and 10 - 9 leaves 1; after 25 the result is -15, not held at zero.
    /// </summary>
    [Theory]
    [InlineData(9.9f, 1)]
    [InlineData(10f, 0)]
    [InlineData(25f, -15)]
    public void The_waiting_time_counts_whole_seconds_since_the_list_arrived(float now, int left) =>
        Assert.Equal(left, Product(purchasableTime: 10, subscription: 2, updateTime: 0.5f).PurchasableTimeAt(now + 0.5f));

    [Fact]
    public void A_product_times_out_when_its_end_has_passed_on_the_game_clock()
    {
        using var clock = new GameClockFixture();
        clock.SetNow(new DateTime(2025, 3, 1, 12, 0, 0));

        Assert.False(Product(endAt: "2025-03-01 12:00:01").IsTimeOut);
        // An end equal to the current second has already passed, while an empty end sets no limit.
        Assert.True(Product(endAt: "2025-03-01 12:00:00").IsTimeOut);
        Assert.False(Product().IsTimeOut);
        Assert.False(Product().HasLimitTime);
        Assert.True(Product(subscription: 3).IsSubscriptionItem);
    }
}
