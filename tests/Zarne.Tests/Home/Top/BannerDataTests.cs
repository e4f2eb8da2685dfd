/*
 * Checks how server banners are chosen and ordered for the top page, and where a tap on one leads.
 * Banners go through BannerData.ToShow, which needs the fixture's clock to judge their periods.
 * Pointers go through TransitionManager.GetTransitionData, which returns a jump, returns null or
 * throws. The last test taps through HeaderBanners.OnClickBanner with a navigator bed, so it
 * covers the one route that opens a screen without a jump.
 */
using Zarne.Home;
using Zarne.Home.Top;
using Zarne.Navigation;
using Zarne.Player.Models;
using Zarne.Tests.Navigation;
using Zarne.Tests.Player;
using MAppBanner = Zoq.Mypage.ResponseIndex.Types.MAppBanner;

namespace Zarne.Tests.Home.Top;

public sealed class BannerDataTests
{
    /// <summary>
    /// Empty dates mean no limit on that side. The pointer pair (3, 5) is fixed so that a test can
    /// see it carried over into BannerData.
    /// </summary>
    private static MAppBanner Banner(string img, int order, string start = "", string end = "") =>
        new() { BannerImg = img, Order = order, StartAt = start, EndAt = end, TransitionId = 3, TransitionValue = 5 };

    [Fact]
    public void The_ten_highest_banners_in_period_show_highest_first_ties_in_server_order()
    {
        using var _ = new PlayerFixture();
        // The orders run 1, 2, 3, 4, 5, 0 and then repeat, so b5 and b11 tie at 5, and b6 and b12
        // tie at 0.
        var banners = Enumerable.Range(1, 12).Select(i => Banner("b" + i, i % 6)).ToList();
        banners.Add(Banner("over", 99, end: "2024-06-01 11:59:59"));
        banners.Add(Banner("soon", 99, start: "2024-06-01 12:00:01"));
        // The all-zero start is no real date, yet the banner must show: it counts as having no
        // start, not as a broken date.
        banners.Add(Banner("open", 50, start: "0000-00-00 00:00:00", end: "2024-06-01 12:00:01"));

        var shown = BannerData.ToShow(banners);

        // Thirteen banners are in period and ten fit: b7 loses the tie at order 1 to b1, and b6
        // and b12 fall off with order 0.
        Assert.Equal(["open", "b5", "b11", "b4", "b10", "b3", "b9", "b2", "b8", "b1"], shown.Select(b => b.BannerImg));
        Assert.Equal((3, 5), (shown[0].TransitionId, shown[0].TransitionValue));
    }

    [Fact]
    public void Banners_are_equal_by_picture_and_order_and_a_broken_date_is_an_error()
    {
        // The end dates differ and the two are still equal, so a change of period alone does not
        // make a banner a new one.
        Assert.Equal(new BannerData(Banner("a", 1)), new BannerData(Banner("a", 1, end: "2030-01-01 00:00:00")));
        Assert.NotEqual(new BannerData(Banner("a", 1)), new BannerData(Banner("a", 2)));
        var error = Assert.Throws<FormatException>(() => new BannerData(Banner("a", 1, start: "someday")));
        Assert.Equal("日付のパースに失敗 someday", error.Message);
    }

    /// <summary>
    /// Each row holds the pointer type, its value, the page expected, and the request key with its
    /// expected value. A null key means the request must carry nothing beyond the page.
    /// </summary>
    public static TheoryData<TransitionType, int, PageType, string?, object?> Jumps => new()
    {
        { TransitionType.Gacha, 5, PageType.Gacha, "CenterGachaId", 5 },
        { TransitionType.Info, 9, PageType.Info, "FocusInfoId", 9 },
        { TransitionType.CharacterList, 0, PageType.UnitList, null, null },
        { TransitionType.WeaponCreate, 0, PageType.AtelierTop, "ResourceType", ResourceType.Weapon },
        { TransitionType.ItemCreate, 0, PageType.AtelierTop, "ResourceType", ResourceType.Item },
        { TransitionType.Expedition, 0, PageType.ExpeditionTop, null, null },
        { TransitionType.Shop, 0, PageType.Shop, null, null },
        { TransitionType.DayOfWeekTop, 0, PageType.EventQuestEventSelect, "Tab",
            Zarne.Home.QuestSelect.EventQuest.EventQuestEventSelectPage.TabType.DayOfWeek },
        { TransitionType.EventTop, 0, PageType.EventQuestEventSelect, "Tab", Zarne.Home.QuestSelect.EventQuest.EventQuestEventSelectPage.TabType.Limited },
    };

    [Theory]
    [MemberData(nameof(Jumps))]
    public void A_banner_pointer_becomes_a_jump_that_keeps_the_back_stack_entry(TransitionType type, int value, PageType page, string? key, object? expected)
    {
        var jump = TransitionManager.GetTransitionData(type, value, missions: null)!;
        Assert.Equal(page, jump.pageType);
        Assert.True(jump.registerToBackStack);
        Assert.False(jump.byAccordionMenu);
        if (key is null) Assert.True(RequestValues.IsPlain(jump.Request));
        else Assert.Equal(expected, RequestValues.Of(jump.Request, key));
    }

    [Fact]
    public void No_pointer_gives_no_jump_and_quest_or_purchase_pointers_are_refused()
    {
        Assert.Null(TransitionManager.GetTransitionData(TransitionType.None, 0, null));
        var quest = Assert.Throws<InvalidOperationException>(() => TransitionManager.GetTransitionData(TransitionType.ZoqMission, 1, null));
        Assert.Equal(TransitionManager.QuestJumpNotAllowed, quest.Message);
        Assert.Throws<UnknownContentValueException>(() => TransitionManager.GetTransitionData(TransitionType.PurchaseShop, 0, null));
        // The cast brings in a bare number, and it must end in the same exception as the purchase
        // pointer, not in a null jump.
        Assert.Throws<UnknownContentValueException>(() => TransitionManager.GetTransitionData((TransitionType)7, 0, null));
    }

    [Fact]
    public void A_purchase_banner_opens_the_purchase_screen_without_asking_the_jump_table()
    {
        var opened = 0;
        using var navigation = new NavigatorBed();
        // The purchase destination is connected to a counter, so the tap is proved by the count
        // and no real screen is needed.
        navigation.Navigator.Connect(Destinations.CrystalPurchase, _ => opened++);
        HeaderBanners.OnClickBanner(new BannerData(new MAppBanner { BannerImg = "p", TransitionId = 12 }), navigation.Navigator);
        Assert.Equal(1, opened);
    }
}
