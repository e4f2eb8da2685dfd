using System.Numerics;
using System.Reactive;
using System.Reactive.Disposables;
using System.Reactive.Linq;
using Zarne.Engine.Rx;
using Zarne.Home.QuestSelect.EventQuest.Model;
using Zarne.Home.QuestSelect.EventQuest.UI;
using Zarne.Navigation;
using static Zarne.UI.TapGuard;

namespace Zarne.Home.QuestSelect.EventQuest;

/// <summary>
/// What the event quest list and the event story page share: the view over the event's map, the event's cached state
/// (fetched again when marked dirty), the header of points and the footer's ways to the stories, missions and shop.
/// </summary>
public abstract class EventQuestListPageBase<TRequest>(HomeServices services, EventQuestSharedModel shared)
    : QuestSelectPageBase<TRequest>(services) where TRequest : PageRequest
{

    private readonly EventUnitVoice voice = new(services.Shell);
    protected EventQuestQuestSelectPageView? view;
    protected CompositeDisposable pageDisposables = new();

    public override BGMType BGMType => BGMType.Briefing;
    public EventQuestQuestSelectPageView? View => view;
    protected EventQuestSharedModel Shared => shared;
    protected abstract int EventId { get; }
    protected abstract Vector2 BgMapScrollPos { get; }

    /// <summary>The view made once, the cached state fetched when dirty, the sheet, map, logo and unit loaded.</summary>
    protected IObservable<Unit> PrepareView(TRequest request, int mapId, int unitId)
    {
        if (view is null) view = EventQuestQuestSelectPageView.Create();
        view.SetActive(false);
        var fetch = shared.Get(EventId).IsDirty ? CallEventMapGetAPI() : Observable.Return(Unit.Default);
        return Observable.Zip(base.Prepare(request).LastOrDefaultAsync(), fetch, voice.LoadSheet(EventId), view.LoadBG(mapId),
            view.LoadLogo(EventId), view.LoadUnit(unitId, Services.Random).LastOrDefaultAsync()).Select(_ => Unit.Default).Take(1);
    }

    /// <summary>Fetches the event's state again; the page's buttons are wired anew by the next opening.</summary>
    public IObservable<Unit> CallEventMapGetAPI() => EventMapRequests.Get(shared, EventId, Popups.Errors).Select(_ =>
    {
        pageDisposables.Dispose();
        pageDisposables = new CompositeDisposable();
        return Unit.Default;
    });

    /// <summary>Header, background position, points, footer marks and the footer's ways out.</summary>
    protected void OpenFrame(int? shopId)
    {
        var v = view!;
        var header = Services.Header;
        header?.SetEventPointEventId(EventId);
        header?.Show(CommonHeaderPresenter.ElementFlag.Back);
        v.SetActive(true);
        v.SetBGScrollPos(BgMapScrollPos.X, BgMapScrollPos.Y);
        var row = Zarne.Master.Event.Get(EventId);
        var hd = v.Header;
        hd.SetTerm(row?.start_at, row?.end_at);
        var events = Services.User.UserEventList;
        hd.SetPoints(EventId, events?.GetEventPoint(EventId) ?? 0, events?.GetEventMaxPoint(EventId) ?? 0);
        hd.SetActiveHowToPlay(false);
        var entry = shared.Get(EventId);
        v.BtnAchievement.SetActiveExclamation(entry.ExistsNewClearEventAchievement);
        v.BtnStory.SetActiveExclamation(IsExistNewStory());
        v.BtnShop.SetActiveExclamation(false);
        v.BtnAchievement.OnClick.SubscribeGuarded(_ =>
        {
            entry.IsDirty = true;
            Navigator.OpenPage(new Achievement.AchievementRequest(Achievement.CategoryType.Limited));
        }, "EventQuestListPageBase.BtnAchievement.OnClick").AddTo(pageDisposables);
        v.BtnShop.OnClick.SubscribeGuarded(_ =>
            Navigator.OpenPage(new Shop.ShopRequest(shopId ?? 0)), "EventQuestListPageBase.BtnShop.OnClick").AddTo(pageDisposables);
        v.OnClickUnit.SubscribeGuarded(_ => OnClickUnit(), "EventQuestListPageBase.OnClickUnit").AddTo(pageDisposables);
    }

    public bool IsExistNewStory() => EventMapPlaces.IsExistNewStory(EventId, Services.QuestProgress);

    public void OnClickUnit()
    {
        if (view is null) return;
        pageDisposables.Add(voice.Play(view, view.StandingUnit, EventId));
    }

    public override void Close(PageType destination)
    {
        base.Close(destination);
        Dispose();
        view?.SetActive(false);
    }

    public override void Dispose()
    {
        base.Dispose();
        pageDisposables.Dispose();
        pageDisposables = new CompositeDisposable();
    }
}
