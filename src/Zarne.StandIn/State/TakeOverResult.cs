namespace Zarne.StandIn.State;

/// <summary>
/// How a transfer or link attempt ended: the account moved (<see cref="UserId"/>), the password was
/// checked and refused, or it was refused unchecked because the install had used up its attempts.
/// The client is told the same for both refusals.
/// </summary>
public readonly record struct TakeOverResult(int? UserId, bool Locked)
{
    public static TakeOverResult Refused => new(null, false);

    public static TakeOverResult LockedOut => new(null, true);

    public bool Moved => UserId is not null;
}
