using Zarne.Engine.Time;

namespace Zarne.Engine.Routines;

/// <summary>Waits game seconds: stalls while the time scale is zero.</summary>
public sealed class WaitForSeconds(float seconds) : YieldInstruction
{
    public float Seconds { get; } = seconds;

    internal override bool KeepWaiting(WaitStart since, FrameTime time) => time.ElapsedTime - since.GameTime < Seconds - 1e-6;
}
