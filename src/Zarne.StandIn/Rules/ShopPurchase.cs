namespace Zarne.StandIn.Rules;

/// <summary>One purchase's outcome: a refusal, or the items and event points whose counts changed.</summary>
public sealed class ShopPurchase
{
    public string Refusal { get; private init; } = string.Empty;
    public List<int> ChangedItemIds { get; } = [];
    public List<int> ChangedEventIds { get; } = [];

    public static ShopPurchase Refused(string why) => new() { Refusal = why };
}
