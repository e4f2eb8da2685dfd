using System.Globalization;
using System.Reactive;
using System.Reactive.Linq;
using Zarne.Engine.Rx;
using Zarne.Home.QuestSelect.EventQuest.Model;
using Zarne.Home.QuestSelect.EventQuest.UI;
using Zarne.Player;
using static Zarne.UI.TapGuard;

namespace Zarne.Home.QuestSelect.EventQuest;

/// <summary>The quests of one day-of-week event; whether the event is open today is the event list's to say.</summary>
public sealed class DayOfWeekQuestSelectPage : QuestListPageBase
{
    public const string DATA_KEY_EVENT_ID = "event_id";
    public const string DATA_KEY_IS_BACK_FROM_QUEST_SCENE = "back_from_quest_scene";

    private DayOfWeekQuestSelectPageView? view;
    private DayOfWeekQuestSelectPageModel? model;

    public override PageType PageType => PageType.DayOfWeekQuestSelect;
    public override BGMType BGMType => BGMType.Briefing;

    public DayOfWeekQuestSelectPageView? View => view;
    public DayOfWeekQuestSelectPageModel? Model => model;

    public override IObservable<Unit> Prepare(IReadOnlyDictionary<string, object>? data)
    {
        if (view is null)
        {
            view = DayOfWeekQuestSelectPageView.Create();
            view.SetActive(false);
        }
        var unit = view.LoadUnit(LocalUser.Instance.HomeUnitIdOne.Value).LastOrDefaultAsync();
        return base.Prepare(data).LastOrDefaultAsync().Zip(unit, (_, _) => Unit.Default).Take(1);
    }

    public override void Open(IReadOnlyDictionary<string, object>? data)
    {
        var v = view!;
        v.SetActive(true);
        model ??= new DayOfWeekQuestSelectPageModel();
        model.EventId = Convert.ToInt32(data?[DATA_KEY_EVENT_ID], CultureInfo.InvariantCulture);
        if (data is not null && data.TryGetValue(DATA_KEY_IS_BACK_FROM_QUEST_SCENE, out var back) && back is true) OnBackFromQuestScene();
        ShowTitleHeader(Zarne.Master.Event.Get(model.EventId)?.title ?? string.Empty);
        RenewPageDisposables();
        model.DayOfWeekQuestModels = DayOfWeekQuestSelectPageModel.BuildRows(model.EventId);
        v.QuestList.SetQuests(model.DayOfWeekQuestModels, false);
        v.QuestList.OnClickQuest.SubscribeGuarded(OnClickQuest, "DayOfWeekQuestSelectPage.OnClickQuest").AddTo(PageDisposables);
    }

    /// <summary>The scene change emptied the back stack: push the way into this page, the event list on its day-of-week tab.</summary>
    public static void OnBackFromQuestScene()
    {
        BackManager.Register(PageType.Top, new Dictionary<string, object>());
        BackManager.Register(PageType.QuestSelectTop, new Dictionary<string, object>());
        BackManager.Register(PageType.EventQuestEventSelect,
            new Dictionary<string, object> { [EventQuestEventSelectPage.DATA_KEY_TAB] = EventQuestEventSelectPage.TabType.DayOfWeek });
    }

    protected override Dictionary<string, object> ListParameters() => new() { [DATA_KEY_EVENT_ID] = model?.EventId ?? 0 };

    protected override void SetViewActive(bool active) => view?.SetActive(active);

    protected override void DisposeModel() => model?.Dispose();
}
