/*
 * Shows a mini event's quests beside a unit that speaks when tapped. Prepare creates the view once
 * and loads the unit and voice sheet; the model is made only in Open, which first clears the
 * previous visit. The overrides at the end give the base class this page's back request, view and
 * model to work with.
 */
using System.Reactive;
using System.Reactive.Linq;
using Zarne.Engine.Rx;
using Zarne.Home.QuestSelect.EventQuest.Model;
using Zarne.Home.QuestSelect.EventQuest.UI;
using static Zarne.UI.TapGuard;

namespace Zarne.Home.QuestSelect.EventQuest;

/// <summary>The quests of one mini event, battles and stories mixed, beside the event's unit who speaks when tapped.</summary>
public sealed class MiniEventQuestSelectPage(HomeServices services) : QuestListPageBase<MiniEventQuestSelectRequest>(services)
{
    private readonly EventUnitVoice voice = new(services.Shell);
    private MiniEventQuestSelectPageView? view;
    private MiniEventQuestSelectPageModel? model;

    public override PageType PageType => PageType.MiniEventQuestSelect;
    public override BGMType BGMType => BGMType.Briefing;

    public MiniEventQuestSelectPageView? View => view;
    public MiniEventQuestSelectPageModel? Model => model;

    protected override IObservable<Unit> Prepare(MiniEventQuestSelectRequest request)
    {
        if (view is null)
        {
            view = MiniEventQuestSelectPageView.Create();
            view.SetActive(false);
        }
        int eventId = request.EventId;
        // LastOrDefaultAsync turns the load into a single value on completion, even if it emitted
        // none, so Zip below can pair it. An event without a mini row asks for unit 0.
        var unit = view.LoadUnit(Zarne.Master.EventMini.Get(eventId)?.view_unit_id ?? 0, Services.Random).LastOrDefaultAsync();
        return Observable.Zip(base.Prepare(request).LastOrDefaultAsync(), unit, voice.LoadSheet(eventId)).Select(_ => Unit.Default).Take(1);
    }

    protected override void Open(MiniEventQuestSelectRequest request)
    {
        // Order matters: the old visit's subscriptions and model go first, then a new container is
        // made for the ones added below.
        Dispose();
        RenewPageDisposables();
        model = new MiniEventQuestSelectPageModel { EventId = request.EventId };
        ShowTitleHeader(Zarne.Master.Event.Get(model.EventId)?.title ?? string.Empty);
        var v = view!;
        v.SetActive(true);
        if (request.BackFromQuestScene) OnBackFromQuestScene();
        model.MiniEventQuestModels = MiniEventQuestSelectPageModel.BuildRows(model.EventId, Services.QuestProgress);
        // Rows go in just as BuildRows returns them, so a quest that should not show has to be
        // left out there.
        v.QuestList.SetQuests(model.MiniEventQuestModels, false);
        v.QuestList.OnClickQuest.SubscribeGuarded(OnClickQuest, "MiniEventQuestSelectPage.OnClickQuest").AddTo(PageDisposables);
        v.OnClickUnit.SubscribeGuarded(_ => OnClickUnit(), "MiniEventQuestSelectPage.OnClickUnit").AddTo(PageDisposables);
    }

    /// <summary>The scene change emptied the back stack: push the way into this page, the event list on its limited tab.</summary>
    public static void OnBackFromQuestScene()
    {
        BackManager.Register(PageRequest.Of(PageType.Top));
        BackManager.Register(new QuestSelectTopRequest());
        BackManager.Register(new EventQuestEventSelectRequest(EventQuestEventSelectPage.TabType.Limited));
    }

    /// <summary>
    /// A tap without a view or model is ignored. The playback is added to the page's disposables,
    /// so it ends with the visit.
    /// </summary>
    public void OnClickUnit()
    {
        if (view is null || model is null) return;
        PageDisposables.Add(voice.Play(view, view.StandingUnit, model.EventId));
    }

    /// <summary>
    /// Leaves BackFromQuestScene false, so returning by this request does not push the way in
    /// again.
    /// </summary>
    protected override MiniEventQuestSelectRequest ListParameters() => new(model?.EventId ?? 0);

    protected override void SetViewActive(bool active) => view?.SetActive(active);

    protected override void DisposeModel() => model?.Dispose();
}
