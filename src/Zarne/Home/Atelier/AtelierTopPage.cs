/*
 * Runs the workshop page for weapons or items from request to recipe choice. Prepare stores the
 * kind, creates or updates the model, creates the view if needed and waits for the voice sheet and
 * the clerk; Open then redraws, shows the view and plays a line. Initialize wires the view's taps
 * to the model, the popups and ToConfirm. The page keeps its model, view and popups between
 * openings, so a return finds the earlier choices.
 */
using System.Reactive;
using System.Reactive.Disposables;
using System.Reactive.Linq;
using Zarne.Engine.Audio;
using Zarne.Navigation;
using Zarne.Player.Models;
using Zarne.UI;

namespace Zarne.Home.Atelier;

/// <summary>
/// The workshop of weapons ("resource_type" 2) or items (1): the owned recipes of the kind, with their
/// filter, sort and order, each leading to its crafting confirmation.
/// </summary>
public sealed class AtelierTopPage(HomeServices services) : PageBase<AtelierTopRequest>(services), IDisposable
{

    private readonly CompositeDisposable disposable = new();
    private AtelierTopModel? model;
    private AtelierTopView? view;
    private FilterPopup? itemFilterPopup;
    private SortPopup? weaponSortPopup, itemSortPopup;
    private ResourceType kind = ResourceType.Weapon;
    /// <summary>
    /// Kept so that Close can stop the line that PlayVoice started last.
    /// </summary>
    private Playback voice;
    /// <summary>The clerk's lines: "Atelier_1" to "Atelier_4".</summary>
    public const int VoiceCount = 4;

    public override PageType PageType => PageType.AtelierTop;
    public override BGMType BGMType => BGMType.Base;
    public override BGType BGType => kind == ResourceType.Item ? BGType.AtelierItem : BGType.AtelierWeapon;

    public AtelierTopModel? Model => model;
    public AtelierTopView? View => view;
    public FilterPopup? ItemFilterPopup => itemFilterPopup;
    public SortPopup? SortPopupView => kind == ResourceType.Item ? itemSortPopup : weaponSortPopup;

    protected override IObservable<Unit> Prepare(AtelierTopRequest request)
    {
        // Set before anything else, because the title, the background, the popups and the back
        // stack entry depend on it.
        kind = request.ResourceType;
        bool force = request.ForceUpdate;
        var header = Services.Header;
        header?.SetTitle(WordManager.GetWord(kind == ResourceType.Weapon ? "recipe_weapon_title" : "recipe_item_title"));
        // the page's explanation, once per player
        Services.HowToPlay.OpenIfUnread(Zarne.Player.Models.TutorialType.AtelierTopPage, true);
        // The model has to exist before the view is wired, since Initialize subscribes to its
        // kind. A new model is already filtered and rated by its constructor, so only a kept one
        // needs Update.
        if (model is null) model = new AtelierTopModel(Services.User, Services.Campaigns, kind);
        else model.Update(kind, force);
        if (view is not { IsDestroyed: false })
        {
            view = AtelierTopView.Create(Services.Shell);
            view.Hide();
            Initialize();
        }
        // Zip needs one value from each source. LastOrDefaultAsync reduces a source with no value
        // or several values to exactly one, so an empty one cannot end the preparation without a
        // result.
        return Observable.Zip(base.Prepare(request).LastOrDefaultAsync(), DownloadVoice(), view.LoadClerk().LastOrDefaultAsync())
            .Select(_ => Unit.Default).Take(1);
    }

    /// <summary>Downloads and registers the workshop's voice sheet.</summary>
    public IObservable<Unit> DownloadVoice() =>
        Services.Sound is { } sound
            ? sound.DownLoadAndRegisterCueSheet(CueSheetName.GetAtelier(), true).LastOrDefaultAsync().Select(_ => Unit.Default)
            : Observable.Return(Unit.Default);

    /// <summary>One of the clerk's four lines, with lip sync.</summary>
    public void PlayVoice()
    {
        if (Services.Sound is not { } sound) return;
        // The bounds are 1 and 5 with the upper one excluded, which gives 1, 2, 3 or 4.
        voice = sound.PlayVoice(CueName.GetAtelier(Services.Random.Range(1, VoiceCount + 1)), true);
    }

    public Playback Voice => voice;

    private void Initialize()
    {
        var v = view!;
        v.OnWeapon.Subscribe(type =>
        {
            var filter = model!.WeaponRecipeListWithFilterSort.WeaponTypeFilter;
            // Replaces the earlier selection with the tapped type alone. The filter must be
            // applied before ToRecipeSelectView below, which reads the filtered list.
            filter.SetSelection([(int)type]);
            model.UpdateWeaponFilter();
            // The back key returns to the entrance before it leaves the page.
            BackManager.Register(() => view?.ToEntrance());
            v.ToRecipeSelectView(model);
        }).AddTo(disposable);
        v.OnClickRecipe.SubscribeGuarded(ToConfirm, "AtelierTopPage.OnClickRecipe").AddTo(disposable);
        v.OnClickFilter.Subscribe(_ => OpenItemFilterPopup()).AddTo(disposable);
        v.OnClickSort.Subscribe(_ => OpenSortPopup()).AddTo(disposable);
        v.OnClickSortOrder.Subscribe(_ =>
        {
            model!.SwitchSortOrder();
            UpdateView();
        }).AddTo(disposable);
        // Subscribing delivers the current kind at once, which picks the first screen: the list
        // for items, the entrance for weapons. A forced update delivers the same kind again and so
        // brings weapons back to the entrance.
        model!.ResourceType.Subscribe(k =>
        {
            if (k == ResourceType.Item) v.ToRecipeSelectView(model);
            else v.ToEntrance();
        }).AddTo(disposable);
    }

    protected override void Open(AtelierTopRequest request)
    {
        Services.Header?.Show(CommonHeaderPresenter.ElementFlag.Back | CommonHeaderPresenter.ElementFlag.Title);
        // Needed on a return without force: the kind does not notify then, and held amounts,
        // prices and terms may have changed.
        UpdateView();
        view!.Show();
        PlayVoice();
    }

    public void UpdateView()
    {
        // While the entrance is up no weapon type is chosen, so there is no list to draw; picking
        // a type draws it.
        if (view is { IsDestroyed: false } v && !v.IsEntranceShown) v.SetView(model!);
    }

    public override void Close(PageType destination)
    {
        base.Close(destination);
        view?.Hide();
        voice.Stop();
    }

    /// <summary>
    /// Without force, going back keeps the recipe list open where a forced request would show the
    /// entrance again.
    /// </summary>
    public override void RegisterToBackStack() => BackManager.Register(new AtelierTopRequest(kind, ForceUpdate: false));

    protected override AtelierTopRequest DefaultRequest => new();

    private void OpenItemFilterPopup()
    {
        if (kind != ResourceType.Item) return;
        // Made once and reused, because it is bound to the model's TypeFilter, which lives as long
        // as the model.
        if (itemFilterPopup is not { IsDestroyed: false })
        {
            itemFilterPopup = FilterPopup.Create(Popups);
            itemFilterPopup.SetData(WordManager.GetWord("title_filter"), string.Empty, WordManager.GetWord("btn_ok"), WordManager.GetWord("btn_cancel"));
            itemFilterPopup.AddFilter(model!.ItemRecipeListWithFilterSort.TypeFilter);
            itemFilterPopup.OnClickPositive.Subscribe(_ =>
            {
                Popups.CloseLatest();
                // The changed selection reaches the list only through this call, so it has to
                // precede the redraw.
                model.UpdateItemFilter();
                UpdateView();
            }).AddTo(disposable);
            itemFilterPopup.OnClickNegative.Subscribe(_ => Popups.CloseLatest()).AddTo(disposable);
        }
        Popups.Open(itemFilterPopup);
    }

    private void OpenSortPopup()
    {
        // The ref local points at the field itself, so the popup created below is stored there.
        // Each kind keeps its own popup because each is bound to the Sort of its own list.
        ref var popup = ref kind == ResourceType.Item ? ref itemSortPopup : ref weaponSortPopup;
        if (popup is not { IsDestroyed: false })
        {
            popup = SortPopup.Create(Popups);
            var sort = kind == ResourceType.Item ? model!.ItemRecipeListWithFilterSort.Sort : model!.WeaponRecipeListWithFilterSort.Sort;
            popup.SetData(WordManager.GetWord("title_sort"), string.Empty, WordManager.GetWord("btn_ok"), WordManager.GetWord("btn_cancel"), sort);
            popup.OnClickPositive.Subscribe(_ =>
            {
                Popups.CloseLatest();
                // The popup works on the list's own Sort, so a redraw is enough and no filter is
                // applied again.
                UpdateView();
            }).AddTo(disposable);
            popup.OnClickNegative.Subscribe(_ => Popups.CloseLatest()).AddTo(disposable);
        }
        Popups.Open(popup);
    }

    public void ToConfirm(int recipeId)
    {
        // The lookup ignores the term and the term is checked after it, so an unknown recipe and
        // an ended one both lead to the same popup. The redraw handed to that popup drops an ended
        // recipe from the list.
        var recipe = Services.User.UserRecipeList?.FindRecipeIgnoreTerm(recipeId);
        if (recipe is null || !UserRecipeList.InTerm(recipe))
        {
            Popups.OpenOutOfTermPopup(UpdateView);
            return;
        }
        // The boost item is held statically, so it is reset to 0 before the page opens; otherwise
        // the choice made for another recipe would carry over.
        AtelierConfirmModel.UpdateBoostItemID(0);
        Navigator.OpenPage(new AtelierConfirmRequest(recipeId));
    }

    public void Dispose()
    {
        // Subscriptions end before the model whose property they listen to is disposed.
        disposable.Dispose();
        model?.Dispose();
    }
}
