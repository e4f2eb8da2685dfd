using System.Reactive.Disposables;
using Zarne.Player;
using Zarne.UI;

namespace Zarne.Home.Item;

/// <summary>Drives the recipe list of the possession page: filter, sort, order and the recipe's detail.</summary>
public sealed class RecipeListPresenter : IDisposable
{
    private CompositeDisposable? disposable = new();
    private FilterPopup? filterPopup;
    private SortPopup? sortPopup;
    private FilterSortPresenter? filterSortPresenter;

    public RecipeListModel? Model { get; private set; }
    public RecipeListView? View { get; private set; }
    public FilterPopup? FilterPopupView => filterPopup;
    public SortPopup? SortPopupView => sortPopup;

    private CompositeDisposable Disposable => disposable ??= new CompositeDisposable();

    public void UpdateModel()
    {
        if (Model is null) Model = new RecipeListModel();
        else Model.Update();
    }

    public void SetView(RecipeListView view) => View = view;

    public void Initialize()
    {
        var view = View ?? throw new InvalidOperationException("the recipe list has no view");
        filterSortPresenter?.Dispose();
        filterSortPresenter = new FilterSortPresenter();
        filterSortPresenter.SetAction(OpenFilterPopup, OpenSortPopup, SwitchSortOrder);
        filterSortPresenter.Initialize(view.OnClickFilter, view.OnClickSort, view.OnClickSortOrder);
        view.OnClickIcon.Subscribe(icon => OpenDetailPopup(icon.RecipeID)).AddTo(Disposable);
    }

    public void UpdateView()
    {
        View!.SetView(Model!);
        View.Show();
    }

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

    public void OpenDetailPopup(int recipeId)
    {
        if (LocalUser.Instance.FindRecipeIgnoreTerm(recipeId) is not { } recipe) return;
        var popup = RecipeDetailPopup.Instance;
        popup.SetData(recipe);
        PopupManager.Open(popup);
    }

    public void OpenFilterPopup()
    {
        if (filterPopup is not { IsDestroyed: false })
        {
            filterPopup = FilterPopup.Create();
            filterPopup.SetData(WordManager.GetWord("title_filter"), string.Empty, WordManager.GetWord("btn_ok"), WordManager.GetWord("btn_cancel"));
            filterPopup.AddFilter(Model!.ListWithFilterSort.TypeFilter);
            filterPopup.OnClickPositive.Subscribe(_ =>
            {
                PopupManager.CloseLatest();
                UpdateFilterAndView();
            }).AddTo(Disposable);
            filterPopup.OnClickNegative.Subscribe(_ => PopupManager.CloseLatest()).AddTo(Disposable);
        }
        PopupManager.Open(filterPopup);
    }

    public void OpenSortPopup()
    {
        if (sortPopup is not { IsDestroyed: false })
        {
            sortPopup = SortPopup.Create();
            sortPopup.SetData(WordManager.GetWord("title_sort"), string.Empty, WordManager.GetWord("btn_ok"), WordManager.GetWord("btn_cancel"),
                Model!.ListWithFilterSort.Sort);
            sortPopup.OnClickPositive.Subscribe(_ =>
            {
                PopupManager.CloseLatest();
                UpdateView();
            }).AddTo(Disposable);
            sortPopup.OnClickNegative.Subscribe(_ => PopupManager.CloseLatest()).AddTo(Disposable);
        }
        PopupManager.Open(sortPopup);
    }

    public void Dispose()
    {
        disposable?.Dispose();
        disposable = null;
        filterSortPresenter?.Dispose();
        filterSortPresenter = null;
    }
}
