using Zarne.Master;

namespace Zarne.Home.QuestSelect.SubQuest.Model;

/// <summary>The chapters of one side story, listed or not, the highest chapter id first.</summary>
public sealed class SubQuestChapterSelectPageModel : IDisposable
{
    public ChapterGroupDTO[] ChapterGroupDTOs { get; set; } = [];

    public static ChapterGroupDTO[] BuildRows(int subQuestId, Zarne.Player.UserQuestProgressHelper progress) =>
        SubquestChapter.Gets(subQuestId).Select(c => ChapterGroupDTO.Of(subQuestId, c.chapter_id, progress))
            .OrderByDescending(r => r.ChapterId).ToArray();

    // Holds only the rows it built; disposable so the page releases its models alike.
    public void Dispose()
    {
    }
}
