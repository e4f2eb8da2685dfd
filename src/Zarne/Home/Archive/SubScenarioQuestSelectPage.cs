/*
 * Lists the archived stories of one side story chapter in mission order; Prepare keeps the two ids
 * of the request, from which Content takes the caption and the rows.
 */
using Zarne.Master;
using Zarne.Player;
using Unit = System.Reactive.Unit;

namespace Zarne.Home.Archive;

/// <summary>The replayable stories of one side story chapter.</summary>
public sealed class SubScenarioQuestSelectPage(HomeServices services) : ArchiveStoryListPageBase<SubScenarioQuestSelectRequest>(services)
{
    private int subQuestId, chapterId;

    public override PageType PageType => PageType.ScenarioArchiveSubQuestSelect;

    protected override string TitleWordKey => "page_title_side_story";

    /// <summary>
    /// Content gets no request, so the ids are kept before the base preparation starts.
    /// </summary>
    protected override IObservable<Unit> Prepare(SubScenarioQuestSelectRequest request)
    {
        (subQuestId, chapterId) = (request.SubQuestId, request.ChapterId);
        return base.Prepare(request);
    }

    protected override (string Caption, IReadOnlyList<ArchiveRow> Rows) Content() =>
        (SubquestChapter.Get(subQuestId, chapterId)?.chapter_name ?? string.Empty, Rows(Services.User, subQuestId, chapterId));

    public static IReadOnlyList<ArchiveRow> Rows(LocalUser user, int subQuestId, int chapterId)
    {
        var archive = user.UserArchive;
        // Numbers are given after the filter and the sort: if the second of three quests isn't
        // archived, the others show 1 and 2. A quest without a QuestAdv row at (0, 0) is left out,
        // since ReadArchive throws for one.
        return SubquestMission.Gets(subQuestId, chapterId)
            .Where(m => archive.Contains(m.quest_id) && QuestAdv.Get(m.quest_id, 0, 0) is not null)
            .OrderBy(m => m.order)
            .Select((m, i) => new ArchiveRow(m.quest_id, m.title, Unread: !archive.IsCompleteArchive(m.quest_id), Number: i + 1))
            .ToList();
    }
}
