namespace Zarne.Tests.Content;

/// <summary>A device clock fixed at a local time (UTC zone, so local and UTC agree).</summary>
public sealed class FakeLocalClock(DateTimeOffset now) : TimeProvider
{
    public DateTimeOffset Now { get; set; } = now;
    public override DateTimeOffset GetUtcNow() => Now;
    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;
}
