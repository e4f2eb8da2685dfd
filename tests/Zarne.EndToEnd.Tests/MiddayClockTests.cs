namespace Zarne.EndToEnd.Tests;

public sealed class MiddayClockTests
{
    // A boot's moment (UTC) and the day in Japan its stand-in's clock must stand on: the day turns at 15:00 UTC.
    [Theory]
    [InlineData("2026-12-31T14:59:30Z", "2026-12-31")]
    [InlineData("2026-12-31T15:00:30Z", "2027-01-01")]
    [InlineData("2026-12-31T00:00:00Z", "2026-12-31")]
    [InlineData("2026-12-30T23:59:59Z", "2026-12-31")]
    public void The_clock_stands_at_noon_in_Japan_on_the_day_the_boot_started_there(string started, string japanDay)
    {
        var clock = new MiddayClock(DateTimeOffset.Parse(started, System.Globalization.CultureInfo.InvariantCulture));

        var japan = clock.GetUtcNow().ToOffset(TimeSpan.FromHours(9));

        Assert.Equal(DateOnly.Parse(japanDay, System.Globalization.CultureInfo.InvariantCulture), DateOnly.FromDateTime(japan.DateTime));
        Assert.Equal(12, japan.Hour);
    }
}
