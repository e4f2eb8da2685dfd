/*
 * Lists the running events in two tabs and leads from a banner to the page for its event type.
 * IsTransition turns the player away while events are locked; otherwise Prepare loads the hidden
 * view and Open fills it. Open takes one set of rows, and a change of CurrentTab redraws the list
 * from that set, so tab clicks only write the property. Open also asks for a pending ranking
 * result. Close ends the subscriptions and drops the model, but the view is kept for the next
 * visit.
 */
using System.Reactive;
using System.Reactive.Disposables;
using System.Reactive.Linq;
using Zarne.Engine.Platform;
using Zarne.Home.QuestSelect.EventQuest.Model;
using Zarne.Home.QuestSelect.EventQuest.UI;
using Zarne.Navigation;
using Zarne.Net;
using Zarne.Player;
using Zarne.UI;

namespace Zarne.Home.QuestSelect.EventQuest;

/// <summary>
/// The running events as banners in two tabs: map and mini events, and the day-of-week events; a banner opens
/// the page of its event's type.
/// </summary>
/// <param name="preferences">this device's record of the ranking results already shown</param>
public sealed class EventQuestEventSelectPage(HomeServices services, Func<IPreferences> preferences)
    : PageBase<EventQuestEventSelectRequest>(services), IDisposable
{
    public static readonly TimeSpan TabThrottle = TimeSpan.FromMilliseconds(500);

    /// <summary>The tabs of the list: map and mini events, and day-of-week events.</summary>
    public enum TabType
    {
        Limited = 0,
        DayOfWeek = 1,
    }

    private EventQuestEventSelectPageView? view;
    private EventQuestEventSelectPageModel? model;
    private CompositeDisposable disposables = new();
    private EventRankingResultPopup? rankingResultPopup;

    public override PageType PageType => PageType.EventQuestEventSelect;
    public override BGMType BGMType => BGMType.Briefing;

    public EventQuestEventSelectPageView? View => view;
    public EventQuestEventSelectPageModel? Model => model;
    public EventRankingResultPopup? RankingResultPopup => rankingResultPopup;

    protected override EventQuestEventSelectRequest DefaultRequest => new();

    /// <summary>
    /// A locked player gets the popup naming the unlocking quest, and the false result stops the
    /// transition before anything is prepared.
    /// </summary>
    public override IObservable<bool> IsTransition()
    {
        if (LockUnlock.IsUnlockEvent(Services.User)) return base.IsTransition();
        LockedFeaturePopup.Open(LockUnlock.EventUnlockQuestId, Navigator, Popups);
        return Observable.Return(false);
    }

    protected override IObservable<Unit> Prepare(EventQuestEventSelectRequest request)
    {
        if (view is null) view = EventQuestEventSelectPageView.Create();
        // Hidden on each visit, not just the first, so the player does not see the last visit's
        // list while the unit loads.
        view.SetActive(false);
        var unit = view.SetUnit(Services.User.HomeUnitIdOne.Value, Services.Random).LastOrDefaultAsync();
        // Both sides are reduced to a single value first, so the Zip fires once, when the slower
        // of the two has finished.
        return base.Prepare(request).LastOrDefaultAsync().Zip(unit, (_, _) => Unit.Default).Take(1);
    }

    protected override void Open(EventQuestEventSelectRequest request)
    {
        var header = Services.Header;
        header?.Show(CommonHeaderPresenter.ElementFlag.Back | CommonHeaderPresenter.ElementFlag.Title);
        header?.SetTitle(WordManager.GetWord("event_title"));
        // the page's explanation, once per player
        Services.HowToPlay.OpenIfUnread(Zarne.Player.Models.TutorialType.EventQuestEventSelectPage, true);
        // A disposed CompositeDisposable disposes whatever is added to it, so a new one is needed
        // here after Close, and it also clears the wiring of an earlier opening.
        disposables.Dispose();
        disposables = new CompositeDisposable();
        model ??= new EventQuestEventSelectPageModel();
        var v = view!;
        v.SetActive(true);
        // Read once per opening; both tabs filter these same rows, so events that start while the
        // page is open appear at the next opening.
        model.EventQuests = EventSchedule.Rows(TimeEx.NowDateTime);
        // Set before subscribing, so the subscription below starts with the requested tab and does
        // not draw another one first.
        model.CurrentTab.Value = request.Tab;
        // Uses the first viewable map event among all rows, whichever tab is open; the view gets
        // null when there is none.
        v.SetTabEventPointIcon(model.EventQuests.FirstOrDefault(r => r.IsView && r.mEvent.event_type == EventSchedule.MapType)?.EventId);
        // This is also what draws the list for the first time, as Open has no other call to
        // UpdateList.
        model.CurrentTab.Subscribe(t =>
        {
            v.SwitchTab(t);
            UpdateList(t);
        }).AddTo(disposables);
        v.OnClickEvent.SubscribeGuarded(OnClickEvent, "EventQuestEventSelectPage.OnClickEvent").AddTo(disposables);
        // the first click passes, further clicks within the throttle are dropped
        v.OnClickTab.ThrottleFirst(TabThrottle, v.Context.Schedulers.RealTime).SubscribeGuarded(t => model.CurrentTab.Value = t,
            "EventQuestEventSelectPage.OnClickTab").AddTo(disposables);
        ShowRankingResult(model.EventQuests);
    }

    /// <summary>The popup of the player's place in a ranking event that has ended, once per event; a refusal is shown and asked again next time.</summary>
    private readonly Func<IPreferences> preferences = preferences ?? throw new ArgumentNullException(nameof(preferences));

    /// <summary>
    /// The function is called at each use, so constructing the page does not touch the preferences.
    /// </summary>
    private IPreferences Preferences => preferences();

    private void ShowRankingResult(IEnumerable<EventQuestGroupDTO> rows)
    {
        // At most one result is handled per opening; with nothing pending, no request is sent.
        if (EventRankingResult.Pending(rows, Preferences) is not { } row) return;
        // The request belongs to the page's disposables, so a reply that arrives after the page
        // has closed opens no popup.
        API.EventMapGetRanking(row.EventId).Take(1).SubscribeGuarded(call =>
        {
            if (call.ResponseStatusCode != ResStatusCode.Success || call.Response is null)
            {
                Popups.Errors.ShowRefusal(call.ResponseStatusCode);
                return;
            }
            // Recorded before the popup opens, so the event counts as shown even if the player
            // never presses confirm.
            EventRankingResult.MarkShown(Preferences, row.EventId);
            var popup = EventRankingResultPopup.Create(Popups);
            popup.SetView(EventRankingResult.NameOf(row), call.Response.CurrentRank, call.Response.CurrentPoint);
            popup.OnClickConfirm.Take(1).Subscribe(_ => Popups.CloseLatest()).AddTo(disposables);
            rankingResultPopup = popup;
            Popups.Open(popup);
        }, "EventQuestEventSelectPage.ShowRankingResult").AddTo(disposables);
    }

    public static bool IsOpen(Zarne.Master.Event row) => EventSchedule.IsOpen(row);

    /// <summary>
    /// Needs Open to have run, as it uses the view and the model's rows. The rows are those of the
    /// opening, but the time passed along is read afresh for each redraw.
    /// </summary>
    public void UpdateList(TabType tab) => view!.SetList(EventSchedule.OfTab(model!.EventQuests, tab), tab, TimeEx.NowDateTime);

    public void OnClickEvent(EventQuestGroupDTO dto)
    {
        ArgumentNullException.ThrowIfNull(dto);
        // The arms are tried in order, so a map event with IsRelease true opens its map even if it
        // is also a ranking event. With IsRelease false a ranking event opens the ranking, and any
        // other map event gives null, so the tap does nothing. An event type outside the three
        // known ones throws.
        PageRequest? page = dto.mEvent.event_type switch
        {
            EventSchedule.MapType when dto.IsRelease => new EventQuestMapRequest(dto.EventId),
            EventSchedule.MapType when dto.IsRankingEvent => new EventRanking.EventRankingRequest(dto.EventId),
            EventSchedule.MapType => null,
            EventSchedule.DayOfWeekType => new DayOfWeekQuestSelectRequest(dto.EventId),
            EventSchedule.MiniType => new MiniEventQuestSelectRequest(dto.EventId),
            _ => throw new UnknownContentValueException(nameof(Zarne.Master.Event), nameof(dto.mEvent.event_type), dto.mEvent.event_type),
        };
        if (page is { } p) Navigator.OpenPage(p);
    }

    /// <summary>
    /// Remembers the tab the player is on, so it has to run while the model is alive; after Close
    /// the model is gone and the Limited tab would be registered.
    /// </summary>
    public override void RegisterToBackStack() => BackManager.Register(new EventQuestEventSelectRequest(model?.CurrentTab.Value ?? TabType.Limited));

    public override void Close(PageType destination)
    {
        base.Close(destination);
        view?.SetActive(false);
        Dispose();
    }

    /// <summary>
    /// Setting the model to null makes the next Open build a new one. The call can be repeated,
    /// since disposing the CompositeDisposable twice has no effect.
    /// </summary>
    public void Dispose()
    {
        disposables.Dispose();
        model?.Dispose();
        model = null;
    }
}
