namespace Zarne.StandIn.State;

/// <summary>Where one purchase id stands on the server.</summary>
public enum BillingPurchaseState
{
    Opened = 0,
    Settled = 1,
    Cancelled = 2,
}
