using System.Reactive;
using System.Reactive.Disposables;
using Zarne.Engine.Core;

namespace Zarne.Home.Item;

/// <summary>A grid of icons under the filter and sort bar, with a mark when nothing is listed.</summary>
public abstract class FilterSortGridView : ViewBase
{
    internal FilterSortContentUI filterSortContent = null!;
    internal ScrollGrid scrollGrid = null!;
    internal GameObject noData = null!;
    private CompositeDisposable cellTaps = new();

    public IObservable<Unit> OnClickFilter => filterSortContent.OnClickFilter;
    public IObservable<Unit> OnClickSort => filterSortContent.OnClickSort;
    public IObservable<Unit> OnClickSortOrder => filterSortContent.OnClickSortOrder;
    public FilterSortContentUI FilterSortContent => filterSortContent;
    public ScrollGrid ScrollGrid => scrollGrid;
    public GameObject NoData => noData;

    protected void SetSortBar(bool ascending, string sortText)
    {
        filterSortContent.SortOrderSwitch(ascending);
        filterSortContent.SetSortText(sortText);
    }

    /// <summary>Drops the taps of the cells listed before; the new cells' taps go in the returned holder.</summary>
    protected CompositeDisposable RenewCellTaps()
    {
        cellTaps.Dispose();
        cellTaps = new CompositeDisposable();
        return cellTaps;
    }

    /// <summary>Every pooled cell of the grid, shown or not, that holds a <typeparamref name="TCell"/>.</summary>
    protected IEnumerable<TCell> PooledCells<TCell>() where TCell : class =>
        scrollGrid.GetViewItemList(true).Select(i => i.UITransform?.GetComponent<TCell>()).OfType<TCell>();

    protected override void OnDestroy() => cellTaps.Dispose();
}
