/*
 * Fetches the dispatch list before the page opens, writes it into the user's cache, and binds one
 * card per slot to the model read from there. Data moves one way: CallAPIGetList fills the cache,
 * UpdateModel reads it, UpdateView draws it, and Initialize subscribes cards, timers and buttons.
 * Those subscriptions share one composite that Clear throws away, so Clear has to run before the
 * page is bound a second time. The day change takes the same road through ForceReload, held back
 * until nothing lies over the page.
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

/// <summary>
/// The three dispatch slots: a free slot leads to the offers, a running one counts down and can be stopped
/// or finished early, an ended one is collected into the result overlay. Reloads at the game's midnight.
/// </summary>
public sealed partial class ExpeditionTopPage(HomeServices services) : PageBase<PlainPageRequest>(services), IDisposable
{

    private ExpeditionModel? model;
    private ExpeditionTopView? view;
    private ExpeditionResultOverlayPage? resultPage;
    private CommonPopup? confirmStopPopup, commonPopup;
    private ReceivePopup? receiveReplacePopup;
    /// <summary>
    /// Holds the subscriptions of one binding of the page. Clear replaces it, because a disposed
    /// CompositeDisposable disposes at once whatever is added to it later.
    /// </summary>
    private CompositeDisposable disposable = new();
    /// <summary>
    /// Both feed the reload condition in Initialize: the first records that the day has changed,
    /// the second that the result overlay blocks the reload.
    /// </summary>
    private Zarne.Engine.Rx.ReactiveProperty<bool> isForceReload = new(false), isResultOpen = new(false);

    public override PageType PageType => PageType.ExpeditionTop;
    public override BGMType BGMType => BGMType.Base;
    public override BGType BGType => BGType.Expedition;

    public ExpeditionModel? Model => model;
    public ExpeditionTopView? View => view;
    public ExpeditionResultOverlayPage? ResultPage => resultPage;
    public CommonPopup? ConfirmStopPopup => confirmStopPopup;
    public CommonPopup? CommonPopup => commonPopup;

    public override IObservable<bool> IsTransition()
    {
        if (LockUnlock.IsUnlockExpedition(Services.User)) return base.IsTransition();
        LockedFeaturePopup.Open(ExpeditionUtility.LOCK_EXPEDITION_QUEST_ID, Navigator, Popups);
        return Observable.Return(false);
    }

    /// <summary>
    /// Zip waits for the base preparation and the list together. The model is made inside
    /// CallAPIGetList before its value is passed on, so UpdateView can rely on it in Open.
    /// </summary>
    protected override IObservable<Unit> Prepare(PlainPageRequest request) =>
        base.Prepare(request).Zip(CallAPIGetList(), (_, _) => Unit.Default).Take(1);

    protected override void Open(PlainPageRequest request)
    {
        var header = Services.Header;
        header?.SetTitle(WordManager.GetWord("expedition_title_view"));
        header?.Show(CommonHeaderPresenter.ElementFlag.Back | CommonHeaderPresenter.ElementFlag.Title);
        UpdateView();
        // the page's explanation, once per player
        Services.HowToPlay.OpenIfUnread(TutorialType.ExpeditionTopPage, true);
    }

    public override void Close(PageType destination)
    {
        base.Close(destination);
        view?.Hide();
        Clear();
    }

    public void Dispose()
    {
        disposable.Dispose();
        isForceReload.Dispose();
        isResultOpen.Dispose();
    }

    /// <summary>
    /// Defer puts the touch guard up on subscription, not when the observable is made. Finally
    /// takes it down when the call completes, fails or is unsubscribed, and sits before
    /// AcceptedOnly, so a refusal releases it too.
    /// </summary>
    private IObservable<Unit> CallAPIGetList() => Observable.Defer(() =>
    {
        Services.TouchGuard.Show();
        // A refused list is never read as "no dispatches": the held offers stay and the refusal is shown.
        return API.ZoqGetList().Take(1).Finally(Services.TouchGuard.Hide).AcceptedOnly(Popups.Errors).Do(r =>
        {
            var response = r.Response;
            Services.User.Update(response.TUserZoqList, response.TUserZoqPlayingList);
            if (response.TodayWork is { } today) Services.User.UpdateZoqToday(today.CurrentCount, today.MaxCount);
            UpdateModel();
        }).Select(_ => Unit.Default);
    });

    private void UpdateModel()
    {
        if (model is null) model = new ExpeditionModel(Services.User);
        else model.Update();
    }

    /// <summary>
    /// Needs a model and an empty composite; with old subscriptions still in place each tap would
    /// be handled twice. SetView comes before Initialize because it creates the cards that
    /// Initialize looks up by position.
    /// </summary>
    private void UpdateView()
    {
        if (view is not { IsDestroyed: false }) view = ExpeditionTopView.Create();
        view.SetView(model!);
        Initialize(view, model!);
        view.Show();
    }

    private void Initialize(ExpeditionTopView v, ExpeditionModel m)
    {
        var d = disposable;
        foreach (ExpeditionZoqIndex index in Enum.GetValues<ExpeditionZoqIndex>())
        {
            var i = (int)index;
            // The enum values count from 1 and the lists from 0: with three slots, value 3 uses
            // element 2 and a value of 4 would end the loop.
            if (i > m.ZoqPlayingList.Count || i > v.Contents.Count) break;
            var slot = m.ZoqPlayingList[i - 1];
            var card = v.Contents[i - 1];
            card.SetIndex(slot.Index);
            // The "or" belongs to the pattern, so this reads as (During or WaitReceive) and an
            // offer found. A free slot gets neither offer data nor a timer.
            if (slot.State?.Value is PlayingState.During or PlayingState.WaitReceive && m.Offer(slot.UserZoqID) is { } offer)
            {
                card.SetView(offer);
                var user = Services.User;
                if (user.FindUnit(offer.UnitID) is { } main) card.Content.SetUnit1(main.UnitID, main.AvatarRarity, main.Unit.style, main.Level);
                if (user.FindUnit(offer.SubUnitID) is { } sub) card.Content.SetUnit2(sub.UnitID, sub.AvatarRarity, sub.Unit.style, sub.Level);
                slot.RemainSecond?.Subscribe(card.SetTimer).AddTo(d);
            }
            slot.State?.Subscribe(state =>
            {
                switch (state)
                {
                    case PlayingState.Nothing: card.SetCanView(); break;
                    case PlayingState.During: card.SetDuringView(); break;
                    case PlayingState.WaitReceive: card.SetReceiveView(); break;
                }
            }).AddTo(d);
            // Comes after the state subscription, so that a state delivered on subscribing cannot
            // replace the lock view.
            if (slot.ZoqState == ExpeditionZoqState.Lock) card.SetLockView(ExpeditionUtility.GetLockMessage(slot.Index));
        }
        v.OnSelect.Subscribe(index => Navigator.OpenPage(new ExpeditionSelectRequest(index))).AddTo(d);
        v.OnStop.Subscribe(index => { if (Slot(index) is { } s) OpenConfirmStopPopup(s.UserZoqID); }).AddTo(d);
        v.OnForceClear.Subscribe(index => { if (Slot(index) is { } s) JudgeHaveCrystalForForceClear(s); }).AddTo(d);
        v.OnClear.Subscribe(index => { if (Slot(index) is { } s) OpenResult(s.UserZoqID); }).AddTo(d);
        // The countdown only raises a flag at its end; the reload itself waits for the combined
        // condition below.
        TimeEx.CreateTimer(ExpeditionUtility.SecondsToNextDay()).Where(s => s < 1).Take(1)
            .Subscribe(_ => isForceReload.Value = true).AddTo(d);
        var subscription = Services.User.UserSubscription;
        subscription.ResetTimer();
        subscription.IsEffect.Subscribe(v.SubscriptionTermUI.SetActive).AddTo(d);
        subscription.RemainSecond.Subscribe(v.SubscriptionTermUI.SetDate).AddTo(d);
        var menuOpen = Services.SideMenu?.IsOpen ?? Observable.Return(false);
        // Fires once, when the day has changed and menu, result and popups are all closed. If
        // midnight passes with one popup open, the count of 1 holds it back; closing the popup
        // brings 0 and starts the reload.
        isForceReload.CombineLatest(menuOpen, isResultOpen, Popups.StackCount, (reload, menu, result,
            popups) => reload && !menu && !result && popups == 0)
            .Where(go => go).Take(1)
            .Subscribe(_ => ForceReload()).AddTo(d);
    }

    private UserZoqPlayingModel? Slot(int index) => model?.ZoqPlayingList.FirstOrDefault(s => s.Index == index);

    private void ForceReload()
    {
        // Drops the subscription that led here along with the rest, so the new call below goes
        // into the fresh composite.
        Clear();
        CallAPIGetList().Subscribe(_ =>
        {
            UpdateView();
            Popups.OpenSimplePopup(ExpeditionUtility.UPDATE_MESSAGE);
        }, e =>
        {
            RefusedCalls.LogUnlessRefused(e);
            // Clear has already removed every binding, so a failed call must still bind the page
            // again, with the model held so far.
            UpdateView();
        }).AddTo(disposable);
    }

    private void Clear()
    {
        disposable.Dispose();
        isForceReload.Dispose();
        isResultOpen.Dispose();
        disposable = new CompositeDisposable();
        isForceReload = new Zarne.Engine.Rx.ReactiveProperty<bool>(false);
        isResultOpen = new Zarne.Engine.Rx.ReactiveProperty<bool>(false);
    }

    /// <summary>Rebuilds the page after an answer changed the cache, which renews every slot's state objects.</summary>
    private void Reload(Action? update)
    {
        // Old bindings go first, so none of them reacts while the cache changes; the model is read
        // only after the update has been applied.
        Clear();
        update?.Invoke();
        UpdateModel();
        UpdateView();
    }
}
