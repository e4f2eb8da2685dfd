namespace Zarne.StandIn.Tests.Support;

/// <summary>A clock the test moves by hand, given to the stand-in as its time provider.</summary>
public sealed class SetClock(DateTimeOffset now) : TimeProvider
{
    public DateTimeOffset Now { get; set; } = now;

    /// <summary>A Japan calendar time, as the master dates are written.</summary>
    public static DateTimeOffset Japan(string text) =>
        new(DateTime.Parse(text, global::System.Globalization.CultureInfo.InvariantCulture), TimeSpan.FromHours(9));

    public override DateTimeOffset GetUtcNow() => Now.ToUniversalTime();
}
