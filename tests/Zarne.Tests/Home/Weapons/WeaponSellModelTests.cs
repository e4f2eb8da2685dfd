/*
 * Checks the choice kept by the sell model without any page or view: which weapons it accepts, the
 * order and numbering of the chosen ones, the limit of ten and the coin total. The fixture sets up
 * the player data that the model reads through LocalUser.Instance, so data added by a test goes in
 * before its model is made.
 */
using Zarne.Home.Weapons;
using Zarne.Player;
using Zoq.Common;

namespace Zarne.Tests.Home.Weapons;

public sealed class WeaponSellModelTests : IDisposable
{
    private readonly WeaponListFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    public static TheoryData<string, int[], int[]> Choices => new()
    {
        // name, taps in order, chosen user weapon ids afterwards
        { "three in tap order", [16, 11, 14], [16, 11, 14] },
        { "a second tap unchooses and the later ones move up", [16, 11, 14, 11], [16, 14] },
        { "a locked weapon is refused", [12, 11], [11] },
        { "an equipped weapon is refused", [13, 11], [11] },
        { "a weapon not owned is refused", [99, 11], [11] },
    };

    [Theory]
    [MemberData(nameof(Choices))]
    public void Taps_choose_and_unchoose_in_order(string name, int[] taps, int[] expected)
    {
        var model = new WeaponSellModel(LocalUser.Instance);
        foreach (var id in taps) model.SelectSwitch(id);
        var chosen = model.ChoiceUserWeaponList.Select(w => w.user_weapon_id).ToArray();
        Assert.True(expected.SequenceEqual(chosen), $"{name}: {string.Join(",", chosen)}");
        // Numbers start at 1 and follow the present order. After taps 16, 11, 14, 11 the choice is
        // 16, 14, so 14 has moved from number 3 to 2.
        for (int i = 0; i < expected.Length; i++) Assert.Equal(i + 1, model.ChoiceNumber(expected[i]));
    }

    [Fact]
    public void The_eleventh_choice_is_refused_until_one_is_unchosen()
    {
        // Ids 100 to 111: the first ten fill the choice and 110 is the eleventh.
        var extra = Enumerable.Range(100, 12).ToArray();
        _fixture.Player.User.Update(extra.Select(id => new TUserWeapon { UserWeaponId = id, WeaponId = 101, ObtainedTime = id }).ToList());
        var model = new WeaponSellModel(LocalUser.Instance);
        foreach (var id in extra.Take(10)) Assert.True(model.SelectSwitch(id));
        Assert.False(model.SelectSwitch(110));
        Assert.Equal(WeaponSellModel.MAX_SELECT_COUNT, model.ChoiceUserWeaponList.Count);
        // A tap on a chosen weapon still works at the limit and returns true. It leaves nine, so
        // 110 now fits and becomes number 10.
        Assert.True(model.SelectSwitch(100));
        Assert.True(model.SelectSwitch(110));
        Assert.Equal(10, model.ChoiceNumber(110));
    }

    [Fact]
    public void The_total_is_the_sum_of_the_sale_coins_and_clear_empties_the_choice()
    {
        // Two different weapons, so that 1700 can only come from adding their sale coins and not
        // from counting one of them twice.
        _fixture.Player.User.Update(new List<TUserWeapon> { new() { UserWeaponId = 30, WeaponId = 106 }, new() { UserWeaponId = 31, WeaponId = 107 } });
        var model = new WeaponSellModel(LocalUser.Instance);
        model.SelectSwitch(30);
        model.SelectSwitch(31);
        Assert.Equal(1700, model.TotalSellCoin);
        model.Clear();
        Assert.Empty(model.ChoiceUserWeaponList);
        Assert.Equal(0, model.TotalSellCoin);
    }
}
