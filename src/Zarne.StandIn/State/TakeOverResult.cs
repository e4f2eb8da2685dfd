namespace Zarne.StandIn.State;

/// <summary>
/// How a transfer or link attempt ended: the account moved (<see cref="UserId"/>), the password was
/// checked and refused, or it was refused unchecked because the account's pause between tries ran.
/// The client is told the same for both refusals.
/// </summary>
public readonly record struct TakeOverResult(int? UserId, bool Paused)
{
    public static TakeOverResult Refused => new(null, false);

    public static TakeOverResult InPause => new(null, true);

    public bool Moved => UserId is not null;
}
