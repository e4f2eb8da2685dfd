/*
 * Checks that TransfersInFlight counts each web request from Send until its end, and that the
 * headless host uses this to hold back its clock. Both tests keep an answer waiting on a
 * TaskCompletionSource, so they decide themselves how long a request stays on its way.
 */
using System.Reactive.Linq;
using Microsoft.Extensions.DependencyInjection;
using Zarne.Engine.Hosting;
using Zarne.Engine.Platform;

namespace Zarne.Engine.Tests.Platform;

public sealed class TransfersInFlightTests
{
    [Fact]
    public async Task Every_transfer_is_counted_until_it_ends_however_it_ends()
    {
        var answer = new TaskCompletionSource();
        await using var server = new LoopbackServer(async (request, stream, token) =>
        {
            if (request.Target == "/slow") await answer.Task.WaitAsync(token);
            await LoopbackServer.Respond(stream, request.Target == "/missing" ? 404 : 200, "OK", [1]);
        });
        using var inFlight = new TransfersInFlight();
        using var factory = new WebRequestFactory(inFlight);

        var slow = factory.Get(server.Root + "slow").Send();
        var aborted = factory.Get(server.Root + "slow").Send();
        var missing = factory.Get(server.Root + "missing").Send();
        // The 404 ends this request while the two slow ones are still held, so the count must be
        // exactly 2; a failed transfer is no longer in flight.
        await missing.AsObservable().Timeout(WebRequestTests.Patience);
        Assert.False(missing.IsSuccess);
        Assert.Equal(2, inFlight.Count);

        aborted.Abort();
        await aborted.AsObservable().Timeout(WebRequestTests.Patience);
        // The count is polled, as the end of the aborted request is not taken as proof that the
        // count has already dropped.
        Assert.True(await WaitFor(() => inFlight.Count == 1));
        // With no time to wait this only reports the present state: the slow request is still
        // held.
        Assert.False(inFlight.WaitUntilIdle(TimeSpan.Zero));

        answer.SetResult();
        await slow.AsObservable().Timeout(WebRequestTests.Patience);
        Assert.True(inFlight.WaitUntilIdle(WebRequestTests.Patience));
        Assert.Equal(0, inFlight.Count);
    }

    [Fact]
    public async Task The_headless_hosts_time_does_not_run_ahead_of_an_answer_on_its_way()
    {
        var answer = new TaskCompletionSource();
        await using var server = new LoopbackServer(async (_, stream, token) =>
        {
            await answer.Task.WaitAsync(token);
            await LoopbackServer.Respond(stream, 200, "OK", [1]);
        });
        using var folder = new TemporaryFolder();
        // Using declarations are disposed in reverse order, so the host is gone before its folder
        // is deleted and the server stops last.
        using var host = new HeadlessHost(services =>
            services.AddPlatformServices(new PlatformOptions { DataDirectory = folder.Path, CacheDirectory = folder.Path }));
        var request = host.Services.GetRequiredService<IWebRequestFactory>().Get(server.Root + "answer").Send();

        // Twenty frames while the answer is held take at least nineteen of their steps in real time, where free
        // frames take a few microseconds each.
        var started = System.Diagnostics.Stopwatch.GetTimestamp();
        // The answer is released only after this returns, so the request is on its way during all
        // twenty frames.
        host.RunFrames(20);
        var waited = System.Diagnostics.Stopwatch.GetElapsedTime(started);
        answer.SetResult();
        await request.AsObservable().Timeout(WebRequestTests.Patience);

        // Nineteen steps of 1/60 s come to about 317 ms.
        Assert.True(waited >= TimeSpan.FromSeconds(19.0 / 60), $"20 frames took {waited.TotalMilliseconds:0} ms");
        Assert.True(request.IsSuccess, request.Error);
    }

    private static async Task<bool> WaitFor(Func<bool> condition)
    {
        // Gives up after 2000 pauses of 10 ms, at least 20 seconds, and then checks the condition
        // one last time.
        for (var i = 0; i < 2000 && !condition(); i++) await Task.Delay(10);
        return condition();
    }
}
