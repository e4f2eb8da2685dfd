using Zoq.Common;

namespace Zarne.StandIn.State;

/// <summary>The tutorial lottery's one draw: the prize, whether it was replaced by items, and what the holdings became.</summary>
public sealed record TutorialDraw(string? Refusal, TUser? User, TUserCrystal? Crystal, TUserUnit? NewUnit, IReadOnlyList<TUserItem> ChangedItems, bool Replaced)
{
    public static TutorialDraw Refused(string why) => new(why, null, null, null, [], false);
}
