/*
 * Checks that DateTimeExtensions.IsInTerm compares a term with the game clock, which each case
 * sets through the fixture.
 */
namespace Zarne.Tests.Player;

public sealed class TermAtGameClockTests
{
    private static readonly DateTime Begin = new(2024, 5, 10, 12, 0, 0);
    private static readonly DateTime End = new(2024, 5, 20, 12, 0, 0);

    /// <summary>
    /// The begin itself is outside the term and the end itself inside. DateTime.MinValue leaves its
    /// side open, so 400 days past End still counts.
    /// </summary>
    public static TheoryData<DateTime, DateTime, DateTime, bool> Cases => new()
    {
        { Begin, Begin, End, false },
        { Begin.AddSeconds(1), Begin, End, true },
        { End, Begin, End, true },
        { End.AddSeconds(1), Begin, End, false },
        { End.AddDays(400), Begin, DateTime.MinValue, true },
        { Begin.AddDays(-1), DateTime.MinValue, End, true },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_term_is_tested_at_the_game_clock(DateTime now, DateTime begin, DateTime end, bool expected)
    {
        using var clock = new GameClockFixture();
        clock.SetNow(now);
        Assert.Equal(expected, DateTimeExtensions.IsInTerm(begin, end));
    }
}
