using System.Globalization;
using System.Reactive;
using System.Reactive.Disposables;
using Zarne.Engine.Rx;
using Zarne.Home.QuestSelect.QuestInfo;
using Zarne.Player;
using Zarne.Player.Models;
using Zarne.Quest;
using static Zarne.UI.TapGuard;

namespace Zarne.Home.QuestSelect;

/// <summary>Between a battle quest's row and the sortie: its name, missions and book.</summary>
public sealed class QuestInfoPage : PageBase, IDisposable
{
    public const string DATA_KEY_QUEST_ID = "quest_id";
    public const string DATA_KEY_BACK_TO_HOME = "back_to_home";

    private QuestInfoModel? model;
    private QuestInfoView? view;
    private CompositeDisposable disposables = new();
    private UI.ResourceDetailPopup? resourceDetailPopup;

    public override PageType PageType => PageType.QuestInfo;
    public override BGMType BGMType => BGMType.Briefing;

    public QuestInfoView? View => view;
    public QuestInfoModel? Model => model;

    public override IObservable<Unit> Prepare(IReadOnlyDictionary<string, object>? data)
    {
        model?.Dispose();
        var questId = Convert.ToInt32((data ?? throw new ArgumentException("quest_id is required", nameof(data)))[DATA_KEY_QUEST_ID],
            CultureInfo.InvariantCulture);
        var back = data.TryGetValue(DATA_KEY_BACK_TO_HOME, out var b) && b is BackToHomeModel given
            ? given
            : new BackToHomeModel(BackToPage.QuestSelect, questId);
        model = new QuestInfoModel(questId, back);
        return base.Prepare(data);
    }

    public override void Open(IReadOnlyDictionary<string, object>? data)
    {
        disposables.Dispose();
        disposables = new CompositeDisposable();
        var m = model!;
        var header = CommonHeaderPresenter.Instance;
        header?.Show(CommonHeaderPresenter.ElementFlag.Back | CommonHeaderPresenter.ElementFlag.Title);
        if (Zarne.Master.Quest.Get(m.QuestId) is { } quest) header?.SetTitle(UserQuestProgressHelper.GetQuestName(quest));
        AccordionMenuPresenter.Instance?.SetActive(true);
        CommonBackgroundPresenter.Instance?.SwitchBlack();
        QuestItemManager.ClearBoostItem();
        view ??= QuestInfoView.Create();
        view.SetBeginnersGuidanceMainStoryFlg(Zarne.Master.Quest.Get(m.QuestId)?.quest_category == (int)QuestCategory.Main);
        view.SetActive(true);
        var missions = m.QuestMissionModel;
        view.QuestMissionDetail.SetData(missions.Description1, missions.Description2, missions.Description3,
            m.IsClearMission1, m.IsClearMission2, m.IsClearMission3);
        var area = view.QuestBookArea;
        m.CurrentTab.Subscribe(tab =>
        {
            area.SwitchTab(tab);
            switch (tab)
            {
                case BookType.Enemy: area.SetEnemy(m.QuestBookModel.Enemies); break;
                case BookType.Gimmick: area.SetGimmick(m.QuestBookModel.Gimmicks); break;
                case BookType.Resource: area.SetResource(m.QuestBookModel.Rewards, m.QuestBookModel.Drops); break;
                default: throw new NotImplementedException(tab.ToString());
            }
        }).AddTo(disposables);
        area.OnClickTab.SubscribeGuarded(tab => m.CurrentTab.Value = tab, "QuestInfoPage.OnClickTab").AddTo(disposables);
        area.OnClickResourceIcon.SubscribeGuarded(OnClickDropItem, "QuestInfoPage.OnClickResourceIcon").AddTo(disposables);
        view.OnClickNext.SubscribeGuarded(_ => HomePresenter.Instance?.ChangePage(PageType.QuestTeamSelect,
            new Dictionary<string, object> { [DATA_KEY_QUEST_ID] = m.QuestId, [DATA_KEY_BACK_TO_HOME] = m.BackToHomeModel },
            true, false, false), "QuestInfoPage.OnClickNext").AddTo(disposables);
    }

    /// <summary>The detail popup of a tapped reward or drop; only items, weapons, recipes and emblems have one.</summary>
    public void OnClickDropItem((ResourceType Type, int Id) resource)
    {
        if (!QuestBookResourceElement.CLICKABLE_TYPES.Contains(resource.Type)) return;
        if (resourceDetailPopup is not { IsDestroyed: false }) resourceDetailPopup = UI.ResourceDetailPopup.Create();
        resourceDetailPopup.SetData(resource.Type, resource.Id);
        Zarne.UI.Popups.PopupManager.Open(resourceDetailPopup);
    }

    public override void Close(PageType destination)
    {
        base.Close(destination);
        view?.SetActive(false);
        CommonBackgroundPresenter.Instance?.SwitchWhite();
        Dispose();
    }

    public override void RegisterToBackStack() => BackManager.Register(PageType, new Dictionary<string, object>
    {
        [DATA_KEY_QUEST_ID] = model?.QuestId ?? 0,
        [DATA_KEY_BACK_TO_HOME] = model?.BackToHomeModel ?? new BackToHomeModel(BackToPage.QuestSelect, 0),
    });

    public void Dispose()
    {
        model?.Dispose();
        model = null;
        disposables.Dispose();
    }
}
