/*
 * Checks when a unit's second board sheet opens and what its lock message lists. The tests prepare
 * the player and the master tables through BoardFixture, then question the static
 * BoardReleaseCondition about LocalUser.Instance. That user is shared, so the setup has to come
 * before the question, and the fixture is disposed after each test.
 */
using Zarne.Home.Board;
using Zarne.Player;

namespace Zarne.Tests.Home.Board;

public sealed class BoardReleaseConditionTests : IDisposable
{
    private readonly BoardFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    private static int[] FirstSquares(int n) => Enumerable.Range(1, n).ToArray();

    /// <summary>
    /// Both conditions must hold at once. One square counts 2 %, so 24 open squares give 48 and
    /// stay locked, while 25 give exactly 50 and pass. Level 30 is enough; level 29 keeps the lock
    /// in spite of the 50 %.
    /// </summary>
    [Theory]
    [InlineData(30, 24, BoardLockedState.Board2Locked)] // 48 %
    [InlineData(30, 25, BoardLockedState.AllReleased)]  // 50 %
    [InlineData(29, 25, BoardLockedState.Board2Locked)]
    public void The_second_sheet_opens_once_level_and_first_sheet_rate_hold(int level, int open, BoardLockedState state)
    {
        _fixture.Own(level, rarity: 1, gold: 0, chips: 0);
        _fixture.Open(1, FirstSquares(open));
        Assert.Equal(state, BoardReleaseCondition.GetBoardLockedState(LocalUser.Instance, BoardFixture.Unit));
        Assert.Equal([2 * open, 0], BoardReleaseCondition.CalcBoardReleasedRate(LocalUser.Instance, BoardFixture.Unit));
    }

    [Fact]
    public void A_unit_without_a_second_sheet_is_sheet_1_only_whatever_its_conditions()
    {
        // These rows leave the unit with sheet 1 and no sheet 2, which is what decides the answer.
        Zarne.Tests.Player.PlayerFixture.Install(Zarne.Master.MasterTables.Current, Zarne.Master.Board.Table,
            new Zarne.Master.Board { unit_id = BoardFixture.Unit, sheet_no = 1, board_type = 1 });
        Assert.Equal(BoardLockedState.OnlyBoard1, BoardReleaseCondition.GetBoardLockedState(LocalUser.Instance, BoardFixture.Unit));
    }

    [Fact]
    public void The_lock_message_lists_every_condition_met_or_not()
    {
        // Level 40 meets the level condition while no square is open, so a met and an unmet
        // condition both have to appear below the heading.
        _fixture.Own(level: 40, rarity: 1, gold: 0, chips: 0);
        var lines = BoardReleaseCondition.GetBoard2ReleaseCondition(LocalUser.Instance, BoardFixture.Unit).Split('\n');
        Assert.Equal(3, lines.Length);
        Assert.Equal(WordManager.GetWord("baord_lock_popup_message"), lines[0]);
        var unit = LocalUser.Instance.FindUnit(BoardFixture.Unit)!;
        Assert.Contains(unit.Nickname + " " + unit.UnitName, lines[1]);
        Assert.Contains("30", lines[1]);
        Assert.Equal(WordManager.GetWordFormat("board_lock_popup_message_released_rate", 1, 50), lines[2]);
    }

    /// <summary>
    /// Columns are the failure label, type, value_1 and value_2. The two sheet numbers lie just
    /// outside the range 1 to MAX_BOARD_NUM.
    /// </summary>
    public static readonly TheoryData<string, int, int, int> OddConditions = new()
    {
        { "an unknown condition type", 7, 1, 0 },
        { "a rate of sheet 0", 3, 0, 0 },
        { "a rate of a sheet past the table", 3, BoardReleaseCondition.MAX_BOARD_NUM + 1, 0 },
    };

    [Theory]
    [MemberData(nameof(OddConditions))]
    public void A_condition_the_client_cannot_judge_keeps_the_second_sheet_locked_and_is_logged(string what, int type, int value1, int value2)
    {
        _fixture.Own(level: 50, rarity: 1, gold: 0, chips: 0);
        _fixture.Open(1, FirstSquares(6));
        // The first row is met by level 50, so the lock can come from the second row alone.
        Zarne.Tests.Player.PlayerFixture.Install(Zarne.Master.MasterTables.Current, Zarne.Master.BoardReleaseCondition.Table,
            new Zarne.Master.BoardReleaseCondition { unit_id = BoardFixture.Unit, sheet_no = 2, type = 1, value_1 = 30 },
            new Zarne.Master.BoardReleaseCondition { unit_id = BoardFixture.Unit, sheet_no = 2, type = type, value_1 = value1, value_2 = value2 });
        using var log = new Zarne.Tests.Master.LogCapture();

        Assert.Equal(BoardLockedState.Board2Locked, BoardReleaseCondition.GetBoardLockedState(LocalUser.Instance, BoardFixture.Unit));
        Assert.True(log.Lines.Any(l => l.Line.Contains(BoardFixture.Unit.ToString(System.Globalization.CultureInfo.InvariantCulture),
            StringComparison.Ordinal)), what);
    }
}
