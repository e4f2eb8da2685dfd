using System.Globalization;
using Zarne.Engine.Rx;
using Zarne.Home.QuestSelect.SubQuest.Model;
using Zarne.Home.QuestSelect.SubQuest.UI;
using Zarne.Master;
using static Zarne.UI.TapGuard;

namespace Zarne.Home.QuestSelect.SubQuest;

/// <summary>The chapters of one side story, the highest chapter first; a tap opens the chapter's quests.</summary>
public sealed class SubQuestChapterSelectPage : ReopenedListPageBase
{
    public const string DATA_KEY_SUB_QUEST_ID = "sub_quest_id";

    private SubQuestChapterSelectPageModel? model;
    private SubQuestChapterSelectPageView? view;

    public override PageType PageType => PageType.SubQuestChapterSelect;

    public SubQuestChapterSelectPageView? View => view;
    public SubQuestChapterSelectPageModel? Model => model;

    protected override void OnOpen(IReadOnlyDictionary<string, object>? data)
    {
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
        v.OnClick.SubscribeGuarded(chapter => HomePresenter.Instance?.ChangePage(PageType.SubQuestQuestSelect,
                new Dictionary<string, object>
                {
                    [SubQuestQuestSelectPage.DATA_KEY_CHAPTER_ID] = chapter,
                    [SubQuestQuestSelectPage.DATA_KEY_SUB_QUEST_ID] = storyId,
                }, true, false, false), "SubQuestChapterSelectPage.OnClick")
            .AddTo(Disposables);
    }

    protected override void HideView() => view?.SetActive(false);

    public override void Dispose()
    {
        base.Dispose();
        model = null;
    }
}
