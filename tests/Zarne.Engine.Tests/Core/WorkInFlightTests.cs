/*
 * Checks the counter of unfinished work and what depends on it. Web transfers and worker jobs
 * raise the count when they start or fall due and lower it once when they finish, fail or are
 * cancelled. The scheduler tests replace the thread pool by a scheduler with a hand-driven clock,
 * so the count can be read between steps. The last tests hold back a transfer or a job and measure
 * that the headless host's frames then take real time.
 */
using System.Reactive.Concurrency;
using System.Reactive.Linq;
using Microsoft.Extensions.DependencyInjection;
using Zarne.Engine.Core;
using Zarne.Engine.Hosting;
using Zarne.Engine.Platform;
using Zarne.Engine.Rx;
using Zarne.Engine.Tests.Platform;

namespace Zarne.Engine.Tests.Core;

public sealed class WorkInFlightTests
{
    [Fact]
    public async Task Every_transfer_is_counted_until_it_ends_however_it_ends()
    {
        // Holds both "/slow" requests open until the test completes it; "/missing" is answered at
        // once.
        var answer = new TaskCompletionSource();
        await using var server = new LoopbackServer(async (request, stream, token) =>
        {
            if (request.Target == "/slow") await answer.Task.WaitAsync(token);
            await LoopbackServer.Respond(stream, request.Target == "/missing" ? 404 : 200, "OK", [1]);
        });
        var inFlight = new WorkInFlight();
        using var factory = new WebRequestFactory(inFlight);

        var slow = factory.Get(server.Root + "slow").Send();
        var aborted = factory.Get(server.Root + "slow").Send();
        var missing = factory.Get(server.Root + "missing").Send();
        await missing.AsObservable().Timeout(WebRequestTests.Patience);
        Assert.False(missing.IsSuccess);
        // The 404 is no success, but its transfer is over and no longer counted; the two held
        // requests remain.
        Assert.Equal(2, inFlight.Count);

        aborted.Abort();
        await aborted.AsObservable().Timeout(WebRequestTests.Patience);
        // Polled, because the aborted transfer may leave the count a little later than its stream
        // ends.
        Assert.True(await WaitFor(() => inFlight.Count == 1));
        // A zero timeout asks for the present state without waiting; the held request still
        // counts.
        Assert.False(inFlight.WaitUntilIdle(TimeSpan.Zero));

        answer.SetResult();
        await slow.AsObservable().Timeout(WebRequestTests.Patience);
        Assert.True(inFlight.WaitUntilIdle(WebRequestTests.Patience));
        Assert.Equal(0, inFlight.Count);
    }

    [Fact]
    public void A_worker_job_due_now_counts_from_its_scheduling_until_it_ran_or_was_cancelled()
    {
        var work = new WorkInFlight();
        // Runs nothing until its clock is advanced, so jobs that are due can be counted before
        // they run.
        var pool = new HistoricalScheduler();
        var worker = new WorkerScheduler(work, pool);
        var ran = 0;

        worker.Schedule(() => ran++);
        var cancelled = worker.Schedule(() => ran += 10);
        worker.Schedule(TimeSpan.Zero, () => ran += 100);
        Assert.Equal(3, work.Count);

        cancelled.Dispose();
        // Disposing again must not lower the count a second time, which would leave 1 instead of
        // 2.
        cancelled.Dispose();
        Assert.Equal(2, work.Count);
        pool.AdvanceBy(TimeSpan.FromMilliseconds(1));
        // 1 + 100 = 101: both live jobs ran, and the 10 of the cancelled one is missing.
        Assert.Equal((101, 0), (ran, work.Count));
        Assert.True(work.WaitUntilIdle(TimeSpan.Zero));
    }

    /// <summary>
    /// The same delay given as a span and as a point in time, which are separate overloads of
    /// Schedule. The text names the case when an assertion fails.
    /// </summary>
    public static TheoryData<string, Func<IScheduler, Action, IDisposable>> DelayedJobs() => new()
    {
        { "after a time", (s, a) => s.Schedule(TimeSpan.FromSeconds(1), a) },
        { "at a time", (s, a) => s.Schedule(s.Now + TimeSpan.FromSeconds(1), a) },
    };

    [Theory]
    [MemberData(nameof(DelayedJobs))]
    public void A_delayed_worker_job_counts_only_from_when_it_is_due(string due, Func<IScheduler, Action, IDisposable> schedule)
    {
        var work = new WorkInFlight();
        var pool = new HistoricalScheduler();
        var worker = new WorkerScheduler(work, pool);
        // Stays at -1 until the job runs, which tells "not run yet" from a count of 0.
        var countWhileRunning = -1;

        schedule(worker, () => countWhileRunning = work.Count);
        // Throws if it runs, so a cancellation that did not work would surface in the AdvanceBy
        // below.
        var cancelled = schedule(worker, () => throw new InvalidOperationException("a cancelled job ran"));
        Assert.True(work.WaitUntilIdle(TimeSpan.Zero), due);

        // One millisecond short of the due time: nothing has run or been counted. The last
        // millisecond runs the job, which sees itself counted as 1, and the count is back at 0
        // afterwards.
        pool.AdvanceBy(TimeSpan.FromMilliseconds(999));
        cancelled.Dispose();
        Assert.Equal((-1, 0), (countWhileRunning, work.Count));
        pool.AdvanceBy(TimeSpan.FromMilliseconds(1));
        Assert.Equal((1, 0), (countWhileRunning, work.Count));
    }

    [Fact]
    public void A_job_that_throws_still_ends_its_count()
    {
        var work = new WorkInFlight();
        var pool = new HistoricalScheduler();
        var worker = new WorkerScheduler(work, pool);
        worker.Schedule(() => throw new InvalidDataException("a damaged file"));

        // The exception comes out of AdvanceBy because the job runs on the calling thread; the
        // count must be lowered on that way out too.
        Assert.Throws<InvalidDataException>(() => pool.AdvanceBy(TimeSpan.FromMilliseconds(1)));
        Assert.Equal(0, work.Count);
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
        using var host = new HeadlessHost(services =>
            services.AddPlatformServices(new PlatformOptions { DataDirectory = folder.Path, CacheDirectory = folder.Path }));
        var request = host.Services.GetRequiredService<IWebRequestFactory>().Get(server.Root + "answer").Send();

        var waited = TwentyFrames(host);
        answer.SetResult();
        await request.AsObservable().Timeout(WebRequestTests.Patience);

        // 19 / 60 s is about 317 ms, measured while the answer was held back.
        Assert.True(waited >= TimeSpan.FromSeconds(19.0 / 60), $"20 frames took {waited.TotalMilliseconds:0} ms");
        Assert.True(request.IsSuccess, request.Error);
    }

    [Fact]
    public async Task The_headless_hosts_time_does_not_run_ahead_of_a_load_on_the_worker()
    {
        using var host = new HeadlessHost();
        using var gate = new ManualResetEventSlim();
        // Wait gives true if the gate was opened and false if the time ran out, so the assertion
        // on the result shows that the job was released.
        var loaded = Observable.Start(() => gate.Wait(WebRequestTests.Patience), host.Context.Schedulers.Worker);

        var waited = TwentyFrames(host);
        gate.Set();
        Assert.True(await loaded.Timeout(WebRequestTests.Patience));

        Assert.True(waited >= TimeSpan.FromSeconds(19.0 / 60), $"20 frames took {waited.TotalMilliseconds:0} ms");
        Assert.True(host.Context.Work.WaitUntilIdle(WebRequestTests.Patience));
    }

    // Twenty frames while the work is held take at least nineteen of their steps in real time, where free frames
    // take a few microseconds each.
    private static TimeSpan TwentyFrames(HeadlessHost host)
    {
        var started = System.Diagnostics.Stopwatch.GetTimestamp();
        host.RunFrames(20);
        return System.Diagnostics.Stopwatch.GetElapsedTime(started);
    }

    /// <summary>
    /// Checks every 10 ms, up to 2000 times or about 20 s, and looks once more at the end. It gives
    /// false on a timeout and leaves the failure to the caller's assertion.
    /// </summary>
    private static async Task<bool> WaitFor(Func<bool> condition)
    {
        for (var i = 0; i < 2000 && !condition(); i++) await Task.Delay(10);
        return condition();
    }
}
