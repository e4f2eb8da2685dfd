/*
 * Covers two checks around starting a quest. `QuestItemSettingModel` turns the player's stock and
 * the quest item rows into battle and boost lists, narrows the battle list by kind, and counts the
 * choice against the stock in `SimulateUseItem`. `JudgeCondition` compares the number of held
 * weapons with the storage limit in two ways. Both read the player's records, so these must be
 * updated before the model is built or the judge is asked.
 */
using Zarne.Master;
using Zarne.Player.Models;
using Zarne.Tests.Player;
using Zoq.Common;

namespace Zarne.Tests.Home.Deck;

/// <summary>The choice of quest items before a quest, counted against the stock, and what each mode lists.</summary>
public sealed class QuestItemChoiceTests : IDisposable
{
    /// <summary>
    /// The late ids run against the order of gaining: LateKit is 30 and is gained before LateTrap,
    /// which is 20.
    /// </summary>
    private const int Kit = 1, Trap = 2, Hack = 3, Boost = 4, Plain = 5, LateKit = 30, LateTrap = 20;
    private readonly PlayerFixture _player = new(t =>
    {
        PlayerFixture.Install(t, Item.Table, new Item { item_id = Kit }, new Item { item_id = Trap }, new Item { item_id = Hack },
            new Item { item_id = Boost }, new Item { item_id = Plain });
        PlayerFixture.Install(t, Item.Table, new Item { item_id = LateKit }, new Item { item_id = LateTrap });
        // Plain gets no quest row, and Hack gets type 3, so holding them in stock is not enough to
        // be listed for battle.
        PlayerFixture.Install(t, ItemQuest.Table, new ItemQuest { item_id = Kit, type = 1 }, new ItemQuest { item_id = Trap, type = 2 },
            new ItemQuest { item_id = Hack, type = 3 }, new ItemQuest { item_id = LateKit, type = 1 }, new ItemQuest { item_id = LateTrap, type = 2 });
        PlayerFixture.Install(t, ItemBoostQuest.Table, new ItemBoostQuest { item_id = Boost, amount_box_id = 1 });
    });

    public QuestItemChoiceTests() =>
        _player.User.Update([new TUserItem { ItemId = Kit, Amount = 2 }, new TUserItem { ItemId = Trap, Amount = 1 },
            new TUserItem { ItemId = Hack, Amount = 5 }, new TUserItem { ItemId = Boost, Amount = 1 }, new TUserItem { ItemId = Plain, Amount = 9 }]);

    public void Dispose() => _player.Dispose();

    [Theory]
    [InlineData(QuestItemSettingMode.BattleItem, 3, 3, new[] { Kit, Trap })]
    [InlineData(QuestItemSettingMode.BoostItem, 3, 1, new[] { Boost })]
    public void Each_mode_lists_its_own_items_and_limit(QuestItemSettingMode mode, int questItemNum, int max, int[] shown)
    {
        using var model = new QuestItemSettingModel(_player.User, mode, questItemNum);
        Assert.Equal(max, model.MaxCount);
        Assert.Equal(shown, model.Shown.Select(m => m.ID));
    }

    [Theory]
    [InlineData(new int[0], new[] { Kit, Trap }, new[] { Boost })]
    [InlineData(new[] { 1 }, new[] { Kit }, new[] { Boost })]
    [InlineData(new[] { 2 }, new[] { Trap }, new[] { Boost })]
    [InlineData(new[] { 1, 2 }, new[] { Kit, Trap }, new[] { Boost })]
    public void The_kind_filter_narrows_the_battle_side_only(int[] kinds, int[] battle, int[] boost)
    {
        using var model = new QuestItemSettingModel(_player.User, QuestItemSettingMode.BattleItem, 3);
        model.ListWithFilterSort.TypeFilter.SetSelection(kinds);
        // The new selection is applied to the displayed lists by this call.
        model.UpdateFilter();
        Assert.Equal(battle, model.DisplayModels.Select(m => m.ID));
        Assert.Equal(boost, model.DisplayBoostModels.Select(m => m.ID));

        // a new choice keeps the filter the player set
        model.Update(QuestItemSettingMode.BattleItem, 3);
        Assert.Equal(battle, model.DisplayModels.Select(m => m.ID));
    }

    [Fact]
    public void Items_come_in_the_order_the_player_gained_them_not_by_id()
    {
        _player.User.Update([new TUserItem { ItemId = LateKit, Amount = 1 }, new TUserItem { ItemId = LateTrap, Amount = 1 }]);
        using var model = new QuestItemSettingModel(_player.User, QuestItemSettingMode.BattleItem, 3);
        // Sorting by id would give 1, 2, 20, 30; the order of gaining gives 1, 2, 30, 20.
        Assert.Equal([Kit, Trap, LateKit, LateTrap], model.DisplayModels.Select(m => m.ID));
        model.ListWithFilterSort.TypeFilter.SetSelection([2]);
        model.UpdateFilter();
        // Narrowing to type 2 keeps the order of gaining among the items that remain.
        Assert.Equal([Trap, LateTrap], model.DisplayModels.Select(m => m.ID));
    }

    [Fact]
    public void An_item_is_taken_at_most_as_often_as_it_is_held()
    {
        using var model = new QuestItemSettingModel(_player.User, QuestItemSettingMode.BattleItem, 3);
        var choice = model.SimulateUseItem;
        Assert.True(choice.Add(Kit));
        Assert.True(choice.Add(Kit));
        // Two kits are held, so the third is refused and the available count stays at 0.
        Assert.False(choice.Add(Kit));
        Assert.Equal(0, choice.Find(Kit)!.AvailableCount);
        // Nine are held, so the refusal comes from the missing quest row and not from the stock.
        Assert.False(choice.Add(Plain)); // not a quest item

        // Removing gives back one kit, from 0 to 1 available; clearing gives back the rest, to 2.
        choice.Remove(Kit);
        Assert.Equal(1, choice.Find(Kit)!.AvailableCount);
        choice.Clear();
        Assert.Equal(2, choice.Find(Kit)!.AvailableCount);
    }
}

/// <summary>The weapon storage check: a sale or a draw needs room for one more, a quest may start with a full storage.</summary>
public sealed class WeaponStorageJudgeTests : IDisposable
{
    private readonly PlayerFixture _player = new(t => PlayerFixture.Install(t, Weapon.Table, new Weapon { weapon_id = 50 }));

    public void Dispose() => _player.Dispose();

    [Theory]
    [InlineData(99, false, false)]
    [InlineData(100, true, false)]
    [InlineData(101, true, true)]
    public void And_over_fails_at_the_limit_and_more_than_only_past_it(int held, bool andOver, bool moreThan)
    {
        // Each held weapon needs its own `UserWeaponId`, while all of them can share the one
        // master row.
        _player.User.Update(Enumerable.Range(1, held).Select(i => new TUserWeapon { UserWeaponId = i, WeaponId = 50 }));
        // The rows above are built around a limit of 100, so another limit fails here rather than
        // in the judgements.
        Assert.Equal(100, _player.User.MaxWeaponCount);
        // The judge is given `LocalUser.Instance` while the weapons went into the fixture's user,
        // so both have to be the same player.
        Assert.Equal(andOver, Zarne.Player.JudgeCondition.IsWeaponCountOver(Zarne.Player.LocalUser.Instance, Zarne.Player.JudgeCondition.JudgeType.AndOver));
        Assert.Equal(moreThan, Zarne.Player.JudgeCondition.IsWeaponCountOver(Zarne.Player.LocalUser.Instance, Zarne.Player.JudgeCondition.JudgeType.MoreThan));
    }
}
