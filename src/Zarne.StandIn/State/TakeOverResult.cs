namespace Zarne.StandIn.State;

/// <summary>
/// How a transfer or link attempt ended: the account moved (<see cref="UserId"/>), the password was
/// checked and refused, or it was refused unchecked because the caller's pause or share of checks ran.
/// The client is told the two refusals apart: one unchecked says nothing of the password.
/// </summary>
public readonly record struct TakeOverResult(int? UserId, bool Paused)
{
    public static TakeOverResult Refused => new(null, false);

    public static TakeOverResult InPause => new(null, true);

    public bool Moved => UserId is not null;
}
