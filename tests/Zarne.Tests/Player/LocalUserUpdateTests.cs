/*
 * Applies server rows to LocalUser and reads them back through its getters. Rows go in either
 * bundled, through UpdateResource, or by kind, through the Update and Remove overloads; each test
 * works on a fixture of its own, mostly with the small catalogue from WithCatalogue, since getters
 * join player rows with master rows. Beyond plain storing, the tests pin down how repeated rows
 * merge, which values are refused, how an item's term affects what is visible, and how weapons
 * count against the storage.
 */
using Zarne.Master;
using Zarne.Player;
using Zarne.Player.Models;
using Zoq.Common;

namespace Zarne.Tests.Player;

public sealed class LocalUserUpdateTests
{
    /// <summary>
    /// Items 2 and 3 are of the category that raises weapon storage, and item 3 has an end date so
    /// that its term can be shown not to matter there. Item 4 is out of its term on the fixture's
    /// clock. Weapon 50 is the default weapon of unit 11.
    /// </summary>
    private static PlayerFixture WithCatalogue() => new(t =>
    {
        PlayerFixture.Install(t, Item.Table,
            new Item { item_id = 1, item_category = 9 },
            new Item { item_id = 2, item_category = 11 },
            new Item { item_id = 3, item_category = 11, end_at = "2024-05-31 00:00:00" },
            new Item { item_id = 4, item_category = 1, end_at = "2024-05-31 00:00:00" });
        PlayerFixture.Install(t, Weapon.Table, new Weapon { weapon_id = 50, attack = 200 });
        PlayerFixture.Install(t, Unit.Table, PlayerFixture.UnitRow(11, weapon: 50));
        PlayerFixture.Install(t, UnitGrowth.Table, PlayerFixture.GrowthRow());
        PlayerFixture.Install(t, Emblem.Table, new Emblem { emblem_id = 8 });
        PlayerFixture.Install(t, Recipe.Table, new Recipe { recipe_id = 70, resource_type = 1, resource_id = 1 });
    });

    /// <summary>
    /// Each case holds a name, the result to apply, a reader and the value expected from it.
    /// Crystal id 2 reads free and paid together, so 4 and 6 give 10; a weapon status of type 3
    /// with value 15 shows up as 15 attack.
    /// </summary>
    public static TheoryData<string, UpdateResourceResult, Func<LocalUser, object>, object> ResourceRows => new()
    {
        { "player row", new() { TUser = new TUser { Gold = 500, Name = "n" } }, u => u.Gold.Value, 500 },
        { "background", new() { TUserBackgroundList = { new TUserBackground { BackgroundId = 3, ObtainedTime = 9 } } }, u => u.HasHomeBackground(3), true },
        { "counter", new() { TUserCountList = { new TUserCount { CountType = 2, TargetId = 1, Count = 6 } } }, u => u.UserCountList!.GetItemProssessedCount(1),
            6 },
        { "crystal", new() { TUserCrystal = new TUserCrystal { AmountFree = 4, AmountPayment = 6 } }, u => u.GetResourceValue(ResourceType.Crystal, 2), 10 },
        { "emblem", new() { TUserEmblemList = { new TUserEmblem { EmblemId = 8 } } }, u => u.GetResourceValue(ResourceType.Emblem, 8), 1 },
        { "event", new() { TUserEventList = { new TUserEvent { EventId = 2, Point = 40, MaxPoint = 90 } } }, u => u.UserEventList!.GetEventMaxPoint(2), 90 },
        { "item", new() { TUserItemList = { new TUserItem { ItemId = 1, Amount = 5 } } }, u => u.GetResourceValue(ResourceType.Item, 1), 5 },
        { "recipe", new() { TUserRecipeList = { new TUserRecipe { RecipeId = 70 } } }, u => u.HasRecipe(70), true },
        { "unit", new() { TUserUnitList = { PlayerFixture.UnitRecord(11, lv: 3) } }, u => u.FindUnit(11)!.Level, 3 },
        { "weapon", new() { TUserWeaponList = { new TUserWeapon { UserWeaponId = 900, WeaponId = 50, LockFlag = 1 } } }, u => u.FindWeapon(900)!.IsLock, true },
        { "weapon status", new() { TUserWeaponStatusList = { new TUserWeaponStatus { Id = 1, UserWeaponId = 900, StatusType1 = 3, StatusValue1 = 15 } } },
            u => u.FindWeaponStatus(900)!.Single().AddParameter.attack, 15 },
        { "weapon skill", new() { TUserWeaponSkillList = { new TUserWeaponSkill { Id = 1, UserWeaponId = 900, SkillId = 4 } } },
            u => u.FindWeaponSkill(900)!.Single().skill_id, 4 },
        { "worker", new() { TUserWorker = new TUserWorker { WorkerType = 1, RecoverEndTime = 0, AddWorker = 3 } }, u => u.CurrentStamina.Value, 3 },
    };

    [Theory]
    [MemberData(nameof(ResourceRows))]
    public void UpdateResource_applies_each_row_kind_to_its_place(string kind, UpdateResourceResult result, Func<LocalUser, object> read, object expected)
    {
        using var fixture = WithCatalogue();

        fixture.User.UpdateResource(result);

        // Both sides are boxed, and Equals then compares the type too: an expected int 10 does not
        // match a long 10, so a reader must return the exact type of its expected value.
        Assert.True(expected.Equals(read(fixture.User)), kind);
    }

    [Fact]
    public void UpdateResource_with_nothing_or_only_crystals_changes_nothing_else()
    {
        using var fixture = WithCatalogue();
        var user = fixture.User;
        user.Update(new TUser { Gold = 77 });
        user.UpdateResource(null);
        // Unit 11 is named only as replaced, without a unit record, and that alone must not add it
        // to the player's units.
        user.UpdateResource(new UpdateResourceResult { TUserCrystal = new TUserCrystal { AmountPayment = 3 }, ReplacedUnitIdList = { 11 } });

        Assert.Equal(77, user.Gold.Value);
        Assert.Equal(3, user.CrystalPay.Value);
        Assert.Empty(user.UserUnitList);
        Assert.Empty(user.UserItem.Item);
        // Null, not empty, as long as no recipe row has come, unlike the unit and item collections
        // above. Readers have to allow for that.
        Assert.Null(user.UserRecipeList);
    }

    [Fact]
    public void Weapon_status_rows_take_the_servers_update_skill_rows_stay_as_first_received_and_the_last_removed_row_drops_the_weapon_entry()
    {
        using var fixture = WithCatalogue();
        var user = fixture.User;
        // Status and skill rows merge differently when an Id comes again: the status takes the new
        // value, 10 becoming 99, while the skill keeps its first, 5, and ignores the 6.
        user.Update([new TUserWeaponStatus { Id = 1, UserWeaponId = 900, StatusType1 = 1, StatusValue1 = 10 }]);
        user.Update([new TUserWeaponStatus { Id = 1, UserWeaponId = 900, StatusType1 = 1, StatusValue1 = 99 }]);
        user.Update([new TUserWeaponSkill { Id = 2, UserWeaponId = 900, SkillId = 5 }]);
        user.Update([new TUserWeaponSkill { Id = 2, UserWeaponId = 900, SkillId = 6 }]);

        Assert.Equal(99, user.FindWeaponStatus(900)!.Single().status_value_1);
        Assert.Equal(5, user.FindWeaponSkill(900)!.Single().skill_id);

        // The row to remove is found by its ids; type and value are left unset here.
        user.Remove([new TUserWeaponStatus { Id = 1, UserWeaponId = 900 }]);
        Assert.Null(user.FindWeaponStatus(900));
        // The weapon's key itself must go, as an empty list left behind would make the lookup
        // return something other than null.
        Assert.False(user.UserWeapon.UserWeaponStatusList.ContainsKey(900));
    }

    /// <summary>
    /// Ids are the 1-based positions of the expiries. In the first case the unparseable date is
    /// skipped and row 2 wins as the latest; in the second nothing parses, so no row is applied; in
    /// the third rows 1 and 3 tie and the earlier one is kept.
    /// </summary>
    public static TheoryData<string[], int?> Subscriptions => new()
    {
        { ["2030-01-01 00:00:00", "2031-01-01 00:00:00", "not a date"], 2 },
        { ["nope", ""], null },
        { ["2031-01-01 00:00:00", "2030-01-01 00:00:00", "2031-01-01 00:00:00"], 1 },
    };

    [Theory]
    [MemberData(nameof(Subscriptions))]
    public void The_subscription_row_with_the_latest_parseable_expiry_is_applied_first_of_equals(string[] expiries, int? expectedId)
    {
        using var fixture = new PlayerFixture();
        var rows = expiries.Select((e, i) => new TUserSubscription { SubscriptionId = i + 1, ExpirationAt = e });

        fixture.User.Update(rows);

        // With no row applied the id stays at 0, which is what a null expectation stands for.
        Assert.Equal(expectedId ?? 0, fixture.User.UserSubscription.subscriptionId);
        if (expectedId is not null) Assert.True(fixture.User.UserSubscription.IsEffect.Value);
    }

    /// <summary>
    /// Type 1 is the one accepted, as the worker case of ResourceRows shows. Type 0 is also what a
    /// row has when its type was never set, so such a row is refused as well.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_worker_other_than_stamina_is_refused_with_its_number(int type)
    {
        using var fixture = new PlayerFixture();
        var error = Assert.Throws<UnknownContentValueException>(() => fixture.User.Update(new TUserWorker { WorkerType = type }));
        Assert.Equal(("t_user_worker", "worker_type", (object?)type), (error.Table, error.Column, error.Value));
    }

    [Fact]
    public void Tips_keep_each_id_once_in_arrival_order_and_an_empty_last_login_keeps_the_previous_one()
    {
        using var fixture = new PlayerFixture();
        var user = fixture.User;
        user.Update([new TUserTips { TipsId = 3 }, new TUserTips { TipsId = 5 }]);
        // Id 3 comes a second time and must neither be added again nor move behind 5.
        user.Update([new TUserTips { TipsId = 3 }]);
        user.Update(new TUser { LastLogin = "2024-05-01 08:00:00" });
        user.Update(new TUser { LastLogin = "" });

        Assert.Equal([3, 5], user.AlreadyShowTipsIdList);
        Assert.Equal(new DateTime(2024, 5, 1, 8, 0, 0), user.LastLogin.Value);
    }

    [Fact]
    public void Weapon_limit_items_raise_the_storage_whatever_their_term_and_equipped_weapons_take_no_room()
    {
        using var fixture = WithCatalogue();
        var user = fixture.User;
        Assert.Equal(100, user.MaxWeaponCount);
        // Five items raise the cap from 100 to 150, so each adds 10. The three of item 3 count in
        // full despite its end date.
        user.Update([new TUserItem { ItemId = 2, Amount = 2 }, new TUserItem { ItemId = 3, Amount = 3 }]);
        Assert.Equal(150, user.MaxWeaponCount);

        user.Update(Enumerable.Range(1, 101).Select(i => new TUserWeapon { UserWeaponId = i, WeaponId = 50 }));
        // This test applies no record for unit 11; the equip row alone marks weapon 1 as equipped.
        // Of the 101 weapons, 100 then take up room.
        user.Update([new TUserUnitWeapon { UnitId = 11, UserWeaponId = 1 }]);
        Assert.Equal(100, user.WeaponCount);
        Assert.True(user.FindWeapon(1)!.IsEquip);
        Assert.False(user.FindWeapon(2)!.IsEquip);
        // Zero amounts take the raise away again, which puts the cap back at 100. The 100
        // unequipped weapons only equal it, so a storage that is just full already counts as over.
        user.Update([new TUserItem { ItemId = 2, Amount = 0 }, new TUserItem { ItemId = 3, Amount = 0 }]);
        Assert.True(user.IsWeaponOver);
    }

    [Fact]
    public void Items_out_of_their_term_are_hidden_from_the_getters_but_kept()
    {
        using var fixture = WithCatalogue();
        var user = fixture.User;
        user.Update([new TUserItem { ItemId = 4, Amount = 7 }, new TUserItem { ItemId = 1, Amount = 5 }]);

        Assert.Null(user.FindItem(4));
        Assert.Equal(7, user.FindItemIgnoreTerm(4)!.amount);
        Assert.Equal(0, user.PossessionItemAmount(4));
        Assert.Equal([1], user.Item.Keys);
        Assert.Empty(user.ItemExp);
        // The filtered dictionary holds the stored model itself, so a later change to the item
        // shows in both.
        Assert.Same(user.UserItem.Item[1], user.ItemRecoverStamina[1]);

        // The Item dictionary is separate from the store: removing a key from it leaves the
        // player's 5 in place.
        user.Item.Remove(1);
        Assert.Equal(5, user.ItemCount(1));
    }

    [Fact]
    public void A_deleted_equip_row_takes_the_weapon_off_so_the_unit_falls_back_to_its_default()
    {
        using var fixture = WithCatalogue();
        var user = fixture.User;
        user.Update([PlayerFixture.UnitRecord(11)]);
        user.Update([new TUserWeapon { UserWeaponId = 900, WeaponId = 50 }]);
        user.Update([new TUserUnitWeapon { UnitId = 11, UserWeaponId = 900 }]);
        Assert.Same(user.FindWeapon(900), user.FindUnit(11)!.EquipWeapon);

        // The deleted row names just the unit, so the weapon to take off has to be found from the
        // unit's side.
        user.Update([new Zoq.Weapon.ResponseEquip.Types.Deleted { UnitId = 11 }]);

        var weapon = user.FindUnit(11)!.EquipWeapon!;
        // The default weapon is not one of the player's own and carries id 0. It must also be the
        // instance FindDefaultWeapon returns, not a fresh one.
        Assert.Equal(0, weapon.user_weapon_id);
        Assert.Same(weapon, user.FindDefaultWeapon(50));
    }
}
