namespace Zarne.Engine.Routines;

/// <summary>Something a routine can yield to wait on. Instances hold no per-wait state, so they can be reused.</summary>
public abstract class YieldInstruction
{
    /// <summary>True while the routine that yielded this at <paramref name="since"/> must keep waiting.</summary>
    internal abstract bool KeepWaiting(WaitStart since, Zarne.Engine.Time.FrameTime time);
}

/// <summary>The clocks at the moment a routine yielded.</summary>
internal readonly record struct WaitStart(int Frame, double GameTime, double RealTime);
