/*
 * Holds a routine by comparing frame counters: yielded at frame 10 with Frames 3, it still waits
 * at 12 (2 < 3) and resumes at 13.
 */
using Zarne.Engine.Time;

namespace Zarne.Engine.Routines;

/// <summary>Waits a number of frames; yielding null waits one.</summary>
public sealed class WaitForFrames : YieldInstruction
{
    public WaitForFrames(int frames)
    {
        if (frames < 0) throw new ArgumentOutOfRangeException(nameof(frames), frames, "Frames must be zero or more");
        Frames = frames;
    }

    public int Frames { get; }

    internal override bool KeepWaiting(WaitStart since, FrameTime time) => time.FrameCount - since.Frame < Frames;
}
