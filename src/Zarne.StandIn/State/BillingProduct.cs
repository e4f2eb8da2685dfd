namespace Zarne.StandIn.State;

/// <summary>One crystal pack on sale: what the store sells it as and what the server grants for it.</summary>
public sealed record BillingProduct(string PricingCode, string ProductId, string Name, string Description, string Icon,
    int Price, int PaidAmount, int FreeAmount, int LabelType = 0);
