/*
 * Runs the map of one event from Prepare to Close. Prepare clears the last visit, makes a new
 * model and yields once the server state, logo and background are in. Open fills the view and
 * wires the taps into pageDisposables. UpdatePlacesModel pushes freshly built places into the
 * model, whose Places stream calls Redraw. A tap on an open place leads to its quests, while a
 * closed one shows the detail window, from which an item can be spent to open it. The view and
 * popups outlive a visit; the model and subscriptions do not.
 */
using System.Globalization;
using System.Reactive.Disposables;
using System.Reactive.Linq;
using Zarne.Home.QuestSelect.EventQuest.Model;
using Zarne.Home.QuestSelect.EventQuest.UI;
using Zarne.Navigation;
using Zarne.Net;
using Zarne.Scenario;
using Zarne.UI;
using Unit = System.Reactive.Unit;

namespace Zarne.Home.QuestSelect.EventQuest;

/// <summary>
/// A running map event: its places joined by lines, the event's unit on the furthest open place, a place's quest
/// list or its unlock conditions on a tap, an item used to open a place, and the ways to the event's story,
/// missions, shop and ranking.
/// </summary>
public sealed partial class EventQuestMapPage(HomeServices services, EventQuestSharedModel eventQuestSharedModel)
    : PageBase<EventQuestMapRequest>(services), IDisposable
{
    public const string NoAdvMessage = "ADVがありません";
    /// <summary>
    /// Counted from the tap that got through: of taps at 0, 0.3 and 0.6 seconds, the first and
    /// third are handled.
    /// </summary>
    public static readonly TimeSpan PlaceTapThrottle = TimeSpan.FromSeconds(0.5);

    /// <summary>
    /// Set by Prepare and null again after Dispose, so code that may run outside a visit has to
    /// allow for null.
    /// </summary>
    private EventQuestMapPageModel? model;
    private EventQuestMapPageView? view;
    private HowToPlayPopup? howToPlayPopup;
    private CommonPopup? confirmReleasePlacePopup;
    private AdvPresenter? advPresenter;
    private IDisposable? introduction;
    /// <summary>
    /// The timer that holds the touch guard while the map scrolls to a tapped place; disposing it
    /// early also lifts the guard.
    /// </summary>
    private IDisposable? placeTap;
    private CompositeDisposable pageDisposables = new();

    public override PageType PageType => PageType.EventQuestMap;
    public override BGMType BGMType => BGMType.Briefing;

    public EventQuestMapPageModel? Model => model;
    public EventQuestMapPageView? View => view;
    public CommonPopup? ConfirmReleasePlacePopup => confirmReleasePlacePopup;

    protected override IObservable<Unit> Prepare(EventQuestMapRequest request)
    {
        // Prepare can follow another visit, so its subscriptions and model go first. The container
        // must then be replaced, because a disposed CompositeDisposable disposes at once whatever
        // is added to it.
        Dispose();
        pageDisposables = new CompositeDisposable();
        var m = model = new EventQuestMapPageModel(request.EventId);
        if (view is null) view = EventQuestMapPageView.Create();
        // Kept hidden while loading; Open shows it.
        view.SetActive(false);
        view.SetRankingBtnActive(m.IsRankingQuest);
        // The answer is written to the captured m, the model of this visit, not to the field. A
        // refusal arrives here as an error, which ends the zipped stream below without a value.
        var get = EventMapRequests.Get(eventQuestSharedModel, m.EventId, Popups.Errors).Select(response =>
        {
            m.IsFirstAccess = response.IsFirstAccess;
            m.FirstADVQuestId = response.FirstAdvQuestId;
            return Unit.Default;
        });
        // Zip waits for one value from each of the four sources. LastOrDefaultAsync makes the base
        // preparation count only when it has completed, and gives a value even if it emitted none.
        return Observable.Zip(base.Prepare(request).LastOrDefaultAsync(), get, view.LoadLogo(m.EventId), view.LoadBG(m.mEventMap?.map_id ?? 0))
            .Select(_ => Unit.Default).Take(1);
    }

    protected override void Open(EventQuestMapRequest request)
    {
        var m = model!;
        var v = view!;
        var header = Services.Header;
        header?.SetEventPointEventId(m.EventId);
        header?.Show(CommonHeaderPresenter.ElementFlag.Back);
        v.SetActive(true);
        // Subscribed before the build on the next line, so that build and later ones, such as
        // after an item use, are drawn. A null holds no places and is skipped.
        m.Places.Where(p => p is not null).Subscribe(p => Redraw(p!)).AddTo(pageDisposables);
        UpdatePlacesModel();
        // A place named by the request wins, as on the way back from its quests; otherwise the
        // unit's place is used. This reads the places just built, so it must stay after
        // UpdatePlacesModel. With neither, the map is not moved.
        int? focus = request.PlaceId ?? GetUnitStandPlaceId();
        if (focus is { } f)
        {
            // Handed to the main thread scheduler instead of called inline; leaving the page
            // before it runs cancels it.
            Observable.Return(Unit.Default).DelaySubscription(TimeSpan.Zero, v.Context.Schedulers.MainThread)
                .Subscribe(_ => v.Map.FocusCenter(f, immediate: true)).AddTo(pageDisposables);
        }
        v.LoadMapEffect(m.mEventMap?.map_effect_id ?? 0);
        var hd = v.Header;
        hd.SetTerm(m.mEvent?.start_at, m.mEvent?.end_at);
        var events = Services.User.UserEventList;
        hd.SetPoints(m.EventId, events?.GetEventPoint(m.EventId) ?? 0, events?.GetEventMaxPoint(m.EventId) ?? 0);
        hd.SetActiveHowToPlay(true);
        v.PlaceDetailWindow.SetActive(false);
        var entry = eventQuestSharedModel.Get(m.EventId);
        v.RankingArea.SetActive(m.IsRankingQuest);
        // The rank counts only once points were earned: with a maximum of 0 the dash is shown
        // whatever CurrentRank holds, with 250 points and rank 12 it shows "12".
        if (m.IsRankingQuest)
            v.SetRank((events?.GetEventMaxPoint(m.EventId) ?? 0) != 0 ? entry.CurrentRank.ToString(CultureInfo.InvariantCulture) : "- ");
        v.BtnAchievement.SetActiveExclamation(entry.ExistsNewClearEventAchievement);
        v.BtnStory.SetActiveExclamation(IsExistNewStory());
        v.BtnShop.SetActiveExclamation(false);

        // The taps are merged before the throttle, so a quick tap on a second place is dropped
        // just like a repeat on the first.
        v.Map.Squares.Select(s => s.OnClick).Merge().ThrottleFirst(PlaceTapThrottle, v.Context.Schedulers.RealTime)
            .SubscribeGuarded(OnClickPlace, "EventQuestMapPage place").AddTo(pageDisposables);
        v.BtnStory.OnClick.SubscribeGuarded(_ => Go(new EventQuestStoryRequest(m.EventId, v.Map.GetCurrentScrollPosition)),
            "EventQuestMapPage.BtnStory.OnClick").AddTo(pageDisposables);
        v.BtnAchievement.OnClick.SubscribeGuarded(_ => Go(new Achievement.AchievementRequest(Achievement.CategoryType.Limited)),
            "EventQuestMapPage.BtnAchievement.OnClick").AddTo(pageDisposables);
        v.BtnShop.OnClick.SubscribeGuarded(_ => Go(new Shop.ShopRequest(m.mEventShop?.shop_id ?? 0)),
            "EventQuestMapPage.BtnShop.OnClick").AddTo(pageDisposables);
        if (m.IsRankingQuest)
        {
            v.OnClickBtnRanking.SubscribeGuarded(_ => Go(new EventRanking.EventRankingRequest(m.EventId)),
                "EventQuestMapPage.OnClickBtnRanking").AddTo(pageDisposables);
        }

        v.Map.OnBeginDrag.Subscribe(_ => v.PlaceDetailWindow.SetActive(false)).AddTo(pageDisposables);
        hd.OnClickHowToPlay.SubscribeGuarded(_ => OpenHowToPlayPopup(), "EventQuestMapPage.OnClickHowToPlay").AddTo(pageDisposables);
        // Only a place still waiting for its item gets through; one held back by quest or point
        // conditions alone does not ask to spend anything.
        v.PlaceDetailWindow.OnClickItemRelease.Where(p => p.IsLockedByItem).SubscribeGuarded(OnClickItemRelease,
            "EventQuestMapPage.OnClickItemRelease").AddTo(pageDisposables);
        if (m.IsFirstAccess)
        {
            // the introduction plays once: a reopening of this page in the same visit does not repeat it
            m.IsFirstAccess = false;
            PlayFirstAccessEffect();
        }
    }

    private void Go(PageRequest request) => Navigator.OpenPage(request);

    /// <summary>Rebuilds every place state from the master rows, the player's progress and the used items.</summary>
    public void UpdatePlacesModel() =>
        model!.UpdatePlaces(EventMapPlaces.Build(model.EventId, eventQuestSharedModel.Get(model.EventId).UserItemUsedList, Services.User,
            Services.QuestProgress));

    public int? GetUnitStandPlaceId() => model?.Places.Value is { } places ? EventMapPlaces.GetUnitStandPlaceId(places) : null;

    public bool IsExistNewStory() => EventMapPlaces.IsExistNewStory(model!.EventId, Services.QuestProgress);

    private void Redraw(EventQuestMapPlaceDTO[] places)
    {
        var map = view!.Map;
        map.SetData(places);
        map.SetConnector(places.Where(p => p.IsRelease).Select(p => p.PlaceId).ToHashSet());
        // With no open place for the unit, SetUnit is not called.
        if (EventMapPlaces.GetUnitStandPlaceId(places) is { } stand)
        {
            // The place the unit would move to next, or -1 for none. With places 1 and 2 open, 3
            // released by 2, and the unit allowed on each, stand is 2 and next is 3.
            int next = places.FirstOrDefault(p => p.ReleasePlaceId == stand && p.UnitStandFlg)?.PlaceId ?? -1;
            map.SetUnit(stand, next, model!.mEventMap?.unit_id ?? 0);
        }
    }

    /// <summary>
    /// Handles map taps and is called again by ReleaseByItemUse with the rebuilt place, so it must
    /// decide from the state in dto alone.
    /// </summary>
    public void OnClickPlace(EventQuestMapPlaceDTO dto)
    {
        ArgumentNullException.ThrowIfNull(dto);
        // Ends a scroll wait still running, so its guard is hidden before a new one is shown; a
        // timer that has finished is not affected.
        placeTap?.Dispose();
        var v = view!;
        if (dto.IsRelease)
        {
            v.PlaceDetailWindow.SetActive(false);
            // Stored before leaving, so that RegisterToBackStack can name this place and the map
            // comes back focused on it.
            model!.LastAccessedPlaceId = dto.PlaceId;
            Go(new EventQuestQuestSelectRequest(model.EventId, dto.PlaceId, v.Map.GetCurrentScrollPosition));
            return;
        }
        Services.TouchGuard.Show();
        v.PlaceDetailWindow.SetData(dto, dto.ReleaseItemId is { } itemId ? Services.User.PossessionItemAmount(itemId) : 0);
        v.PlaceDetailWindow.SetActive(true);
        v.Map.FocusCenterLeft(dto.PlaceId, immediate: false);
        // Finally runs on completion and on disposal alike, so the guard is lifted even if the
        // page closes during the scroll.
        placeTap = Observable.Timer(TimeSpan.FromSeconds(v.Map.FocusTimeSec), v.Context.Schedulers.RealTime)
            .Finally(() => Services.TouchGuard.Hide()).Subscribe();
    }

    public void OnClickItemRelease(EventQuestMapPlaceDTO dto)
    {
        ArgumentNullException.ThrowIfNull(dto);
        var item = dto.ReleaseItemMaster;
        int held = dto.ReleaseItemId is { } id ? Services.User.ItemCount(id) : 0;
        // One popup serves every place; SetData below replaces its text and callbacks each time,
        // so the yes button acts on the current dto.
        confirmReleasePlacePopup ??= CommonPopup.Create(Popups);
        var message = WordManager.GetWordFormat("event_release_confirm", dto.mEventMapPlace.name, item?.item_name ?? string.Empty, PlaceDetailWindow.NeedAmount)
            + "\n" + string.Format(CultureInfo.InvariantCulture, "{0} / {1}", held, PlaceDetailWindow.NeedAmount);
        confirmReleasePlacePopup.SetData(WordManager.GetWord("btn_confirm"), message, WordManager.GetWord("btn_yes"), WordManager.GetWord("btn_no"),
            () => Popups.CloseLatest(() => ReleaseByItemUse(dto)), () => Popups.CloseLatest());
        Popups.Open(confirmReleasePlacePopup);
    }

    /// <summary>
    /// Nothing changes locally until the server accepts. The used-item list and the player's items
    /// are then updated before UpdatePlacesModel, which reads the used items to decide the lock.
    /// </summary>
    public void ReleaseByItemUse(EventQuestMapPlaceDTO dto)
    {
        ArgumentNullException.ThrowIfNull(dto);
        var m = model!;
        Services.Loading.Show(LoadingType.Mini);
        API.EventMapUseItem(m.EventId, dto.PlaceId, dto.ReleaseItemId ?? 0).Take(1)
            .Finally(() => Services.Loading.Hide())
            .Subscribe(call =>
            {
                if (call.ResponseStatusCode != ResStatusCode.Success)
                {
                    Popups.Errors.ShowRefusal(call.ResponseStatusCode);
                    return;
                }
                eventQuestSharedModel.Get(m.EventId).UserItemUsedList.Update(call.Response.TUserEventMapItemUsed);
                Services.User.Update(call.Response.TUserItemList);
                UpdatePlacesModel();
                view!.PlaceDetailWindow.SetActive(false);
                // The dto passed in still holds the locked state, so the rebuilt place is looked
                // up by id. If it is open now, this goes straight to its quests; if another
                // condition is unmet, the detail window returns with fresh data.
                if (m.Places.Value?.FirstOrDefault(p => p.PlaceId == dto.PlaceId) is { } rebuilt) OnClickPlace(rebuilt);
            }).AddTo(pageDisposables);
    }

    public void OpenHowToPlayPopup()
    {
        if (model?.mEventHowToPlay is not { } howTo) return;
        howToPlayPopup ??= HowToPlayPopup.CreateForEvent(Popups);
        howToPlayPopup.SetData(howTo.how_to_play_id);
        Popups.Open(howToPlayPopup);
    }

    /// <summary>
    /// Reads the model, so it has to run before Close; afterwards it would register event 0 with no
    /// place.
    /// </summary>
    public override void RegisterToBackStack() => BackManager.Register(new EventQuestMapRequest(model?.EventId ?? 0, model?.LastAccessedPlaceId));

    public override void Close(PageType destination)
    {
        base.Close(destination);
        Dispose();
        view?.SetActive(false);
    }

    /// <summary>
    /// Called by both Prepare and Close, so it must bear being run twice. Subscriptions end before
    /// the model they read is disposed.
    /// </summary>
    public void Dispose()
    {
        pageDisposables.Dispose();
        placeTap?.Dispose();
        placeTap = null;
        introduction?.Dispose();
        introduction = null;
        advPresenter?.Dispose();
        advPresenter = null;
        model?.Dispose();
        model = null;
    }
}
