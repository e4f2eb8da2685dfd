using Zarne.Master;
using Zarne.Player;
using Zarne.UI;
using Unit = System.Reactive.Unit;

namespace Zarne.Home.Archive;

/// <summary>The replayable stories of one side story chapter.</summary>
public sealed class SubScenarioQuestSelectPage : ArchiveStoryListPageBase
{
    public const string DATA_KEY_SUB_QUEST_ID = "sub_quest_id";
    public const string DATA_KEY_CHAPTER_ID = "chapter_id";
    public const string DATA_KEY_IS_NEW = "is_new";

    private int subQuestId, chapterId;
    private bool isNew;

    public override PageType PageType => PageType.ScenarioArchiveSubQuestSelect;

    protected override string TitleWordKey => "page_title_side_story";

    public override IObservable<Unit> Prepare(IReadOnlyDictionary<string, object>? data)
    {
        subQuestId = EventScenarioSelectPage.Int(data, DATA_KEY_SUB_QUEST_ID);
        chapterId = EventScenarioSelectPage.Int(data, DATA_KEY_CHAPTER_ID);
        isNew = data is not null && data.TryGetValue(DATA_KEY_IS_NEW, out var n) && n is true;
        return base.Prepare(data);
    }

    protected override (string Caption, IReadOnlyList<ArchiveRow> Rows) Content() =>
        (SubquestChapter.Get(subQuestId, chapterId)?.chapter_name ?? string.Empty, Rows(subQuestId, chapterId));

    public static IReadOnlyList<ArchiveRow> Rows(int subQuestId, int chapterId)
    {
        var archive = LocalUser.Instance.UserArchive;
        return SubquestMission.Gets(subQuestId, chapterId)
            .Where(m => archive.Contains(m.quest_id) && QuestAdv.Get(m.quest_id, 0, 0) is not null)
            .OrderBy(m => m.order)
            .Select((m, i) => new ArchiveRow(m.quest_id, m.title, Unread: !archive.IsCompleteArchive(m.quest_id), Number: i + 1))
            .ToList();
    }

    public override void RegisterToBackStack() => BackManager.Register(PageType, new Dictionary<string, object>
    {
        [DATA_KEY_SUB_QUEST_ID] = subQuestId, [DATA_KEY_CHAPTER_ID] = chapterId, [DATA_KEY_IS_NEW] = isNew,
    });
}
