/*
 * Shows the quest rows of one event and rebuilds them from quest progress at each opening. Prepare
 * creates the view once and waits for both the base preparation and the standing unit; Open then
 * shows the view, fills the model and wires the clicks. Open relies on Prepare having made the
 * view. When the player returns from a quest run, Open also restores the back stack, which leads
 * from the top page to the event list.
 */
using System.Reactive;
using System.Reactive.Linq;
using Zarne.Engine.Rx;
using Zarne.Home.QuestSelect.EventQuest.Model;
using Zarne.Home.QuestSelect.EventQuest.UI;
using static Zarne.UI.TapGuard;

namespace Zarne.Home.QuestSelect.EventQuest;

/// <summary>The quests of one day-of-week event; whether the event is open today is the event list's to say.</summary>
public sealed class DayOfWeekQuestSelectPage(HomeServices services) : QuestListPageBase<DayOfWeekQuestSelectRequest>(services)
{
    private DayOfWeekQuestSelectPageView? view;
    private DayOfWeekQuestSelectPageModel? model;

    public override PageType PageType => PageType.DayOfWeekQuestSelect;
    public override BGMType BGMType => BGMType.Briefing;

    public DayOfWeekQuestSelectPageView? View => view;
    public DayOfWeekQuestSelectPageModel? Model => model;

    protected override IObservable<Unit> Prepare(DayOfWeekQuestSelectRequest request)
    {
        if (view is null)
        {
            view = DayOfWeekQuestSelectPageView.Create();
            // Kept hidden while the unit loads; Open shows it once everything is ready.
            view.SetActive(false);
        }
        // LastOrDefaultAsync turns the load into exactly one value even if it emits none or
        // several, which the Zip below needs in order to fire once.
        var unit = view.LoadUnit(Services.User.HomeUnitIdOne.Value, Services.Random).LastOrDefaultAsync();
        return base.Prepare(request).LastOrDefaultAsync().Zip(unit, (_, _) => Unit.Default).Take(1);
    }

    protected override void Open(DayOfWeekQuestSelectRequest request)
    {
        var v = view!;
        v.SetActive(true);
        model ??= new DayOfWeekQuestSelectPageModel();
        model.EventId = request.EventId;
        if (request.BackFromQuestScene) OnBackFromQuestScene();
        ShowTitleHeader(Zarne.Master.Event.Get(model.EventId)?.title ?? string.Empty);
        // Must come before the subscription below, so that a repeated opening does not leave the
        // click handler of the previous one in place.
        RenewPageDisposables();
        model.DayOfWeekQuestModels = DayOfWeekQuestSelectPageModel.BuildRows(model.EventId, Services.QuestProgress);
        v.QuestList.SetQuests(model.DayOfWeekQuestModels, false);
        v.QuestList.OnClickQuest.SubscribeGuarded(OnClickQuest, "DayOfWeekQuestSelectPage.OnClickQuest").AddTo(PageDisposables);
    }

    /// <summary>The scene change emptied the back stack: push the way into this page, the event list on its day-of-week tab.</summary>
    public static void OnBackFromQuestScene()
    {
        // Pushed from the outermost page inwards, since the last one registered is the first that
        // Back returns to: the event list, then quest select, then the top page.
        BackManager.Register(PageRequest.Of(PageType.Top));
        BackManager.Register(new QuestSelectTopRequest());
        BackManager.Register(new EventQuestEventSelectRequest(EventQuestEventSelectPage.TabType.DayOfWeek));
    }

    /// <summary>
    /// Leaves BackFromQuestScene at false, so a request made here does not push the three back
    /// entries again. The event id is 0 if the page has not been opened yet.
    /// </summary>
    protected override DayOfWeekQuestSelectRequest ListParameters() => new(model?.EventId ?? 0);

    protected override void SetViewActive(bool active) => view?.SetActive(active);

    protected override void DisposeModel() => model?.Dispose();
}
