using Zarne.Engine.Core;
using Zarne.Engine.Hosting;

namespace Zarne.EndToEnd.Tests;

/// <summary>
/// Runs frames of a headless game and tells what the frame's thread allocated in each stretch of the last one,
/// read by a hook at the end of each of the loop's phases, so that a frame that allocated names where.
/// Hooked before the frames it reads: the loop copies its hook lists once after they change.
/// </summary>
internal sealed class FramePhaseBytes : IDisposable
{
    // Each mark ends the stretch named beside it; the last stretch runs to the end of the host's frame.
    private static readonly (FramePhase Phase, string Stretch)[] Marks =
    [
        (FramePhase.BeforeUpdate, "input, events and scene load"),
        (FramePhase.Update, "starts and updates"),
        (FramePhase.LateUpdate, "timers, routines and late updates"),
        (FramePhase.AfterUpdate, "after-updates"),
        (FramePhase.Layout, "layout"),
        (FramePhase.AfterRender, "drawing"),
        (FramePhase.EndOfFrame, "destruction"),
    ];

    private readonly HeadlessHost _host;
    private readonly IDisposable[] _hooks;
    private readonly long[] _at = new long[Marks.Length + 2];

    public FramePhaseBytes(HeadlessHost host)
    {
        // Exact only without background collections, whose pauses now and then count the unused rest of a thread's
        // allocation buffer against it (bench `thread-allocation-noise`); the project turns them off.
        Assert.False(GC.GetConfigurationVariables().TryGetValue("ConcurrentGC", out var on) && on is true,
            "Background collections are on: the frame's allocation count would take bytes it never allocated");
        _host = host;
        _hooks = Marks.Select((m, i) => host.Context.Loop.Register(m.Phase, () => _at[i + 1] = GC.GetAllocatedBytesForCurrentThread())).ToArray();
    }

    /// <summary>Runs one frame; the bytes it allocated on this thread.</summary>
    public long RunFrame()
    {
        Array.Clear(_at);
        _at[0] = GC.GetAllocatedBytesForCurrentThread();
        _host.RunFrame();
        _at[^1] = GC.GetAllocatedBytesForCurrentThread();
        return _at[^1] - _at[0];
    }

    /// <summary>The stretches of the last frame that allocated, with their bytes.</summary>
    public string Describe()
    {
        var parts = new List<string>();
        long from = _at[0];
        for (int i = 0; i <= Marks.Length; i++)
        {
            // A phase whose hook did not run (a frame that threw) counts with the next.
            if (_at[i + 1] == 0) continue;
            if (_at[i + 1] > from) parts.Add($"{(i < Marks.Length ? Marks[i].Stretch : "the host's end of frame")} {_at[i + 1] - from} B");
            from = _at[i + 1];
        }
        return string.Join(", ", parts);
    }

    public void Dispose()
    {
        foreach (var hook in _hooks) hook.Dispose();
    }
}
