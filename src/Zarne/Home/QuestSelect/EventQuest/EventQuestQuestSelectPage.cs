using System.Numerics;
using System.Reactive;
using Zarne.Engine.Rx;
using Zarne.Home.QuestSelect.EventQuest.Model;
using static Zarne.UI.TapGuard;

namespace Zarne.Home.QuestSelect.EventQuest;

/// <summary>The battle quests of one place of a map event, over the event's map; the page a quest run from here returns to.</summary>
public sealed class EventQuestQuestSelectPage(EventQuestSharedModel shared) : EventQuestListPageBase(shared)
{
    public const string DATA_KEY_PLACE_ID = "place_id";
    public const string DATA_KEY_IS_BACK_FROM_QUEST_SCENE = "back_from_quest_scene";

    private EventQuestQuestSelectPageModel? model;

    public override PageType PageType => PageType.EventQuestQuestSelect;
    public EventQuestQuestSelectPageModel? Model => model;
    protected override int EventId => model!.EventId;
    protected override Vector2 BgMapScrollPos => model!.BgMapScrollPos;

    public override IObservable<Unit> Prepare(IReadOnlyDictionary<string, object>? data)
    {
        Dispose();
        model = new EventQuestQuestSelectPageModel(ReadInt(data, DATA_KEY_EVENT_ID), ReadInt(data, DATA_KEY_PLACE_ID))
        {
            BackFromQuestScene = data is not null && data.TryGetValue(DATA_KEY_IS_BACK_FROM_QUEST_SCENE, out var back) && back is true,
            BgMapScrollPos = ReadScrollPos(data),
        };
        if (model.BackFromQuestScene) Shared.Get(model.EventId).IsDirty = true;
        return PrepareView(data, model.mEventMap?.map_id ?? 0, model.mEventMapPlace?.view_unit_id ?? 0);
    }

    public override void Open(IReadOnlyDictionary<string, object>? data)
    {
        var m = model!;
        if (m.BackFromQuestScene)
        {
            OnBackFromQuestScene();
            m.BackFromQuestScene = false;
        }
        m.EventQuestModels = EventQuestQuestSelectPageModel.BuildRows(m.EventId, m.PlaceId);
        OpenFrame(m.mEventShop?.shop_id);
        view!.QuestList.SetQuests(m.EventQuestModels.Where(r => r.IsView), false);
        // the list was rebuilt: its taps are wired again
        view.QuestList.OnClickQuest.SubscribeGuarded(OnClickQuest, "EventQuestQuestSelectPage.OnClickQuest").AddTo(pageDisposables);
        view.BtnStory.OnClick.SubscribeGuarded(_ => HomePresenter.Instance?.ChangePage(PageType.EventQuestStory,
            new Dictionary<string, object> { [DATA_KEY_EVENT_ID] = m.EventId, [DATA_KEY_BG_MAP_POS] = m.BgMapScrollPos }, true, false, false), "EventQuestQuestSelectPage.BtnStory.OnClick").AddTo(pageDisposables);
    }

    /// <summary>The scene change emptied the back stack: push the way in, the event map of this place last.</summary>
    public void OnBackFromQuestScene()
    {
        BackManager.Register(PageType.Top, new Dictionary<string, object>());
        BackManager.Register(PageType.QuestSelectTop, new Dictionary<string, object>());
        BackManager.Register(PageType.EventQuestEventSelect, new Dictionary<string, object>());
        BackManager.Register(PageType.EventQuestMap,
            new Dictionary<string, object> { [DATA_KEY_EVENT_ID] = model!.EventId, [DATA_KEY_PLACE_ID] = model.PlaceId });
    }

    public override void RegisterToBackStack() => BackManager.Register(PageType, new Dictionary<string, object>
    {
        [DATA_KEY_EVENT_ID] = model?.EventId ?? 0, [DATA_KEY_PLACE_ID] = model?.PlaceId ?? 0, [DATA_KEY_BG_MAP_POS] = model?.BgMapScrollPos ?? Vector2.Zero,
    });

    public override void Dispose()
    {
        base.Dispose();
        model?.Dispose();
    }
}
