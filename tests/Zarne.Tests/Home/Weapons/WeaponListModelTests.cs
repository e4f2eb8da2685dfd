/*
 * Checks which weapons WeaponListModel returns, and in what order, against the fixture's six owned
 * weapons. The fixture fills the user cache behind LocalUser.Instance before a model is built, and
 * Ids reduces the rows to user weapon ids for comparison. The mode and unit decide the candidate
 * set, a type filter narrows it once UpdateFilter is called, and the sort key and direction order
 * the rest. The last tests cover the possession counts and the words for the sort keys.
 */
using Zarne.Home.Weapons;
using Zarne.Player;
using Zarne.Player.FilterSort;
using Zarne.Player.Models;
using Zoq.Common;

namespace Zarne.Tests.Home.Weapons;

public sealed class WeaponListModelTests : IDisposable
{
    private readonly WeaponListFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    private static int[] Ids(WeaponListModel model) => model.DisplayModels().Select(w => w.user_weapon_id).ToArray();

    /// <summary>
    /// Weapon 13 is equipped by unit 2, so the all and sell modes leave it out. By attack
    /// descending the others read 12 (80), 16 (70), 15 (60), then 11 and 14 (both 50). Ascending
    /// starts with 11, 14 again: ties keep cache order in both directions, so one result is not the
    /// reverse of the other. Equip change for unit 1 does offer 13, though another unit holds it,
    /// but drops 14, which is bound to unit 2.
    /// </summary>
    public static TheoryData<string, int, int[], int, bool, int[]> Cases => new()
    {
        // name, mode, types, sort id, ascending, expected user weapon ids (0 = the unit's default weapon)
        { "all: unequipped weapons, newest first", 0, [], 0, false, [16, 15, 11, 14, 12] },
        { "all: oldest first", 0, [], 0, true, [12, 14, 11, 15, 16] },
        { "all: guns only", 0, [3], 0, false, [15, 14, 12] },
        { "all: two types are alternatives", 0, [1, 6], 0, false, [16, 11] },
        { "all: no weapon of the type", 0, [7], 0, false, [] },
        { "all: attack, equal keys keep cache order", 0, [], 1, false, [12, 16, 15, 11, 14] },
        { "all: attack ascending, equal keys keep cache order", 0, [], 1, true, [11, 14, 15, 16, 12] },
        { "all: defense", 0, [], 2, false, [15, 11, 14, 12, 16] },
        { "all: speed ascending", 0, [], 3, true, [11, 12, 15, 16, 14] },
        { "all: search", 0, [], 4, false, [12, 15, 11, 16, 14] },
        { "all: unknown sort id sorts by time obtained", 0, [], 9, false, [16, 15, 11, 14, 12] },
        { "sell: the same set as all", 2, [], 0, false, [16, 15, 11, 14, 12] },
        { "equip change of unit 1: guns it may hold, not bound to others, then its default", 1, [], 0, false, [13, 15, 12, 0] },
        { "equip change: the default weapon sorts with the owned ones", 1, [], 1, false, [12, 13, 15, 0] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Rows_are_the_mode_set_filtered_then_stably_sorted(string name, int mode, int[] types, int sortId, bool ascending, int[] expected)
    {
        // Only equip change (mode 1) needs a unit; the other modes pass null.
        var model = new WeaponListModel(LocalUser.Instance, (WeaponListMode)mode, mode == 1 ? 1 : null);
        model.ListWithFilterSort.TypeFilter.SetSelection(types);
        model.ListWithFilterSort.Sort.SelectedID = sortId;
        // A new model starts descending, so one switch gives ascending.
        if (ascending) model.SwitchSortOrder();
        // Without this call the type selection would not reach the rows.
        model.UpdateFilter();
        Assert.True(expected.SequenceEqual(Ids(model)), $"{name}: {string.Join(",", Ids(model))}");
    }

    [Fact]
    public void A_new_model_sorts_by_time_obtained_descending_without_a_filter()
    {
        var model = new WeaponListModel(LocalUser.Instance, WeaponListMode.All, null);
        Assert.Equal((int)WeaponSortType.GetOrder, model.GetSortType);
        Assert.Equal(SortOrder.Descending, model.SortOrder);
        Assert.False(model.ListWithFilterSort.TypeFilter.IsSelected);
        Assert.Equal("weapon_type", model.ListWithFilterSort.TypeFilter.Title);
        // All seven types are offered, although the fixture has weapons of only some of them.
        Assert.Equal([1, 2, 3, 4, 5, 6, 7], model.ListWithFilterSort.TypeFilter.Pairs.Select(p => p.Id));
    }

    /// <summary>
    /// Unit 2 takes swords by its default weapon, yet the fixture equips it with gun 13. The rows
    /// therefore hold just sword 11 and the default (id 0), while the equipped id still reports 13,
    /// which is not among them.
    /// </summary>
    [Fact]
    public void Equip_change_narrows_to_the_types_of_the_unit_and_its_own_weapon_is_found()
    {
        var model = new WeaponListModel(LocalUser.Instance, WeaponListMode.EquipChange, 2);
        Assert.Equal([WeaponType.Sword], model.CanEquipTypeList);
        Assert.Equal([11, 0], Ids(model));
        Assert.Equal(WeaponListFixture.SwordDefault, model.DisplayModels()[1].weapon.weapon_id);
        Assert.Equal(13, model.EquippedUserWeaponID);

        // Back to the unit that holds its default weapon: the selected frame goes to user weapon id 0.
        model.Update(WeaponListMode.EquipChange, 1);
        Assert.Equal(0, model.EquippedUserWeaponID);
        Assert.Equal(WeaponListFixture.GunDefault, model.EquippedWeaponID);
    }

    [Fact]
    public void Without_a_unit_id_the_previous_unit_stays()
    {
        var model = new WeaponListModel(LocalUser.Instance, WeaponListMode.EquipChange, 1);
        model.Update(WeaponListMode.EquipChange, null);
        Assert.Equal(1, model.SelectUserUnit?.UnitID);
        Assert.Equal([13, 15, 12, 0], Ids(model));
    }

    [Fact]
    public void Rows_follow_the_cache_while_the_filter_waits_for_a_refilter()
    {
        var model = new WeaponListModel(LocalUser.Instance, WeaponListMode.All, null);
        model.ListWithFilterSort.TypeFilter.Select(1);
        Assert.Equal(5, Ids(model).Length); // not refiltered yet

        // Both changes keep the length at five, so the ids have to be compared: 16 leaves, and 13
        // returns at its place by time obtained (500).
        _fixture.Player.User.Remove(new List<TUserWeapon> { new() { UserWeaponId = 16, WeaponId = 105 } });
        _fixture.Player.User.Update(new List<Zoq.Weapon.ResponseEquip.Types.Deleted> { new() { UnitId = 2 } });
        Assert.Equal([13, 15, 11, 14, 12], Ids(model)); // sold weapon gone, unequipped one back at once

        model.UpdateFilter();
        Assert.Equal([11], Ids(model));
    }

    /// <summary>
    /// Six weapons are owned and 13 is equipped, which leaves five; equipping 15 takes one more
    /// off. The units' default weapons are not counted.
    /// </summary>
    [Fact]
    public void Counts_are_the_unequipped_weapons_against_the_box_size()
    {
        var model = new WeaponListModel(LocalUser.Instance, WeaponListMode.All, null);
        Assert.Equal(5, model.PossessionCount);
        Assert.Equal(100, model.MaxCount);
        _fixture.Equip(1, 15);
        Assert.Equal(4, model.PossessionCount);
    }

    [Theory]
    [InlineData(WeaponSortType.GetOrder, "get_order")]
    [InlineData(WeaponSortType.Attack, "attack")]
    [InlineData(WeaponSortType.Defense, "defense")]
    [InlineData(WeaponSortType.Speed, "speed")]
    [InlineData(WeaponSortType.Search, "search")]
    public void Each_sort_key_has_its_button_word(WeaponSortType type, string key) =>
        Assert.Equal(WordManager.GetWord(key), WeaponSortWords.GetString(type));

    /// <summary>
    /// The cast lets an undefined value through to GetString, which throws. The model is more
    /// lenient: an unknown sort id there falls back to time obtained.
    /// </summary>
    [Fact]
    public void A_sort_id_without_a_word_is_an_error_naming_it()
    {
        var error = Assert.Throws<System.Diagnostics.UnreachableException>(() => WeaponSortWords.GetString((WeaponSortType)7));
        Assert.Contains("7", error.Message);
    }
}
