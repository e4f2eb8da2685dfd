/*
 * Opens real windows and checks how the host builds its services beside them. A callback given as
 * MakeWhileOpening resolves services from the host's container and notes the thread it runs on,
 * and the results are compared with the finished host. The failure test makes the constructor
 * throw twice, then opens a third host in the same process.
 */
using Microsoft.Extensions.DependencyInjection;
using Zarne.Engine.Core;
using Zarne.Engine.Hosting;

namespace Zarne.Engine.Tests.Hosting;

/// <summary>
/// The window host makes its container, its engine and the parts it is asked for while its window opens;
/// an engine that cannot be made closes the window it opened, so the process can open another.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class RaylibHostMakingTests
{
    /// <summary>
    /// Shared by the tests; each with expression makes a changed copy and leaves this one as it is.
    /// </summary>
    private static readonly RaylibHostOptions Small = new() { Width = 320, Height = 180, Resizable = false, TargetFrameRate = 0 };

    private sealed class Part;

    private sealed class Held : IDisposable
    {
        public bool Disposed { get; private set; }
        public void Dispose() => Disposed = true;
    }

    [SkippableFact]
    public void The_parts_asked_for_are_made_off_the_window_thread_with_the_hosts_own_engine()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "No display: window tests need one (run under xvfb-run)");
        var caller = Environment.CurrentManagedThreadId;
        (int Thread, EngineContext Context, Part Part)? seen = null;
        using var host = new RaylibHost(Small with
        {
            MakeWhileOpening = sp => seen = (Environment.CurrentManagedThreadId, sp.GetRequiredService<EngineContext>(), sp.GetRequiredService<Part>()),
        }, services => services.AddSingleton<Part>());
        // The callback has run by the time the constructor returns, so its result can be read
        // without waiting.
        Assert.NotNull(seen);
        Assert.NotEqual(caller, seen.Value.Thread);
        Assert.Same(host.Context, seen.Value.Context);
        Assert.Same(host.Services.GetRequiredService<Part>(), seen.Value.Part);
        host.RunFrame();
        Assert.Equal(0, host.ErrorCount);
    }

    [SkippableFact]
    public void A_host_whose_services_cannot_be_made_fails_with_their_own_failure_and_the_next_window_still_opens()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "No display: window tests need one (run under xvfb-run)");
        var e = Assert.Throws<InvalidOperationException>(() => new RaylibHost(Small, _ => throw new InvalidOperationException("no settings")));
        Assert.Equal("no settings", e.Message);
        // What the container made before the failing part is let go with it.
        var made = new Held();
        // The part is registered through a factory because the container disposes what its
        // factories return, whereas an instance passed in directly would stay the caller's to
        // dispose.
        e = Assert.Throws<InvalidOperationException>(() => new RaylibHost(Small with
        {
            MakeWhileOpening = sp =>
            {
                // Singletons are made on first request. Without this call the container would
                // never own the part and would have nothing to dispose.
                sp.GetRequiredService<Held>();
                throw new InvalidOperationException("no part");
            },
        }, services => services.AddSingleton(_ => made)));
        Assert.Equal("no part", e.Message);
        Assert.True(made.Disposed);
        using var host = new RaylibHost(Small);
        host.RunFrame();
        Assert.Equal(0, host.ErrorCount);
    }
}
