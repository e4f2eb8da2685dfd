/*
 * Pins how Term.Format cuts a period down: below 86400 seconds it gives hours and minutes without
 * the spare seconds, from there on whole days only.
 */
using Zarne.Home.Achievement;

namespace Zarne.Tests.Home.Achievement;

public sealed class TermTests
{
    [Theory]
    [InlineData(0, "00:00")]
    [InlineData(59, "00:00")]
    [InlineData(3599, "00:59")]
    [InlineData(86399, "23:59")]
    [InlineData(86400, "1日")]
    [InlineData(172799, "1日")]
    [InlineData(172800, "2日")]
    public void A_period_shows_whole_days_or_hours_and_minutes(int seconds, string shown) =>
        Assert.Equal(shown, Term.Format(seconds));
}
