namespace Zarne.StandIn.State;

/// <summary>
/// One product on sale: what the store sells it as and what the server grants for it, crystals or, for a
/// subscription product, the pass of <paramref name="SubscriptionId"/>.
/// </summary>
public sealed record BillingProduct(string PricingCode, string ProductId, string Name, string Description, string Icon,
    int Price, int PaidAmount, int FreeAmount, int LabelType = 0, int SubscriptionId = 0);
