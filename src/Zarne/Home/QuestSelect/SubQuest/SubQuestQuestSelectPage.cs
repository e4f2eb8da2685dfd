using System.Globalization;
using System.Reactive;
using Zarne.Engine.Rx;
using Zarne.Home.QuestSelect.SubQuest.Model;
using Zarne.Home.QuestSelect.SubQuest.UI;
using Zarne.Master;
using Unit = System.Reactive.Unit;
using static Zarne.UI.TapGuard;

namespace Zarne.Home.QuestSelect.SubQuest;

/// <summary>The quests of one side-story chapter, the largest mission order at the top.</summary>
public sealed class SubQuestQuestSelectPage : QuestListPageBase
{
    public const string DATA_KEY_IS_BACK_FROM_QUEST_SCENE = "back_from_quest_scene";
    public const string DATA_KEY_SUB_QUEST_ID = "sub_quest_id";
    public const string DATA_KEY_CHAPTER_ID = "chapter_id";
    public const string DATA_KEY_IS_NEW = "is_new";

    private SubQuestQuestSelectPageModel? model;
    private SubQuestQuestSelectPageView? view;

    public override PageType PageType => PageType.SubQuestQuestSelect;
    public override BGMType BGMType => BGMType.Briefing;

    public SubQuestQuestSelectPageView? View => view;
    public SubQuestQuestSelectPageModel? Model => model;

    public override IObservable<Unit> Prepare(IReadOnlyDictionary<string, object>? data)
    {
        Dispose();
        RenewPageDisposables();
        if (data is null) throw new ArgumentException("sub_quest_id and chapter_id are required", nameof(data));
        model = new SubQuestQuestSelectPageModel
        {
            SubQuestId = Convert.ToInt32(data[DATA_KEY_SUB_QUEST_ID], CultureInfo.InvariantCulture),
            ChapterId = Convert.ToInt32(data[DATA_KEY_CHAPTER_ID], CultureInfo.InvariantCulture),
            IsNew = data.TryGetValue(DATA_KEY_IS_NEW, out var isNew) && isNew is true,
            BackFromQuestScene = data.TryGetValue(DATA_KEY_IS_BACK_FROM_QUEST_SCENE, out var back) && back is true,
        };
        return base.Prepare(data);
    }

    public override void Open(IReadOnlyDictionary<string, object>? data)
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
        m.QuestDTOs = SubQuestQuestSelectPageModel.BuildRows(m.SubQuestId, m.ChapterId);
        v.QuestList.SetQuests(m.QuestDTOs.Where(r => r.IsView), false);
        v.QuestList.OnClickQuest.SubscribeGuarded(OnClickQuest, "SubQuestQuestSelectPage.OnClickQuest").AddTo(PageDisposables);
    }

    /// <summary>The scene change emptied the back stack: push the way into this page.</summary>
    public void OnBackFromQuestScene()
    {
        var story = new Dictionary<string, object> { [DATA_KEY_SUB_QUEST_ID] = model!.SubQuestId };
        BackManager.Register(PageType.Top, new Dictionary<string, object>());
        BackManager.Register(PageType.QuestSelectTop, new Dictionary<string, object>());
        BackManager.Register(PageType.SubQuestStorySelect, new Dictionary<string, object>(story));
        BackManager.Register(PageType.SubQuestChapterSelect, new Dictionary<string, object>(story));
    }

    protected override Dictionary<string, object> ListParameters() => new()
    {
        [DATA_KEY_SUB_QUEST_ID] = model?.SubQuestId ?? 0,
        [DATA_KEY_CHAPTER_ID] = model?.ChapterId ?? 0,
        [DATA_KEY_IS_NEW] = model?.IsNew ?? false,
    };

    protected override void SetViewActive(bool active) => view?.SetActive(active);

    protected override void DisposeModel()
    {
        model?.Dispose();
        model = null;
    }
}
