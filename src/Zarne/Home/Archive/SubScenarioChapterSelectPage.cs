using Zarne.Master;
using Zarne.Player;
using Zarne.UI;

namespace Zarne.Home.Archive;

/// <summary>The chapters of one side story that hold an archived story; a chapter opens its stories.</summary>
public sealed class SubScenarioChapterSelectPage : ArchiveChapterPageBase
{
    public const string DATA_KEY_SUB_QUEST_ID = "sub_quest_id";

    private int subQuestId;

    public override PageType PageType => PageType.ScenarioArchiveSubChapterSelect;

    protected override string TitleWordKey => "page_title_side_story";

    protected override (string Caption, IReadOnlyList<ArchiveRow> Rows) Content(IReadOnlyDictionary<string, object>? data)
    {
        subQuestId = EventScenarioSelectPage.Int(data, DATA_KEY_SUB_QUEST_ID);
        return (Subquest.Get(subQuestId)?.title ?? string.Empty, Rows(subQuestId));
    }

    protected override void OnRowClick(int chapterId) => HomePresenter.Instance?.ChangePage(PageType.ScenarioArchiveSubQuestSelect,
        new Dictionary<string, object>
        {
            [SubScenarioQuestSelectPage.DATA_KEY_CHAPTER_ID] = chapterId,
            [SubScenarioQuestSelectPage.DATA_KEY_SUB_QUEST_ID] = subQuestId,
        }, registerToBackStack: true);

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
}
