/*
 * Lists the battle quests of one event place over the event's map. Prepare builds the model from
 * the request, then lets the base class prepare the view; Open builds the rows from current
 * progress and wires the taps. EventId and BgMapScrollPos read the model for the base class, so it
 * must exist before PrepareView is called. After a quest run, Prepare also marks the shared event
 * state dirty and Open refills the back stack.
 */
using System.Numerics;
using System.Reactive;
using Zarne.Engine.Rx;
using Zarne.Home.QuestSelect.EventQuest.Model;
using Zarne.Navigation;
using static Zarne.UI.TapGuard;

namespace Zarne.Home.QuestSelect.EventQuest;

/// <summary>The battle quests of one place of a map event, over the event's map; the page a quest run from here returns to.</summary>
public sealed class EventQuestQuestSelectPage(HomeServices services, EventQuestSharedModel shared)
    : EventQuestListPageBase<EventQuestQuestSelectRequest>(services, shared)
{
    private EventQuestQuestSelectPageModel? model;

    public override PageType PageType => PageType.EventQuestQuestSelect;
    public EventQuestQuestSelectPageModel? Model => model;
    protected override int EventId => model!.EventId;
    protected override Vector2 BgMapScrollPos => model!.BgMapScrollPos;

    protected override IObservable<Unit> Prepare(EventQuestQuestSelectRequest request)
    {
        Dispose();
        model = new EventQuestQuestSelectPageModel(request.EventId, request.PlaceId)
        {
            BackFromQuestScene = request.BackFromQuestScene,
            BgMapScrollPos = request.BgMapPos,
        };
        // The run may have changed the event's state, so the cached copy is marked outdated before
        // the view is prepared.
        if (model.BackFromQuestScene) Shared.Get(model.EventId).IsDirty = true;
        return PrepareView(request, model.mEventMap?.map_id ?? 0, model.mEventMapPlace?.view_unit_id ?? 0);
    }

    protected override void Open(EventQuestQuestSelectRequest request)
    {
        var m = model!;
        if (m.BackFromQuestScene)
        {
            OnBackFromQuestScene();
            // Cleared so that another Open on this model does not push the four back entries a
            // second time.
            m.BackFromQuestScene = false;
        }
        m.EventQuestModels = EventQuestQuestSelectPageModel.BuildRows(m.EventId, m.PlaceId, Services.QuestProgress);
        OpenFrame(m.mEventShop?.shop_id);
        // Rows without IsView stay in the model but are not listed.
        view!.QuestList.SetQuests(m.EventQuestModels.Where(r => r.IsView), false);
        // the list was rebuilt: its taps are wired again
        view.QuestList.OnClickQuest.SubscribeGuarded(OnClickQuest, "EventQuestQuestSelectPage.OnClickQuest").AddTo(pageDisposables);
        view.BtnStory.OnClick.SubscribeGuarded(_ => Navigator.OpenPage(new EventQuestStoryRequest(m.EventId, m.BgMapScrollPos)),
            "EventQuestQuestSelectPage.BtnStory.OnClick").AddTo(pageDisposables);
    }

    /// <summary>The scene change emptied the back stack: push the way in, the event map of this place last.</summary>
    public void OnBackFromQuestScene()
    {
        BackManager.Register(PageRequest.Of(PageType.Top));
        BackManager.Register(new QuestSelectTopRequest());
        BackManager.Register(new EventQuestEventSelectRequest());
        BackManager.Register(new EventQuestMapRequest(model!.EventId, model.PlaceId));
    }

    /// <summary>
    /// BackFromQuestScene is left false, so coming back through the stack does not refill it.
    /// </summary>
    public override void RegisterToBackStack() =>
        BackManager.Register(new EventQuestQuestSelectRequest(model?.EventId ?? 0, model?.PlaceId ?? 0, model?.BgMapScrollPos ?? Vector2.Zero));

    public override void Dispose()
    {
        base.Dispose();
        // The field keeps its disposed model, so RegisterToBackStack can still read the event,
        // place and scroll position until Prepare replaces it.
        model?.Dispose();
    }
}
