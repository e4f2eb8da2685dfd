/*
 * Shows a model's units in a scrolling grid and gathers the events of its cells into streams that
 * belong to the view. SetView copies the rows and the sort type, updates the bar and calls
 * SetIcons, which binds the grid and wires its cells. The grid then calls OnScrollItemChanged to
 * fill a cell with a row. Cell subscriptions are replaced on each fill, while subscribers of the
 * view's own streams stay connected.
 */
using System.Reactive;
using System.Reactive.Disposables;
using System.Reactive.Subjects;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Player.FilterSort;
using Zarne.Player.Models;
using Zarne.UI;

namespace Zarne.Home.Units;

/// <summary>The unit grid with its filter and sort bar; the cells pass taps on as unit ids.</summary>
public partial class UnitListView : ViewBase
{
    public const string TemplatePath = "Prefabs/UI/UnitSettings/UnitListView";
    public const string NoDataWarning = "dataがNullかCountが0";

    internal FilterSortContentUI filterSortContent = null!;
    internal ScrollGrid scrollGrid = null!;
    internal GameObject goNoData = null!;
    /// <summary>
    /// Collects each wired cell once across refills; it is not cleared, so it is a list of cells
    /// and not of the rows on show.
    /// </summary>
    private readonly List<UnitListContent> contents = new();
    /// <summary>
    /// These subjects stand between cells and page: the page subscribes once, however often the
    /// cells are wired again.
    /// </summary>
    private readonly Subject<int> onClick = new();
    private readonly Subject<int> onLongPressEnter = new();
    private readonly Subject<Unit> onRemove = new();
    protected List<UserUnitModel> userUnitModelList = new();
    private CompositeDisposable disposables = new();
    protected UnitSortType sortType;

    public IReadOnlyList<UnitListContent> Contents => contents;
    public IObservable<int> OnClickIcon => onClick;
    public IObservable<int> OnLongPressEnter => onLongPressEnter;
    public IObservable<Unit> OnRemove => onRemove;
    public IObservable<Unit> OnClickFilter => filterSortContent.OnClickFilter;
    public IObservable<Unit> OnClickSort => filterSortContent.OnClickSort;
    public IObservable<Unit> OnClickSortOrder => filterSortContent.OnClickSortOrder;
    public FilterSortContentUI FilterSortContent => filterSortContent;
    public ScrollGrid ScrollGrid => scrollGrid;
    public GameObject NoData => goNoData;
    public IReadOnlyList<UserUnitModel> Rows => userUnitModelList;

    /// <summary>The page layer's copy of the template.</summary>
    public static UnitListView Create() => UICreator.CreatePage<UnitListView>(TemplatePath);

    /// <summary>
    /// Ends the cell subscriptions before the subjects they feed, so no cell event reaches a
    /// disposed subject.
    /// </summary>
    protected override void OnDestroy()
    {
        disposables.Dispose();
        onClick.Dispose();
        onRemove.Dispose();
        onLongPressEnter.Dispose();
    }

    public virtual void SetView(UnitListModel model)
    {
        Preset(model);
        // Must be set before SetIcons, because the grid's callback reads this field when it fills
        // a cell.
        sortType = model.GetSortType();
        filterSortContent.SortOrderSwitch(model.SortOrder == SortOrder.Ascending);
        filterSortContent.SetSortText(UnitSortWords.GetString(sortType));
        SetIcons();
    }

    /// <summary>
    /// Takes a copy, so later filtering in the model does not alter the rows under the grid.
    /// Derived views can override it to prepare other rows.
    /// </summary>
    public virtual void Preset(UnitListModel model) => userUnitModelList = model.DisplayModels().ToList();

    public virtual void SetIcons()
    {
        // Cells are reused, so the old subscriptions go first; otherwise a second fill would
        // report each tap twice.
        disposables.Dispose();
        disposables = new CompositeDisposable();
        if (userUnitModelList.Count == 0)
        {
            Log.Warning(NoDataWarning);
            goNoData.SetActive(true);
            // The grid is given neither rows nor callback. The old cell subscriptions are already
            // gone, so the empty list passes on no taps.
            scrollGrid.SetScrollItem(null, null);
            return;
        }
        goNoData.SetActive(false);
        scrollGrid.SetScrollItem(userUnitModelList, OnScrollItemChanged);
        foreach (var item in scrollGrid.GetViewItemList(true))
        {
            if (item.UITransform?.GetComponent<UnitListContent>() is not { } cell) continue;
            // The streams read below go through the icons, which may not exist yet if the cell has
            // not been filled.
            cell.CreateIcon();
            cell.OnClickIcon.Subscribe(onClick.OnNext).AddTo(disposables);
            cell.OnLongPressEnter.Subscribe(onLongPressEnter.OnNext).AddTo(disposables);
            cell.OnClickRemove.Subscribe(onRemove.OnNext).AddTo(disposables);
            if (!contents.Contains(cell)) contents.Add(cell);
        }
    }

    public virtual void OnScrollItemChanged(ScrollGrid.ItemInfo item)
    {
        // An item that is no unit, or a unit with id 0, leaves the cell as it is.
        if (item.ItemData is not UserUnitModel { UnitID: not 0 } unit) return;
        item.UITransform?.GetComponent<UnitListContent>()?.SetUnit(unit, sortType, PageType.UnitList);
    }
}
