/*
 * Lets the player pick an offer for one dispatch slot. Prepare loads the list into the user cache
 * and the model, Open stores the slot index and UpdateView binds the view. A start opens the unit
 * choice with that index and the chosen offer. When the day's countdown ends, the page drops its
 * bindings, loads the list again and rebuilds the view. The bindings and the daily flag belong to
 * one showing, and Clear replaces them together.
 */
using System.Reactive.Disposables;
using System.Reactive.Linq;

using Zarne.Navigation;
using Zarne.Net;
using Zarne.Player;
using Zarne.Player.Models;
using Zarne.UI;
using Unit = System.Reactive.Unit;

namespace Zarne.Home.Expedition;

/// <summary>The offers for a free slot; an offer's start leads to the unit choice.</summary>
public sealed class ExpeditionSelectPage(HomeServices services) : PageBase<ExpeditionSelectRequest>(services), IDisposable
{

    private ExpeditionModel? model;
    private ExpeditionSelectView? view;
    private CompositeDisposable disposable = new();
    private Zarne.Engine.Rx.ReactiveProperty<bool> isForceReloadDaily = new(false);

    public override PageType PageType => PageType.ExpeditionSelect;
    public override BGMType BGMType => BGMType.Base;
    public override BGType BGType => BGType.Expedition;

    public ExpeditionModel? Model => model;
    public ExpeditionSelectView? View => view;

    /// <summary>
    /// Zip lets the page open only after both the base preparation and the list call have answered;
    /// Open relies on this, as the call creates the model.
    /// </summary>
    protected override IObservable<Unit> Prepare(ExpeditionSelectRequest request) =>
        base.Prepare(request).Zip(CallAPIGetList(), (_, _) => Unit.Default).Take(1);

    protected override void Open(ExpeditionSelectRequest request)
    {
        int index = request.Index;
        var header = Services.Header;
        header?.SetTitle(WordManager.GetWord("expedition_list_title"));
        header?.Show(CommonHeaderPresenter.ElementFlag.Back | CommonHeaderPresenter.ElementFlag.Title);
        // Stored before the view is bound, because the start handler reads the index from the
        // model.
        model!.SelectIndex = index;
        UpdateView();
    }

    public override void Close(PageType destination)
    {
        Clear();
        base.Close(destination);
        // Only the way to the unit choice is put on the back stack, with the slot index, so that
        // going back shows the offers for the same slot.
        if (destination == PageType.ExpeditionUnitList)
            BackManager.Register(new ExpeditionSelectRequest(model?.SelectIndex ?? 0));
        view?.Hide();
    }

    // The page stacks itself only on its way to the unit choice.
    public override void RegisterToBackStack()
    {
    }

    public void Dispose()
    {
        disposable.Dispose();
        isForceReloadDaily.Dispose();
    }

    /// <summary>
    /// Defer shows the loading sign when someone subscribes, not when the call is put together.
    /// Finally hides it on an answer, on an error and when the subscription is dropped.
    /// </summary>
    private IObservable<Unit> CallAPIGetList() => Observable.Defer(() =>
    {
        Services.Loading.Show(LoadingType.Mini);
        // A refused list is never read as "no dispatches": the held offers stay and the refusal is shown.
        return API.ZoqGetList().Take(1).Finally(Services.Loading.Hide).AcceptedOnly(Popups.Errors).Do(r =>
        {
            // The cache is updated first because the model is built from it; on later loads the
            // kept model just reads it again.
            Services.User.Update(r.Response.TUserZoqList, r.Response.TUserZoqPlayingList);
            if (r.Response.TodayWork is { } today) Services.User.UpdateZoqToday(today.CurrentCount, today.MaxCount);
            if (model is null) model = new ExpeditionModel(Services.User);
            else model.Update();
        }).Select(_ => Unit.Default);
    });

    private void UpdateView()
    {
        if (view is not { IsDestroyed: false }) view = ExpeditionSelectView.Create();
        Initialize(view, model!);
        view.Show();
    }

    private void Initialize(ExpeditionSelectView v, ExpeditionModel m)
    {
        // Bindings go into the set that is current now; Clear disposes that set and puts a new one
        // in the field for the next showing.
        var d = disposable;
        v.SetView(m);
        // Offers already under way get their row bound to the live state; a slot whose offer is
        // not among the visible rows is skipped.
        foreach (var slot in m.ZoqPlayingList.Where(s => s.State?.Value is not null and not PlayingState.Nothing))
        {
            if (v.Shown.FirstOrDefault(r => r.user_zoq_id == slot.UserZoqID) is { } row) slot.State!.Subscribe(row.SetState).AddTo(d);
        }
        v.OnStart.Subscribe(p => Navigator.OpenPage(new ExpeditionUnitListRequest(m.SelectIndex, p.UserZoqId))).AddTo(d);
        TimeEx.CreateTimer(ExpeditionUtility.SecondsToNextDay()).Subscribe(seconds =>
        {
            v.SetTimer(seconds);
            // Only raises the flag; the reload itself also depends on the side menu.
            if (seconds < 1) isForceReloadDaily.Value = true;
        }).AddTo(d);
        var subscription = Services.User.UserSubscription;
        subscription.ResetTimer();
        subscription.IsEffect.Subscribe(v.SubscriptionTermUI.SetActive).AddTo(d);
        subscription.RemainSecond.Subscribe(v.SubscriptionTermUI.SetDate).AddTo(d);
        var menuOpen = Services.SideMenu?.IsOpen ?? Observable.Return(false);
        // Waits until the day is over and the menu is closed: if the timer ends with the menu
        // open, the reload starts as the menu closes. Without a side menu a single false stands
        // in, which CombineLatest keeps using. Take(1) allows one reload for each binding.
        isForceReloadDaily.CombineLatest(menuOpen, (reload, menu) => reload && !menu).Where(go => go).Take(1)
            .Subscribe(_ => ForceReload(ExpeditionUtility.UPDATE_MESSAGE)).AddTo(d);
    }

    private void ForceReload(string message)
    {
        // Old bindings go first, so the ended timer cannot ask for another reload while this call
        // runs; the call then lives in the new set.
        Clear();
        CallAPIGetList().Subscribe(_ =>
        {
            UpdateView();
            Popups.OpenSimplePopup(message);
        }, e =>
        {
            // A refusal has already been shown to the player, so only other errors are logged. The
            // view is bound again here too, since Clear removed its timer and start handler.
            RefusedCalls.LogUnlessRefused(e);
            UpdateView();
        }).AddTo(disposable);
    }

    private void Clear()
    {
        // Both objects are replaced after disposal because the page can be opened again, and
        // neither accepts new use once disposed.
        disposable.Dispose();
        isForceReloadDaily.Dispose();
        disposable = new CompositeDisposable();
        isForceReloadDaily = new Zarne.Engine.Rx.ReactiveProperty<bool>(false);
    }
}
