/*
 * Checks the widget that compares a unit's five status values before and after an equipment
 * change. UpdateValues fills both columns with arrows and colours, SetData shows one set of values
 * without a comparison, and SetNoData blanks the columns. The tests call these in turn on one
 * widget built in a WidgetBed, so leftovers from an earlier call would be seen.
 */
using Zarne.Engine;
using Zarne.Home.Units;
using Zarne.Player.Models;
using Zarne.Tests.UI.Widgets;

namespace Zarne.Tests.Home.Units;

public sealed class EquipStatusDiffTests : IDisposable
{
    private readonly WidgetBed _bed = new();
    private readonly EquipStatusDiff _diff;

    public EquipStatusDiffTests() => _diff = _bed.Build(() => EquipStatusDiff.Build(_bed.Root, System.Numerics.Vector2.Zero));

    public void Dispose() => _bed.Dispose();

    /// <summary>
    /// The argument order matches the row order of the widget, so index i in the arrays below is
    /// row i. sp is left unset.
    /// </summary>
    private static Parameter Of(int hp, int attack, int defense, int speed, int search) =>
        new() { hp = hp, attack = attack, defense = defense, speed = speed, search = search };

    /// <summary>
    /// The bracket holds the arrow and then after minus before. A fall keeps its minus sign behind
    /// the arrow: 20 to 15 gives 15 - 20 = -5, shown as "15 (↓-5)".
    /// </summary>
    public static TheoryData<int, int, string, string> Rows => new()
    {
        // before, after, the after column, its colour
        { 10, 15, "15 (↑5)", "up" },
        { 30, 30, "30 (→0)", "same" },
        { 20, 15, "15 (↓-5)", "down" },
        { 5, 0, "0 (↓-5)", "down" },
        { 0, 1200, "1200 (↑1200)", "up" },
    };

    [Theory]
    [MemberData(nameof(Rows))]
    public void Each_row_shows_the_difference_with_its_arrow_sign_and_colour(int before, int after, string shown, string kind)
    {
        var colour = kind switch { "up" => ColorExtensions.Emerald, "down" => Color.Red, _ => ColorExtensions.CharcoalGrey };
        // The value under test in one row at a time, the others unchanged, so a row mixed up with another shows.
        for (int row = 0; row < 5; row++)
        {
            int[] b = [100, 200, 300, 400, 500], a = [100, 200, 300, 400, 500];
            b[row] = before;
            a[row] = after;
            // For row 1 with 10 and 15 the widget gets attack 10 and 15, while hp stays 100,
            // defense 300, speed 400 and search 500 on both sides.
            _diff.UpdateValues(Of(b[0], b[1], b[2], b[3], b[4]), Of(a[0], a[1], a[2], a[3], a[4]));
            for (int i = 0; i < 5; i++)
            {
                var text = _diff.txtValues[i];
                Assert.Equal(i == row ? shown : $"{a[i]} (→0)", text.Value);
                Assert.Equal(i == row ? colour : ColorExtensions.CharcoalGrey, text.Color);
                Assert.Equal(b[i].ToString(System.Globalization.CultureInfo.InvariantCulture), _diff.BeforeValues[i]);
            }
        }
    }

    [Fact]
    public void The_rows_are_hp_attack_defense_speed_and_search_without_sp()
    {
        // sp gets the odd value 99 so that it would stand out if it took a row or pushed the
        // others down.
        _diff.SetData(new Parameter { hp = 1, sp = 99, attack = 2, defense = 3, speed = 4, search = 5 });
        Assert.Equal(["1", "2", "3", "4", "5"], _diff.AfterValues);
        Assert.Equal(["1", "2", "3", "4", "5"], new[] { _diff.TxtHpValue, _diff.TxtAttackValue, _diff.TxtDefenseValue, _diff.TxtSpeedValue,
            _diff.TxtSearchValue }.Select(t => t.Value));
    }

    [Fact]
    public void Values_alone_and_no_data_leave_no_difference_behind()
    {
        // Leaves one rise, one fall and three unchanged rows behind, so SetData has arrows,
        // colours and before values to clear.
        _diff.UpdateValues(Of(1, 1, 1, 1, 1), Of(9, 0, 1, 1, 1));
        _diff.SetData(Of(7, 8, 9, 10, 11));
        Assert.Equal(["7", "8", "9", "10", "11"], _diff.AfterValues);
        Assert.All(_diff.txtValues, t => Assert.Equal(ColorExtensions.CharcoalGrey, t.Color));
        Assert.All(_diff.BeforeValues, Assert.Empty);
        Assert.All(_diff.arrows, a => Assert.False(a.ActiveSelf));

        // Turns the arrows on again; after SetData they are already off, and the check on
        // SetNoData would otherwise pass without it doing anything.
        _diff.UpdateValues(Of(1, 1, 1, 1, 1), Of(2, 2, 2, 2, 2));
        Assert.All(_diff.arrows, a => Assert.True(a.ActiveSelf));
        _diff.SetNoData();
        Assert.All(_diff.AfterValues, Assert.Empty);
        Assert.All(_diff.BeforeValues, Assert.Empty);
        Assert.All(_diff.arrows, a => Assert.False(a.ActiveSelf));
    }
}
