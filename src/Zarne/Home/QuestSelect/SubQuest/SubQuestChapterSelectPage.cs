/*
 * Lists the chapters of the side story named in the request and turns a tap on one into a request
 * for its quests. OnOpen makes a new model at each opening but keeps one view, which HideView only
 * deactivates. The model builds the rows, the page hands those marked for view to the view, and
 * the view's click stream brings the tapped chapter id back.
 */
using Zarne.Engine.Rx;
using Zarne.Home.QuestSelect.SubQuest.Model;
using Zarne.Home.QuestSelect.SubQuest.UI;
using Zarne.Master;
using Zarne.Navigation;
using static Zarne.UI.TapGuard;

namespace Zarne.Home.QuestSelect.SubQuest;

/// <summary>The chapters of one side story, the highest chapter first; a tap opens the chapter's quests.</summary>
public sealed class SubQuestChapterSelectPage(HomeServices services) : ReopenedListPageBase<SubQuestChapterSelectRequest>(services)
{

    private SubQuestChapterSelectPageModel? model;
    private SubQuestChapterSelectPageView? view;

    public override PageType PageType => PageType.SubQuestChapterSelect;

    public SubQuestChapterSelectPageView? View => view;
    public SubQuestChapterSelectPageModel? Model => model;

    protected override void OnOpen(SubQuestChapterSelectRequest request)
    {
        model = new SubQuestChapterSelectPageModel();
        view ??= SubQuestChapterSelectPageView.Create();
        var v = view;
        v.SetActive(true);
        var storyId = request.SubQuestId;
        var story = Subquest.Get(storyId);
        // A story without master data leaves the image name and the title empty.
        v.SetSubStoryImage(story?.banner_img ?? string.Empty);
        var header = Services.Header;
        header?.Show(CommonHeaderPresenter.ElementFlag.Back | CommonHeaderPresenter.ElementFlag.Title);
        header?.SetTitle(story?.title ?? string.Empty);
        model.ChapterGroupDTOs = SubQuestChapterSelectPageModel.BuildRows(storyId, Services.QuestProgress);
        v.SetChapters(model.ChapterGroupDTOs.Where(r => r.IsView).ToArray());
        // Read after SetChapters: until the buttons are filled, the view has no click stream, logs
        // an error and returns an empty one.
        v.OnClick.SubscribeGuarded(chapter => Navigator.OpenPage(new SubQuestQuestSelectRequest(storyId, chapter)), "SubQuestChapterSelectPage.OnClick")
            .AddTo(Disposables);
    }

    protected override void HideView() => view?.SetActive(false);

    public override void Dispose()
    {
        base.Dispose();
        model = null;
    }
}
