using System.Reactive;
using System.Reactive.Disposables;
using System.Reactive.Linq;
using Zarne.Engine.Rx;
using Zarne.Home.QuestSelect.MainQuest.Model;
using Zarne.Master;
using Unit = System.Reactive.Unit;
using Zarne.Player;
using Zarne.Player.Models;
using static Zarne.UI.TapGuard;

namespace Zarne.Home.QuestSelect.MainQuest;

/// <summary>The chapters of the main story, the highest chapter first; a tap opens the chapter's quests.</summary>
public sealed class MainQuestChapterSelectPage : PageBase, IDisposable
{
    private CompositeDisposable disposables = new();
    private MainQuestChapterSelectPageView? view;
    private MainQuestChapterSelectPageModel? model;

    public override PageType PageType => PageType.MainQuestChapterSelect;
    public override BGMType BGMType => BGMType.Briefing;

    public MainQuestChapterSelectPageView? View => view;
    public MainQuestChapterSelectPageModel? Model => model;

    public override IObservable<Unit> Prepare(IReadOnlyDictionary<string, object>? data)
    {
        model = null;
        disposables.Dispose();
        disposables = new CompositeDisposable();
        model = new MainQuestChapterSelectPageModel();
        if (view is null)
        {
            view = MainQuestChapterSelectPageView.Create();
            view.SetActive(false);
        }
        return base.Prepare(data).LastOrDefaultAsync()
            .Zip(view.LoadUnit(LocalUser.Instance.HomeUnitIdOne.Value).LastOrDefaultAsync(), (_, _) => Unit.Default)
            .Take(1);
    }

    public override void Open(IReadOnlyDictionary<string, object>? data)
    {
        var header = CommonHeaderPresenter.Instance;
        header?.SetTitle(WordManager.GetWord("page_title_main_story"));
        header?.Show(CommonHeaderPresenter.ElementFlag.Back | CommonHeaderPresenter.ElementFlag.Title);
        var v = view!;
        v.SetActive(true);
        foreach (var chapter in MainquestChapter.GetAll())
        {
            // Every cleared chapter is reported, listed or not; the bridge sends each once.
            if (MainQuestChapterSelectPageModel.ChapterGroupDTO.Of(chapter.chapter_id).IsClear)
                AttributionManager.Instance.TrackClearMainquestChapter(chapter.chapter_id);
        }
        model ??= new MainQuestChapterSelectPageModel();
        model.ChapterGroupDTOs = MainQuestChapterSelectPageModel.BuildRows();
        v.SetChapters(model.ChapterGroupDTOs);
        v.OnClick.SubscribeGuarded(id => HomePresenter.Instance?.ChangePage(PageType.MainQuestQuestSelect,
            new Dictionary<string, object> { [MainQuestQuestSelectPage.DATA_KEY_CHAPTER_ID] = id }, true, false, false), "MainQuestChapterSelectPage.OnClick")
            .AddTo(disposables);
        // the page's explanation, once per player
        Zarne.Title.Tutorial.TutorialHowToPlayPresenter.Instance.OpenIfUnread(TutorialType.MainQuestChapterSelectPage, true);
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
