using Zarne.Engine.Time;

namespace Zarne.Engine.Routines;

/// <summary>Waits while the condition holds; checked once per frame.</summary>
public sealed class WaitWhile(Func<bool> condition) : YieldInstruction
{
    private readonly Func<bool> _condition = condition ?? throw new ArgumentNullException(nameof(condition));

    internal override bool KeepWaiting(WaitStart since, FrameTime time) => _condition();
}
