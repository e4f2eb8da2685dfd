namespace Zarne.StandIn.Rules;

/// <summary>The limits of the friend feature.</summary>
public static class FriendRules
{
    /// <summary>Friends a player may have; the client shows its count against the same number.</summary>
    public const int FriendMax = 50;

    /// <summary>Players offered per request of the recommended or the support list (friends not counted).</summary>
    public const int OfferCount = 10;
}
