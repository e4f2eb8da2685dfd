namespace Zarne.Home.Purchase;

/// <summary>One completed purchase of the other mobile store, waiting to be reported.</summary>
public sealed record PurchaseCompleteInfoIOS(string receiptId, string receipt, string productId, long transactionId);
