/*
 * Drives iterator bodies as cooperative routines. Start runs a body at once up to its first real
 * wait, and Step later resumes those whose wait is over. Advance does the stepping, keeping nested
 * iterators on the routine's stack and recording what it waits on, which IsWaiting reads. A
 * stopped, failed or completed routine goes through Finish, which disposes its stack and sets
 * IsDone; the next Step drops it from the list.
 */
using System.Collections;
using Zarne.Engine.Core;
using Zarne.Engine.Time;

namespace Zarne.Engine.Routines;

/// <summary>Steps every running routine once per frame, after the updates.</summary>
public sealed class RoutineRunner
{
    private static readonly WaitForFrames OneFrame = new(1);
    private readonly List<Coroutine> _running = new();
    private readonly FrameTime _time;
    private readonly Action<Exception> _report;

    internal RoutineRunner(FrameTime time, Action<Exception> report)
    {
        _time = time;
        _report = report;
    }

    public int Count => _running.Count;

    internal Coroutine Start(Behaviour host, IEnumerator body)
    {
        var r = new Coroutine(host, body);
        _running.Add(r);
        Advance(r);
        return r;
    }

    public void Stop(Coroutine r)
    {
        if (r.IsDone) return;
        Finish(r);
    }

    public void StopAll(Behaviour host)
    {
        foreach (var r in _running)
            if (r.Host == host && !r.IsDone) Finish(r);
    }

    internal void Step()
    {
        // Routines started during this pass land past n, already advanced by Start; removal waits
        // until the loop ends so indexes stay valid.
        int n = _running.Count;
        for (int i = 0; i < n; i++)
        {
            var r = _running[i];
            // The frame check prevents a second step in one frame, so even WaitForFrames(0)
            // resumes no earlier than the next frame.
            if (r.IsDone || r.LastStepFrame == _time.FrameCount) continue;
            if (IsWaiting(r)) continue;
            Advance(r);
        }
        _running.RemoveAll(static r => r.IsDone);
    }

    private bool IsWaiting(Coroutine r) => r.Waiting switch
    {
        YieldInstruction y => y.KeepWaiting(r.Since, _time),
        Coroutine c => !c.IsDone,
        _ => false,
    };

    private void Advance(Coroutine r)
    {
        r.LastStepFrame = _time.FrameCount;
        while (!r.IsDone)
        {
            if (r.Stack.Count == 0) { Finish(r); return; }
            var top = r.Stack.Peek();
            bool moved;
            try { moved = top.MoveNext(); }
            catch (Exception e)
            {
                Finish(r);
                _report(e);
                return;
            }
            // The body may have stopped its own routine during MoveNext; Finish has then emptied
            // the stack, and the Pop below would throw.
            if (r.IsDone) return;
            if (!moved)
            {
                (r.Stack.Pop() as IDisposable)?.Dispose();
                continue;
            }
            switch (top.Current)
            {
                case IEnumerator nested:
                    r.Stack.Push(nested);
                    continue;
                case Coroutine other when other.IsDone:
                    continue;
                case Coroutine other:
                    r.Waiting = other;
                    return;
                case YieldInstruction wait:
                    r.Waiting = wait;
                    r.Since = new WaitStart(_time.FrameCount, _time.ElapsedTime, _time.UnscaledElapsedTime);
                    return;
                default:
                    r.Waiting = OneFrame;
                    r.Since = new WaitStart(_time.FrameCount, _time.ElapsedTime, _time.UnscaledElapsedTime);
                    return;
            }
        }
    }

    private static void Finish(Coroutine r)
    {
        // Set first, so a finally block run by the disposal below that calls Stop on this routine
        // returns early.
        r.IsDone = true;
        r.Waiting = null;
        while (r.Stack.Count > 0) (r.Stack.Pop() as IDisposable)?.Dispose();
    }
}
