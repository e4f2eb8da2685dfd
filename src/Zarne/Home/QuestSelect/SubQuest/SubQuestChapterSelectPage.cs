using System.Globalization;
using System.Reactive.Disposables;
using Zarne.Engine.Rx;
using Zarne.Home.QuestSelect.SubQuest.Model;
using Zarne.Home.QuestSelect.SubQuest.UI;
using Zarne.Master;

namespace Zarne.Home.QuestSelect.SubQuest;

/// <summary>The chapters of one side story, the highest chapter first; a tap opens the chapter's quests.</summary>
public sealed class SubQuestChapterSelectPage : PageBase, IDisposable
{
    public const string DATA_KEY_SUB_QUEST_ID = "sub_quest_id";

    private SubQuestChapterSelectPageModel? model;
    private SubQuestChapterSelectPageView? view;
    private IReadOnlyDictionary<string, object>? data;
    private CompositeDisposable disposables = new();

    public override PageType PageType => PageType.SubQuestChapterSelect;
    public override BGMType BGMType => BGMType.Briefing;

    public SubQuestChapterSelectPageView? View => view;
    public SubQuestChapterSelectPageModel? Model => model;

    public override void Open(IReadOnlyDictionary<string, object>? data)
    {
        this.data = data;
        disposables.Dispose();
        disposables = new CompositeDisposable();
        model = new SubQuestChapterSelectPageModel();
        view ??= SubQuestChapterSelectPageView.Create();
        var v = view;
        v.SetActive(true);
        var storyId = Convert.ToInt32((data ?? throw new ArgumentException("sub_quest_id is required", nameof(data)))[DATA_KEY_SUB_QUEST_ID],
            CultureInfo.InvariantCulture);
        var story = Subquest.Get(storyId);
        v.SetSubStoryImage(story?.banner_img ?? string.Empty);
        var header = CommonHeaderPresenter.Instance;
        header?.Show(CommonHeaderPresenter.ElementFlag.Back | CommonHeaderPresenter.ElementFlag.Title);
        header?.SetTitle(story?.title ?? string.Empty);
        model.ChapterGroupDTOs = SubQuestChapterSelectPageModel.BuildRows(storyId);
        v.SetChapters(model.ChapterGroupDTOs.Where(r => r.IsView).ToArray());
        v.OnClick.Subscribe(chapter => HomePresenter.Instance?.ChangePage(PageType.SubQuestQuestSelect,
                new Dictionary<string, object>
                {
                    [SubQuestQuestSelectPage.DATA_KEY_CHAPTER_ID] = chapter,
                    [SubQuestQuestSelectPage.DATA_KEY_SUB_QUEST_ID] = storyId,
                }, true, false, false))
            .AddTo(disposables);
    }

    public override void Close(PageType destination)
    {
        base.Close(destination);
        Dispose();
        view?.SetActive(false);
    }

    /// <summary>The very parameters of the opening, so going back reopens the same story.</summary>
    public override void RegisterToBackStack() => BackManager.Register(PageType, data);

    public void Dispose()
    {
        disposables.Dispose();
        model = null;
    }
}
