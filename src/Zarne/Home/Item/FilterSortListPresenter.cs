using System.Reactive.Disposables;
using Zarne.UI;

namespace Zarne.Home.Item;

/// <summary>
/// Drives a list under the filter and sort bar: the bar's buttons, the filter popup (OK filters anew),
/// the sort popup (OK sorts anew) and the order switch. The subclass says what a tap on an icon does.
/// </summary>
public abstract class FilterSortListPresenter<TModel, TView> : IDisposable
    where TModel : class, IFilterSortListModel
    where TView : FilterSortGridView
{
    private CompositeDisposable? disposable = new();
    private FilterPopup? filterPopup;
    private SortPopup? sortPopup;
    private FilterSortPresenter? filterSortPresenter;

    /// <param name="popups">the popup layer the filter and sort popups open on</param>
    /// <exception cref="ArgumentNullException">no popup layer was given</exception>
    protected FilterSortListPresenter(IPopups popups)
    {
        ArgumentNullException.ThrowIfNull(popups);
        Popups = popups;
    }

    public TModel? Model { get; protected set; }
    public TView? View { get; protected set; }
    public FilterPopup? FilterPopupView => filterPopup;
    public SortPopup? SortPopupView => sortPopup;

    /// <summary>The popup layer the lists' popups open on.</summary>
    protected IPopups Popups { get; }

    protected CompositeDisposable Disposable => disposable ??= new CompositeDisposable();

    /// <summary>What the list is called in the error of a missing view.</summary>
    protected abstract string ListName { get; }

    public void SetView(TView view) => View = view;

    public void Initialize()
    {
        var view = View ?? throw new InvalidOperationException("the " + ListName + " has no view");
        filterSortPresenter?.Dispose();
        filterSortPresenter = new FilterSortPresenter();
        filterSortPresenter.SetAction(OpenFilterPopup, OpenSortPopup, SwitchSortOrder);
        filterSortPresenter.Initialize(view.OnClickFilter, view.OnClickSort, view.OnClickSortOrder);
        SubscribeIcons(view);
    }

    protected abstract void SubscribeIcons(TView view);

    public abstract void UpdateView();

    /// <summary>The refresh after a filter, use or sale: the list is read again.</summary>
    public void UpdateFilterAndView()
    {
        Model!.UpdateFilter();
        UpdateView();
    }

    public void SwitchSortOrder()
    {
        Model!.SwitchSortOrder();
        UpdateView();
    }

    /// <summary>Fills the filter popup; <paramref name="created"/> says it was just made.</summary>
    protected abstract void FillFilters(FilterPopup popup, bool created);

    public void OpenFilterPopup()
    {
        var created = filterPopup is not { IsDestroyed: false };
        if (created)
        {
            filterPopup = FilterPopup.Create(Popups);
            filterPopup.SetData(WordManager.GetWord("title_filter"), string.Empty, WordManager.GetWord("btn_ok"), WordManager.GetWord("btn_cancel"));
            filterPopup.OnClickPositive.Subscribe(_ =>
            {
                Popups.CloseLatest();
                UpdateFilterAndView();
            }).AddTo(Disposable);
            filterPopup.OnClickNegative.Subscribe(_ => Popups.CloseLatest()).AddTo(Disposable);
        }
        FillFilters(filterPopup!, created);
        Popups.Open(filterPopup!);
    }

    public void OpenSortPopup()
    {
        if (sortPopup is not { IsDestroyed: false })
        {
            sortPopup = SortPopup.Create(Popups);
            sortPopup.SetData(WordManager.GetWord("title_sort"), string.Empty, WordManager.GetWord("btn_ok"), WordManager.GetWord("btn_cancel"),
                Model!.Sort);
            sortPopup.OnClickPositive.Subscribe(_ =>
            {
                Popups.CloseLatest();
                UpdateView();
            }).AddTo(Disposable);
            sortPopup.OnClickNegative.Subscribe(_ => Popups.CloseLatest()).AddTo(Disposable);
        }
        Popups.Open(sortPopup);
    }

    public virtual void Dispose()
    {
        disposable?.Dispose();
        disposable = null;
        filterSortPresenter?.Dispose();
        filterSortPresenter = null;
    }
}
