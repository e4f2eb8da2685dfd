namespace Zarne.EndToEnd.Tests;

/// <summary>A server clock that stands still, so the time an answer carries is known.</summary>
public sealed class FixedTime(DateTimeOffset now) : TimeProvider
{
    public DateTimeOffset Now { get; set; } = now;

    public override DateTimeOffset GetUtcNow() => Now;
}
