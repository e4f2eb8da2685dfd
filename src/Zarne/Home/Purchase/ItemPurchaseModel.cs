using Zarne.Engine.Rx;

namespace Zarne.Home.Purchase;

/// <summary>What the product list shows: the crystals held and the products in the answer's order.</summary>
public sealed class ItemPurchaseModel : IDisposable
{
    public ReactiveProperty<int> crystalCount { get; } = new();

    public List<ItemPurchaseItemModel> itemListModel { get; } = [];

    public void Dispose()
    {
        itemListModel.Clear();
        crystalCount.Dispose();
    }
}
