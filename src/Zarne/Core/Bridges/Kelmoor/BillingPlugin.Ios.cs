namespace Kelmoor;

/// <summary>The other mobile platform's saved-purchase queries: nothing on this platform.</summary>
public partial class BillingPlugin
{
    // This platform keeps no saved purchases of that store, so each query finds none and each removal has nothing to remove.
    public bool CheckPurchasedTransactionIOS() => false;
    public void FinishPurchasedTransactionAllIOS() { }
    public void FinishPurchasedTransactionIOS(string productId) { }
    public void DeletePurchaseInfo(string productId, string historyId) { }
    public void DeleteAllWithState(string state) { }
    public List<string[]>? AllSavedPurchaseInfo() => null;
    public List<string[]>? SelectPurchaseInfoWithState(string state) => null;
    public List<string[]>? SelectPurchaseInfoWithID(string productId, string historyId) => null;
    public int AllSavedCount() => 0;
    public int SavedCountWithState(string state) => 0;
}
