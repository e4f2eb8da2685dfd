namespace Zarne.Bridges.Desktop;

/// <summary>A paid purchase the sandbox store holds until the app clears it: its history id, product and signed data.</summary>
public sealed record SandboxPurchase(string HistoryId, string ProductId, string SignedData);
