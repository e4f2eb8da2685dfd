/*
 * Checks that BirthdayText.Format turns a stored date, with dashes or slashes and with or without
 * a time, into month and day without leading zeros, while text that is no valid date comes back
 * unchanged.
 */
using Zarne.Home.Units;

namespace Zarne.Tests.Home.Units;

public sealed class BirthdayTextTests
{
    [Theory]
    [InlineData("2000-04-12 00:00:00", "4月12日")]
    [InlineData("1999-12-01", "12月1日")]
    [InlineData("2000/01/31 00:00:00", "1月31日")]
    [InlineData("不明", "不明")]
    [InlineData("2000-13-40 00:00:00", "2000-13-40 00:00:00")]
    [InlineData("", "")]
    [InlineData(null, "")]
    public void The_profile_shows_the_month_and_day_never_the_stored_date_and_time(string? stored, string shown) =>
        Assert.Equal(shown, BirthdayText.Format(stored));
}
