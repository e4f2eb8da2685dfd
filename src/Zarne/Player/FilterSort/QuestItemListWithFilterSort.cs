using Zarne.Player.Models;

namespace Zarne.Player.FilterSort;

/// <summary>The quest items a sortie may take, filtered by cure or battle; ordered by item id only.</summary>
public sealed class QuestItemListWithFilterSort : ListWithFilterSortBase<ItemModel>
{
    private readonly LocalUser user;

    /// <param name="user">the player's cache the rows are read from</param>
    public QuestItemListWithFilterSort(LocalUser user)
    {
        ArgumentNullException.ThrowIfNull(user);
        this.user = user;
    }

    private readonly AppliedFilters<ItemModel> _applied = new();

    public FilterContentModel TypeFilter { get; private set; } = null!;

    public override void Initialize() => TypeFilter = FilterContentModel.QuestItemSelectType();

    public void UpdateMode(int mode) => UpdateFilter();

    public override void UpdateFilter()
    {
        _applied.Reset();
        _applied.AddIfSelected(TypeFilter, i => Master.ItemQuest.Get(i.id)?.type);
    }

    public override IReadOnlyList<ItemModel> BaseModels() => user.ItemQuest.Values.ToList();

    public override IReadOnlyList<ItemModel> DisplayModels() => SortedRows.By(_applied.Apply(BaseModels()), i => i.id, CurrentSortOrder);
}
