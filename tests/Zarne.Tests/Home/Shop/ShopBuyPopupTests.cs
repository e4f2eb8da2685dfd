/*
 * Drives the buy popup and the popup that follows a purchase over a running home scene, and reads
 * their texts and buttons back. Good turns a server record into a shop with one good, Open shows
 * the amount popup for it and waits until it is open, and Tap clicks and lets the scene react. The
 * bed starts the scene as a field of the test class, so the canvas that the popups are parented to
 * is there before a test body runs.
 */
using Zarne.Home.Shop;
using Zarne.Home.Shop.UI;
using Zoq.Shop;

namespace Zarne.Tests.Home.Shop;

/// <summary>The real amount popup on the headless host: how far its count goes and when it can buy.</summary>
public sealed class ShopBuyPopupTests : IDisposable
{
    /// <summary>
    /// Goes both into the master row below and into the pack of the weapon limit good; the two must
    /// match for the good to be found under the weapon limit category.
    /// </summary>
    private const int WeaponLimitItem = 11;
    private readonly ServerPageTestBed _bed = new(t =>
    {
        // Good gives its pack entry the id 10, so this is the row that a unit good (type 3) points
        // at.
        Zarne.Tests.Player.PlayerFixture.Install(t, Zarne.Master.Unit.Table, Zarne.Tests.Player.PlayerFixture.UnitRow(10));
        Zarne.Tests.Player.PlayerFixture.Install(t, Zarne.Master.Item.Table,
            new Zarne.Master.Item { item_id = WeaponLimitItem, item_name = "武器庫拡張", item_category = ShopItemModelBase.WeaponLimitItemCategory });
    });
    /// <summary>
    /// A layer of the test's own, apart from the one the bed makes for its scene. The popups are
    /// created with it, so closing them has to go through it too.
    /// </summary>
    private readonly IPopups _popups = new Zarne.Wiring.LivePopups();

    public void Dispose() => _bed.Dispose();

    /// <summary>
    /// The balance belongs to the shop and the price and stock to the good, so both records are
    /// built together. ItemList is keyed by ItemIndex, hence the 1 at the end. A stock or stock
    /// left of -1 means unlimited.
    /// </summary>
    private static ShopItemModelBase Good(int balance, int price, int stock, int current, int type = 1)
    {
        var shop = new ShopModel(Zarne.Player.LocalUser.Instance, new ResponseList.Types.Shop { ShopId = 2, PointResourceType = 4, Point = balance });
        var item = new ResponseItemList.Types.Item
        {
            ItemIndex = 1, Name = "good", NeedPoint = price, StockCount = stock, CurrentStockCount = current, IconResourceType = type, IconResourceId = 10,
        };
        item.PackResourceList.Add(new ResponseItemList.Types.PackResource { ResourceType = type, ResourceId = 10, Amount = 1 });
        shop.AddItem(item);
        return shop.ItemList![1];
    }

    private ShopBuyPopup Open(ShopItemModelBase good)
    {
        var popup = ShopBuyPopup.Create(CanvasManager.Instance!.PopupParent, _popups);
        popup.OpenPopup(good);
        _bed.Host.RunUntil(() => popup.IsOpen, 120, "the amount popup");
        return popup;
    }

    /// <summary>
    /// The two frames let the click reach the popup and its texts before anything is asserted.
    /// </summary>
    private void Tap(ButtonEx button)
    {
        _bed.Host.Click(button);
        _bed.Host.RunFrames(2);
    }

    /// <summary>
    /// The most is the smallest of balance / price, the stock left and 999. With 250 and a price of
    /// 100 it is 2; with 99,999 and a price of 1 it is the 3 left, not the full stock of 5. A price
    /// of 0 gives 0 rather than a division or an endless count.
    /// </summary>
    public static readonly TheoryData<string, int, int, int, int, int> Limits = new()
    {
        // what, balance, price, stock, stock left, most
        { "the balance affords two, unlimited stock", 250, 100, -1, -1, 2 },
        { "the stock left holds fewer than the balance affords", 99_999, 1, 5, 3, 3 },
        { "unlimited stock stops at 999", 99_999, 1, -1, -1, 999 },
        { "a balance below the price", 99, 100, -1, -1, 0 },
        { "a free good", 500, 0, -1, -1, 0 },
        { "sold out", 500, 100, 5, 0, 0 },
    };

    [Theory]
    [MemberData(nameof(Limits))]
    public void The_count_runs_from_1_to_what_the_balance_stock_and_999_allow(string what, int balance, int price, int stock, int current, int most)
    {
        var good = Good(balance, price, stock, current);
        Assert.Equal(most, ShopBuyPopupBase.MaxBuyCount(good));
        var popup = Open(good);

        // The count stays at 1 even if nothing can be bought: a most of 0 reads "1/0", and only
        // the buy button tells that the purchase is barred.
        Tap(popup.MaxButton);
        Assert.Equal($"{Math.Max(most, 1)}/{most}", popup.CountText);
        // Plus at the limit must change nothing, and below, minus after min must not take the
        // count to 0.
        Tap(popup.PlusButton);
        Assert.Equal(Math.Max(most, 1), popup.BuyModel!.Count);
        Assert.Equal(most >= 1, popup.BuyButton.Interactable);
        Tap(popup.MinButton);
        Tap(popup.MinusButton);
        Assert.Equal($"1/{most}", popup.CountText);
        Assert.True(popup.BuyButton.Interactable == most >= 1, what);
    }

    [Fact]
    public void Plus_held_down_repeats_every_frame_up_to_the_limit_and_the_totals_follow()
    {
        var popup = Open(Good(balance: 5000, price: 100, stock: -1, current: -1));
        // The pointer has to be over the button before it goes down. Tap would not do here, as the
        // button must stay pressed across frames.
        _bed.Host.MovePointer(Zarne.Engine.Hosting.HeadlessHost.ScreenPointOf(popup.PlusButton.GameObject));
        _bed.Host.PointerDown();
        _bed.Host.RunFrames(200);
        _bed.Host.PointerUp();
        _bed.Host.RunFrames(2);

        // 5000 / 100 allows 50, which is 49 steps up from 1; the 200 frames leave room for them
        // and show that holding on does not pass the limit. The need is then 50 * 100, equal to
        // the balance.
        Assert.Equal("50/50", popup.CountText);
        Assert.Equal(("5,000", "5,000"), (popup.BalanceText, popup.NeedText));
        Assert.Equal("100", popup.PriceText);
    }

    [Fact]
    public void A_unit_good_warns_that_duplicates_turn_into_material_and_the_stock_reads_unlimited()
    {
        // One -1 is enough for unlimited: the full stock is 5, yet the text has no number.
        var popup = Open(Good(balance: 500, price: 100, stock: 5, current: -1, type: 3));
        Assert.Equal(WordManager.GetWord("shop_unit_over"), popup.WarningText);
        Assert.Equal(WordManager.GetWordFormat("shop_stock", "---"), popup.StockText);

        // The first popup is closed and given time to go before the next one opens on the same
        // layer.
        _popups.CloseLatest();
        _bed.Host.RunFrames(30);
        var item = Open(Good(balance: 500, price: 100, stock: 5, current: 2));
        Assert.Equal(string.Empty, item.WarningText);
        Assert.Equal(WordManager.GetWordFormat("shop_stock", "2/5"), item.StockText);
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(WeaponLimitItem, true)]
    public void The_complete_popup_shows_the_balance_before_and_after_or_the_weapon_limit(int itemId, bool weaponLimit)
    {
        var good = Good(balance: 300, price: 100, stock: -1, current: -1);
        if (weaponLimit)
        {
            // The second good joins the shop that Good built, under index 2, so the balance and
            // price stay the same in both cases and only the item differs.
            var shop = (ShopModel)good.ShopModelBaseData;
            var raw = new ResponseItemList.Types.Item
            {
                ItemIndex = 2, Name = "武器庫拡張", NeedPoint = 100, StockCount = -1, CurrentStockCount = -1,
                IconResourceType = 1, IconResourceId = itemId
            };
            raw.PackResourceList.Add(new ResponseItemList.Types.PackResource { ResourceType = 1, ResourceId = itemId, Amount = 1 });
            shop.AddItem(raw);
            good = shop.ItemList![2];
        }
        var popup = ShopBuyCompletePopup.Create(CanvasManager.Instance!.PopupParent, _popups);
        var confirmed = 0;
        popup.OpenPopup(new ShopBuyModel(good, 2) { BeforeUserMaxWeaponCount = 100 }, () => confirmed++);
        _bed.Host.RunUntil(() => popup.IsOpen, 120, "the complete popup");

        Assert.Equal(weaponLimit, popup.IsWeaponLimitShown);
        // The shop's 300 counts as what is left after the purchase; the balance before it is
        // worked back as 300 + 2 * 100 = 500.
        Assert.Equal(("500", "300"), popup.Balances);
        // The limit before the purchase is taken from the model in both cases, even when the
        // weapon limit part is not shown.
        Assert.Equal("100", popup.WeaponLimits.Before);
        Assert.Equal(WordManager.GetWordFormat("shop_buy_message3", good.ItemName, 2), popup.Message);
        Tap(popup.OkButton);
        Assert.Equal(1, confirmed);
    }
}
