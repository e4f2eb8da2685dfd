/*
 * Plays one sale through the game's own pages: it crafts a second rifle so that two are loose,
 * picks both on the sale page, confirms, and compares gold and weapon counts with those read just
 * before. PlayedGame is started and brought home before the test and disposed after it. Taps take
 * effect over later frames, so nearly every tap is followed by a wait for the state the next step
 * reads; dropping a wait lets the test read a page that isn't ready.
 */
using Zarne.Home;
using Zarne.Home.Atelier;
using Zarne.Home.Item;
using Zarne.Player;
using Zarne.Player.Models;
using Zarne.StandIn.State;

namespace Zarne.EndToEnd.Tests;

/// <summary>Two weapons sold at once against the stand-in, from the choice on the sale page to the complete notice.</summary>
[Collection(EndToEndCollection.Name)]
public sealed class WeaponSalePlayTests : IAsyncLifetime
{
    private readonly PlayedGame _game = new();

    public async Task InitializeAsync()
    {
        await _game.StartAsync();
        await _game.ToHomeAsync();
    }

    public async Task DisposeAsync() => await _game.DisposeAsync();

    private static LocalUser User => LocalUser.Instance;

    // The list recycles its icons: the one drawn for a weapon is the active one.
    private static Zarne.UI.Icons.WeaponIcon? Shown(Zarne.Home.Weapons.WeaponSellPresenter sale, int userWeaponId) =>
        sale.View!.WeaponListView.Icons.FirstOrDefault(i => i.UserWeaponID == userWeaponId && i.GameObject.ActiveInHierarchy);

    /// <summary>
    /// Runs in three stages: craft, sell, compare. The result overlay has to be closed before the
    /// sale page is opened.
    /// </summary>
    [Fact]
    public async Task Two_weapons_chosen_together_are_sold_in_one_request_paying_both_prices()
    {
        // A second loose rifle from the weapon workshop, beside the starter one no unit carries.
        await _game.OpenPageAsync(new AtelierTopRequest(ResourceType.Weapon));
        var top = _game.Page<AtelierTopPage>();
        await _game.Tap(top.View!.WeaponButtons[WeaponType.Gun], "guns");
        await _game.RunUntil(() => top.View!.Cards.Any(c => c.RecipeID == SampleGameIds.RecipeRifle), "the rifle's recipe");
        await _game.Tap(top.View!.Cards.Single(c => c.RecipeID == SampleGameIds.RecipeRifle).Button, "the recipe");
        await _game.RunUntil(() => HomePresenter.Instance!.CurrentPage is AtelierConfirmPage && !Loading.IsShown, "the confirmation");
        var confirm = _game.Page<AtelierConfirmPage>();
        await _game.Frames(5);
        await _game.Tap(confirm.View!.BtnExecute, "craft");
        await _game.RunUntil(() => confirm.ResultOverlay.IsOpen, "the result");
        await _game.Tap(confirm.ResultOverlay.View!.BtnConfirm, "the result's OK");
        await _game.RunUntil(() => !confirm.ResultOverlay.IsOpen, "the result closed");

        // A rifle counts as loose when no unit's weapon entry holds its user weapon id. Ids are
        // sorted, so the rifles are tapped in a fixed order.
        var loose = User.UserWeaponList.Values.Where(w => w.weapon.weapon_id == SampleGameIds.WeaponRifle
            && !User.UnitWeaponList.Values.Contains(w.user_weapon_id))
            .Select(w => w.user_weapon_id).Order().ToList();
        Assert.Equal(2, loose.Count);
        // Read after the crafting and before the sale, so whatever the crafting changed is already
        // in these figures and only the sale can move them.
        int gold = User.Gold.Value, price = Zarne.Master.Weapon.Get(SampleGameIds.WeaponRifle)!.sell_coin, weapons = User.UserWeaponList.Count;

        await _game.OpenPageAsync(PageType.WeaponSell);
        var sale = _game.Page<WeaponSellPage>().Presenter!;
        // Shown gives null until an active icon carries the id, so this wait also guards the
        // null-forgiving taps below.
        await _game.RunUntil(() => loose.All(id => Shown(sale, id) is not null), "both rifles in the list");
        await _game.RunUntil(() => !TouchGuard.IsShown && !Loading.IsShown, "the sale page settled");
        await _game.Frames(30);
        foreach (var id in loose)
        {
            await _game.Tap(Shown(sale, id)!.Button, "rifle " + id);
            // Each choice must register before the next tap; a positive ChoiceNumber means the
            // weapon is among the chosen.
            await _game.RunUntil(() => sale.Model!.ChoiceNumber(id) > 0, "rifle " + id + " chosen", 5);
        }
        Assert.Equal("2", sale.View!.SellAmount.Value);
        await _game.Tap(sale.View!.DecideButton, "decide");
        await _game.RunUntil(() => sale.ConfirmPopup is { IsOpen: true }, "the sale's confirmation");
        await _game.Tap(sale.ConfirmPopup!.BtnYes, "yes");
        // The message is compared as well as the popup's type, because another CommonPopup on top
        // would otherwise end the wait too early.
        await _game.RunUntil(() => _game.Popups.Top() is CommonPopup { IsOpen: true } p
            && p.txtMessage?.Value == WordManager.GetWord("msg_confirm_sell_complete"), "the complete notice");

        // With 1000 gold and a price of 50, for example, 1000 + 2 * 50 = 1100 is expected.
        Assert.Equal(gold + 2 * price, User.Gold.Value);
        Assert.Equal(weapons - 2, User.UserWeaponList.Count);
        Assert.All(loose, id => Assert.Null(User.FindWeapon(id)));
        var stored = _game.Server.Players.Load(User.UserID)!;
        Assert.Equal(gold + 2 * price, stored.User.Gold);
        Assert.Equal(weapons - 2, stored.Weapons.Count);
        // Two single sales would leave the same gold and weapon count; only the number of logged
        // requests tells them apart.
        Assert.Equal(1, _game.Log.Count(l => l.StartsWith("Stand-in: POST weapon/sell", StringComparison.Ordinal)));
    }
}
