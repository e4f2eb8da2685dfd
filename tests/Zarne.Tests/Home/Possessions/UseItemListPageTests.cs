/*
 * Drives the use-item list page through the home router against a small item master and a set of
 * held amounts. Each test opens the page with a request, or with none, then reads the visible rows
 * and the remove and no-data marks from the view. Taps on a row or on the remove button are judged
 * by the boost id in AtelierConfirmModel, which is static, and by the page the router ends on.
 * That static value is set before each test and cleared afterwards.
 */
using Zarne.Home;
using Zarne.Home.Atelier;
using Zarne.Home.Item;
using Zarne.Tests.Player;
using Zoq.Common;

namespace Zarne.Tests.Home.Possessions;

/// <summary>The use-item list page in the home router: its three modes, the remove button and the no-data mark.</summary>
public sealed class UseItemListPageTests : IDisposable
{
    /// <summary>
    /// DrinkL has the higher id but is named first here and handed over first below, so a list in
    /// order of arrival differs from one sorted by id.
    /// </summary>
    private const int DrinkL = 12, DrinkS = 11, Badge = 13, Booster = 21, OldBooster = 22, EmptyBooster = 23, Kit = 31, Steel = 41;
    /// <summary>
    /// Matches none of the item ids above, so finding it after a tap proves that the tap left the
    /// boost alone.
    /// </summary>
    private const int ChosenBefore = 99;

    /// <summary>
    /// Each row that should be left out fails for its own reason: OldBooster has an end date in the
    /// past, EmptyBooster is held zero times, and Steel has a category that none of the three modes
    /// lists.
    /// </summary>
    private readonly PlayerFixture _player = new(t => PlayerFixture.Install(t, Zarne.Master.Item.Table,
        new Zarne.Master.Item { item_id = DrinkS, item_name = "ドリンクS", item_description = "スタミナを10回復する。", item_category = 9 },
        new Zarne.Master.Item { item_id = DrinkL, item_name = "ドリンクL", item_description = "スタミナを全回復する。", item_category = 9 },
        new Zarne.Master.Item { item_id = Badge, item_name = "バッジ", item_category = 8 },
        new Zarne.Master.Item { item_id = Booster, item_name = "ブースター", item_description = "報酬が増える。", item_category = 6 },
        new Zarne.Master.Item { item_id = OldBooster, item_name = "古いブースター", item_category = 6, end_at = "2024-05-01 00:00:00" },
        new Zarne.Master.Item { item_id = EmptyBooster, item_name = "空のブースター", item_category = 6 },
        new Zarne.Master.Item { item_id = Kit, item_name = "キット", item_category = 7 },
        new Zarne.Master.Item { item_id = Steel, item_name = "鋼材", item_category = 2 }));
    private readonly UseItemListPage _page = new(Zarne.TestSupport.TestScene.Home());
    private readonly HomeTestBed _bed;
    private readonly TestContent _content;

    /// <summary>
    /// The page must be handed to the bed before Start so that the router knows it, and the test
    /// content is built on the bed's context, so the bed comes first.
    /// </summary>
    public UseItemListPageTests()
    {
        _bed = new HomeTestBed([new FakePage(PageType.Top), _page]);
        _content = new TestContent(_bed.Host.Context, "zarne-use-item-");
        _bed.Start();
        _player.User.Update(new[] { (DrinkL, 1), (DrinkS, 5), (Badge, 2), (Booster, 3), (OldBooster, 4), (EmptyBooster, 0), (Kit, 12), (Steel, 6) }
            .Select(i => new TUserItem { ItemId = i.Item1, Amount = i.Item2 }).ToList());
        // Written before each test because the value is static and would otherwise carry over from
        // whatever ran earlier.
        AtelierConfirmModel.UpdateBoostItemID(ChosenBefore);
    }

    public void Dispose()
    {
        AtelierConfirmModel.UpdateBoostItemID(0);
        _page.Dispose();
        _bed.Dispose();
        _content.Dispose();
        _player.Dispose();
    }

    /// <summary>
    /// The stamina mode takes categories 9 and 8, the item boost 6 and the weapon boost 7. Only the
    /// two boost modes store the tapped id and return to the top page.
    /// </summary>
    public static TheoryData<UseItemListMode, int[], string[], int, bool> Modes => new()
    {
        // mode, rows by id, their amounts, the boost after a tap on the first row, whether the tap goes back
        { UseItemListMode.Stamina, [DrinkS, DrinkL, Badge], ["x5", "x1", "x2"], ChosenBefore, false },
        { UseItemListMode.BoostItem, [Booster], ["x3"], Booster, true },
        { UseItemListMode.BoostWeapon, [Kit], ["x12"], Kit, true },
    };

    [Theory]
    [MemberData(nameof(Modes))]
    public void Each_mode_lists_its_held_items_by_id_and_a_tap_acts_as_the_mode_says(
        UseItemListMode mode, int[] ids, string[] amounts, int boostAfterTap, bool goesBack)
    {
        Open(new(mode));
        var view = _page.View!;
        var rows = view.ShownRows;
        Assert.Equal(ids, rows.Select(r => r.ItemID));
        Assert.Equal(amounts, rows.Select(r => r.Amount));
        Assert.Equal(ids.Select(id => Zarne.Master.Item.Get(id)!.item_name), rows.Select(r => r.ItemName));
        // None of the listed items has an end date, so no row may show its limit block.
        Assert.All(rows, r => Assert.False(r.LimitBlock.ActiveSelf));
        Assert.False(view.RemoveButton.GameObject.ActiveSelf);
        Assert.False(view.NoData.ActiveSelf);

        _bed.Host.Click(rows[0].Button.GameObject);
        _bed.RunUntilIdle("after the tap");
        Assert.Equal(boostAfterTap, AtelierConfirmModel.BoostItemID);
        Assert.Equal(goesBack ? PageType.Top : PageType.UseItemList, _bed.Current);
        // In stamina mode the tap stays on the page and only logs a message; the boost modes must
        // not log it.
        Assert.Equal(!goesBack, _bed.LogLines.Any(l => l.Contains(UseItemListPage.NotBuiltMessage)));
    }

    [Fact]
    public void Opened_without_data_it_lists_the_item_boosts_without_the_remove_button()
    {
        // Navigates by page type alone, so the page has to supply the mode itself: item boosts,
        // with no remove button.
        _bed.Go(PageType.UseItemList);
        Assert.Equal(UseItemListMode.BoostItem, _page.Model!.Mode);
        Assert.Equal([Booster], _page.View!.ShownRows.Select(r => r.ItemID));
        Assert.False(_page.View.RemoveButton.GameObject.ActiveSelf);
    }

    /// <summary>
    /// The two marks exclude each other: with the flag set the remove button stands in for the
    /// empty list, without it the no-data mark appears.
    /// </summary>
    [Theory]
    [InlineData(true, true, false)]
    [InlineData(false, false, true)]
    public void With_nothing_to_list_the_no_data_mark_shows_unless_the_remove_button_does(bool removeFlag, bool removeShown, bool noDataShown)
    {
        // Updates merge into what is already held, so this only drops Booster from 3 to 0. The
        // other category 6 items are expired or empty, which leaves the item boost list with
        // nothing.
        _player.User.Update([new TUserItem { ItemId = Booster, Amount = 0 }]);
        Open(new(DisplayRemoveIcon: removeFlag));
        var view = _page.View!;
        Assert.Empty(view.ShownRows);
        Assert.Equal(removeShown, view.RemoveButton.GameObject.ActiveSelf);
        Assert.Equal(noDataShown, view.NoData.ActiveSelf);
        // The warning is logged in both cases, even when the remove button keeps the mark hidden.
        Assert.Contains(_bed.LogLines, l => l.Contains(UseItemListView.NoDataWarning));
    }

    [Fact]
    public void The_remove_button_clears_the_boost_and_goes_back()
    {
        Open(new(UseItemListMode.BoostWeapon, DisplayRemoveIcon: true));
        Assert.Equal([Kit], _page.View!.ShownRows.Select(r => r.ItemID));
        _bed.Host.Click(_page.View.RemoveButton.GameObject);
        _bed.RunUntilIdle("after the remove");
        // Zero means no boost is chosen; it replaces the 99 set in the constructor.
        Assert.Equal(0, AtelierConfirmModel.BoostItemID);
        Assert.Equal(PageType.Top, _bed.Current);
    }

    [Fact]
    public void An_item_used_up_is_not_listed_at_the_next_open_and_a_row_comes_back_refilled()
    {
        Open(new(UseItemListMode.Stamina));
        // Copied to a list so that the row objects of the first open can be compared after the
        // page is filled again.
        var first = _page.View!.ShownRows.ToList();
        _bed.Go(PageType.Top);

        _player.User.Update([new TUserItem { ItemId = DrinkS, Amount = 0 }, new TUserItem { ItemId = DrinkL, Amount = 7 }]);
        Open(new(UseItemListMode.Stamina));
        var rows = _page.View!.ShownRows;
        // Badge was not part of the update and is still listed, now behind DrinkL.
        Assert.Equal([DrinkL, Badge], rows.Select(r => r.ItemID));
        Assert.Equal("x7", rows[0].Amount);
        // DrinkL was the second row and is now the first, yet it is the same object: a row is
        // found again by its item, not by its position.
        Assert.Same(first[1], rows[0]);
        Assert.False(first[0].GameObject.ActiveSelf);
        // The row of the used-up drink is hidden but kept, so Contents still counts three while
        // two are shown.
        Assert.Equal(3, _page.View.Contents.Count);
    }

    private void Open(UseItemListRequest request) => _bed.Go(request);
}
