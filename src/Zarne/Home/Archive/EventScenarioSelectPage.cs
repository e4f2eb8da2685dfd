using System.Numerics;
using System.Reactive.Disposables;
using System.Reactive.Linq;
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
    private ArchiveStoryView? view;
    private CompositeDisposable pageDisposables = new(), popupDisposables = new();
    private ArchiveReleasePopup? releasePopup;
    private int eventId, unitId;
    private Vector2 bgMapScrollPos;

    public override PageType PageType => PageType.ScenarioArchiveEventStorySelect;

    public ArchiveStoryView? View => view;
    public ArchiveReleasePopup? ReleasePopup => releasePopup;
    public int EventId => eventId;

    protected override IObservable<Unit> Prepare(EventScenarioSelectRequest request)
    {
        pageDisposables.Dispose();
        pageDisposables = new CompositeDisposable();
        (eventId, unitId, bgMapScrollPos) = (request.EventId, request.UnitId, request.BgMapScrollPos);
        if (view is not { IsDestroyed: false }) view = ArchiveStoryView.Create();
        view.Hide();
        if (unitId == 0)
        {
            view.HideSide();
            return base.Prepare(request);
        }
        // the page opens once the event's unit stands beside the list
        return base.Prepare(request).LastOrDefaultAsync()
            .Zip(view.LoadUnit(unitId, Services.Random).LastOrDefaultAsync(), (_, _) => Unit.Default);
    }

    protected override void Open(EventScenarioSelectRequest request)
    {
        var header = Services.Header;
        header?.SetEventPointEventId(eventId);
        header?.Show(CommonHeaderPresenter.ElementFlag.Back);
        pageDisposables.Dispose();
        pageDisposables = new CompositeDisposable();
        var v = view!;
        v.TxtCaption.Value = Event.Get(eventId)?.title ?? string.Empty;
        v.SetUnitName(Zarne.Master.Unit.Get(unitId), withNickname: false);
        v.List.SetRows(Rows(Services.User, eventId, TimeEx.NowDateTime));
        v.Show();
        v.List.OnContentClick.ThrottleFirst(TapThrottle, EngineRoot.Context.Schedulers.RealTime).SubscribeGuarded(ReadArchive,
            "EventScenarioSelectPage.OnContentClick").AddTo(pageDisposables);
        v.List.OnClickUnlock.SubscribeGuarded(OpenUnlockPopup, "EventScenarioSelectPage.OnClickUnlock").AddTo(pageDisposables);
        v.List.OnClickLock.SubscribeGuarded(OpenLockPopup, "EventScenarioSelectPage.OnClickLock").AddTo(pageDisposables);
    }

    public override void OnADVStart()
    {
        base.OnADVStart();
        view?.Hide();
    }

    public override void OnADVClearAPISuccessed()
    {
        base.OnADVClearAPISuccessed();
        ReloadPage();
    }

    public void ReloadPage() => Open(new EventScenarioSelectRequest(eventId, unitId));

    public override void Close(PageType destination)
    {
        base.Close(destination);
        view?.Hide();
        Dispose();
    }

    public override void RegisterToBackStack() => BackManager.Register(new EventScenarioSelectRequest(eventId, unitId, bgMapScrollPos));

    public override void Dispose()
    {
        base.Dispose();
        pageDisposables.Dispose();
        pageDisposables = new CompositeDisposable();
        popupDisposables.Dispose();
        popupDisposables = new CompositeDisposable();
    }

    /// <summary>The listed stories of the event in order, with their lock states.</summary>
    public static IReadOnlyList<ArchiveRow> Rows(LocalUser user, int eventId, DateTime now)
    {
        var archive = user.UserArchive;
        var open = ArchiveEventChapter.Get(eventId)?.IsWithinPeriod(now) ?? true;
        var rows = new List<(int Order, ArchiveRow Row)>();
        foreach (var mission in ArchiveEventMission.Get(eventId)?.Values ?? [])
        {
            var record = archive.Find(mission.quest_id);
            if (mission.unlock_quest_id == 0)
            {
                rows.Add((mission.order, new ArchiveRow(mission.quest_id, mission.title, Unread: record is null)));
            }
            else if (record is not null)
            {
                rows.Add((mission.order, new ArchiveRow(mission.quest_id, mission.title, Unread: !record.ReadFlag)));
            }
            else if (!open)
            {
                var state = archive.IsCompleteArchive(mission.unlock_quest_id) ? EventScenarioLockState.CanUnlock : EventScenarioLockState.Lock;
                rows.Add((mission.order, new ArchiveRow(mission.quest_id, mission.title, State: state)));
            }
        }
        return rows.OrderBy(r => r.Order).Select((r, i) => r.Row with { Number = i + 1 }).ToList();
    }

    public void OpenUnlockPopup(int questId)
    {
        popupDisposables.Dispose();
        popupDisposables = new CompositeDisposable();
        if (Mission(questId) is not { } mission) return;
        var held = Services.User.FindItem(mission.item_id)?.amount ?? 0;
        var canRelease = held >= mission.amount;
        if (releasePopup is not { IsDestroyed: false }) releasePopup = ArchiveReleasePopup.Create();
        releasePopup.OnClickDecide.Subscribe(_ => ReleaseArchive(questId, canRelease)).AddTo(popupDisposables);
        releasePopup.OnClickCancel.Subscribe(_ => Popups.CloseLatest()).AddTo(popupDisposables);
        releasePopup.SetData(mission.title, Zarne.Master.Item.Get(mission.item_id)?.item_name ?? string.Empty, mission.item_id, mission.amount, held);
        Popups.Open(releasePopup);
    }

    public void ReleaseArchive(int questId, bool canRelease)
    {
        Popups.CloseLatest();
        if (!canRelease)
        {
            Popups.OpenSimplePopup(WordManager.GetWord("scenario_not_enough_item"), WordManager.GetWord("btn_confirm"));
            return;
        }
        Services.Loading.Show(LoadingType.Mini);
        API.ReleaseArchive(questId).Take(1).Subscribe(call =>
        {
            var user = Services.User;
            user.Update(call.Response.TUserArchiveList);
            user.UpdateResource(call.Response.UpdateResourceResult);
            ReloadPage();
            Services.Loading.Hide();
        }).AddTo(pageDisposables);
    }

    public void OpenLockPopup(int questId)
    {
        if (Mission(questId) is not { } mission) return;
        var before = Mission(mission.unlock_quest_id)?.title ?? string.Empty;
        Popups.OpenSimplePopup(WordManager.GetWordFormat("scenario_popup_msg_1", before), WordManager.GetWord("btn_confirm"));
    }

    private ArchiveEventMission? Mission(int questId) => ArchiveEventMission.Get(eventId)?.Values.FirstOrDefault(m => m.quest_id == questId);
}
