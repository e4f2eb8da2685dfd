/*
 * Lets the player pick two units for a dispatch offer and sends the start. A tap goes to the
 * model, whose two selection properties drive both the numbers on the icons and the start popup.
 * Start checks the offer's term, calls the server and leaves through Complete when it succeeds.
 * Cancel and ordinary refusals clear the selection instead, which leaves the page ready for
 * another choice.
 */
using System.Reactive.Concurrency;
using System.Reactive.Linq;
using Zarne.Home.Units;
using Zarne.Navigation;
using Zarne.Net;
using Zarne.UI;

namespace Zarne.Home.Expedition;

/// <summary>
/// The unit choice of a dispatch: the first tap is the main unit, the next the sub unit; with both the
/// start popup asks, and starting sends "zoq/start" and returns to the top page.
/// </summary>
public sealed class ExpeditionUnitListPage(HomeServices services) : UnitListPageBase<ExpeditionUnitListRequest>(services)
{
    private ExpeditionStartPopup? startPopup;
    /// <summary>
    /// Kept apart from the page's own subscriptions because the popup object is reused: each
    /// opening replaces the handlers bound to the previous pair of units.
    /// </summary>
    private System.Reactive.Disposables.CompositeDisposable startPopupDisposable = new();

    public override PageType PageType => PageType.ExpeditionUnitList;
    public override BGMType BGMType => BGMType.Base;

    public ExpeditionUnitListModel? subModel => model as ExpeditionUnitListModel;
    public ExpeditionUnitListView? subView => view as ExpeditionUnitListView;
    public ExpeditionStartPopup? StartPopup => startPopup;

    // The offer page put itself on the stack; this page never does.
    public override void RegisterToBackStack()
    {
    }

    protected override void Open(ExpeditionUnitListRequest request)
    {
        base.Open(request);
        var header = Services.Header;
        header?.SetTitle(WordManager.GetWord("page_title_expedition_unit_list"));
        header?.Show(CommonHeaderPresenter.ElementFlag.Back | CommonHeaderPresenter.ElementFlag.Title);
        subModel!.SelectIndex = request.SelectIndex;
        subModel.SelectUserZoqID = request.UserZoqId;
        // The model outlives a visit, so the last choice has to be cleared before the view is
        // drawn for this offer.
        subModel.ClearSelection();
        UpdateView();
    }

    public override void Close(PageType destination)
    {
        base.Close(destination);
        view?.Hide();
        // Leaving for another screen does not come back through the offer page.
        if (destination is not (PageType.ExpeditionTop or PageType.ExpeditionSelect)) BackManager.Remove(1);
    }

    /// <summary>
    /// Creates the model once and afterwards only refreshes its filter; offer and selection are set
    /// in Open.
    /// </summary>
    public override void UpdateModel(ExpeditionUnitListRequest request)
    {
        if (model is null) model = new ExpeditionUnitListModel(Services.User);
        else model.UpdateFilter();
    }

    public override void UpdateView()
    {
        // Initialize is called only together with a new view; a view still alive is just given new
        // data.
        if (view is null || view.IsDestroyed)
        {
            view = ExpeditionUnitListView.Create();
            Initialize();
        }
        var v = subView!;
        // Collects the six unit ids of each deck, leaving out 0 for an empty place and naming a
        // unit used in several decks once.
        var decks = Services.User.UserDeckList.Values
            .SelectMany(d => new[] { d.MainUnitID_1, d.MainUnitID_2, d.MainUnitID_3, d.SubUnitID_1, d.SubUnitID_2, d.SubUnitID_3 })
            .Where(id => id != 0).Distinct();
        // Deck marks and selection go in before SetView, because the cells read them in
        // OnScrollItemChanged while being filled.
        v.SetInDeck(decks);
        v.SetSelectFirstUnitId(subModel!.SelectFirstUnitID.Value);
        v.SetSelectSecondUnitId(subModel.SelectSecondUnitID.Value);
        v.SetView(model!);
        // The view is shown in a scheduled step, by which time it may be destroyed; the local
        // keeps the check on the same view that was filled here.
        var shown = v;
        Services.Shell.Context.Schedulers.MainThread.Schedule(() => { if (!shown.IsDestroyed) shown.Show(); }).AddTo(Disposable);
    }

    public override void InitializeOrigin()
    {
        var m = subModel!;
        view!.OnClickIcon.SubscribeGuarded(m.Tap, "ExpeditionUnitListPage.OnClickIcon").AddTo(Disposable);
        // Skip(1) drops the first pair, so only later changes count. Tapping 5 gives (5, 0) and
        // numbers one icon; tapping 8 gives (5, 8) and opens the popup. ClearSelection passes only
        // pairs containing a 0, so it removes the numbers without asking again.
        m.SelectFirstUnitID.CombineLatest(m.SelectSecondUnitID, (first, second) => (first, second)).Skip(1).Subscribe(p =>
        {
            subView!.SetSelectFirstUnitId(p.first);
            subView.SetSelectSecondUnitId(p.second);
            subView.SetIconNumber();
            if (p.first != 0 && p.second != 0) OpenStartPopup(p.first, p.second);
        }).AddTo(Disposable);
    }

    private void OpenStartPopup(int main, int sub)
    {
        var m = subModel!;
        // Without a cached offer for the chosen id no popup opens, and the selection stays as it
        // is.
        if (Services.User.UserExpedition.UserZoqList.GetValueOrDefault(m.SelectUserZoqID) is not { } offer) return;
        if (startPopup is not { IsDestroyed: false }) startPopup = ExpeditionStartPopup.Create(Popups);
        // Removes the handlers of the last opening; otherwise one press of the start button would
        // also send the earlier pair.
        startPopupDisposable.Dispose();
        startPopupDisposable = new System.Reactive.Disposables.CompositeDisposable();
        startPopup.OnStart.Subscribe(_ => Start(offer.UserZoqID, main, sub)).AddTo(startPopupDisposable);
        startPopup.OnCancel.Subscribe(_ =>
        {
            m.ClearSelection();
            Popups.CloseLatest();
        }).AddTo(startPopupDisposable);
        startPopup.SetView(offer);
        var user = Services.User;
        if (user.FindUnit(main) is { } first) startPopup.SetUnit1(first.UnitID, first.AvatarRarity, first.Unit.style, first.Level);
        if (user.FindUnit(sub) is { } second) startPopup.SetUnit2(second.UnitID, second.AvatarRarity, second.Unit.style, second.Level);
        startPopup.SetUnitSelectNumber();
        Popups.Open(startPopup);
    }

    /// <summary>
    /// Checks the term only for an offer found in the cache with an end date; any other goes
    /// straight to the server. A date that cannot be read becomes DateTime.MinValue. Outside the
    /// term nothing is sent and the popup's callback leaves the page.
    /// </summary>
    private void Start(int userZoqId, int main, int sub)
    {
        var m = subModel!;
        var offer = Services.User.UserExpedition.UserZoqList.GetValueOrDefault(userZoqId);
        if (offer is not null && !string.IsNullOrEmpty(offer.EndAt))
        {
            var begin = Zarne.Master.MasterDataUtil.StringToDateTime(offer.StartAt) ?? DateTime.MinValue;
            var end = Zarne.Master.MasterDataUtil.StringToDateTime(offer.EndAt) ?? DateTime.MinValue;
            if (!DateTimeExtensions.IsInTerm(begin, end))
            {
                Popups.OpenOutOfTermPopup(() => Complete(m));
                return;
            }
        }
        Services.Loading.Show(LoadingType.Mini);
        // Chosen once and kept, so the voice downloaded here is the one played after the start.
        var character = ExpeditionVoice.ChooseCharacter(Services.User, main, sub, Services.Random);
        // Zip holds the answer back until the voice download has given its one value, so the sheet
        // is dealt with before Play; only the answer is passed on.
        API.ZoqStart(userZoqId, main, sub).Take(1).Zip(ExpeditionVoice.Download(Services.Sound, character), (answer, _) => answer).Subscribe(answer =>
        {
            Services.Loading.Hide();
            // Handled before the general refusal because it leaves the page: the top page is
            // opened directly, without a new back stack entry, where Complete would go back.
            if (answer.ResponseStatusCode == ResStatusCode.ZoqIndexOutOfRange)
            {
                Popups.OpenSimplePopup(WordManager.GetWord("btn_confirm"), WordManager.GetWord("error_zoq_index_out_of_range"),
                    WordManager.GetWord("btn_confirm"), () =>
                {
                    Popups.CloseAll();
                    BackManager.Remove(2);
                    Navigator.OpenPage(PageRequest.Of(PageType.ExpeditionTop), registerToBackStack: false);
                });
                return;
            }
            // Any other refusal started nothing: the page is back as before the choice, as after the question's cancel.
            if (answer.ResponseStatusCode != ResStatusCode.Success)
            {
                Popups.CloseLatest();
                m.ClearSelection();
                Popups.Errors.ShowRefusal(answer.ResponseStatusCode);
                return;
            }
            ExpeditionVoice.Play(Services.Sound, CueName.GetExpeditionStart(character));
            Complete(m);
        }).AddTo(Disposable);
    }

    // Back past the offer page to the top page, which fetches the new dispatch.
    private void Complete(ExpeditionUnitListModel m)
    {
        // Going back to the top page makes Close leave the stack alone, so the offer page's entry
        // is removed once, here.
        Popups.CloseLatest();
        m.ClearSelection();
        BackManager.Remove(1);
        BackManager.Back();
    }
}
