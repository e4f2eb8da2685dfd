using Zarne.Player.FilterSort;

namespace Zarne.Home.Profile;

/// <summary>
/// A list of ids in a base order that can be reversed: descending shows the base order, ascending
/// its reverse; descending when made, and never stored on the device.
/// </summary>
public sealed class OrderedIdList(Func<IEnumerable<int>> baseOrder)
{
    public SortOrder Order { get; private set; } = SortOrder.Descending;

    public IReadOnlyList<int> Ids()
    {
        var ids = baseOrder().ToList();
        if (Order == SortOrder.Ascending) ids.Reverse();
        return ids;
    }

    public void SwitchOrder() => Order = Order == SortOrder.Ascending ? SortOrder.Descending : SortOrder.Ascending;
}
