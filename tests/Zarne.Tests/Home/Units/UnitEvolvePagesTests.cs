/*
 * Follows an evolution through the real material and result pages, with a fake detail page to
 * return to and a fake server that answers unit/evolve. The constructor sets up a unit at its
 * level cap with exactly the badges and gold that the next rarity costs; a test that needs a
 * shortage calls Own again before it opens the page. From there the decide button leads to a
 * confirmation, to an offer to cover missing gold with crystals, or nowhere when materials are
 * short. Popups are reached through the HomeServices the pages share, and outcomes are read from
 * the sent request and the player's data.
 */
using Zarne.Home;
using Zarne.Home.Units;
using Zarne.Master;
using Zarne.Net;
using Zarne.Player;
using Zarne.Tests.Net;
using Zarne.Tests.Player;
using Zoq.Common;
using Zoq.Unit;

namespace Zarne.Tests.Home.Units;

public sealed class UnitEvolvePagesTests : IDisposable
{
    private const int Unit = 1; // rarity 1 of 3, level 10 of 50 in the fixture
    private const int Badge = 71;
    private const int Coin = 500;
    private readonly HomeServices _home = Zarne.TestSupport.TestScene.Home();
    private readonly UnitEvolveSelectMaterialPage _evolve;
    private readonly UnitEvolveResultPage _result;
    private readonly FakePage _detail = new(PageType.UnitDetail);
    private readonly UnitPagesBed _bed;
    private readonly UnitCallsServer _server;

    public UnitEvolvePagesTests()
    {
        // Both pages use one HomeServices, so Top finds their popups on a single stack.
        _evolve = new(_home);
        _result = new(_home);
        _bed = new UnitPagesBed(_evolve, _result, _detail);
        var tables = MasterTables.Current;
        // Going from rarity 1 to 2 raises the cap from 50 to 60 and costs 500 gold. The cost in
        // badges is in the next table, joined by the same group and rarity.
        PlayerFixture.Install(tables, UnitEvolve.Table,
            new UnitEvolve { evolve_group_id = 0, rarity = 1, max_level = 50, need_coin = 0 },
            new UnitEvolve { evolve_group_id = 0, rarity = 2, max_level = 60, need_coin = Coin });
        PlayerFixture.Install(tables, UnitEvolveMaterial.Table, new UnitEvolveMaterial { evolve_group_id = 0, rarity = 2, item_id = Badge, amount = 3 });
        PlayerFixture.Install(tables, UnitEvolveCharacter.Table, new UnitEvolveCharacter { unit_id = Unit, rarity = 2 });
        PlayerFixture.Install(tables, Item.Table, new Item { item_id = Badge, item_name = "バッジ", item_category = 8 });
        PlayerFixture.Install(tables, CountSuffix.Table,
            new CountSuffix { resource_type = 4, name = "G" }, new CountSuffix { resource_type = 6, name = "個" });
        // Exactly enough of both, so taking away a single badge or coin is enough to reach the
        // cases of shortage.
        Own(badges: 3, gold: Coin);
        _server = new UnitCallsServer(Bed.Host);
        // The reply is the same whatever was asked and holds the state after paying: no gold, no
        // badges, rarity 2 and a cap of 60. The client's data should change only through this
        // reply.
        _server.Answers["unit/evolve"] = _ => new ResponseEvolve
        {
            UpdateResourceResult = new UpdateResourceResult
            {
                TUser = new TUser { Gold = 0 },
                TUserUnitList = { new TUserUnit { UnitId = Unit, Rarity = 2, Lv = 50, MaxLv = 60, AvatarRarity = 2 } },
                TUserItemList = { new TUserItem { ItemId = Badge, Amount = 0 } },
            },
        };
    }

    public void Dispose()
    {
        _server.Dispose();
        _bed.Dispose();
    }

    private HomeTestBed Bed => _bed.Bed;
    private LocalUser User => LocalUser.Instance;

    /// <summary>
    /// Sets the amounts rather than adding to them, so a later call replaces what the constructor
    /// gave. It also unlocks the level-up and puts the unit at level 50 of 50, where evolution
    /// applies.
    /// </summary>
    private void Own(int badges, int gold)
    {
        var user = _bed.Fixture.Player.User;
        user.Update([new TUserQuest { QuestId = LockUnlock.LvupUnlockQuestId, ClearCount = 1 }]);
        user.Update([new TUserUnit { UnitId = Unit, Rarity = 1, Lv = 50, MaxLv = 50 }]);
        user.Update([new TUserItem { ItemId = Badge, Amount = badges }]);
        user.Update(new TUser { Gold = gold });
    }

    private void Tap(Zarne.Engine.Core.GameObject target)
    {
        Bed.Host.Click(target);
        Bed.Host.RunFrames(40);
    }

    private void OpenFromDetail()
    {
        // The detail page is entered first, because the flow is expected to end there and not on
        // the material page.
        Bed.Go(PageType.UnitDetail);
        Bed.Go(new UnitEvolveSelectMaterialRequest(Unit));
        Assert.Equal(PageType.UnitEvolveSelectMaterial, Bed.Current);
    }

    private T Top<T>() where T : PopupBase
    {
        // Waits until the newest popup is of the wanted type and fully open, since a tap during
        // its opening might not count. The type's name is used to describe a wait that fails.
        Bed.Host.RunUntil(() => _home.Popups.Stack.FirstOrDefault() is T { IsOpen: true }, 120, typeof(T).Name);
        return (T)_home.Popups.Top();
    }

    [Fact]
    public void One_material_short_shows_on_its_row_and_keeps_decide_disabled()
    {
        Own(badges: 2, gold: Coin);
        OpenFromDetail();
        var view = _evolve.View!;
        // A single material stands in the third cell.
        var row = view.Materials[2];
        // With 2 badges of the 3 needed, the row is marked as short, and that alone disables the
        // decide button although the gold suffices.
        Assert.Equal(("2 / 3", false), (row.CountText, row.IsEnough));
        Assert.Equal([false, false, true, false], view.Materials.Select(m => m.GameObject.ActiveSelf));
        Assert.False(view.DecideButton.Interactable);
        Assert.Equal(("Lv 50", "Lv 60", "500"), (view.LevelBefore, view.LevelAfter, view.NeedGold));
        Assert.Equal(StringExtensions.FormatGold(Coin), view.MaterialsContent.PossessionGold);
    }

    [Fact]
    public void More_materials_fill_the_cells_from_the_first_and_as_many_as_there_are_cells()
    {
        Own(badges: 2, gold: Coin);
        OpenFromDetail();
        var block = _evolve.View!.MaterialsContent;
        // Each entry is item, needed, owned, so the first is covered with 2 for 1 and the second
        // is short with 2 for 3. The gold needed comes before the gold owned.
        block.SetView([(Badge, 1, 2), (Badge, 3, 2)], 12_000, 34_500);
        Assert.Equal([true, true, false, false], block.Materials.Select(m => m.GameObject.ActiveSelf));
        Assert.Equal([true, false], block.Materials.Take(2).Select(m => m.IsEnough));
        Assert.Equal(("34,500", "12,000"), (block.PossessionGold, block.NeedGold));
        // more materials than cells: the cells hold the first ones, the rest are left out
        var many = Enumerable.Range(0, EvolveMaterialsContentUI.CellCount + 2).Select(i => (Badge, i + 1, 9)).ToList();
        // Entry i needs i + 1, so the last of the four cells must read a need of 4; a 6 there
        // would mean that the cells took the end of the list.
        block.SetView(many, 0, 0);
        Assert.All(block.Materials, m => Assert.True(m.GameObject.ActiveSelf));
        Assert.Equal(EvolveMaterialContentUI.Format(EvolveMaterialsContentUI.CellCount, 9), block.Materials[^1].CountText);
    }

    [Fact]
    public void Gold_short_by_one_offers_one_crystal()
    {
        // Leaves 499 gold against a cost of 500. Unlike missing badges, missing gold keeps the
        // button usable and opens the offer.
        Own(badges: 3, gold: Coin - 1);
        OpenFromDetail();
        Tap(_evolve.View!.DecideButton.GameObject);
        var popup = Top<ConfirmFillDeficitPopup>();
        // A second model built from the same player and cost gives the crystal count and suffix
        // that the button's text is compared with.
        var fill = new FillDeficitModel(User, Coin);
        Assert.Equal(1, fill.NeedCrystal);
        Assert.Equal(WordManager.GetWordFormat("msg_fill_deficit_3", 1, fill.CrystalSuffix), popup.txtPositive.Value);
        Assert.Empty(_server.Calls);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void Covering_gold_with_crystals_sends_the_exchange_or_offers_the_purchase(int crystals, bool sends)
    {
        Own(badges: 3, gold: Coin - 1);
        // One crystal covers the missing coin, while none leads on to the offer to buy some.
        User.Update(new TUserCrystal { AmountFree = crystals, AmountPayment = 0 });
        OpenFromDetail();
        Tap(_evolve.View!.DecideButton.GameObject);
        // Accepting the exchange sends the evolution directly, with no further confirmation to
        // tap.
        Tap(Top<ConfirmFillDeficitPopup>().BtnPositive.GameObject);

        if (sends)
        {
            Bed.Host.RunUntil(() => _server.Calls.Count == 1, 300, "the evolution");
            var sent = FakeServer.Read(_server.Calls[0].Transfer, RequestEvolve.Parser);
            // The flag tells the server to take crystals for the missing gold; it is false in an
            // evolution paid in full.
            Assert.Equal((Unit, true), (sent.UnitId, sent.IsExchangeCrystal));
            return;
        }
        var offer = Top<CommonPopup>();
        Assert.Equal(WordManager.GetWord("msg_not_enough_crystal_confirm_buy"), offer.txtMessage!.Value);
        Assert.Equal((WordManager.GetWord("btn_yes"), true), (offer.txtPositive!.Value, offer.BtnNegative.GameObject.ActiveSelf));
        Assert.Empty(_server.Calls);
    }

    [Fact]
    public void An_evolution_updates_the_cache_once_shows_the_new_look_and_returns_to_the_detail_page()
    {
        OpenFromDetail();
        Tap(_evolve.View!.DecideButton.GameObject);
        var confirm = Top<ConfirmEvolvePopup>();
        Assert.Contains("進化", confirm.Message);
        // Owned stands before needed, and equal amounts are enough.
        Assert.Equal("3 / 3", confirm.MaterialContents[0].CountText);
        // the unit's name on a line of its own, the question under it, all inside the message's box
        Assert.Equal(3, confirm.Message.Split('\n').Length);
        // Compares the height the text wants with the height of its box, as a message that is too
        // tall would not fit in the popup.
        Assert.True(confirm.txtMessage.PreferredHeight <= confirm.txtMessage.RectTransform.Rect.Height,
            $"the message needs {confirm.txtMessage.PreferredHeight}, its box is {confirm.txtMessage.RectTransform.Rect.Height}");
        var texts = confirm.GetComponentsInChildren<Zarne.Engine.UI.Text>().Select(t => t.Value).ToList();
        Assert.All(new[] { "unit_evolve_gold_before", "unit_evolve_need_gold", "unit_evolve_gold_after" }, key => Assert.Contains(WordManager.GetWord(key),
            texts));
        Tap(confirm.BtnPositive.GameObject);
        Bed.Host.RunUntil(() => Bed.Current == PageType.UnitEvolveResult, 300, "the result page");

        var sent = FakeServer.Read(Assert.Single(_server.Calls).Transfer, RequestEvolve.Parser);
        Assert.Equal((Unit, false), (sent.UnitId, sent.IsExchangeCrystal));
        var unit = User.FindUnit(Unit)!;
        // These values come from the server's reply, so they show that it was applied to the
        // player's data.
        Assert.Equal((2, 60), (unit.CurrentRarity, unit.MaxLevel));
        Assert.Equal(0, User.ItemCount(Badge));
        var view = _result.View!;
        Assert.Equal(("50", "60", 1, 2), (view.BeforeLevel, view.AfterLevel, view.BeforeRarity, view.AfterRarity));

        // The first confirmation opens the new look over the result page without leaving it; only
        // the overlay's own button goes back.
        Tap(view.ConfirmButton.GameObject);
        var overlay = _result.Overlay!;
        Assert.Equal("1_e", overlay.View!.AvatarName);
        Assert.Equal(PageType.UnitEvolveResult, Bed.Current);
        Tap(overlay.View.ConfirmButton.GameObject);
        // The way back skips the material page, whose request would be out of date now that the
        // unit has evolved.
        Bed.Host.RunUntil(() => Bed.Current == PageType.UnitDetail, 120, "back past the evolution page");
        Assert.Null(_result.Overlay);
        // Still one call at the very end, so neither the result page nor the return sent the
        // evolution again.
        Assert.Single(_server.Calls);
    }

    [Theory]
    [MemberData(nameof(Refusals.Each), MemberType = typeof(Refusals))]
    public void A_refused_evolution_is_shown_and_evolves_nothing(ResStatusCode status)
    {
        OpenFromDetail();
        // The refusal is set before the taps but takes effect only when the confirmed request
        // reaches the server.
        _server.Refusal = status;
        Tap(_evolve.View!.DecideButton.GameObject);
        Tap(Top<ConfirmEvolvePopup>().BtnPositive.GameObject);
        Bed.Host.RunUntil(() => _server.Net.Dialogs.Stack.Count > 0, 300, "the refusal's popup");
        Bed.Host.RunFrames(10);

        Assert.Equal(RefusalNotice.MessageOf(status), _server.Net.Dialogs.Top.Message);
        Assert.Equal(PageType.UnitEvolveSelectMaterial, Bed.Current);
        var unit = User.FindUnit(Unit)!;
        Assert.Equal((1, 50), (unit.CurrentRarity, unit.MaxLevel));
        // Badges and gold must be untouched as well, so the pages may not deduct the cost before
        // the server agrees.
        Assert.Equal(3, User.ItemCount(Badge));
        Assert.Equal(Coin, User.Gold.Value);
        Assert.False(Loading.IsShown);
    }

    /// <summary>
    /// Only the owned amount is capped: 999 is still written out, 1200 becomes 999+, and a need of
    /// 1500 stays in full.
    /// </summary>
    [Theory]
    [InlineData(5, 1200, "999+ / 5")]
    [InlineData(5, 999, "999 / 5")]
    [InlineData(3, 3, "3 / 3")]
    [InlineData(3, 2, "2 / 3")]
    [InlineData(1500, 1200, "999+ / 1500")]
    public void A_material_reads_owned_against_needed_with_the_owned_amount_capped(int need, int owned, string shown) =>
        Assert.Equal(shown, Zarne.UI.Widgets.EvolveMaterialContentUI.Format(need, owned));
}
