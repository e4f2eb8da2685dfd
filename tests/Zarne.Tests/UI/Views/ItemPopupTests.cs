/*
 * Checks the item popups: detail, sell, sell result, use, use result, the select list and the
 * shared recipe popup. The bed installs five items that differ in price, stamina effect and end
 * date, and the tests pick the one whose case they need. Stamina and User.Update set the player's
 * state before a popup is filled, since the popups compute their figures from it. Open must come
 * before Click, because clicks go through the host to the popup on screen. The sell popup leaves
 * its wiring to its caller, which WiredSellPopup plays here.
 */
using Zarne.Master;
using Zarne.Player;
using Zarne.Player.Models;
using Zarne.Tests.Player;
using Zoq.Common;

namespace Zarne.Tests.UI.Views;

public sealed class ItemPopupTests : IDisposable
{
    private const int Material = 11, Potion = 21, PricedPotion = 22, Limited = 31, HalfPotion = 23;

    private readonly ViewsBed _bed = new(rows: tables =>
    {
        // One level with 100 stamina fixes the maximum that the use tests count with.
        PlayerFixture.Install(tables, Zarne.Master.UserLv.Table, new Zarne.Master.UserLv { lv = 1, exp = 0, max_stamina = 100 });
        PlayerFixture.Install(tables, Item.Table,
            new Item { item_id = Material, item_name = "鉄片", item_category = 2, sell_price = 0 },
            new Item { item_id = Potion, item_name = "栄養ドリンク", item_description = "スタミナを30回復", item_category = 9 },
            new Item { item_id = PricedPotion, item_name = "高級ドリンク", item_category = 9, sell_price = 100 },
            new Item { item_id = HalfPotion, item_name = "半分ドリンク", item_category = 9 },
            new Item { item_id = Limited, item_name = "期間限定券", item_category = 2, sell_price = 1000, end_at = "2024-06-30 23:59:59" });
        PlayerFixture.Install(tables, ItemStamina.Table,
            new ItemStamina { item_id = Potion, recover_type = 1, add_stamina = 30 },
            new ItemStamina { item_id = PricedPotion, recover_type = 1, add_stamina = 0 },
            new ItemStamina { item_id = HalfPotion, recover_type = 2, add_stamina = 50 });
        PlayerFixture.Install(tables, Recipe.Table,
            new Recipe { recipe_id = 3, name = "鉄の剣", description = "剣を作る", resource_type = 1, resource_id = Material });
    });

    public void Dispose() => _bed.Dispose();

    private LocalUser User => _bed.Player.User;

    /// <summary>
    /// Sets the player's stamina through the time at which it will be full: each missing point adds
    /// 180 to the end time, so 10 of 100 means now + 90 * 180 = now + 16200. The user row comes
    /// first, as its experience decides the level and so the maximum. The final assertion stops a
    /// test whose starting point is wrong before it blames the popup.
    /// </summary>
    private void Stamina(int current)
    {
        User.Update(new TUser { Exp = 0 });
        User.Update(new TUserWorker { WorkerType = 1, RecoverEndTime = TimeEx.NowUnixTime + (100 - current) * 180 });
        _bed.Frame();
        Assert.Equal((current, 100), (User.CurrentStamina.Value, User.MaxStamina.Value));
    }

    private void Open(PopupBase popup)
    {
        _bed.Popups.Open(popup);
        _bed.WaitOpen(popup);
    }

    private void Click(ButtonEx button)
    {
        _bed.Host.Click(button);
        _bed.Wait(0.15f); // the button's own lock-out after a click
    }

    [Theory]
    [InlineData(Material, false, false, true)] // no price, not usable: confirm only
    [InlineData(Potion, true, false, false)]
    [InlineData(PricedPotion, true, true, false)]
    [InlineData(Limited, false, true, false)]
    public void The_detail_offers_use_for_stamina_items_sell_for_priced_ones_and_confirm_otherwise(int id, bool use, bool sell, bool confirm)
    {
        var popup = ItemDetailPopup.Create(_bed.Popups);
        popup.SetData(new ItemModel(id, 4));
        Assert.Equal((use, sell, confirm),
            (popup.BtnUse.GameObject.ActiveSelf, popup.BtnSell.GameObject.ActiveSelf, popup.BtnConfirm.GameObject.ActiveSelf));
        Assert.Equal("x4", popup.itemContent.TxtAmount!.Value);
    }

    [Fact]
    public void A_mission_drop_shows_the_card_with_confirm_alone_and_the_buttons_still_give_the_remembered_item()
    {
        var popup = ItemDetailPopup.Create(_bed.Popups);
        var remembered = new ItemModel(PricedPotion, 2);
        popup.SetData(remembered);
        // The drop changes the card but not Item, which still holds the earlier model. A caller
        // that wants the buttons to act on the dropped item must not rely on this method.
        popup.SetDataInMissionDrop(new ItemModel(Limited, 1));
        Assert.Equal("期間限定券", popup.itemContent.TxtName!.Value);
        Assert.Equal("～2024/06/30 23:59", popup.itemContent.TxtLimitedDate!.Value);
        Assert.True(popup.BtnConfirm.GameObject.ActiveSelf);
        Assert.Same(remembered, popup.Item);

        // Turning on use and sell takes confirm away again, and makes the use button available for
        // the click below.
        popup.SetDisplayButton(true, true);
        Assert.False(popup.BtnConfirm.GameObject.ActiveSelf);
        var used = new List<ItemModel>();
        using var _ = popup.OnClickUse.Subscribe(used.Add);
        Open(popup);
        Click(popup.BtnUse);
        Assert.Same(remembered, Assert.Single(used));
    }

    [Fact]
    public void Selling_nothing_disables_decide_and_minus_and_keeps_the_gold_grey()
    {
        User.Update(new TUser { Gold = 5000 });
        var popup = WiredSellPopup(new ItemModel(Limited, 3));
        Assert.Equal(0, popup.SellAmount.Value);
        Assert.False(popup.BtnDecide.Interactable);
        Assert.False(popup.BtnMinus.Interactable);
        Assert.True(popup.BtnPlus.Interactable);
        // Nothing is chosen yet, so the gold after the sale equals the gold before it, and both
        // figures stay in the neutral grey.
        Assert.Equal(("0", "3", "5,000", "5,000"), (popup.txtSellItemValue.Value, popup.txtPossessionItemValue.Value,
            popup.txtPossessionGold.Value, popup.txtAfterGold.Value));
        Assert.Equal(ColorExtensions.CharcoalGrey, popup.txtAfterGold.Color);
        Assert.Equal(ColorExtensions.CharcoalGrey, popup.txtSellItemValue.Color);
    }

    [Fact]
    public void Plus_stops_at_the_owned_count_max_jumps_there_and_the_pair_to_send_follows()
    {
        User.Update(new TUser { Gold = 5000 });
        var popup = WiredSellPopup(new ItemModel(Limited, 3));
        Open(popup);
        Click(popup.BtnPlus);
        Assert.Equal(1, popup.SellAmount.Value);
        // One item at 1000 on top of 5000 gives 6,000. The changed figures leave the grey: gold
        // goes up in emerald, the amount to sell turns to the watermelon colour.
        Assert.Equal(("1", "6,000"), (popup.txtSellItemValue.Value, popup.txtAfterGold.Value));
        Assert.Equal(ColorExtensions.Emerald, popup.txtAfterGold.Color);
        Assert.Equal(ColorExtensions.WaterMelon, popup.txtSellItemValue.Color);
        Click(popup.BtnMax);
        Assert.Equal(3, popup.SellAmount.Value);
        Assert.False(popup.BtnPlus.Interactable);
        // The argument is a step added to the count, not a new count: 3 + 1 is held at 3, the
        // number owned.
        popup.SetSliderValue(1); // beyond the owned count: the slider keeps it
        Assert.Equal((Limited, 3), popup.GetInfo);
        Click(popup.BtnMinus);
        Assert.Equal((Limited, 2), popup.GetInfo);

        // A refill starts again at 0, even when the count was already 0.
        var counts = new List<int>();
        using var _ = popup.SellAmount.Subscribe(counts.Add);
        popup.SetData(new ItemModel(Limited, 1));
        popup.SetData(new ItemModel(Limited, 1));
        // The 2 is the value delivered on subscribing. Each refill then sends a 0, the second one
        // although nothing changed; without it the display would keep the previous item's figures.
        Assert.Equal([2, 0, 0], counts);
    }

    [Fact]
    public void Gold_after_the_sale_is_capped_and_red_when_the_sum_passes_the_cap()
    {
        User.Update(new TUser { Gold = 999_999_000 });
        var popup = WiredSellPopup(new ItemModel(Limited, 10));
        // 999,999,000 + 5 * 1000 = 1,000,004,000 lies above the cap, so the text stops at
        // 999,999,999 and the colour warns that gold would be lost.
        popup.SetSliderValue(5);
        Assert.Equal("999,999,999", popup.txtAfterGold.Value);
        Assert.Equal(Constants.MAX_GOLD_TEXT_COLOR, popup.txtAfterGold.Color);
    }

    [Fact]
    public void Without_an_item_the_display_counts_nothing_and_ninety_nine_owned()
    {
        User.Update(new TUser { Gold = 10 });
        var popup = ItemSellPopup.Create(_bed.Popups, User);
        // With no item set there is no price, so 98 pieces add nothing to the 10 gold, and 99
        // stands in as the owned count that stops plus.
        popup.UpdateDisplay(98);
        Assert.Equal("10", popup.txtAfterGold.Value);
        Assert.True(popup.BtnPlus.Interactable);
        popup.UpdateDisplay(99);
        Assert.False(popup.BtnPlus.Interactable);
    }

    /// <summary>
    /// Connects the sell popup the way its caller has to: the popup reports clicks, and the step
    /// methods change the count, which redraws the display. SetData comes last so that the 0 it
    /// sends already reaches UpdateDisplay; filling first would leave the redraw to the value
    /// delivered on subscribing.
    /// </summary>
    private ItemSellPopup WiredSellPopup(ItemModel item)
    {
        var popup = ItemSellPopup.Create(_bed.Popups, User);
        popup.OnClickPlus.Subscribe(_ => popup.SetSliderValue(+1));
        popup.OnClickMinus.Subscribe(_ => popup.SetSliderValue(-1));
        popup.OnClickMax.Subscribe(_ => popup.SetSliderValueMax());
        popup.SellAmount.Subscribe(popup.UpdateDisplay);
        popup.SetData(item);
        return popup;
    }

    [Fact]
    public void The_sale_result_writes_separators_and_colours_the_after_values()
    {
        var popup = ItemSellResultPopup.Create(_bed.Popups);
        // The arguments run in pairs, amount before and after, then gold before and after. The
        // after values carry the colours: fewer items in watermelon, more gold in emerald.
        popup.SetData(new ItemModel(Limited, 1200), 1200, 200, 5000, 1_005_000);
        Assert.Equal(("1,200", "200", "5,000", "1,005,000"),
            (popup.txtBeforeValue.Value, popup.txtAfterValue.Value, popup.txtBeforeGold.Value, popup.txtAfterGold.Value));
        Assert.Equal((ColorExtensions.WaterMelon, ColorExtensions.Emerald), (popup.txtAfterValue.Color, popup.txtAfterGold.Color));
    }

    /// <summary>
    /// The count is the missing stamina divided by 30 and rounded up, then held between 1 and the
    /// owned number. At 95 of 100 a single item already overfills, and at 100 the lower bound still
    /// allows one.
    /// </summary>
    [Theory]
    [InlineData(10, 5, 3)]  // ceil(90 / 30)
    [InlineData(10, 2, 2)]  // no more than owned
    [InlineData(100, 5, 1)] // full: at least one
    [InlineData(95, 5, 1)]
    [InlineData(41, 9, 2)]  // 59 missing: two fill it
    public void The_usable_count_is_the_fewest_items_that_fill_stamina(int current, int owned, int usable)
    {
        Stamina(current);
        var popup = ItemUsePopup.Create(_bed.Popups, User);
        popup.SetData(new ItemModel(Potion, owned));
        Assert.Equal(usable, popup.UsableCount);
        Assert.Equal(1, popup.UseCount);
        Assert.Equal($"1/{usable}", popup.txtUseCount.Value);
    }

    [Fact]
    public void Use_steps_stay_within_one_and_the_usable_count_and_show_stamina_after()
    {
        Stamina(10);
        var popup = ItemUsePopup.Create(_bed.Popups, User);
        popup.SetData(new ItemModel(Potion, 5));
        // The popup starts at one use: 5 - 1 = 4 left and 10 + 30 = 40 stamina, where just the new
        // value is coloured and the maximum is not.
        Assert.Equal(("5", "4", "10/100", "<color=#009664>40</color>/100"),
            (popup.txtBeforeAmount.Value, popup.txtAfterAmount.Value, popup.txtBeforeStamina.Value, popup.txtAfterStamina.Value));
        Open(popup);
        // Minus at 1 and plus at 3 must leave the count alone, so both ends of the range are tried
        // around the jump to the maximum.
        Click(popup.BtnMinus);
        Assert.Equal(1, popup.UseCount);
        Click(popup.BtnMax);
        Assert.Equal(3, popup.UseCount);
        Click(popup.BtnPlus);
        Assert.Equal(3, popup.UseCount);
        // Three uses leave 5 - 3 = 2 items and reach 10 + 3 * 30 = 100.
        Assert.Equal(("3/3", "2", "<color=#009664>100</color>/100"),
            (popup.txtUseCount.Value, popup.txtAfterAmount.Value, popup.txtAfterStamina.Value));
    }

    [Fact]
    public void A_refill_drops_the_steps_of_the_previous_fill_and_a_percentage_item_rounds_up()
    {
        Stamina(10);
        var popup = ItemUsePopup.Create(_bed.Popups, User);
        popup.SetData(new ItemModel(Potion, 5));
        // Recover type 2 reads add_stamina as a percentage of the maximum, where type 1 adds it as
        // points.
        popup.SetData(new ItemModel(HalfPotion, 5)); // 50 % of 100 = 50 per item: two fill 90
        Open(popup);
        Click(popup.BtnPlus);
        Assert.Equal(2, popup.UseCount); // one step, not one per fill
        Assert.Equal("2/2", popup.txtUseCount.Value);
        // 10 + 2 * 50 = 110, so the stamina after use is shown above the maximum and is not cut to
        // 100.
        Assert.Equal("<color=#009664>110</color>/100", popup.txtAfterStamina.Value);
    }

    [Fact]
    public void An_item_that_gives_no_stamina_is_limited_by_the_owned_count_alone()
    {
        Stamina(10);
        var popup = ItemUsePopup.Create(_bed.Popups, User);
        popup.SetData(new ItemModel(PricedPotion, 4));
        // The item restores 0, so no number of uses fills the bar, and all four owned ones may be
        // used.
        Assert.Equal(4, popup.UsableCount);
    }

    [Fact]
    public void The_use_result_shows_the_message_and_stamina_after_in_emerald()
    {
        var popup = ItemUseResultPopup.Create(_bed.Popups);
        var message = WordManager.GetWordFormat("item_msg_use_result", "栄養ドリンク");
        // Amounts are written with a thousands separator, stamina without one: 1500 becomes 1,500
        // while 1010 stays as it is. No maximum is shown here, unlike in the use popup.
        popup.SetData(new ItemModel(Potion, 2), message, 1500, 1497, 10, 1010);
        Assert.Equal((message, "1,500", "1,497", "10", "<color=#009664>1010</color>"),
            (popup.txtMessage.Value, popup.txtBeforeValue.Value, popup.txtAfterValue.Value, popup.txtBeforeStamina.Value, popup.txtAfterStamina.Value));
    }

    [Fact]
    public void The_select_list_shows_rows_in_order_with_dates_only_for_limited_items_and_marks_the_chosen_one()
    {
        var popup = ItemSelectPopup.Create(_bed.Popups);
        // The last argument is the id of the chosen item. Its row switches from the given button
        // type to Unselect, and the others keep Select.
        popup.SetData([new ItemModel(Potion, 3), new ItemModel(Limited, 1), new ItemModel(Material, 2)],
            ItemSelectPopupContent.ButtonType.Select, Limited);
        _bed.Frame();
        Assert.Equal([Potion, Limited, Material], popup.Contents.Select(c => c.ItemModel!.id));
        Assert.Equal([false, true, false], popup.Contents.Select(c => c.expirationDate.ActiveSelf));
        // The row shows the day alone, while the detail popup writes the same end date with hour
        // and minute.
        Assert.Equal("～2024/06/30", popup.Contents[1].txtExpirationDate.Value);
        Assert.Equal("スタミナを30回復", popup.Contents[0].txtDescription.Value);
        Assert.Equal([ItemSelectPopupContent.ButtonType.Select, ItemSelectPopupContent.ButtonType.Unselect, ItemSelectPopupContent.ButtonType.Select],
            popup.Contents.Select(c => c.CurrentButtonType));
        // A row holds one button object per type and activates the one that fits, here the third
        // for Unselect.
        Assert.Equal([false, false, true], popup.Contents[1].Buttons.Select(b => b.GameObject.ActiveSelf));
        Assert.False(popup.TxtNoItem.GameObject.ActiveSelf);
        Assert.Equal("x3", popup.Contents[0].iconParent.Children[0].GameObject.GetComponent<ResourceIcon>()!.TxtAmount!.Value);
    }

    [Fact]
    public void An_unknown_selected_id_leaves_every_row_as_given_and_an_empty_list_shows_the_no_item_text()
    {
        var popup = ItemSelectPopup.Create(_bed.Popups);
        popup.SetData([new ItemModel(Potion, 3)], ItemSelectPopupContent.ButtonType.Use, 999);
        Assert.Equal(ItemSelectPopupContent.ButtonType.Use, Assert.Single(popup.Contents).CurrentButtonType);
        popup.SetData([], ItemSelectPopupContent.ButtonType.Use);
        _bed.Frame();
        Assert.Empty(popup.Contents);
        // The earlier row must leave the parent as well as the list, or it would stay visible
        // beside the no-item text.
        Assert.Empty(popup.contentParent.Children);
        Assert.True(popup.TxtNoItem.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_click_stream_follows_the_rows_of_the_latest_fill()
    {
        var popup = ItemSelectPopup.Create(_bed.Popups);
        var clicked = new List<(int, ItemSelectPopupContent.ButtonType)>();
        // The subscription is made before any fill and is not renewed, so it has to carry clicks
        // from rows that do not exist yet.
        using var _ = popup.OnClick.Subscribe(row => clicked.Add((row.ItemModel!.id, row.CurrentButtonType)));
        popup.SetData([new ItemModel(Potion, 3)], ItemSelectPopupContent.ButtonType.Use);
        var old = popup.Contents[0];
        popup.SetData([new ItemModel(HalfPotion, 1), new ItemModel(Potion, 2)], ItemSelectPopupContent.ButtonType.Use);
        Open(popup);
        // The second row of the second fill is clicked. One entry with the potion's id shows that
        // the stream follows the new rows and reports the tap once.
        Click(popup.Contents[1].Buttons[0]);
        Assert.True(old.IsDestroyed);
        Assert.Equal([(Potion, ItemSelectPopupContent.ButtonType.Use)], clicked);
    }

    [Fact]
    public void The_shared_recipe_popup_closes_itself_on_confirm_and_is_made_again_after_destruction()
    {
        var recipe = Recipe.Get(3)!;
        var layer = _bed.Popups;
        var popup = layer.Shared.RecipeDetail;
        // Asking twice gives the same popup, so whoever fills it replaces what another user of the
        // layer had put there.
        Assert.Same(popup, layer.Shared.RecipeDetail);
        popup.SetData(new RecipeWeapon(recipe, null, null, 0));
        Assert.Equal("鉄の剣", popup.recipeContent.txtName!.Value);
        Open(popup);
        Click(popup.BtnConfirm);
        // Nothing is subscribed to the confirm button here, so the empty stack shows that the
        // popup closes on its own.
        Assert.Empty(layer.Stack);
        Destroy(popup);
        // The layer must notice that its kept popup is gone; handing out the destroyed one would
        // break the next caller.
        Assert.NotSame(popup, layer.Shared.RecipeDetail);
    }

    /// <summary>
    /// The frame after the call lets the destruction take effect before the shared popup is asked
    /// for again.
    /// </summary>
    private void Destroy(PopupBase popup)
    {
        Zarne.Engine.Core.GameObject.Destroy(popup.GameObject);
        _bed.Frame();
    }
}
