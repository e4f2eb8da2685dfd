using System.Reactive;
using System.Reactive.Disposables;
using System.Reactive.Linq;
using Zarne.Engine.Audio;
using Zarne.Engine.Rx;
using Zarne.Home.QuestSelect.MainQuest.Model;
using Zarne.Master;
using Unit = System.Reactive.Unit;

namespace Zarne.Home.QuestSelect.MainQuest;

/// <summary>The quests of one main-story chapter, the largest mission order at the top.</summary>
public sealed class MainQuestQuestSelectPage : QuestSelectPageBase
{
    public const string DATA_KEY_IS_BACK_FROM_QUEST_SCENE = "back_from_quest_scene";
    public const string DATA_KEY_CHAPTER_ID = "chapter_id";
    public const int MainCategory = ChapterUnitTalk.MainCategory;

    private MainQuestQuestSelectPageView? view;
    private MainQuestQuestSelectPageModel? model;
    private readonly ChapterUnitTalk talk = new();
    private CompositeDisposable pageDisposables = new();

    public override PageType PageType => PageType.MainQuestQuestSelect;
    public override BGMType BGMType => BGMType.Briefing;

    public MainQuestQuestSelectPageView? View => view;
    public MainQuestQuestSelectPageModel? Model => model;

    public override IObservable<Unit> Prepare(IReadOnlyDictionary<string, object>? data)
    {
        Dispose();
        var chapterId = Convert.ToInt32(data?[DATA_KEY_CHAPTER_ID], System.Globalization.CultureInfo.InvariantCulture);
        model = new MainQuestQuestSelectPageModel
        {
            ChapterId = chapterId,
            BackFromQuestScene = data is not null && data.TryGetValue(DATA_KEY_IS_BACK_FROM_QUEST_SCENE, out var back) && back is true,
            mMainquestChapter = MainquestChapter.Get(chapterId),
        };
        if (view is null)
        {
            view = MainQuestQuestSelectPageView.Create();
            view.SetPageType(PageType);
            view.SetActive(false);
        }
        var chapter = model.mMainquestChapter;
        var unit = view.LoadUnit(chapter?.unit_id ?? 0).LastOrDefaultAsync();
        var background = BackgroundManager.Instance.LoadBG(chapter?.background_id ?? 0).LastOrDefaultAsync();
        var sound = ChapterUnitTalk.LoadSheet(chapterId);
        return Observable.Zip(unit, background, sound).Select(_ => Unit.Default).Take(1);
    }

    public override void Open(IReadOnlyDictionary<string, object>? data)
    {
        pageDisposables.Dispose();
        pageDisposables = new CompositeDisposable();
        var m = model!;
        var chapter = m.mMainquestChapter;
        var header = CommonHeaderPresenter.Instance;
        header?.Show(CommonHeaderPresenter.ElementFlag.Back | CommonHeaderPresenter.ElementFlag.Title);
        header?.SetTitle((chapter?.chapter_name ?? string.Empty) + " " + (chapter?.chapter_description ?? string.Empty));
        if (m.BackFromQuestScene)
        {
            OnBackFromQuestScene();
            // pushed once: a reload of the list after a story does not push the way in again
            m.BackFromQuestScene = false;
        }
        var v = view!;
        v.SetActive(true);
        m.MainQuestModels = MainQuestQuestSelectPageModel.BuildRows(m.ChapterId);
        v.QuestList.SetQuests(m.MainQuestModels.Where(r => r.IsView), false);
        v.QuestList.OnClickQuest.Subscribe(OnClickQuest).AddTo(pageDisposables);
        v.OnClickUnit.Subscribe(_ => OnClickUnit()).AddTo(pageDisposables);
    }

    /// <summary>The scene change emptied the back stack: push the way into this page.</summary>
    public void OnBackFromQuestScene()
    {
        BackManager.Register(PageType.Top, new Dictionary<string, object>());
        BackManager.Register(PageType.QuestSelectTop, new Dictionary<string, object>());
        BackManager.Register(PageType.MainQuestChapterSelect, new Dictionary<string, object>());
    }

    /// <summary>Plays the chapter's line on the standing figure; a second tap starts it again.</summary>
    public void OnClickUnit()
    {
        if (model is null || view is null) return;
        pageDisposables.Add(talk.Play(view, model.ChapterId));
    }

    public void ReloadPage()
    {
        pageDisposables.Dispose();
        pageDisposables = new CompositeDisposable();
        Open(new Dictionary<string, object> { [DATA_KEY_CHAPTER_ID] = model!.ChapterId });
    }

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

    public override void Close(PageType destination)
    {
        base.Close(destination);
        view?.SetActive(false);
        Dispose();
    }

    public override void RegisterToBackStack() =>
        BackManager.Register(PageType, new Dictionary<string, object> { [DATA_KEY_CHAPTER_ID] = model?.ChapterId ?? 0 });

    public override void Dispose()
    {
        base.Dispose();
        pageDisposables.Dispose();
        model?.Dispose();
        model = null;
    }
}
