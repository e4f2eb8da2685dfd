/*
 * Tests the engine's Rx schedulers against a headless host whose frames each stand for 1/60 s.
 * Timers on the game-time scheduler follow the time scale, those on the real-time scheduler ignore
 * it, and the main-thread scheduler carries work from other threads to the loop. Nothing fires
 * between frames: the tests subscribe or post first, then run frames and check the frame number,
 * the value or the thread.
 */
using System.Reactive.Concurrency;
using System.Reactive.Linq;
using System.Reactive.Subjects;
using Zarne.Engine.Hosting;

namespace Zarne.Engine.Tests.Rx;

public sealed class SchedulerTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    public void Dispose() => _host.Dispose();

    [Fact]
    public void Game_time_timer_stalls_under_time_scale_zero_and_real_time_timer_does_not()
    {
        var s = _host.Context.Schedulers;
        int gameFired = 0, realFired = 0;
        Observable.Timer(TimeSpan.FromSeconds(1), s.GameTime).Subscribe(_ => gameFired = _host.Context.Time.FrameCount);
        Observable.Timer(TimeSpan.FromSeconds(1), s.RealTime).Subscribe(_ => realFired = _host.Context.Time.FrameCount);
        _host.Context.Time.TimeScale = 0;

        _host.RunFrames(120);
        Assert.Equal(0, gameFired);
        Assert.Equal(60, realFired);

        // Game time has stood still for 120 frames, so the full second is still to come: 60 more
        // frames, firing at 120 + 60 = 180.
        _host.Context.Time.TimeScale = 1;
        _host.RunFrames(59);
        Assert.Equal(0, gameFired);
        _host.RunFrame();
        Assert.Equal(180, gameFired);
    }

    [Fact]
    public void Interval_and_throttle_follow_the_fixed_step()
    {
        var s = _host.Context.Schedulers;
        var ticks = new List<int>();
        using var _ = Observable.Interval(TimeSpan.FromSeconds(0.5), s.GameTime).Subscribe(__ => ticks.Add(_host.Context.Time.FrameCount));
        var taps = new Subject<int>();
        var passed = new List<int>();
        // A tap passes after 0.25 s of quiet, which is 15 frames. Taps 0 to 8 are each followed by
        // another one frame later, which restarts the wait, so 9 alone gets through.
        taps.Throttle(TimeSpan.FromSeconds(0.25), s.GameTime).Subscribe(passed.Add);

        for (int i = 0; i < 10; i++) { taps.OnNext(i); _host.RunFrame(); }
        _host.RunFrames(50);
        Assert.Equal([30, 60], ticks);
        Assert.Equal([9], passed);
    }

    [Fact]
    public void Work_posted_from_another_thread_runs_on_the_loop_on_the_next_frame()
    {
        int? ranOn = null;
        // The test's own thread calls RunFrame, so it is the loop thread.
        int loopThread = Environment.CurrentManagedThreadId;
        var t = new Thread(() => _host.Context.Schedulers.MainThread.Schedule(() => ranOn = Environment.CurrentManagedThreadId));
        t.Start();
        // Join makes sure the work has been posted before the checks; a null ranOn then shows that
        // posting did not run it on the posting thread.
        t.Join();
        Assert.Null(ranOn);
        _host.RunFrame();
        Assert.Equal(loopThread, ranOn);
    }

    [Fact]
    public void Work_posted_for_now_is_due_until_the_loop_has_run_it_and_work_for_later_is_not()
    {
        var main = _host.Context.Schedulers.MainThread;
        // Stays pending through the whole test, which shows that HasDue looks at the due time and
        // not at whether the queue is empty.
        using var later = main.Schedule(TimeSpan.FromSeconds(1), () => { });
        Assert.False(main.HasDue);

        var t = new Thread(() => main.Schedule(() => { }));
        t.Start();
        t.Join();
        Assert.True(main.HasDue);
        _host.RunFrame();
        Assert.False(main.HasDue);
    }

    [Fact]
    public void Every_update_emits_once_per_frame()
    {
        var frames = new List<long>();
        // The emitted value is the frame number as a long, starting at 1 for the first frame.
        using var _ = _host.Context.Loop.EveryUpdate.Subscribe(frames.Add);
        _host.RunFrames(3);
        Assert.Equal([1L, 2L, 3L], frames);
    }
}
