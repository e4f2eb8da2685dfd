using Zarne.Engine.Hosting;

namespace Zarne.Engine.Tests.Hosting;

/// <summary>
/// The host's services are made on a pool thread while its window opens on the host's own thread: the two
/// overlap, the window stays on the calling thread, and a failure of either is the one the caller sees.
/// </summary>
public sealed class WhileTheWindowOpensTests
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    private sealed class Made : IDisposable
    {
        public int Thread { get; init; }
        public ManualResetEventSlim Disposed { get; } = new();
        public void Dispose() => Disposed.Set();
    }

    [Fact]
    public void The_making_runs_beside_the_opening_and_the_window_opens_on_the_calling_thread()
    {
        using var making = new ManualResetEventSlim();
        using var opening = new ManualResetEventSlim();
        var caller = Environment.CurrentManagedThreadId;
        var openedOn = 0;
        // Each side waits for the other to have begun: run one after the other, neither would.
        var made = WhileTheWindowOpens.Make(() =>
        {
            making.Set();
            Assert.True(opening.Wait(Patience), "the window's opening did not begin while the services were made");
            return new Made { Thread = Environment.CurrentManagedThreadId };
        }, () =>
        {
            openedOn = Environment.CurrentManagedThreadId;
            opening.Set();
            Assert.True(making.Wait(Patience), "the services were not made while the window opened");
        });
        Assert.Equal(caller, openedOn);
        Assert.NotEqual(caller, made.Thread);
        Assert.False(made.Disposed.IsSet);
    }

    [Fact]
    public void A_window_that_fails_to_open_throws_its_own_failure_and_what_was_made_is_disposed()
    {
        var made = new Made();
        using var release = new ManualResetEventSlim();
        var e = Assert.Throws<WindowUnavailableException>(() => WhileTheWindowOpens.Make(() =>
        {
            // Still making when the window fails: it is disposed once it is done.
            release.Wait(Patience);
            return made;
        }, () => throw new WindowUnavailableException("no display")));
        Assert.Equal("no display", e.Message);
        release.Set();
        Assert.True(made.Disposed.Wait(Patience), "what was made beside a failed window was never disposed");
    }

    [Fact]
    public void A_making_that_fails_throws_its_failure_after_the_window_opened()
    {
        var opened = false;
        var e = Assert.Throws<InvalidOperationException>(() => WhileTheWindowOpens.Make<Made>(
            () => throw new InvalidOperationException("a service is missing"), () => opened = true));
        Assert.Equal("a service is missing", e.Message);
        Assert.True(opened);
    }
}
