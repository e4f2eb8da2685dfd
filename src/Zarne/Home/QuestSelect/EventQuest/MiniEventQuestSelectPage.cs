using System.Globalization;
using System.Reactive;
using System.Reactive.Linq;
using Zarne.Engine.Rx;
using Zarne.Home.QuestSelect.EventQuest.Model;
using Zarne.Home.QuestSelect.EventQuest.UI;
using static Zarne.UI.TapGuard;

namespace Zarne.Home.QuestSelect.EventQuest;

/// <summary>The quests of one mini event, battles and stories mixed, beside the event's unit who speaks when tapped.</summary>
public sealed class MiniEventQuestSelectPage : QuestListPageBase
{
    public const string DATA_KEY_EVENT_ID = "event_id";
    public const string DATA_KEY_IS_BACK_FROM_QUEST_SCENE = "back_from_quest_scene";

    private readonly EventUnitVoice voice = new();
    private MiniEventQuestSelectPageView? view;
    private MiniEventQuestSelectPageModel? model;

    public override PageType PageType => PageType.MiniEventQuestSelect;
    public override BGMType BGMType => BGMType.Briefing;

    public MiniEventQuestSelectPageView? View => view;
    public MiniEventQuestSelectPageModel? Model => model;

    public override IObservable<Unit> Prepare(IReadOnlyDictionary<string, object>? data)
    {
        if (view is null)
        {
            view = MiniEventQuestSelectPageView.Create();
            view.SetActive(false);
        }
        int eventId = Convert.ToInt32(data?[DATA_KEY_EVENT_ID], CultureInfo.InvariantCulture);
        var unit = view.LoadUnit(Zarne.Master.EventMini.Get(eventId)?.view_unit_id ?? 0).LastOrDefaultAsync();
        return Observable.Zip(base.Prepare(data).LastOrDefaultAsync(), unit, EventUnitVoice.LoadSheet(eventId)).Select(_ => Unit.Default).Take(1);
    }

    public override void Open(IReadOnlyDictionary<string, object>? data)
    {
        Dispose();
        RenewPageDisposables();
        model = new MiniEventQuestSelectPageModel { EventId = Convert.ToInt32(data?[DATA_KEY_EVENT_ID], CultureInfo.InvariantCulture) };
        ShowTitleHeader(Zarne.Master.Event.Get(model.EventId)?.title ?? string.Empty);
        var v = view!;
        v.SetActive(true);
        if (data is not null && data.TryGetValue(DATA_KEY_IS_BACK_FROM_QUEST_SCENE, out var back) && back is true) OnBackFromQuestScene();
        model.MiniEventQuestModels = MiniEventQuestSelectPageModel.BuildRows(model.EventId);
        v.QuestList.SetQuests(model.MiniEventQuestModels, false);
        v.QuestList.OnClickQuest.SubscribeGuarded(OnClickQuest, "MiniEventQuestSelectPage.OnClickQuest").AddTo(PageDisposables);
        v.OnClickUnit.SubscribeGuarded(_ => OnClickUnit(), "MiniEventQuestSelectPage.OnClickUnit").AddTo(PageDisposables);
    }

    /// <summary>The scene change emptied the back stack: push the way into this page, the event list on its limited tab.</summary>
    public static void OnBackFromQuestScene()
    {
        BackManager.Register(PageType.Top, new Dictionary<string, object>());
        BackManager.Register(PageType.QuestSelectTop, new Dictionary<string, object>());
        BackManager.Register(PageType.EventQuestEventSelect,
            new Dictionary<string, object> { [EventQuestEventSelectPage.DATA_KEY_TAB] = EventQuestEventSelectPage.TabType.Limited });
    }

    public void OnClickUnit()
    {
        if (view is null || model is null) return;
        PageDisposables.Add(voice.Play(view, view.StandingUnit, model.EventId));
    }

    protected override Dictionary<string, object> ListParameters() => new() { [DATA_KEY_EVENT_ID] = model?.EventId ?? 0 };

    protected override void SetViewActive(bool active) => view?.SetActive(active);

    protected override void DisposeModel() => model?.Dispose();
}
