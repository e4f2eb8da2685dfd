/*
 * Drives the quest list page of one main-story chapter. Prepare makes the model for the requested
 * chapter, creates the view if needed, and loads the standing figure, background and voice sheet
 * together. Open restores the way back after a quest run, builds the rows from the player's
 * progress and subscribes to taps on quests and on the figure. Those subscriptions and the running
 * voice line belong to PageDisposables, which Open renews before adding to it.
 */
using System.Reactive.Linq;
using Zarne.Engine.Rx;
using Zarne.Home.QuestSelect.MainQuest.Model;
using Zarne.Home.QuestSelect.UI;
using Zarne.Master;
using static Zarne.UI.TapGuard;
using Unit = System.Reactive.Unit;

namespace Zarne.Home.QuestSelect.MainQuest;

/// <summary>The quests of one main-story chapter, the largest mission order at the top.</summary>
public sealed class MainQuestQuestSelectPage(HomeServices services) : QuestListPageBase<MainQuestQuestSelectRequest>(services)
{
    public const int MainCategory = 1;

    private MainQuestQuestSelectPageView? view;
    private MainQuestQuestSelectPageModel? model;
    private readonly UnitTalkVoice unitTalkPlayBack = new(services.Shell);

    public override PageType PageType => PageType.MainQuestQuestSelect;
    public override BGMType BGMType => BGMType.Briefing;

    public MainQuestQuestSelectPageView? View => view;
    public MainQuestQuestSelectPageModel? Model => model;

    protected override IObservable<Unit> Prepare(MainQuestQuestSelectRequest request)
    {
        Dispose();
        var chapterId = request.ChapterId;
        // The chapter row is looked up once here and may be null; the code below then falls back
        // to id 0 for the figure and background and to empty strings in the title.
        model = new MainQuestQuestSelectPageModel
        {
            ChapterId = chapterId,
            BackFromQuestScene = request.BackFromQuestScene,
            mMainquestChapter = MainquestChapter.Get(chapterId),
        };
        if (view is null)
        {
            view = MainQuestQuestSelectPageView.Create(Services.User);
            // Must come before the first SetActive call, because the view removes its beginner's
            // arrow when its page type is not MainQuestQuestSelect.
            view.SetPageType(PageType);
            view.SetActive(false);
        }
        var chapter = model.mMainquestChapter;
        var unit = view.LoadUnit(chapter?.unit_id ?? 0, Services.Random).LastOrDefaultAsync();
        var background = Services.Background.LoadBG(chapter?.background_id ?? 0).LastOrDefaultAsync();
        var sound = unitTalkPlayBack.LoadSheet(MainCategory, chapterId);
        // Zip yields once all three loads have given a value, so the slowest one decides when the
        // page can open. The figure and background count even if their sequences finish empty.
        return Observable.Zip(unit, background, sound).Select(_ => Unit.Default).Take(1);
    }

    protected override void Open(MainQuestQuestSelectRequest request)
    {
        // Comes before the subscriptions below so that a repeated Open does not leave the earlier
        // handlers attached beside the new ones.
        RenewPageDisposables();
        var m = model!;
        var chapter = m.mMainquestChapter;
        ShowTitleHeader((chapter?.chapter_name ?? string.Empty) + " " + (chapter?.chapter_description ?? string.Empty));
        if (m.BackFromQuestScene)
        {
            OnBackFromQuestScene();
            // pushed once: a reload of the list after a story does not push the way in again
            m.BackFromQuestScene = false;
        }
        var v = view!;
        v.SetActive(true);
        m.MainQuestModels = MainQuestQuestSelectPageModel.BuildRows(m.ChapterId, Services.QuestProgress);
        // The model keeps all mission rows of the chapter, but the list gets just the viewable
        // ones. A cleared story quest, for example, stays in MainQuestModels and is not shown.
        v.QuestList.SetQuests(m.MainQuestModels.Where(r => r.IsView), false);
        v.QuestList.OnClickQuest.SubscribeGuarded(OnClickQuest, "MainQuestQuestSelectPage.OnClickQuest").AddTo(PageDisposables);
        v.OnClickUnit.Subscribe(_ => OnClickUnit()).AddTo(PageDisposables);
    }

    /// <summary>The scene change emptied the back stack: push the way into this page.</summary>
    public void OnBackFromQuestScene()
    {
        // Registered from the outermost page inwards, so that going back leads first to the
        // chapter list, then to the quest select top and last to the top page.
        BackManager.Register(PageRequest.Of(PageType.Top));
        BackManager.Register(new QuestSelectTopRequest());
        BackManager.Register(new MainQuestChapterSelectRequest());
    }

    /// <summary>Plays the chapter's line on the standing figure; a second tap starts it again.</summary>
    public void OnClickUnit()
    {
        if (model is null || view is null) return;
        // The playback handle goes to the page's disposables, so renewing or disposing them also
        // ends the line.
        PageDisposables.Add(unitTalkPlayBack.Play(view, view.StandingUnit, MainCategory, model.ChapterId));
    }

    /// <summary>
    /// Names the chapter now shown, without BackFromQuestScene, so opening with this request does
    /// not register the way back again. Without a model the chapter id is 0.
    /// </summary>
    protected override MainQuestQuestSelectRequest ListParameters() => new(model?.ChapterId ?? 0);

    protected override void SetViewActive(bool active) => view?.SetActive(active);

    protected override void DisposeModel()
    {
        model?.Dispose();
        model = null;
    }
}
