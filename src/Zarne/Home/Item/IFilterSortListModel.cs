using Zarne.Player.FilterSort;

namespace Zarne.Home.Item;

/// <summary>A list model the filter and sort bar drives.</summary>
public interface IFilterSortListModel
{
    /// <summary>The sort choices the sort popup offers.</summary>
    SortContentModel Sort { get; }

    void UpdateFilter();

    void SwitchSortOrder();
}
