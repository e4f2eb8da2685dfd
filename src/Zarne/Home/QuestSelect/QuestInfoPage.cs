/*
 * Leads the player from a chosen quest to the deck selection. Prepare makes a new model from the
 * request and must run before Open, which fills the view and subscribes to it. A tapped tab sets
 * the model's CurrentTab, and the subscription to that property redraws the list. Close hides the
 * view and ends the model and the subscriptions, while the view itself is kept for the next
 * opening.
 */
using System.Reactive;
using System.Reactive.Disposables;
using Zarne.Engine.Rx;
using Zarne.Home.QuestSelect.QuestInfo;
using Zarne.Navigation;
using Zarne.Player;
using Zarne.Player.Models;
using Zarne.Quest;
using static Zarne.UI.TapGuard;

namespace Zarne.Home.QuestSelect;

/// <summary>Between a battle quest's row and the sortie: its name, missions and book.</summary>
public sealed class QuestInfoPage(HomeServices services) : PageBase<QuestInfoRequest>(services), IDisposable
{
    private QuestInfoModel? model;
    private QuestInfoView? view;
    private CompositeDisposable disposables = new();
    private UI.ResourceDetailPopup? resourceDetailPopup;

    public override PageType PageType => PageType.QuestInfo;
    public override BGMType BGMType => BGMType.Briefing;

    public QuestInfoView? View => view;
    public QuestInfoModel? Model => model;

    protected override IObservable<Unit> Prepare(QuestInfoRequest request)
    {
        // The model of an earlier preparation is released before it is replaced. A request without
        // a way back gets one to the quest selection, at this quest.
        model?.Dispose();
        model = new QuestInfoModel(request.QuestId, request.BackToHome ?? new BackToHomeModel(BackToPage.QuestSelect, request.QuestId), Services.User,
            Services.QuestProgress);
        return base.Prepare(request);
    }

    protected override void Open(QuestInfoRequest request)
    {
        // Ends the subscriptions of an earlier opening, which would otherwise handle each tap
        // twice on the reused view. A new container is needed because a disposed
        // CompositeDisposable disposes at once whatever is added to it.
        disposables.Dispose();
        disposables = new CompositeDisposable();
        // The handlers below capture this local, so they don't depend on the field, which Dispose
        // sets to null.
        var m = model!;
        var header = Services.Header;
        header?.Show(CommonHeaderPresenter.ElementFlag.Back | CommonHeaderPresenter.ElementFlag.Title);
        if (Zarne.Master.Quest.Get(m.QuestId) is { } quest) header?.SetTitle(UserQuestProgressHelper.GetQuestName(quest));
        Services.SideMenu?.SetActive(true);
        Services.CommonBackground?.SwitchBlack();
        QuestItemManager.ClearBoostItem();
        view ??= QuestInfoView.Create(Services.User);
        // Has to precede SetActive, which reads the flag. A quest without a master row compares
        // null with the category and counts as not main story.
        view.SetBeginnersGuidanceMainStoryFlg(Zarne.Master.Quest.Get(m.QuestId)?.quest_category == (int)QuestCategory.Main);
        view.SetActive(true);
        var missions = m.QuestMissionModel;
        view.QuestMissionDetail.SetData(missions.Description1, missions.Description2, missions.Description3,
            m.IsClearMission1, m.IsClearMission2, m.IsClearMission3);
        var area = view.QuestBookArea;
        // The subscription receives the current value at once, so it also draws the first list,
        // before any tap.
        m.CurrentTab.Subscribe(tab =>
        {
            area.SwitchTab(tab);
            switch (tab)
            {
                case BookType.Enemy: area.SetEnemy(m.QuestBookModel.Enemies); break;
                case BookType.Gimmick: area.SetGimmick(m.QuestBookModel.Gimmicks); break;
                case BookType.Resource: area.SetResource(m.QuestBookModel.Rewards, m.QuestBookModel.Drops); break;
                default: throw new System.Diagnostics.UnreachableException(tab.ToString());
            }
        }).AddTo(disposables);
        // Sets the model and draws nothing itself; the subscription above does the redraw.
        area.OnClickTab.SubscribeGuarded(tab => m.CurrentTab.Value = tab, "QuestInfoPage.OnClickTab").AddTo(disposables);
        area.OnClickResourceIcon.SubscribeGuarded(OnClickDropItem, "QuestInfoPage.OnClickResourceIcon").AddTo(disposables);
        view.OnClickNext.SubscribeGuarded(_ => Navigator.OpenPage(new Deck.DeckSelectForQuestRequest(m.QuestId, m.BackToHomeModel)),
            "QuestInfoPage.OnClickNext").AddTo(disposables);
    }

    /// <summary>The detail popup of a tapped reward or drop; only items, weapons, recipes and emblems have one.</summary>
    public void OnClickDropItem((ResourceType Type, int Id) resource)
    {
        if (!QuestBookResourceElement.CLICKABLE_TYPES.Contains(resource.Type)) return;
        // The pattern fails for null as well as for a destroyed popup, so either leads to a new
        // one; otherwise the existing popup is filled again.
        if (resourceDetailPopup is not { IsDestroyed: false }) resourceDetailPopup = UI.ResourceDetailPopup.Create(Popups);
        resourceDetailPopup.SetData(resource.Type, resource.Id);
        Popups.Open(resourceDetailPopup);
    }

    public override void Close(PageType destination)
    {
        base.Close(destination);
        view?.SetActive(false);
        Services.CommonBackground?.SwitchWhite();
        Dispose();
    }

    /// <summary>
    /// Keeps the quest and its way back for a return to this page. It reads the model, so it has to
    /// run before Close; after that the entry holds quest id 0.
    /// </summary>
    public override void RegisterToBackStack() => BackManager.Register(model is { } m
        ? new QuestInfoRequest(m.QuestId, m.BackToHomeModel)
        : new QuestInfoRequest(0, new BackToHomeModel(BackToPage.QuestSelect, 0)));

    /// <summary>
    /// Can run more than once: the model is null after the first time, and disposing the container
    /// again does nothing. Open puts a new container in its place.
    /// </summary>
    public void Dispose()
    {
        model?.Dispose();
        model = null;
        disposables.Dispose();
    }
}
