/*
 * Compares the unscaled clock with its reading at the yield; the 1e-6 slack keeps rounding from
 * costing an extra frame.
 */
using Zarne.Engine.Time;

namespace Zarne.Engine.Routines;

/// <summary>Waits real seconds, whatever the time scale.</summary>
public sealed class WaitForSecondsRealtime(float seconds) : YieldInstruction
{
    public float Seconds { get; } = seconds;

    internal override bool KeepWaiting(WaitStart since, FrameTime time) => time.UnscaledElapsedTime - since.RealTime < Seconds - 1e-6;
}
