namespace Zarne.Home.Purchase;

/// <summary>One completed purchase of the store, waiting to be reported; the texts exactly as delivered.</summary>
public sealed record PurchaseCompleteInfoAndroid(string receiptId, string signedData, string signeture, GooglePlaySignedData googlePlaySignedData);
