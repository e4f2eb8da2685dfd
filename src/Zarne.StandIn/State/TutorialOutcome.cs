using Zoq.Common;

namespace Zarne.StandIn.State;

/// <summary>What a tutorial step did: the player row after it, or why it was refused (nothing changed then).</summary>
public sealed record TutorialOutcome(string? Refusal, TUser? User)
{
    public static TutorialOutcome Refused(string why) => new(why, null);

    public static TutorialOutcome Done(TUser user) => new(null, user);
}
