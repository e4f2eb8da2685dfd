using System.Reactive.Disposables;
using Zarne.Master;
using Zarne.Player;
using Zarne.UI;

namespace Zarne.Home.Archive;

/// <summary>The chapters of one side story that hold an archived story; a chapter opens its stories.</summary>
public sealed class SubScenarioChapterSelectPage : PageBase, IDisposable
{
    public const string DATA_KEY_SUB_QUEST_ID = "sub_quest_id";

    private ArchiveStoryView? view;
    private IReadOnlyDictionary<string, object>? openedWith;
    private CompositeDisposable disposable = new();

    public override PageType PageType => PageType.ScenarioArchiveSubChapterSelect;
    public override BGMType BGMType => BGMType.Base;
    public override BGType BGType => BGType.Archive;

    public ArchiveStoryView? View => view;

    public override IObservable<System.Reactive.Unit> Prepare(IReadOnlyDictionary<string, object>? data)
    {
        openedWith = data;
        return base.Prepare(data);
    }

    public override void Open(IReadOnlyDictionary<string, object>? data)
    {
        var header = CommonHeaderPresenter.Instance;
        header?.SetTitle(WordManager.GetWord("page_title_side_story"));
        header?.Show(CommonHeaderPresenter.ElementFlag.Back | CommonHeaderPresenter.ElementFlag.Title);
        disposable.Dispose();
        disposable = new CompositeDisposable();
        if (view is not { IsDestroyed: false }) view = ArchiveStoryView.Create();
        var subQuestId = EventScenarioSelectPage.Int(data, DATA_KEY_SUB_QUEST_ID);
        view.TxtCaption.Value = Subquest.Get(subQuestId)?.title ?? string.Empty;
        view.List.SetRows(Rows(subQuestId));
        view.Show();
        view.List.OnContentClick.Subscribe(chapterId => HomePresenter.Instance?.ChangePage(PageType.ScenarioArchiveSubQuestSelect,
            new Dictionary<string, object>
            {
                [SubScenarioQuestSelectPage.DATA_KEY_CHAPTER_ID] = chapterId,
                [SubScenarioQuestSelectPage.DATA_KEY_SUB_QUEST_ID] = subQuestId,
            }, registerToBackStack: true)).AddTo(disposable);
    }

    /// <summary>The chapters with an archived story quest, by chapter id; complete when every quest of the chapter is read.</summary>
    public static IReadOnlyList<ArchiveRow> Rows(int subQuestId)
    {
        var archive = LocalUser.Instance.UserArchive;
        return SubquestChapter.Gets(subQuestId)
            .Select(c => (Chapter: c, Quests: SubquestMission.Gets(subQuestId, c.chapter_id).Select(m => m.quest_id).ToList()))
            .Where(p => p.Quests.Any(q => Zarne.Master.Quest.Get(q)?.quest_type == (int)QuestType.Story && archive.Contains(q)))
            .OrderBy(p => p.Chapter.chapter_id)
            .Select(p => new ArchiveRow(p.Chapter.chapter_id, p.Chapter.chapter_name, p.Chapter.chapter_description,
                Complete: archive.IsCompleteChapter(p.Quests)))
            .ToList();
    }

    public override void Close(PageType destination)
    {
        base.Close(destination);
        Dispose();
        view?.Hide();
    }

    public override void RegisterToBackStack() => BackManager.Register(PageType, openedWith);

    public void Dispose()
    {
        disposable.Dispose();
        disposable = new CompositeDisposable();
    }
}
