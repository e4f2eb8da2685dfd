using Zoq.Common;

namespace Zarne.StandIn.State;

/// <summary>The player row after a change of the public card, or why it was refused.</summary>
public sealed record ProfileChange(TUser? User, string? Refusal)
{
    public static ProfileChange Done(TUser user) => new(user, null);

    public static ProfileChange Refused(string why) => new(null, why);
}
