using System.Reactive.Disposables;
using System.Reactive.Linq;
using Zarne.Master;
using Zarne.Player;
using Zarne.UI;
using Unit = System.Reactive.Unit;

namespace Zarne.Home.Archive;

/// <summary>The replayable stories of one main story chapter.</summary>
public sealed class MainScenarioSelectPage : ScenarioSelectPageBase
{
    public const string DATA_KEY_CHAPTER_ID = "chapter_id";

    private ArchiveStoryView? view;
    private CompositeDisposable pageDisposables = new();
    private int chapterId;

    public override PageType PageType => PageType.ScenarioArchiveMainQuestSelect;

    public ArchiveStoryView? View => view;

    public override IObservable<Unit> Prepare(IReadOnlyDictionary<string, object>? data)
    {
        chapterId = EventScenarioSelectPage.Int(data, DATA_KEY_CHAPTER_ID);
        if (view is not { IsDestroyed: false }) view = ArchiveStoryView.Create();
        return base.Prepare(data);
    }

    public override void Open(IReadOnlyDictionary<string, object>? data)
    {
        var chapter = MainquestChapter.Get(chapterId);
        var header = CommonHeaderPresenter.Instance;
        header?.SetTitle(chapter is null ? string.Empty : chapter.chapter_name + " " + chapter.chapter_description);
        header?.Show(CommonHeaderPresenter.ElementFlag.Back | CommonHeaderPresenter.ElementFlag.Title);
        pageDisposables.Dispose();
        pageDisposables = new CompositeDisposable();
        var v = view!;
        v.TxtCaption.Value = chapter?.chapter_name ?? string.Empty;
        v.List.SetRows(Rows(chapterId));
        v.Show();
        v.List.OnContentClick.ThrottleFirst(TapThrottle, EngineRoot.Context.Schedulers.RealTime).Subscribe(ReadArchive).AddTo(pageDisposables);
    }

    /// <summary>The chapter's stories the player holds that have a scene, by the mission's order.</summary>
    public static IReadOnlyList<ArchiveRow> Rows(int chapterId)
    {
        var archive = LocalUser.Instance.UserArchive;
        return MainquestMission.Gets(chapterId)
            .Where(m => archive.Contains(m.quest_id) && QuestAdv.Get(m.quest_id, 0, 0) is not null)
            .OrderBy(m => m.order)
            .Select((m, i) => new ArchiveRow(m.quest_id, m.title, Unread: !archive.IsCompleteArchive(m.quest_id), Number: i + 1))
            .ToList();
    }

    public override void OnADVStart()
    {
        base.OnADVStart();
        view?.Hide();
    }

    public override void OnADVClearAPISuccessed()
    {
        base.OnADVClearAPISuccessed();
        Open(new Dictionary<string, object> { [DATA_KEY_CHAPTER_ID] = chapterId });
    }

    public override void Close(PageType destination)
    {
        base.Close(destination);
        view?.Hide();
        Dispose();
    }

    public override void RegisterToBackStack() => BackManager.Register(PageType, new Dictionary<string, object> { [DATA_KEY_CHAPTER_ID] = chapterId });

    public override void Dispose()
    {
        base.Dispose();
        pageDisposables.Dispose();
        pageDisposables = new CompositeDisposable();
    }
}
