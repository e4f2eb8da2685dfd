/*
 * Shows the stories of one main chapter that can be replayed, on a view of the same kind as the
 * quest list page uses. Prepare builds the model, creates the view if needed and waits for figure
 * and voice sheet; Open then sets the header, fills the list and subscribes to taps on stories and
 * figure. The view is hidden while a story plays, and ReloadPage opens it again once the story is
 * reported read. The model lives from Prepare to Dispose, while the view is kept and reused.
 */
using System.Reactive.Disposables;
using System.Reactive.Linq;
using Zarne.Home.QuestSelect.MainQuest;
using Zarne.Home.QuestSelect.MainQuest.Model;
using Zarne.Home.QuestSelect.Model;
using Zarne.Home.QuestSelect.UI;
using Zarne.Master;
using Zarne.Player;
using Zarne.UI;
using Unit = System.Reactive.Unit;

namespace Zarne.Home.Archive;

/// <summary>The replayable stories of one main story chapter, on the chapter's quest list view with its talking figure.</summary>
public sealed class MainScenarioSelectPage(HomeServices services) : ScenarioSelectPageBase<MainScenarioSelectRequest>(services)
{
    public const string ViewName = "MainScenarioSelectPageUI";

    /// <summary>How a replayable story stands in the list: read, open, shown, with no new mark.</summary>
    public static readonly QuestRowState ReplayableRow = new(
        IsNew: false, IsClear: true, IsComplete: false, Stars: [false, false, false], IsRelease: true, IsView: true,
        UnreleasedReason: string.Empty, UnacquiredRecipeExist: false);

    private MainQuestQuestSelectPageView? view;
    /// <summary>
    /// Null before Prepare and after Dispose; Open and ReloadPage rely on it being set.
    /// </summary>
    private MainQuestQuestSelectPageModel? model;
    private readonly UnitTalkVoice unitTalkPlayBack = new(services.Shell);
    private CompositeDisposable pageDisposables = new();

    public override PageType PageType => PageType.ScenarioArchiveMainQuestSelect;

    public MainQuestQuestSelectPageView? View => view;

    public MainQuestQuestSelectPageModel? Model => model;

    protected override IObservable<Unit> Prepare(MainScenarioSelectRequest request)
    {
        // Clears the previous model and subscriptions before the new model is assigned; in the
        // other order the new one would be lost.
        Dispose();
        var chapterId = request.ChapterId;
        model = new MainQuestQuestSelectPageModel { ChapterId = chapterId, mMainquestChapter = MainquestChapter.Get(chapterId) };
        if (view is not { IsDestroyed: false })
        {
            // These steps run only for a new view, which starts hidden; Close hides it again, so a
            // reused view needs none of them.
            view = MainQuestQuestSelectPageView.Create(Services.User);
            // The quest list page holds the same view; a name of its own keeps the two apart.
            view.GameObject.Name = ViewName;
            view.SetPageType(PageType);
            view.SetActive(false);
        }
        // A chapter without a master row loads unit 0. LastOrDefaultAsync gives one value even if
        // the load emits nothing, so the Zip below is not held up by an empty source.
        var unit = view.LoadUnit(model.mMainquestChapter?.unit_id ?? 0, Services.Random).LastOrDefaultAsync();
        return Observable.Zip(base.Prepare(request).LastOrDefaultAsync(), unit, unitTalkPlayBack.LoadSheet(MainQuestQuestSelectPage.MainCategory, chapterId))
            .Select(_ => Unit.Default).Take(1);
    }

    protected override void Open(MainScenarioSelectRequest request)
    {
        // Open does not clear old subscriptions itself. Prepare and ReloadPage do so beforehand;
        // calling it without that would handle each tap twice.
        var m = model!;
        var chapter = m.mMainquestChapter;
        var header = Services.Header;
        header?.Show(CommonHeaderPresenter.ElementFlag.Back | CommonHeaderPresenter.ElementFlag.Title);
        header?.SetTitle(chapter is null ? string.Empty : chapter.chapter_name + " " + chapter.chapter_description);
        var v = view!;
        v.SetActive(true);
        m.MainQuestModels = BuildRows(Services.User, m.ChapterId);
        // Each row built here shares ReplayableRow, whose IsView is true, so this filter lets all
        // of them through.
        v.QuestList.SetQuests(m.MainQuestModels.Where(r => r.IsView), false);
        v.QuestList.SetActiveStoryButtonQuestNumber(true);
        v.QuestList.OnClickQuest.ThrottleFirst(TapThrottle, Services.Shell.Context.Schedulers.RealTime).SubscribeGuarded(ReadArchive,
            "MainScenarioSelectPage.OnClickQuest").AddTo(pageDisposables);
        v.OnClickUnit.Subscribe(_ => OnClickUnit()).AddTo(pageDisposables);
    }

    /// <summary>The chapter's stories the player holds that have a scene, by the mission's order.</summary>
    public static MainQuestDTO[] BuildRows(LocalUser user, int chapterId)
    {
        // A mission needs both an archive record and a scene entry to be listed; one that is held
        // but has no scene is left out, as there is nothing to replay.
        var archive = user.UserArchive;
        return MainquestMission.Gets(chapterId)
            .Where(m => archive.Contains(m.quest_id) && QuestAdv.Get(m.quest_id, 0, 0) is not null)
            .OrderBy(m => m.order)
            .Select(m => new MainQuestDTO(m, ReplayableRow))
            .ToArray();
    }

    /// <summary>The chapter's line on the standing figure; a second tap starts it again.</summary>
    public void OnClickUnit()
    {
        if (model is null || view is null) return;
        // The playback joins the page's disposables, so closing or reloading the page disposes it
        // along with the tap subscriptions.
        pageDisposables.Add(unitTalkPlayBack.Play(view, view.StandingUnit, MainQuestQuestSelectPage.MainCategory, model.ChapterId));
    }

    public void ReloadPage()
    {
        // Only the subscriptions are renewed. Calling Dispose here would also clear the model,
        // whose chapter id is needed two lines down.
        pageDisposables.Dispose();
        pageDisposables = new CompositeDisposable();
        Open(new MainScenarioSelectRequest(model!.ChapterId));
    }

    public override void OnADVStart()
    {
        base.OnADVStart();
        view?.SetActive(false);
    }

    public override void OnADVClearAPISuccessed()
    {
        // The base handling runs first and the rows are rebuilt after it, because the reload reads
        // the archive afresh.
        base.OnADVClearAPISuccessed();
        ReloadPage();
    }

    public override void Close(PageType destination)
    {
        base.Close(destination);
        view?.SetActive(false);
        Dispose();
    }

    /// <summary>
    /// The chapter id comes from the model, so registering has to happen before Dispose; without a
    /// model the id would be 0.
    /// </summary>
    public override void RegisterToBackStack() => BackManager.Register(new MainScenarioSelectRequest(model?.ChapterId ?? 0));

    public override void Dispose()
    {
        base.Dispose();
        pageDisposables.Dispose();
        // A fresh container is needed because a disposed CompositeDisposable disposes whatever is
        // added to it, and the page can be prepared again.
        pageDisposables = new CompositeDisposable();
        model?.Dispose();
        model = null;
    }
}
