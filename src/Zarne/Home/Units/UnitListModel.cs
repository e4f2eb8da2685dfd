using Zarne.Player.FilterSort;
using Zarne.Player.Models;

namespace Zarne.Home.Units;

/// <summary>The unit list's data: the owned units through the page's saved filters and sort.</summary>
public class UnitListModel : IDisposable
{
    public UnitListModel(Zarne.Player.LocalUser user, string pageName)
    {
        ListWithFilterSort = new UnitListWithFilterSort(user);
        ListWithFilterSort.Initialize();
        ListWithFilterSort.Load(pageName);
        ListWithFilterSort.UpdateFilter();
    }

    public UnitListWithFilterSort ListWithFilterSort { get; }

    void IDisposable.Dispose() => Dispose();

    // The plain list holds nothing; a derived picker releases what it adds.
    public virtual void Dispose()
    {
    }

    public virtual IReadOnlyList<UserUnitModel> DisplayModels() => ListWithFilterSort.DisplayModels();

    public void Update() => ListWithFilterSort.UpdateFilter();

    public void UpdateFilter() => ListWithFilterSort.UpdateFilter();

    public void SwitchSortOrder() => ListWithFilterSort.SwitchSortOrder();

    public void SaveFilterSort(string pageName) => ListWithFilterSort.Save(pageName);

    public UnitSortType GetSortType() => ListWithFilterSort.GetCurrentSortType();

    public SortOrder SortOrder => ListWithFilterSort.CurrentSortOrder;
}
