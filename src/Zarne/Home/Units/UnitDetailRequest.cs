namespace Zarne.Home.Units;

/// <summary>
/// The detail of <paramref name="UnitId"/>, stepping through <paramref name="UnitIds"/> and showing
/// <paramref name="FirstView"/> first; <paramref name="IsTransitionWhenLock"/> false keeps a locked board or
/// level-up button where it is instead of letting its page say why.
/// </summary>
public sealed record UnitDetailRequest(int UnitId, IReadOnlyList<int> UnitIds, DetailType FirstView = DetailType.Status,
    bool IsTransitionWhenLock = true) : PageRequest
{
    public override PageType PageType => PageType.UnitDetail;
}
