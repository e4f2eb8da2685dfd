/*
 * Open makes the model and view when needed, then has the model announce its current category
 * again. That category reaches Show through one subscription, and Show marks the tab, then makes
 * or refreshes the presenter of its list. A tab tap only writes the category, so taps and page
 * entries draw along the same path. Close hides the view, while model and presenters stay until
 * Dispose.
 */
using System.Reactive.Disposables;
using Zarne.Home.Weapons;
using Zarne.Player.FilterSort;
using Zarne.UI;

namespace Zarne.Home.Item;

/// <summary>
/// Everything the player holds, by tab. Each tab's presenter is made on its first showing and kept with
/// the page, so the tab, filters and sorts last while the home scene does.
/// </summary>
public sealed class PossessionListPage(HomeServices services) : PageBase<PlainPageRequest>(services), IDisposable
{
    private readonly CompositeDisposable disposable = new();
    private PossessionListModel? model;
    private PossessionListView? view;
    private ItemListPresenter? missionItemListPresenter, materialItemListPresenter, otherItemListPresenter;
    private WeaponListPresenterAll? weaponListPresenter;
    private RecipeListPresenter? recipeListPresenter;

    public override PageType PageType => PageType.PossessionList;

    public PossessionListModel? Model => model;
    public PossessionListView? View => view;
    public ItemListPresenter? MissionItemListPresenter => missionItemListPresenter;
    public ItemListPresenter? MaterialItemListPresenter => materialItemListPresenter;
    public ItemListPresenter? OtherItemListPresenter => otherItemListPresenter;
    public WeaponListPresenterAll? WeaponListPresenter => weaponListPresenter;
    public RecipeListPresenter? RecipeListPresenter => recipeListPresenter;

    protected override void Open(PlainPageRequest request)
    {
        var header = Services.Header;
        header?.SetTitle(WordManager.GetWord("page_title_item_list"));
        header?.Show(CommonHeaderPresenter.ElementFlag.Back | CommonHeaderPresenter.ElementFlag.Title);
        model ??= new PossessionListModel();
        // True on the first visit and also when the kept view has been destroyed; a view that is
        // merely hidden is used again.
        if (view is not { IsDestroyed: false })
        {
            view = PossessionListView.Create();
            Initialize();
        }
        // The category is usually unchanged on a return visit, so a plain assignment could pass
        // unnoticed. The forced notice runs Show again, which refreshes the list. It needs the
        // subscription made in Initialize, so it comes after it.
        model.CategoryReset();
        view.Show();
    }

    private void Initialize()
    {
        var v = view!;
        v.OnClickTab.SubscribeGuarded(category =>
        {
            // A tap on the tab already shown is dropped, so its list is not redrawn. With Mission
            // shown, a tap on Material changes the value and leads to Show(Material).
            if (model!.CurrentCategory.Value != category) model.CurrentCategory.Value = category;
        }, "PossessionListPage.OnClickTab").AddTo(disposable);
        model!.CurrentCategory.Subscribe(Show).AddTo(disposable);
    }

    private void Show(PossessionCategoryType category)
    {
        // UpdateTab only hides the other lists and does not show the chosen one, so each branch
        // below has to end in its presenter's UpdateView.
        view!.UpdateTab(category);
        switch (category)
        {
            case PossessionCategoryType.Mission:
                ShowItems(ref missionItemListPresenter, ItemListMode.Quest, view.MissionListView);
                break;
            case PossessionCategoryType.Equipment:
                // Set-up runs once per presenter; later showings take the else branch, which only
                // renews the model before the redraw.
                if (weaponListPresenter is null)
                {
                    weaponListPresenter = new WeaponListPresenterAll(Services.User, Navigator, Services.Shell);
                    weaponListPresenter.UpdateModel(null);
                    weaponListPresenter.SetView(view.WeaponListView);
                    weaponListPresenter.Initialize();
                }
                else
                {
                    weaponListPresenter.UpdateModel(null);
                }
                weaponListPresenter.UpdateView();
                break;
            case PossessionCategoryType.Material:
                ShowItems(ref materialItemListPresenter, ItemListMode.Material, view.MaterialListView);
                break;
            case PossessionCategoryType.Recipe:
                if (recipeListPresenter is null)
                {
                    recipeListPresenter = new RecipeListPresenter(Services.User, Popups);
                    recipeListPresenter.UpdateModel();
                    recipeListPresenter.SetView(view.RecipeListView);
                    recipeListPresenter.Initialize();
                }
                else
                {
                    recipeListPresenter.UpdateModel();
                }
                recipeListPresenter.UpdateView();
                break;
            default:
                // Other lands here, and so would a category without a case of its own.
                // PossessionListView.ListOf falls back to the same list, so the list filled is the
                // one left unhidden.
                ShowItems(ref otherItemListPresenter, ItemListMode.Other, view.OtherListView);
                break;
        }
    }

    /// <summary>
    /// The presenter is passed by ref so that one made here is stored in the caller's field.
    /// Without that, each showing would make another, losing its filter and sort, and Dispose would
    /// find only null.
    /// </summary>
    private void ShowItems(ref ItemListPresenter? presenter, ItemListMode mode, ItemListView listView)
    {
        if (presenter is null)
        {
            presenter = new ItemListPresenter(Services.User, Services.Shell);
            presenter.UpdateModel(mode);
            // Initialize throws when no view is set, so this precedes it. It also makes UpdateView
            // draw into this tab's list instead of creating a separate ItemListView page.
            presenter.SetView(listView);
            presenter.Initialize();
        }
        else
        {
            presenter.UpdateModel(mode);
        }
        presenter.UpdateView();
    }

    public override void Close(PageType destination)
    {
        base.Close(destination);
        view?.Hide();
    }

    public void Dispose()
    {
        // The subscriptions end first, so no category change can call Show while the presenters
        // are being disposed. A presenter is still null if its tab was not shown.
        disposable.Dispose();
        missionItemListPresenter?.Dispose();
        materialItemListPresenter?.Dispose();
        otherItemListPresenter?.Dispose();
        weaponListPresenter?.Dispose();
        recipeListPresenter?.Dispose();
        model?.Dispose();
    }
}
