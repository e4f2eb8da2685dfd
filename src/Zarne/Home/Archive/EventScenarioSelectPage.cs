/*
 * Lists the stories of one archived event on the event quest list view, replays them and lets
 * missing ones be unlocked with items. Prepare makes a fresh model and readies the hidden view,
 * then Open fills the list from Rows and subscribes to its three kinds of tap. A tap replays a
 * story, opens the unlock popup or explains what must be read first. After a story is read or
 * unlocked, ReloadPage runs Open again, so the rows are computed from the updated archive. Page
 * and popup subscriptions are held apart, since popups come and go while the page stays open.
 */
using System.Numerics;
using System.Reactive.Disposables;
using System.Reactive.Linq;
using Zarne.Home.QuestSelect.EventQuest.Model;
using Zarne.Home.QuestSelect.EventQuest.UI;
using Zarne.Master;
using Zarne.Net;
using Zarne.Player;
using Zarne.ScenarioArchive;
using Zarne.UI;
using Unit = System.Reactive.Unit;

namespace Zarne.Home.Archive;

/// <summary>
/// The stories of one archived event: replayed like every archive story; once the event is over a story
/// the player missed can be unlocked with an item, when its prerequisite story has been read.
/// </summary>
public sealed class EventScenarioSelectPage(HomeServices services) : ScenarioSelectPageBase<EventScenarioSelectRequest>(services)
{
    private EventQuestQuestSelectPageView? view;
    private EventQuestStoryPageModel? model;
    private CompositeDisposable pageDisposables = new(), popupDisposables = new();
    private ArchiveReleasePopup? releasePopup;
    private int unitId;

    public override PageType PageType => PageType.ScenarioArchiveEventStorySelect;

    public EventQuestQuestSelectPageView? View => view;
    public ArchiveReleasePopup? ReleasePopup => releasePopup;
    /// <summary>
    /// Comes from the model, so it is 0 before Prepare and after Dispose.
    /// </summary>
    public int EventId => model?.EventId ?? 0;

    protected override IObservable<Unit> Prepare(EventScenarioSelectRequest request)
    {
        // Must come before the new model is assigned, because Dispose also disposes the current
        // model and sets the field to null.
        Dispose();
        unitId = request.UnitId;
        model = new EventQuestStoryPageModel(request.EventId) { BgMapScrollPos = request.BgMapScrollPos };
        if (view is not { IsDestroyed: false }) view = EventQuestQuestSelectPageView.Create();
        view.SetActive(false);
        view.SetActiveLogo(false);
        view.SetActiveBGCover(false);
        // an archived event shows no map: the archive's backdrop stands behind its stories
        view.SetActiveBG(false);
        if (unitId == 0) return base.Prepare(request);
        // the page opens once the event's unit stands beside the list
        return base.Prepare(request).LastOrDefaultAsync()
            .Zip(view.LoadUnit(unitId, Services.Random).LastOrDefaultAsync(), (_, _) => Unit.Default);
    }

    protected override void Open(EventScenarioSelectRequest request)
    {
        var header = Services.Header;
        header?.SetEventPointEventId(EventId);
        header?.Show(CommonHeaderPresenter.ElementFlag.Back);
        // Open runs again on each reload, so the old subscriptions go first; otherwise one tap
        // would be handled once per opening.
        pageDisposables.Dispose();
        pageDisposables = new CompositeDisposable();
        var v = view!;
        var list = v.QuestList;
        // Rows returns hidden stories too, with IsView false; they are dropped here and the rest
        // sorted by their order.
        list.SetQuests(Rows(Services.User, EventId, TimeEx.NowDateTime).Where(r => r.IsView).OrderBy(r => r.Order), inEventScenario: true);
        list.SetActiveStoryButtonQuestNumber(true);
        v.SetActive(true);
        v.BtnAchievement.GameObject.SetActive(false);
        v.BtnStory.GameObject.SetActive(false);
        v.BtnShop.GameObject.SetActive(false);
        v.SetActiveMapHeader(false);
        list.OnClickQuest.ThrottleFirst(TapThrottle, v.Context.Schedulers.RealTime).SubscribeGuarded(ReadArchive,
            "EventScenarioSelectPage.OnClickQuest").AddTo(pageDisposables);
        list.OnClickScenarioLockout.SubscribeGuarded(OpenUnlockPopup, "EventScenarioSelectPage.OnClickScenarioLockout").AddTo(pageDisposables);
        list.OnClickScenarioLock.SubscribeGuarded(OpenLockPopup, "EventScenarioSelectPage.OnClickScenarioLock").AddTo(pageDisposables);
    }

    public override void OnADVStart()
    {
        base.OnADVStart();
        view?.SetActive(false);
    }

    public override void OnADVClearAPISuccessed()
    {
        base.OnADVClearAPISuccessed();
        ReloadPage();
    }

    /// <summary>
    /// The request carries no scroll position, which does no harm: Open does not read it and the
    /// model keeps the one given to Prepare.
    /// </summary>
    public void ReloadPage() => Open(new EventScenarioSelectRequest(EventId, unitId));

    public override void Close(PageType destination)
    {
        base.Close(destination);
        view?.SetActive(false);
        Dispose();
    }

    /// <summary>
    /// Event id and scroll position are read from the model, so this has to run before Close or
    /// Dispose clears it.
    /// </summary>
    public override void RegisterToBackStack() =>
        BackManager.Register(new EventScenarioSelectRequest(EventId, unitId, model?.BgMapScrollPos ?? Vector2.Zero));

    public override void Dispose()
    {
        base.Dispose();
        pageDisposables.Dispose();
        pageDisposables = new CompositeDisposable();
        popupDisposables.Dispose();
        popupDisposables = new CompositeDisposable();
        model?.Dispose();
        model = null;
    }

    /// <summary>
    /// Every story of the event in table order, with its lock state: during the event a story with a prerequisite is
    /// listed only once held; after it, a missing one is listed locked, unlockable once its prerequisite has been read.
    /// </summary>
    public static IReadOnlyList<EventScenarioStoryDTO> Rows(LocalUser user, int eventId, DateTime now)
    {
        ArgumentNullException.ThrowIfNull(user);
        var archive = user.UserArchive;
        // An event without a chapter row counts as still running, so its missing stories with a
        // prerequisite stay hidden.
        var open = ArchiveEventChapter.Get(eventId)?.IsWithinPeriod(now) ?? true;
        var rows = new List<EventScenarioStoryDTO>();
        foreach (var mission in ArchiveEventMission.Get(eventId)?.Values ?? [])
        {
            var record = archive.Find(mission.quest_id);
            // The first matching case wins. Without a prerequisite a story is open, and new until
            // a record exists; with one, a held story is open and new until its read flag is set.
            // A missing story is hidden while the event runs. Afterwards it is shown: if it needs
            // quest 7, it is CanUnlock once 7 is complete in the archive and Lock before that.
            var (isNew, isRelease, isView, state) = (mission.unlock_quest_id, record, open) switch
            {
                (0, _, _) => (record is null, true, true, EventScenarioLockState.UnLock),
                (_, not null, _) => (!record.ReadFlag, true, true, EventScenarioLockState.UnLock),
                (_, null, true) => (false, false, false, EventScenarioLockState.UnLock),
                _ => (false, false, true,
                    archive.IsCompleteArchive(mission.unlock_quest_id) ? EventScenarioLockState.CanUnlock : EventScenarioLockState.Lock),
            };
            rows.Add(new EventScenarioStoryDTO(mission, isNew, isRelease, isView, state));
        }
        return rows;
    }

    public void OpenUnlockPopup(int questId)
    {
        // The popup object is reused, so the handlers of the previous story are removed first;
        // otherwise Decide would also release that story.
        popupDisposables.Dispose();
        popupDisposables = new CompositeDisposable();
        if (Mission(questId) is not { } mission) return;
        var held = Services.User.FindItem(mission.item_id)?.amount ?? 0;
        // Decided when the popup opens, with a missing item counting as 0: holding 3 of 5 gives
        // false, and Decide then leads to the message about too few items.
        var canRelease = held >= mission.amount;
        if (releasePopup is not { IsDestroyed: false }) releasePopup = ArchiveReleasePopup.Create(Popups);
        releasePopup.OnClickDecide.Subscribe(_ => ReleaseArchive(questId, canRelease)).AddTo(popupDisposables);
        releasePopup.OnClickCancel.Subscribe(_ => Popups.CloseLatest()).AddTo(popupDisposables);
        releasePopup.SetData(mission.title, Zarne.Master.Item.Get(mission.item_id)?.item_name ?? string.Empty, mission.item_id, mission.amount, held);
        Popups.Open(releasePopup);
    }

    public void ReleaseArchive(int questId, bool canRelease)
    {
        // The unlock popup is closed first on either path, before the message or the request.
        Popups.CloseLatest();
        if (!canRelease)
        {
            Popups.OpenSimplePopup(WordManager.GetWord("scenario_not_enough_item"), WordManager.GetWord("btn_confirm"));
            return;
        }
        // The indicator stays up until the answer arrives; a refusal hides it before the error is
        // shown, a success only after the list is rebuilt.
        Services.Loading.Show(LoadingType.Mini);
        API.ReleaseArchive(questId).Take(1).Subscribe(call =>
        {
            // A refusal opened no story and took no item.
            if (call.ResponseStatusCode != ResStatusCode.Success)
            {
                Services.Loading.Hide();
                Popups.Errors.ShowRefusal(call.ResponseStatusCode);
                return;
            }
            var user = Services.User;
            // The archive and the resources must be updated before ReloadPage, since Rows reads
            // the lock states from this user.
            user.Update(call.Response.TUserArchiveList);
            user.UpdateResource(call.Response.UpdateResourceResult);
            // Reloading disposes the page's subscriptions, this one among them, but the callback
            // already running still goes on to hide the indicator.
            ReloadPage();
            Services.Loading.Hide();
        }).AddTo(pageDisposables);
    }

    public void OpenLockPopup(int questId)
    {
        if (Mission(questId) is not { } mission) return;
        // The prerequisite is looked up among this event's missions; if it is not there, the
        // message is formatted with an empty title.
        var before = Mission(mission.unlock_quest_id)?.title ?? string.Empty;
        Popups.OpenSimplePopup(WordManager.GetWordFormat("scenario_popup_msg_1", before), WordManager.GetWord("btn_confirm"));
    }

    /// <summary>
    /// Gives null for an unknown event or quest, which makes both popup methods return without
    /// opening anything.
    /// </summary>
    private ArchiveEventMission? Mission(int questId) => ArchiveEventMission.Get(EventId)?.Values.FirstOrDefault(m => m.quest_id == questId);
}
