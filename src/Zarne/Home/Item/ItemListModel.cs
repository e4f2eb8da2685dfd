using Zarne.Player.FilterSort;
using Zarne.Player.Models;

namespace Zarne.Home.Item;

/// <summary>The items of one list mode through its filter and sort, ascending by id at first; kept only in memory.</summary>
public sealed class ItemListModel : IFilterSortListModel
{
    public ItemListModel(Zarne.Player.LocalUser user, ItemListMode mode)
    {
        ListWithFilterSort = new ItemListWithFilterSort(user);
        ListWithFilterSort.Initialize();
        // The list base starts descending; an item list starts ascending.
        ListWithFilterSort.SwitchSortOrder();
        Update(mode);
    }

    public ItemListWithFilterSort ListWithFilterSort { get; }
    public ItemListMode Mode { get; private set; }
    public ItemSortType GetSortType => ListWithFilterSort.GetCurrentSortType();
    public SortOrder SortOrder => ListWithFilterSort.CurrentSortOrder;
    public SortContentModel Sort => ListWithFilterSort.Sort;

    public void Update(ItemListMode mode)
    {
        Mode = mode;
        ListWithFilterSort.UpdateMode(mode);
    }

    public void SwitchSortOrder() => ListWithFilterSort.SwitchSortOrder();

    public void UpdateFilter() => ListWithFilterSort.UpdateFilter();

    /// <summary>The sorted items without those the player has run out of.</summary>
    public IReadOnlyList<ItemModel> DisplayModels() => ListWithFilterSort.DisplayModels().Where(i => i.amount > 0).ToList();
}
