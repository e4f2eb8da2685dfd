/*
 * Runs the cycle shared by the unit list pages: Open refreshes the model, then the view, and each
 * confirmed filter, sort or order change saves the choice and fills the view again. Model, view
 * and popups are kept between openings, and a view or popup is rebuilt only if it was destroyed.
 * Subscriptions are made once for each created object and collected in one disposable. Derived
 * pages change the behaviour through UpdateModel, UpdateView and InitializeOrigin.
 */
using System.Reactive.Concurrency;
using System.Reactive.Disposables;
using Zarne.Navigation;
using Zarne.UI;

namespace Zarne.Home.Units;

/// <summary>
/// A list of the owned units through the saved filters and sort, opened with <typeparamref name="TRequest"/>.
/// The unit list and the unit pickers derive from it and keep their saved choices under their own page names.
/// </summary>
public abstract class UnitListPageBase<TRequest>(HomeServices services) : PageBase<TRequest>(services), IDisposable
    where TRequest : PageRequest
{
    protected UnitListModel? model;
    protected UnitListView? view;
    private FilterPopup? filterPopup;
    private SortPopup? sortPopup;
    protected CompositeDisposable? disposable = new();

    /// <summary>
    /// The key under which filters and sort are loaded and saved; it comes from the page type, so
    /// each page type keeps its own choice.
    /// </summary>
    public string PageName => PageType.ToString();
    public UnitListModel? Model => model;
    public UnitListView? View => view;
    public FilterPopup? FilterPopupView => filterPopup;
    public SortPopup? SortPopupView => sortPopup;

    /// <summary>
    /// Makes a new collection if Dispose has cleared the old one. Add subscriptions through this
    /// property, since the field may be null.
    /// </summary>
    protected CompositeDisposable Disposable => disposable ??= new CompositeDisposable();

    protected override void Open(TRequest request)
    {
        var header = Services.Header;
        header?.SetTitle(WordManager.GetWord("page_title_unit_select"));
        header?.Show(CommonHeaderPresenter.ElementFlag.Back | CommonHeaderPresenter.ElementFlag.Title);
        // The model comes first, because UpdateView hands it to the view without a null check.
        UpdateModel(request);
        UpdateView();
    }

    /// <summary>
    /// Only hides the view; the model and the subscriptions stay for the next opening.
    /// </summary>
    public override void Close(PageType destination)
    {
        base.Close(destination);
        view?.Hide();
    }

    public virtual void Dispose()
    {
        disposable?.Dispose();
        disposable = null;
    }

    /// <summary>
    /// Called once for each new view. A derived page overrides it to give a tap on an icon another
    /// meaning than opening the detail.
    /// </summary>
    public virtual void InitializeOrigin() => view!.OnClickIcon.SubscribeGuarded(OpenUnitDetail, "UnitListPage.OnClickIcon").AddTo(Disposable);

    public virtual void UpdateModel(TRequest request)
    {
        // The saved choice is loaded only with the first model. Later openings filter again, which
        // picks up changes to the owned units.
        if (model is null) model = new UnitListModel(Services.User, PageName);
        else model.UpdateFilter();
    }

    public virtual void UpdateView()
    {
        // Wiring happens only along with creation. Running Initialize on a kept view would
        // subscribe again, and one tap would then act twice.
        if (view is null || view.IsDestroyed)
        {
            view = UnitListView.Create();
            Initialize();
        }
        view.SetView(model!);
        // The local keeps the scheduled action on this very view, even if the field holds another
        // one by the time the action runs.
        var shown = view;
        // One frame later, so the grid has laid its cells out before it shows.
        Services.Shell.Context.Schedulers.MainThread.Schedule(() => { if (!shown.IsDestroyed) shown.Show(); }).AddTo(Disposable);
    }

    public void Initialize()
    {
        view!.OnClickFilter.Subscribe(_ => OpenFilterPopup()).AddTo(Disposable);
        view.OnClickSort.Subscribe(_ => OpenSortPopup()).AddTo(Disposable);
        view.OnClickSortOrder.Subscribe(_ => SwitchSortOrder()).AddTo(Disposable);
        InitializeOrigin();
    }

    private void OpenUnitDetail(int id)
    {
        // Passes the ids in the order now displayed, so the detail page receives the same filtered
        // and sorted sequence as the grid.
        Navigator.OpenPage(new UnitDetailRequest(id, model!.DisplayModels().Select(u => u.UnitID).ToArray()));
    }

    public void OpenFilterPopup()
    {
        // The popup is filled and wired once and then reopened as it is, so its handlers are not
        // added a second time.
        if (filterPopup is null || filterPopup.IsDestroyed)
        {
            filterPopup = FilterPopup.Create(Popups);
            filterPopup.SetData(WordManager.GetWord("title_filter"), string.Empty, WordManager.GetWord("btn_ok"), WordManager.GetWord("btn_cancel"));
            foreach (var filter in model!.ListWithFilterSort.Filters) filterPopup.AddFilter(filter);
            // Filters are applied before the view is filled, since UpdateView only reads the
            // model's current result.
            filterPopup.OnClickPositive.Subscribe(_ =>
            {
                Popups.CloseLatest();
                model.UpdateFilter();
                model.SaveFilterSort(PageName);
                UpdateView();
            }).AddTo(Disposable);
            // Cancelling only closes the popup: nothing is filtered, saved or redrawn from here.
            filterPopup.OnClickNegative.Subscribe(_ => Popups.CloseLatest()).AddTo(Disposable);
        }
        Popups.Open(filterPopup);
    }

    public void OpenSortPopup()
    {
        if (sortPopup is null || sortPopup.IsDestroyed)
        {
            sortPopup = SortPopup.Create(Popups);
            sortPopup.SetData(WordManager.GetWord("title_sort"), string.Empty, WordManager.GetWord("btn_ok"), WordManager.GetWord("btn_cancel"),
                model!.ListWithFilterSort.Sort);
            // Unlike the filter popup, this runs no UpdateFilter: it saves the choice, and filling
            // the view reads the display list again.
            sortPopup.OnClickPositive.Subscribe(_ =>
            {
                Popups.CloseLatest();
                model.SaveFilterSort(PageName);
                UpdateView();
            }).AddTo(Disposable);
            sortPopup.OnClickNegative.Subscribe(_ => Popups.CloseLatest()).AddTo(Disposable);
        }
        Popups.Open(sortPopup);
    }

    private void SwitchSortOrder()
    {
        model!.SwitchSortOrder();
        model.SaveFilterSort(PageName);
        UpdateView();
    }
}
