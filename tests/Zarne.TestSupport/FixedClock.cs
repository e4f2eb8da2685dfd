namespace Zarne.TestSupport;

/// <summary>A server clock that stands still until moved, so the time an answer carries is known.</summary>
public sealed class FixedClock(DateTimeOffset now) : TimeProvider
{
    public DateTimeOffset Now { get; set; } = now;

    public override DateTimeOffset GetUtcNow() => Now;
}
