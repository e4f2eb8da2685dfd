/*
 * Tests how coroutines advance on the engine's frame loop. Each test starts iterators on one
 * runner component inside a headless host, advances the host by whole frames and compares what the
 * iterators logged. The first step runs inside StartCoroutine, before any frame, so a log already
 * holds an entry when the frames begin. A frame lasts 1/60 s of real time, which is what ties
 * waits in seconds to the expected frame numbers.
 */
using System.Collections;
using Zarne.Engine.Core;
using Zarne.Engine.Hosting;
using Zarne.Engine.Routines;

namespace Zarne.Engine.Tests.Routines;

public sealed class RoutineTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly Host _runner;

    public RoutineTests() => _runner = new GameObject("Runner", _host.Context).AddComponent<Host>();
    public void Dispose() => _host.Dispose();

    /// <summary>
    /// StartCoroutine is called on a component, so the tests need a concrete one; it has no
    /// behaviour of its own.
    /// </summary>
    private sealed class Host : MonoBehaviour { }

    /// <summary>
    /// Logs the frame count before each wait and once after the last, so a finished run holds count
    /// + 1 entries. One wait object is yielded for every step, so a wait has to work again after it
    /// has elapsed.
    /// </summary>
    private IEnumerator Steps(List<int> frames, object? wait, int count)
    {
        for (int i = 0; i < count; i++)
        {
            frames.Add(_host.Context.Time.FrameCount);
            yield return wait;
        }
        frames.Add(_host.Context.Time.FrameCount);
    }

    [Fact]
    public void A_routine_runs_its_first_step_at_once_then_one_step_per_frame()
    {
        _host.RunFrame();
        var frames = new List<int>();
        var r = _runner.StartCoroutine(Steps(frames, null, 3));
        Assert.Equal([1], frames);
        _host.RunFrames(3);
        Assert.Equal([1, 2, 3, 4], frames);
        Assert.True(r.IsDone);
    }

    [Fact]
    public void Frame_waits_count_frames()
    {
        var frames = new List<int>();
        // The second wait counts from the frame in which the first one ended: 0, then 0 + 3, then
        // 3 + 3.
        _runner.StartCoroutine(Steps(frames, new WaitForFrames(3), 2));
        _host.RunFrames(6);
        Assert.Equal([0, 3, 6], frames);
    }

    [Fact]
    public void Under_time_scale_zero_game_waits_stall_and_real_waits_go_on()
    {
        var game = new List<int>();
        var real = new List<int>();
        _runner.StartCoroutine(Steps(game, new WaitForSeconds(0.5f), 1));
        _runner.StartCoroutine(Steps(real, new WaitForSecondsRealtime(0.5f), 1));
        _host.Context.Time.TimeScale = 0;

        _host.RunFrames(60);
        Assert.Equal([0], game);
        Assert.Equal([0, 30], real);

        // At scale 2 a frame adds 2/60 s of game time: 14 frames give 0.467 s, 15 give 0.5 s. The
        // wait therefore ends at frame 60 + 15 = 75, provided the 60 stalled frames added nothing.
        _host.Context.Time.TimeScale = 2;
        _host.RunFrames(14);
        Assert.Equal([0], game);
        _host.RunFrame();
        Assert.Equal([0, 75], game);
    }

    [Fact]
    public void Nested_routines_and_conditions_resume_their_parent()
    {
        var log = new List<string>();
        bool gate = false;
        IEnumerator Child()
        {
            log.Add("child start");
            yield return null;
            log.Add("child end");
        }
        IEnumerator Parent()
        {
            log.Add("parent start");
            yield return Child();
            log.Add("after child");
            yield return new WaitUntil(() => gate);
            log.Add("after gate");
            yield return _runner.StartCoroutine(Child());
            log.Add("parent end");
        }
        var r = _runner.StartCoroutine(Parent());
        // The closed gate holds the parent here, however many frames are left over.
        _host.RunFrames(3);
        Assert.Equal(["parent start", "child start", "child end", "after child"], log);
        gate = true;
        _host.RunFrames(3);
        Assert.Equal(["parent start", "child start", "child end", "after child", "after gate", "child start", "child end", "parent end"], log);
        Assert.True(r.IsDone);
    }

    [Fact]
    public void Routines_stop_with_their_host_and_on_request()
    {
        var a = new List<int>();
        var b = new List<int>();
        var ra = _runner.StartCoroutine(Steps(a, null, 100));
        _runner.StartCoroutine(Steps(b, null, 100));
        // With the step taken at the start, two frames make 3 entries for a; b goes on for two
        // more and reaches 5.
        _host.RunFrames(2);
        _runner.StopCoroutine(ra);
        _host.RunFrames(2);
        Assert.Equal(3, a.Count);
        Assert.Equal(5, b.Count);

        _runner.Enabled = false;
        _host.RunFrames(2);
        Assert.Equal(5, b.Count);
        Assert.Equal(0, _host.Context.Routines.Count);
        Assert.Throws<InvalidOperationException>(() => _runner.StartCoroutine(Steps(b, null, 1)));
    }

    [Fact]
    public void An_exception_in_a_routine_ends_it_and_surfaces_from_the_frame()
    {
        IEnumerator Bad()
        {
            // This yield moves the throw out of StartCoroutine and into the first frame.
            yield return null;
            throw new FormatException("broken step");
        }
        var r = _runner.StartCoroutine(Bad());
        var e = Assert.Throws<FormatException>(() => _host.RunFrame());
        Assert.Equal("broken step", e.Message);
        Assert.True(r.IsDone);
        // The loop has to survive the exception, so this frame must complete without throwing.
        _host.RunFrame();
    }
}
