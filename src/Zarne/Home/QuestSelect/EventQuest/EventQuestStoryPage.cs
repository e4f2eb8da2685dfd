/*
 * Lists an event's story scenes over its map and keeps the list current as scenes are played.
 * Prepare makes the model and Open builds the rows from quest progress. When a scene starts,
 * OnADVStart hides the view; once its clear call has succeeded, ReloadPage fetches the event state
 * and runs Open again on the same model.
 */
using System.Numerics;
using System.Reactive;
using System.Reactive.Linq;
using Zarne.Home.QuestSelect.EventQuest.Model;
using Zarne.UI;

namespace Zarne.Home.QuestSelect.EventQuest;

/// <summary>The story scenes of a map event over its map; a tap plays the scene, then the page reloads the event's state.</summary>
public sealed class EventQuestStoryPage(HomeServices services, EventQuestSharedModel shared)
    : EventQuestListPageBase<EventQuestStoryRequest>(services, shared)
{
    private EventQuestStoryPageModel? model;

    public override PageType PageType => PageType.EventQuestStory;
    public EventQuestStoryPageModel? Model => model;
    protected override int EventId => model!.EventId;
    protected override Vector2 BgMapScrollPos => model!.BgMapScrollPos;

    protected override IObservable<Unit> Prepare(EventQuestStoryRequest request)
    {
        Dispose();
        model = new EventQuestStoryPageModel(request.EventId) { BgMapScrollPos = request.BgMapPos };
        return PrepareView(request, model.mEventMap?.map_id ?? 0, model.mEventMap?.unit_id ?? 0);
    }

    protected override void Open(EventQuestStoryRequest request)
    {
        var m = model!;
        m.EventQuestStoryModels = EventQuestStoryPageModel.BuildRows(m.EventId, Services.QuestProgress);
        OpenFrame(m.mEventShop?.shop_id);
        // Rows without IsView are kept in the model and left out of the list.
        view!.QuestList.SetQuests(m.EventQuestStoryModels.Where(r => r.IsView), false);
        view.QuestList.OnClickQuest.SubscribeGuarded(OnClickQuest, "EventQuestStoryPage.OnClickQuest").AddTo(pageDisposables);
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

    /// <summary>After a scene: the event's state fetched again, then the rows rebuilt once.</summary>
    public void ReloadPage()
    {
        var m = model!;
        Services.Loading.Show(LoadingType.Mini);
        // Open is called directly, not through the navigator, so Prepare does not run and this
        // visit's model and scroll position are kept. Finally hides the loading mark on success
        // and on error.
        CallEventMapGetAPI().Finally(() => Services.Loading.Hide())
            .Subscribe(_ => Open(new EventQuestStoryRequest(m.EventId, m.BgMapScrollPos)),
                e => Zarne.Engine.Log.Error("event story reload: " + e.Message));
    }

    public override void RegisterToBackStack() =>
        BackManager.Register(new EventQuestStoryRequest(model?.EventId ?? 0, model?.BgMapScrollPos ?? Vector2.Zero));

    public override void Dispose()
    {
        base.Dispose();
        // Disposed but not set to null, so the back entry can still be built from it.
        model?.Dispose();
    }
}
