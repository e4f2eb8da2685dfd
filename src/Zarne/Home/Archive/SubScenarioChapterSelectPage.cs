using Zarne.Master;
using Zarne.Navigation;
using Zarne.Player;

namespace Zarne.Home.Archive;

/// <summary>The chapters of one side story that hold an archived story; a chapter opens its stories.</summary>
public sealed class SubScenarioChapterSelectPage(HomeServices services) : ArchiveChapterPageBase<SubScenarioChapterSelectRequest>(services)
{
    private int subQuestId;

    public override PageType PageType => PageType.ScenarioArchiveSubChapterSelect;

    protected override string TitleWordKey => "page_title_side_story";

    protected override (string Caption, IReadOnlyList<ArchiveRow> Rows) Content(SubScenarioChapterSelectRequest request)
    {
        subQuestId = request.SubQuestId;
        return (Subquest.Get(subQuestId)?.title ?? string.Empty, Rows(Services.User, subQuestId));
    }

    protected override void OnRowClick(int chapterId) => Navigator.OpenPage(new SubScenarioQuestSelectRequest(subQuestId, chapterId));

    /// <summary>The chapters with an archived story quest, by chapter id; complete when every quest of the chapter is read.</summary>
    public static IReadOnlyList<ArchiveRow> Rows(LocalUser user, int subQuestId)
    {
        var archive = user.UserArchive;
        return SubquestChapter.Gets(subQuestId)
            .Select(c => (Chapter: c, Quests: SubquestMission.Gets(subQuestId, c.chapter_id).Select(m => m.quest_id).ToList()))
            .Where(p => p.Quests.Any(q => Zarne.Master.Quest.Get(q)?.quest_type == (int)QuestType.Story && archive.Contains(q)))
            .OrderBy(p => p.Chapter.chapter_id)
            .Select(p => new ArchiveRow(p.Chapter.chapter_id, p.Chapter.chapter_name, p.Chapter.chapter_description,
                Complete: archive.IsCompleteChapter(p.Quests)))
            .ToList();
    }
}
