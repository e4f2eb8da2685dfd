/*
 * Shows the quests of one chapter and, after a quest run, rebuilds the way back to it. Prepare
 * copies the request into a new model, and Open works from that model alone, so Prepare has to run
 * first. ListParameters turns the model back into a request for the same list. The view is created
 * once and reused, while the tap subscription belongs to PageDisposables.
 */
using Zarne.Engine.Rx;
using Zarne.Home.QuestSelect.SubQuest.Model;
using Zarne.Home.QuestSelect.SubQuest.UI;
using Zarne.Master;
using static Zarne.UI.TapGuard;
using Unit = System.Reactive.Unit;

namespace Zarne.Home.QuestSelect.SubQuest;

/// <summary>The quests of one side-story chapter, the largest mission order at the top.</summary>
public sealed class SubQuestQuestSelectPage(HomeServices services) : QuestListPageBase<SubQuestQuestSelectRequest>(services)
{
    private SubQuestQuestSelectPageModel? model;
    private SubQuestQuestSelectPageView? view;

    public override PageType PageType => PageType.SubQuestQuestSelect;
    public override BGMType BGMType => BGMType.Briefing;

    public SubQuestQuestSelectPageView? View => view;
    public SubQuestQuestSelectPageModel? Model => model;

    protected override IObservable<Unit> Prepare(SubQuestQuestSelectRequest request)
    {
        // Teardown comes before the new model is stored, because DisposeModel sets the field to
        // null and Open needs it filled.
        Dispose();
        RenewPageDisposables();
        model = new SubQuestQuestSelectPageModel
        {
            SubQuestId = request.SubQuestId,
            ChapterId = request.ChapterId,
            IsNew = request.IsNew,
            BackFromQuestScene = request.BackFromQuestScene,
        };
        return base.Prepare(request);
    }

    protected override void Open(SubQuestQuestSelectRequest request)
    {
        var m = model!;
        ShowTitleHeader(SubquestChapter.Get(m.SubQuestId, m.ChapterId)?.chapter_name ?? string.Empty);
        if (m.BackFromQuestScene)
        {
            OnBackFromQuestScene();
            // pushed once: a reload of the list after a story does not push the way in again
            m.BackFromQuestScene = false;
        }
        view ??= SubQuestQuestSelectPageView.Create();
        var v = view;
        v.SetActive(true);
        v.SetActiveNew(m.IsNew);
        v.SetSubStoryImage(Subquest.Get(m.SubQuestId)?.banner_img ?? string.Empty);
        m.QuestDTOs = SubQuestQuestSelectPageModel.BuildRows(m.SubQuestId, m.ChapterId, Services.QuestProgress);
        // The model keeps the full set of rows; the list gets just those with IsView.
        v.QuestList.SetQuests(m.QuestDTOs.Where(r => r.IsView), false);
        v.QuestList.OnClickQuest.SubscribeGuarded(OnClickQuest, "SubQuestQuestSelectPage.OnClickQuest").AddTo(PageDisposables);
    }

    /// <summary>The scene change emptied the back stack: push the way into this page.</summary>
    public void OnBackFromQuestScene()
    {
        var story = model!.SubQuestId;
        // Pushed from the outermost page inward, so Back leads first to the chapters, then to the
        // carousel centred on this story, then to the quest top and last to Top.
        BackManager.Register(PageRequest.Of(PageType.Top));
        BackManager.Register(new QuestSelectTopRequest());
        BackManager.Register(new SubQuestStorySelectRequest(story));
        BackManager.Register(new SubQuestChapterSelectRequest(story));
    }

    /// <summary>
    /// BackFromQuestScene is left at its default of false, so a list reopened from these parameters
    /// does not push the way in again. Without a model both ids are 0.
    /// </summary>
    protected override SubQuestQuestSelectRequest ListParameters() => new(model?.SubQuestId ?? 0, model?.ChapterId ?? 0, model?.IsNew ?? false);

    protected override void SetViewActive(bool active) => view?.SetActive(active);

    protected override void DisposeModel()
    {
        model?.Dispose();
        model = null;
    }
}
