using System.Reactive;
using System.Reactive.Disposables;
using System.Reactive.Linq;
using Zarne.Home.Deck.UI;
using Zarne.Navigation;
using Zarne.Net;
using Zarne.Player.Models;
using Zarne.UI;
using Zarne.Wiring;

namespace Zarne.Home.Deck;

/// <summary>
/// What both deck pages do: page through the ten decks, rename, empty a deck, open the detail and the unit choice of a
/// place, and save the working copy with "deck/save" whenever the player leaves it.
/// </summary>
public abstract class DeckSelectPageBase<TRequest>(HomeServices services) : PageBase<TRequest>(services), IDisposable
    where TRequest : PageRequest
{
    public const int TEAM_NAME_CHARACTER_LIMIT = 12;
    private static readonly PageType[] KeepList = [PageType.TeamOrganaizationSelectUnit, PageType.ItemList];

    protected DeckSelectViewBase? view;
    protected DeckSelectModelBase? model;
    protected readonly CompositeDisposable disposables = new();
    protected IDisposable? accordionMenuSubscription;
    private InputFieldPopup? inputPopup;
    private CommonPopup? ngPopup;

    public DeckSelectViewBase? View => view;
    public DeckSelectModelBase? Model => model;

    protected override void Open(TRequest request)
    {
        base.Open(request);
        Services.CommonBackground?.SwitchBlack();
    }

    /// <summary>The header of a deck page: back, title, stamina, gold and crystal.</summary>
    protected void ShowHeader(string titleWord)
    {
        var header = Services.Header;
        header?.Show(CommonHeaderPresenter.ElementFlag.Back | CommonHeaderPresenter.ElementFlag.Title | CommonHeaderPresenter.ElementFlag.Stamina
            | CommonHeaderPresenter.ElementFlag.Gold | CommonHeaderPresenter.ElementFlag.Crystal);
        header?.SetTitle(WordManager.GetWord(titleWord));
        Services.SideMenu?.SetActive(true);
        Services.CommonBackground?.SwitchBlack();
    }

    /// <summary>While the page is shown, opening the side menu saves the copy: its page changes clear the back stack.</summary>
    protected void SubscribeAccordionMenu()
    {
        accordionMenuSubscription?.Dispose();
        accordionMenuSubscription = Services.SideMenu?.IsOpen.Where(open => open)
            .Subscribe(_ => SaveDeckAPI().Subscribe());
    }

    public override void Close(PageType destination)
    {
        base.Close(destination);
        if (!KeepWorkingCopyFor(destination)) model?.DropSimulateDeck();
        CloseView();
    }

    protected virtual bool KeepWorkingCopyFor(PageType destination) => KeepList.Contains(destination);

    protected void CloseView()
    {
        accordionMenuSubscription?.Dispose();
        accordionMenuSubscription = null;
        Services.CommonBackground?.SwitchWhite();
        view?.Hide();
    }

    public override IObservable<bool> IsBackTransition(PageType destination)
    {
        if (destination is PageType.TeamOrganaizationSelectUnit or PageType.TeamOrganaizationSelectItem || model is not { IsEditting: true })
            return base.IsBackTransition(destination);
        // a refused save emits nothing: the page stays with its unsaved copy
        return SaveDeckAPI().Select(_ => true).DefaultIfEmpty(false);
    }

    /// <summary>Wires the view's events once, right after the view was made.</summary>
    protected virtual void Initialize()
    {
        var v = view!;
        v.OnOrganize.Merge(v.OnUnitFigure).Subscribe(ToSelectUnit).AddTo(disposables);
        v.OnForward.Subscribe(_ => Page(+1)).AddTo(disposables);
        v.OnBack.Subscribe(_ => Page(-1)).AddTo(disposables);
        v.OnEditTeamName.Subscribe(_ => OpenInputPopup()).AddTo(disposables);
        v.OnDetail.Subscribe(_ => SaveThenNextFrame(() => Navigator.OpenPage(new DeckDetailRequest(model!.CurrentDeckNo)))).AddTo(disposables);
        v.OnAllRemove.Subscribe(_ => OpenConfirmAllRemovePopup()).AddTo(disposables);
    }

    /// <summary>Subscribes the model's drop of a drag; the model is made after the view, so each page calls it once.</summary>
    protected void SubscribeModel() => model!.OnUpdate.Subscribe(_ => UpdateView()).AddTo(disposables);

    private void Page(int step) => SaveThenNextFrame(() =>
    {
        model!.UpdateTeam(step);
        view!.Switch(model, step > 0);
    });

    private void SaveThenNextFrame(Action then) =>
        SaveDeckAPI().SelectMany(_ => Observable.Return(Unit.Default, Services.Shell.Context.Schedulers.MainThread))
            .Subscribe(_ => then()).AddTo(disposables);

    public virtual void UpdateView()
    {
        view!.SetView(model!);
        view.Show();
    }

    /// <summary>
    /// Compacts the working copy and sends it when it differs from the stored deck; emits once when done.
    /// A refused save is shown and completes without a value, so nothing that waits on it goes on.
    /// </summary>
    public IObservable<Unit> SaveDeckAPI()
    {
        if (model?.SimulateDeck is not { } copy) return Observable.Return(Unit.Default);
        copy.Alignment();
        if (!model.IsEditting) return Observable.Return(Unit.Default);
        Services.Loading.Show(LoadingType.Mini);
        return Observable.Defer(() => API.DeckSave(copy.ToNetModel())).Take(1).SelectMany(call =>
        {
            Services.Loading.Hide();
            if (call.ResponseStatusCode != ResStatusCode.Success || call.Response?.TUserDeck is null)
            {
                ShowRefusal(call.ResponseStatusCode);
                return Observable.Empty<Unit>();
            }
            Services.User.Update(call.Response.TUserDeck);
            model.Update(model.CurrentDeckNo);
            UpdateView();
            return Observable.Return(Unit.Default);
        });
    }

    /// <summary>A deck call the server refused, shown as every refusal is.</summary>
    protected void ShowRefusal(ResStatusCode status) => Popups.Errors.ShowRefusal(status);

    protected void ToSelectUnit(int areaId)
    {
        var copy = model!.SimulateDeck!;
        var area = (DeckUnitArea)areaId;
        Navigator.OpenPage(new TeamSelectUnitRequest(new DeckMemberDTO(copy.GetUnitIdByArea(area), area), copy.GetCharacterIds(), model));
    }

    public void OpenInputPopup()
    {
        if (inputPopup is not { IsDestroyed: false }) inputPopup = InputFieldPopup.Create(Popups);
        var popup = inputPopup;
        popup.SetData(WordManager.GetWord("popup_title_deck_rename"), WordManager.GetWord("msg_deck_rename"), Constants.BUTTON_REGIST,
            WordManager.GetWord("btn_cancel"),
            text =>
            {
                Popups.CloseLatest();
                if (InputWordValidator.NGWordContains(text)) OpenNGPopup();
                else APIChangeName(model!.CurrentDeckNo, text);
            },
            () => Popups.CloseLatest());
        popup.SetInputField(model!.TeamName, TEAM_NAME_CHARACTER_LIMIT);
        Popups.Open(popup);
    }

    public void OpenNGPopup()
    {
        if (ngPopup is not { IsDestroyed: false }) ngPopup = CommonPopup.Create(Popups);
        ngPopup.SetData(WordManager.GetWord("btn_confirm"), WordManager.GetWord("msg_contains_ng_word"), WordManager.GetWord("btn_confirm"),
            () => Popups.CloseLatest());
        Popups.Open(ngPopup);
    }

    /// <summary>Sends the new name at once; the slots of the working copy are neither touched nor saved.</summary>
    public void APIChangeName(int deckNo, string name)
    {
        Services.Loading.Show(LoadingType.Mini);
        API.DeckChangeName(deckNo, name).Take(1).Subscribe(call =>
        {
            Services.Loading.Hide();
            // refused: the old name stays, in the cache and on the copy
            if (call.ResponseStatusCode != ResStatusCode.Success || call.Response?.TUserDeck is null)
            {
                ShowRefusal(call.ResponseStatusCode);
                return;
            }
            Services.User.Update(call.Response.TUserDeck);
            model!.SimulateDeck?.UpdateName(call.Response.TUserDeck.Name);
            model.Update(deckNo);
            UpdateView();
        }).AddTo(disposables);
    }

    public void OpenConfirmAllRemovePopup() =>
        Popups.OpenPopup(WordManager.GetWord("msg_confirm_all_remove"), WordManager.GetWord("btn_yes"), WordManager.GetWord("btn_no"),
            () =>
            {
                AllRemove();
                Popups.CloseLatest();
            },
            () => Popups.CloseLatest());

    public void AllRemove()
    {
        model!.SimulateDeck?.RemoveAll();
        model.Update(model.CurrentDeckNo);
        UpdateView();
    }

    public virtual void Dispose()
    {
        disposables.Dispose();
        accordionMenuSubscription?.Dispose();
        model?.Dispose();
        GC.SuppressFinalize(this);
    }
}
