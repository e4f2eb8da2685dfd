/*
 * Drives the main-story chapter list page through Prepare, Open and Close. Prepare renews the
 * subscriptions and the model, creates the view if there is none yet and waits for the standing
 * figure. Open then sets the header, reports cleared chapters, builds the rows from the player's
 * progress, hands them to the view and subscribes to its clicks. Close hides the view but keeps it
 * for the next visit, while the model and subscriptions are dropped, so Prepare must run again
 * before Open.
 */
using System.Reactive.Disposables;
using System.Reactive.Linq;
using Zarne.Engine.Rx;
using Zarne.Home.QuestSelect.MainQuest.Model;
using Zarne.Master;
using Zarne.Navigation;
using Zarne.Player.Models;
using static Zarne.UI.TapGuard;
using Unit = System.Reactive.Unit;

namespace Zarne.Home.QuestSelect.MainQuest;

/// <summary>The chapters of the main story, the highest chapter first; a tap opens the chapter's quests.</summary>
public sealed class MainQuestChapterSelectPage(HomeServices services) : PageBase<MainQuestChapterSelectRequest>(services), IDisposable
{
    private CompositeDisposable disposables = new();
    private MainQuestChapterSelectPageView? view;
    private MainQuestChapterSelectPageModel? model;

    public override PageType PageType => PageType.MainQuestChapterSelect;
    public override BGMType BGMType => BGMType.Briefing;

    public MainQuestChapterSelectPageView? View => view;
    public MainQuestChapterSelectPageModel? Model => model;

    protected override MainQuestChapterSelectRequest DefaultRequest => new();

    protected override IObservable<Unit> Prepare(MainQuestChapterSelectRequest request)
    {
        model = null;
        // A disposed CompositeDisposable disposes at once whatever is added to it, so Open needs
        // this fresh one or its click subscription would end immediately.
        disposables.Dispose();
        disposables = new CompositeDisposable();
        model = new MainQuestChapterSelectPageModel();
        if (view is null)
        {
            view = MainQuestChapterSelectPageView.Create(Services.User);
            view.SetActive(false);
        }
        // Zip needs one value from both sides. LastOrDefaultAsync gives one even when a sequence
        // finishes empty, so neither side can end the wait without a result.
        return base.Prepare(request).LastOrDefaultAsync()
            .Zip(view.LoadUnit(Services.User.HomeUnitIdOne.Value, Services.Random).LastOrDefaultAsync(), (_, _) => Unit.Default)
            .Take(1);
    }

    protected override void Open(MainQuestChapterSelectRequest request)
    {
        var header = Services.Header;
        header?.SetTitle(WordManager.GetWord("page_title_main_story"));
        header?.Show(CommonHeaderPresenter.ElementFlag.Back | CommonHeaderPresenter.ElementFlag.Title);
        var v = view!;
        v.SetActive(true);
        foreach (var chapter in MainquestChapter.GetAll())
        {
            // Every cleared chapter is reported, listed or not; the bridge sends each once.
            if (MainQuestChapterSelectPageModel.ChapterGroupDTO.Of(chapter.chapter_id, Services.QuestProgress).IsClear)
                AttributionManager.Instance.TrackClearMainquestChapter(chapter.chapter_id);
        }
        model ??= new MainQuestChapterSelectPageModel();
        model.ChapterGroupDTOs = MainQuestChapterSelectPageModel.BuildRows(Services.QuestProgress);
        v.SetChapters(model.ChapterGroupDTOs);
        // Read OnClick only after SetChapters: before that the view has no merged stream, logs an
        // error and returns an empty sequence.
        v.OnClick.SubscribeGuarded(id => Navigator.OpenPage(new MainQuestQuestSelectRequest(id)), "MainQuestChapterSelectPage.OnClick")
            .AddTo(disposables);
        // the page's explanation, once per player
        Services.HowToPlay.OpenIfUnread(TutorialType.MainQuestChapterSelectPage, true);
    }

    public override void Close(PageType destination)
    {
        base.Close(destination);
        view?.SetActive(false);
        model = null;
        disposables.Dispose();
    }

    public void Dispose()
    {
        model = null;
        disposables.Dispose();
    }
}
