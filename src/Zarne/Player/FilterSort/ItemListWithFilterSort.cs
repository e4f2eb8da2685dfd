/*
 * Serves the player's items for one list mode at a time. Initialize creates the three kind filters
 * and the sort choice, and has to run before UpdateMode selects a mode that has a filter.
 * DisplayModels takes the mode's rows from the cache, narrows them by the condition fixed at the
 * last UpdateFilter and sorts what is left.
 */
using Zarne.Player.Models;

namespace Zarne.Player.FilterSort;

/// <summary>
/// The player's in-term items of one list mode, with that mode's kind filter and the item sort; the
/// other modes' filters keep their choices but test nothing. Nothing is saved.
/// </summary>
public sealed class ItemListWithFilterSort : ListWithFilterSortBase<ItemModel>
{
    private readonly LocalUser user;

    /// <param name="user">the player's cache the rows are read from</param>
    public ItemListWithFilterSort(LocalUser user)
    {
        ArgumentNullException.ThrowIfNull(user);
        this.user = user;
    }

    private readonly AppliedFilters<ItemModel> _applied = new();

    public FilterContentModel QuestModeFilter { get; private set; } = null!;
    public FilterContentModel MaterialModeFilter { get; private set; } = null!;
    public FilterContentModel OtherModeFilter { get; private set; } = null!;
    public ItemListMode Mode { get; private set; }

    /// <summary>The filter the current mode offers, or none.</summary>
    public FilterContentModel? ModeFilter => Mode switch
    {
        ItemListMode.Quest => QuestModeFilter,
        ItemListMode.Material => MaterialModeFilter,
        ItemListMode.Other => OtherModeFilter,
        _ => null,
    };

    public override void Initialize()
    {
        QuestModeFilter = FilterContentModel.QuestItemViewModeType();
        MaterialModeFilter = FilterContentModel.MaterialViewModeType();
        OtherModeFilter = FilterContentModel.OtherViewModeType();
        Sort = SortContentModel.ItemSort();
    }

    public void UpdateMode(ItemListMode mode)
    {
        // The mode is set first because UpdateFilter picks the filter to apply from it.
        Mode = mode;
        UpdateFilter();
    }

    public override void UpdateFilter()
    {
        // Without this reset the previous mode's condition would go on testing the new mode's
        // rows. Modes without a case here stay unfiltered.
        _applied.Reset();
        switch (Mode)
        {
            case ItemListMode.Quest:
                // A quest item without a master row yields null, which fails the filter as soon as
                // a kind is chosen.
                _applied.AddIfSelected(QuestModeFilter, i => Master.ItemQuest.Get(i.id)?.type);
                break;
            case ItemListMode.Material:
                _applied.AddIfSelected(MaterialModeFilter, i => i.master?.item_category);
                break;
            case ItemListMode.Other:
                _applied.AddIfSelected(OtherModeFilter, i => i.master?.item_category);
                break;
        }
    }

    public override IReadOnlyList<ItemModel> BaseModels()
    {
        // Boost quest items are left out of Quest mode and appended after the other items in Other
        // mode. A quest item without a master row shows in neither, since both conditions need its
        // type.
        return Mode switch
        {
            ItemListMode.Quest => user.ItemQuest.Values.Where(i => Master.ItemQuest.Get(i.id) is { } q && q.type != (int)QuestItemType.Boost).ToList(),
            ItemListMode.Material => user.Item.Values.Where(i => i.IsMaterial()).ToList(),
            ItemListMode.BoostItem => user.ItemBoostItem.Values.ToList(),
            ItemListMode.BoostWeapon => user.ItemBoostWeapon.Values.ToList(),
            ItemListMode.Other => user.Item.Values.Where(i => i.IsOther())
                .Concat(user.ItemQuest.Values.Where(i => Master.ItemQuest.Get(i.id)?.type == (int)QuestItemType.Boost)).ToList(),
            _ => user.Item.Values.ToList(),
        };
    }

    public IReadOnlyList<ItemModel> FilteredModels() => _applied.Apply(BaseModels());

    /// <summary>
    /// The sort is stable in both directions: prices 50, 80, 50 in descending order give 80 and
    /// then the two 50s in base order.
    /// </summary>
    public override IReadOnlyList<ItemModel> DisplayModels() => SortedRows.By(FilteredModels(), SortKey(GetCurrentSortType()), CurrentSortOrder);

    public ItemSortType GetCurrentSortType() => (ItemSortType)Sort.SelectedID;

    /// <summary>
    /// Any type other than Price sorts by id, so an unknown number does not throw here.
    /// </summary>
    public static Func<ItemModel, long> SortKey(ItemSortType type) => type switch
    {
        ItemSortType.Price => i => i.sell_price,
        _ => i => i.id,
    };
}
