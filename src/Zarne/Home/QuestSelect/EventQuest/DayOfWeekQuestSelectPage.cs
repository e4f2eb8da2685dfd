using System.Globalization;
using System.Reactive;
using System.Reactive.Disposables;
using System.Reactive.Linq;
using Zarne.Engine.Rx;
using Zarne.Home.QuestSelect.EventQuest.Model;
using Zarne.Home.QuestSelect.EventQuest.UI;
using Zarne.Player;

namespace Zarne.Home.QuestSelect.EventQuest;

/// <summary>The quests of one day-of-week event; whether the event is open today is the event list's to say.</summary>
public sealed class DayOfWeekQuestSelectPage : QuestSelectPageBase
{
    public const string DATA_KEY_EVENT_ID = "event_id";
    public const string DATA_KEY_IS_BACK_FROM_QUEST_SCENE = "back_from_quest_scene";

    private DayOfWeekQuestSelectPageView? view;
    private DayOfWeekQuestSelectPageModel? model;
    private CompositeDisposable pageDisposables = new();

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
        var header = CommonHeaderPresenter.Instance;
        header?.Show(CommonHeaderPresenter.ElementFlag.Back | CommonHeaderPresenter.ElementFlag.Title);
        header?.SetTitle(Zarne.Master.Event.Get(model.EventId)?.title ?? string.Empty);
        pageDisposables.Dispose();
        pageDisposables = new CompositeDisposable();
        model.DayOfWeekQuestModels = DayOfWeekQuestSelectPageModel.BuildRows(model.EventId);
        v.QuestList.SetQuests(model.DayOfWeekQuestModels, false);
        v.QuestList.OnClickQuest.Subscribe(OnClickQuest).AddTo(pageDisposables);
    }

    /// <summary>The scene change emptied the back stack: push the way into this page, the event list on its day-of-week tab.</summary>
    public static void OnBackFromQuestScene()
    {
        BackManager.Register(PageType.Top, new Dictionary<string, object>());
        BackManager.Register(PageType.QuestSelectTop, new Dictionary<string, object>());
        BackManager.Register(PageType.EventQuestEventSelect,
            new Dictionary<string, object> { [EventQuestEventSelectPage.DATA_KEY_TAB] = EventQuestEventSelectPage.TabType.DayOfWeek });
    }

    public void ReloadPage() => Open(new Dictionary<string, object> { [DATA_KEY_EVENT_ID] = model!.EventId });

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

    public override void RegisterToBackStack() =>
        BackManager.Register(PageType, new Dictionary<string, object> { [DATA_KEY_EVENT_ID] = model?.EventId ?? 0 });

    public override void Close(PageType destination)
    {
        base.Close(destination);
        view?.SetActive(false);
        Dispose();
    }

    public override void Dispose()
    {
        base.Dispose();
        pageDisposables.Dispose();
        model?.Dispose();
    }
}
