using Zarne.Engine.Core;

namespace Zarne.Tests.Core;

/// <summary>The test runner gives every case a world of its own, so test classes can run side by side.</summary>
public sealed class TestScopeTests
{
    private static readonly Ambient<int> Written = new();

    private readonly AmbientScope? _constructedIn = AmbientScope.Current;

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Every_case_starts_from_the_initial_values(int value)
    {
        Assert.Equal(0, Written.Value);
        Written.Value = value;
        GameClock.NowDateTime = () => new DateTime(2026, 1, value);
        Assert.Equal(value, Written.Value);
    }

    [Fact]
    public void The_constructor_runs_in_the_case_scope()
    {
        Assert.NotNull(_constructedIn);
        Assert.Same(_constructedIn, AmbientScope.Current);
        Assert.Throws<InvalidOperationException>(() => GameClock.NowDateTime());
    }
}
