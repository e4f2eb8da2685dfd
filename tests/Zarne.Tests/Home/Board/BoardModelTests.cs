/*
 * Tests the board's rules without a page: reading open squares from the two progress words,
 * judging conditions and materials, and what opened squares add to a unit. The fixture fills the
 * master tables and the local user, tests change that user through it, and a model is then built
 * from the user's current state. Flags are indexed from 0 while squares are numbered from 1, so
 * square 7 is read as index 6.
 */
using System.Numerics;
using Zarne.Home.Board;
using Zarne.Player;
using Zarne.Player.Models;

namespace Zarne.Tests.Home.Board;

public sealed class BoardModelTests : IDisposable
{
    private const int Unit = BoardFixture.Unit;
    private readonly BoardFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    /// <summary>
    /// Gives the model fifty positions, one for each possible square, in a plain row. The sheet is
    /// ignored because no test here looks at positions.
    /// </summary>
    private static BoardInformation Layout(int sheet)
    {
        var layout = new BoardInformation();
        layout.SetPositions(Enumerable.Range(0, 50).Select(i => new Vector2(i, 0)));
        return layout;
    }

    private static BoardModel Sheet(BoardSheetType sheet = BoardSheetType.Board1) => new(LocalUser.Instance, Unit, sheet, Layout);

    /// <summary>
    /// 0x1FFFFFF has bits 0 to 24 set and opens 25 squares, while bit 25 alone opens none because
    /// it lies past the word's share. In the second word bit 0 is square 26 and bit 24 is square
    /// 50. Index 50 is one past the end and must throw.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, new int[0])]
    [InlineData(0x1FFFFFF, 0, 25, new[] { 1, 25 })]
    [InlineData(1 << 25, 0, 0, new int[0])]
    [InlineData(0, 1, 1, new[] { 26 })]
    [InlineData(0b101, 1 << 24, 3, new[] { 1, 3, 50 })]
    public void The_flags_read_bits_0_to_24_of_each_word(int progress1, int progress2, int openCount, int[] someOpen)
    {
        var flags = new BoardFlags(progress1, progress2);
        Assert.Equal(50, flags.BitArray.Count);
        Assert.Equal(openCount, flags.OpenCount);
        Assert.All(someOpen, square => Assert.True(flags.IsOpen(square - 1)));
        Assert.Throws<ArgumentOutOfRangeException>(() => flags.IsOpen(50));
    }

    [Fact]
    public void The_release_rate_is_two_percent_a_square_for_every_count()
    {
        // Covers every count from 0 to 50, so the rate runs from 0 to 100 without any rounding
        // gap.
        Assert.All(Enumerable.Range(0, 51), n => Assert.Equal(2 * n, BoardFlags.ReleaseRate(n)));
    }

    public static TheoryData<string, int, int, int[], int[], int, bool> Conditions => new()
    {
        // what, level, rarity, sheet 1 open, sheet 2 open (null: no record), condition id, holds
        { "no condition row", 1, 1, [], [], 0, true },
        { "level below", 19, 1, [], [], 1, false },
        { "level reached", 20, 1, [], [], 1, true },
        { "no evolution yet", 1, 1, [], [], 2, false },
        { "one evolution", 1, 2, [], [], 2, true },
        { "sheet 1 at 2 %", 1, 1, [1], [], 3, false },
        { "sheet 1 at 4 %", 1, 1, [1, 3], [], 3, true },
        { "square 1 of sheet 2 closed", 1, 1, [], [2], 4, false },
        { "square 1 of sheet 2 open", 1, 1, [], [1], 4, true },
        { "an unknown condition type", 99, 3, [1, 2, 3], [1], 9, false },
    };

    /// <summary>
    /// Gold and chips are zero throughout, which shows that conditions are judged apart from the
    /// cost. The cases sit on both sides of each limit: level 19 against 20, rarity 1 against 2,
    /// one open square (2 %) against two (4 %).
    /// </summary>
    [Theory]
    [MemberData(nameof(Conditions))]
    public void A_square_condition_holds_as_its_type_says(string what, int level, int rarity, int[] sheet1, int[] sheet2, int condition, bool holds)
    {
        _fixture.Own(level, rarity, gold: 0, chips: 0);
        // An empty array sends no record at all, which is a different state from a record with
        // every square closed.
        if (sheet1.Length > 0) _fixture.Open(1, sheet1);
        if (sheet2.Length > 0) _fixture.Open(2, sheet2);
        Assert.True(BoardModel.IsSatisfyCondition(LocalUser.Instance, condition, Unit) == holds, what);
    }

    [Fact]
    public void A_rate_or_square_condition_on_a_sheet_without_a_record_fails_even_at_zero()
    {
        // Conditions 3 and 4 name sheets 1 and 2; only sheet 1 gets a record (made with the unit).
        Assert.Null(LocalUser.Instance.FindBoard(Unit, 2));
        // Condition 4 asks for a square on sheet 2, which has no record here; the answer must be
        // false and not an exception.
        Assert.False(BoardModel.IsSatisfyCondition(LocalUser.Instance, 4, Unit));
    }

    /// <summary>
    /// Uses material group 1. One gold short still passes with 3 chips, and no chips pass with 2000
    /// gold, so the boxes are not added together.
    /// </summary>
    [Theory]
    [InlineData(1999, 3, true)]   // gold short, the chip box is paid
    [InlineData(2000, 0, true)]   // the gold box
    [InlineData(1999, 2, false)]  // neither
    public void Any_one_affordable_box_makes_a_square_payable(int gold, int chips, bool payable)
    {
        _fixture.Own(level: 1, rarity: 1, gold, chips);
        Assert.Equal(payable, BoardModel.IsSatisfyMaterial(LocalUser.Instance, 1));
        // Group 0 has no cost and is payable whatever the player holds.
        Assert.True(BoardModel.IsSatisfyMaterial(LocalUser.Instance, 0));
    }

    /// <summary>
    /// The transition flag tells whether a square can be reached, not whether it is open: square 1
    /// is reachable because it has no parent, yet still closed.
    /// </summary>
    [Fact]
    public void Roots_are_reachable_and_children_wait_for_their_parent()
    {
        using var fresh = Sheet();
        Assert.Equal((true, false, false), (fresh.TransitionFlags.IsOpen(0), fresh.TransitionFlags.IsOpen(1), fresh.OpenFlags.IsOpen(0)));
        // The unit's own square 7 hangs from square 1 like the common ones.
        Assert.False(fresh.TransitionFlags.IsOpen(6));
    }

    [Fact]
    public void After_the_parent_opens_the_child_is_reachable_and_an_open_square_keeps_its_flags()
    {
        // The record must be in place before the model is built, because the flags are worked out
        // from it at that point.
        _fixture.Open(1, 1);
        using var model = Sheet();
        Assert.True(model.OpenFlags.IsOpen(0));
        Assert.True(model.TransitionFlags.IsOpen(1));
        // Evaluated only while closed: a new model leaves the open square's computed flags clear.
        Assert.False(model.TransitionFlags.IsOpen(0));
        Assert.False(model.MaterialFlags.IsOpen(0));
    }

    [Fact]
    public void A_unit_without_a_record_still_gets_every_square_closed()
    {
        // Only sheet 1 has a record here, so the model must provide an empty board for sheet 2
        // that still carries the right unit and sheet numbers.
        using var model = Sheet(BoardSheetType.Board2);
        Assert.Equal(0, model.OpenFlags.OpenCount);
        Assert.Equal((1, 2), (model.UserBoardModel.UnitID, model.UserBoardModel.SheetNo));
        Assert.Equal("新人 " + model.Name, model.Name2);
    }

    [Fact]
    public void Opened_squares_add_their_stats_and_weapon_type_to_the_unit()
    {
        var unit = LocalUser.Instance.FindUnit(Unit)!;
        var before = unit.GetTotalParameter();
        Assert.False(unit.CanEquipType(WeaponType.ShortSword));
        Assert.True(unit.CanEquipType(WeaponType.Gun));

        // Sheet 1 gives HP 100, attack 10 and short swords from squares 1, 2 and 3, and sheet 2
        // adds HP 50 from its root. The HP total of 150 shows that both sheets are summed.
        _fixture.Open(1, 1, 2, 3);
        _fixture.Open(2, 1);
        var after = unit.GetTotalParameter();
        Assert.Equal((before.hp + 150, before.attack + 10, before.defense), (after.hp, after.attack, after.defense));
        Assert.Equal((150, 10), (unit.BoardUnitParameter.hp, unit.BoardUnitParameter.attack));
        Assert.True(unit.CanEquipType(WeaponType.ShortSword));
        // The short sword is listed before the gun although the gun is the unit's default, so the
        // order does not follow the way types were gained.
        Assert.Equal([WeaponType.ShortSword, WeaponType.Gun], unit.CanEquipTypeList());
    }
}
