/*
 * Plays the weapon sale page from end to end in the home scene: opening it, choosing weapons by
 * tapping, the parameter panel, the confirmation popup and a sale the server refuses. The
 * constructor makes the page, puts it in the bed and then adds two weapons and 1,000 gold to the
 * fixture's player, which the expected counts and sums rest on. Tests call OpenSale first, because
 * View and Icon reach through the page's presenter, and then read the texts and marks a player
 * would see. Tap runs 30 frames after its click, so the checks that follow see the settled page.
 */
using Zarne.Home;
using Zarne.Home.Item;
using Zarne.Home.Units;
using Zarne.Home.Weapons;
using Zarne.Tests.Home.Units;
using Zarne.Tests.Net;
using Zoq.Common;

namespace Zarne.Tests.Home.Weapons;

public sealed class WeaponSellPageTests : IDisposable
{
    private readonly HomeServices _home = Zarne.TestSupport.TestScene.Home();
    private readonly WeaponSellPage _page;
    private readonly WeaponPagesBed _pages;

    public WeaponSellPageTests()
    {
        _page = new(_home);
        _pages = new WeaponPagesBed(_page);
        // Added before any test opens the page. Weapons 30 and 31 together sell for 1,700, which
        // the total and the gold after the sale are checked against.
        _pages.Fixture.Player.User.Update(new List<TUserWeapon>
        {
            new() { UserWeaponId = 30, WeaponId = 106, ObtainedTime = 700 },
            new() { UserWeaponId = 31, WeaponId = 107, ObtainedTime = 800 },
        });
        _pages.Fixture.Player.User.Update(new TUser { Gold = 1000 });
    }

    public void Dispose() => _pages.Dispose();

    private HomeTestBed Bed => _pages.Bed;
    private WeaponSellView View => _page.Presenter!.View!;

    /// <summary>
    /// Looks the icon up afresh on each call, among the cells now on screen, and throws when the
    /// weapon has none.
    /// </summary>
    private WeaponIcon Icon(int userWeaponId) => View.WeaponListView.ScrollGrid.GetViewItemList(false)
        .Where(i => i.ItemData is not null).Select(i => i.UITransform!.GetComponent<WeaponListCell>()!.Icon)
        .First(i => i.UserWeaponID == userWeaponId);

    private static bool Mark(WeaponIcon icon, string name) => icon.GameObject.Transform.Find(name)!.GameObject.ActiveSelf;

    private void Tap(int userWeaponId)
    {
        Bed.Host.Click(Icon(userWeaponId).Button.GameObject);
        Bed.Host.RunFrames(30);
    }

    private void OpenSale()
    {
        Bed.Go(PageType.WeaponSell);
        Bed.Host.RunFrames(5);
        Assert.Equal(PageType.WeaponSell, Bed.Current);
    }

    [Fact]
    public void An_empty_choice_shows_the_limits_and_keeps_decide_off()
    {
        OpenSale();
        // Five sellable weapons of the fixture plus 30 and 31; the one held by a unit is not
        // counted.
        Assert.Equal("7", View.Amount.Value);
        Assert.Equal("100", View.MaxAmount.Value);
        Assert.Equal("0", View.SellAmount.Value);
        Assert.Equal("10", View.MaxSellAmount.Value);
        Assert.Equal("0", View.TotalSellCoin.Value);
        Assert.False(View.DecideButton.Interactable);
        Assert.True(Mark(Icon(12), "Cover")); // locked
        Assert.False(Mark(Icon(11), "Cover"));
    }

    [Fact]
    public void Choices_are_numbered_in_tap_order_and_renumbered_when_one_is_taken_back()
    {
        OpenSale();
        Tap(30);
        Tap(31);
        Tap(11);
        Assert.Equal("3", View.SellAmount.Value);
        // The total is shown with a thousands separator. Weapon 11 is tapped third and therefore
        // carries number 3.
        Assert.Equal("1,700", View.TotalSellCoin.Value);
        Assert.True(View.DecideButton.Interactable);
        Assert.Equal("3", Icon(11).txtCheckCount.Value);

        // Taking back the second of three moves 11 from number 3 to 2 and removes the check mark
        // of 31.
        Tap(31);
        Assert.Equal("2", View.SellAmount.Value);
        Assert.Equal("2", Icon(11).txtCheckCount.Value);
        Assert.False(Mark(Icon(31), "Check"));
    }

    [Fact]
    public void A_locked_weapon_is_not_chosen()
    {
        OpenSale();
        Tap(12); // its cover takes the tap
        Assert.Empty(_page.Presenter!.Model!.ChoiceUserWeaponList);
        Assert.Equal("0", View.SellAmount.Value);
    }

    [Fact]
    public void Decide_opens_the_confirmation_with_the_counts_and_gold()
    {
        OpenSale();
        Tap(30);
        Tap(31);
        Bed.Host.Click(View.DecideButton.GameObject);
        Bed.Host.RunFrames(30);
        var popup = Assert.IsType<WeaponSellPopup>(_home.Popups.Top());
        // Seven weapons less the two chosen leave 5, and 1,000 gold plus 1,700 gives 2,700.
        Assert.Equal("7", popup.txtBeforeAmount.Value);
        Assert.Equal("5", popup.txtAfterAmount.Value);
        Assert.Equal("1,000", popup.txtBeforeGold.Value);
        // Only the start is compared, so text that follows the amount does not matter here.
        Assert.StartsWith("2,700", popup.txtAfterGold.Value);
    }

    [Fact]
    public void Coming_back_starts_with_an_empty_choice()
    {
        OpenSale();
        Tap(30);
        // Popups are closed before the page is left, so none lies over the sale when it is opened
        // again.
        _home.Popups.CloseAll();
        Bed.Go(PageType.Top);
        OpenSale();
        Assert.Empty(_page.Presenter!.Model!.ChoiceUserWeaponList);
        Assert.Equal("0", View.SellAmount.Value);
        Assert.All(View.EquipDiff.AfterValues, Assert.Empty);
    }

    [Fact]
    public void The_parameter_panel_shows_the_last_tapped_weapon_also_when_it_is_taken_back()
    {
        OpenSale();
        Assert.All(View.EquipDiff.AfterValues, Assert.Empty);
        // Before a pick the panel's place asks for one instead of standing blank; a pick takes the hint away.
        Assert.True(View.TxtPickHint.GameObject.ActiveSelf);
        Assert.Equal(WordManager.GetWord("weapon_sell_pick_hint"), View.TxtPickHint.Value);
        // Lists the five values in the order the panel is expected to show them. The array is
        // compared whole, so another order or number format in the panel fails the test.
        static string[] Shown(Zarne.Player.Models.Parameter p) =>
            new[] { p.hp, p.attack, p.defense, p.speed, p.search }.Select(v => v.ToString(System.Globalization.CultureInfo.InvariantCulture)).ToArray();
        var first = Zarne.Player.LocalUser.Instance.FindWeapon(11)!.parameter;
        var second = Zarne.Player.LocalUser.Instance.FindWeapon(30)!.parameter;
        // Guards the test itself: with equal parameters, a panel that never changed would pass the
        // checks below.
        Assert.NotEqual(Shown(first), Shown(second));

        Tap(11);
        Assert.Equal(Shown(first), View.EquipDiff.AfterValues);
        Assert.False(View.TxtPickHint.GameObject.ActiveSelf);
        Tap(30);
        Assert.Equal(Shown(second), View.EquipDiff.AfterValues);
        Tap(11); // taken back: the panel still shows it
        Assert.Equal(Shown(first), View.EquipDiff.AfterValues);
        // Only the after column is filled; the before column stays empty through all the taps.
        Assert.All(View.EquipDiff.BeforeValues, Assert.Empty);
    }

    [Theory]
    [MemberData(nameof(Refusals.Each), MemberType = typeof(Refusals))]
    public void A_refused_sale_is_shown_sells_nothing_and_says_no_sale_complete(Zarne.Net.ResStatusCode status)
    {
        // Set up before the sale is sent, so the sell request meets this server and is answered
        // with the given refusal status.
        using var server = new UnitCallsServer(Bed.Host) { Refusal = status };
        OpenSale();
        Tap(30);
        Bed.Host.Click(View.DecideButton.GameObject);
        Bed.Host.RunFrames(30);
        var popup = Assert.IsType<WeaponSellPopup>(_home.Popups.Top());
        Bed.Host.Click(popup.BtnYes.GameObject);
        // The answer takes an unknown number of frames, so the test waits for the dialog, for at
        // most 300. The ten frames after it give a wrongly opened completion popup time to appear.
        Bed.Host.RunUntil(() => server.Net.Dialogs.Stack.Count > 0, 300, "the refusal's popup");
        Bed.Host.RunFrames(10);

        Assert.Equal(Zarne.RefusalNotice.MessageOf(status), server.Net.Dialogs.Top.Message);
        // Shows that the request really went out, so the unchanged weapon and gold below are the
        // result of the refusal and not of a sale that was never sent.
        Assert.Contains(server.Paths, p => p == "weapon/sell");
        Assert.NotNull(Zarne.Player.LocalUser.Instance.FindWeapon(30));
        Assert.Equal(1000, Zarne.Player.LocalUser.Instance.Gold.Value);
        // The refusal appears in the server's own dialog stack; a CommonPopup in the home stack
        // would be the sale-complete message.
        Assert.DoesNotContain(_home.Popups.Stack, p => p is CommonPopup);
        Assert.False(Zarne.Loading.IsShown);
    }
}
