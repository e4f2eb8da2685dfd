using Zarne.Home.QuestSelect.Model;
using Zarne.Master;

namespace Zarne.Home.QuestSelect.MainQuest.Model;

/// <summary>The chapters the main-story chapter list shows.</summary>
public sealed class MainQuestChapterSelectPageModel : IDisposable
{
    public ChapterGroupDTO[] ChapterGroupDTOs { get; set; } = [];

    /// <summary>The listed chapters, the highest chapter id first.</summary>
    public static ChapterGroupDTO[] BuildRows(Zarne.Player.UserQuestProgressHelper progress) =>
        MainquestChapter.GetAll().Select(c => ChapterGroupDTO.Of(c.chapter_id, progress)).Where(r => r.IsView)
            .OrderByDescending(r => r.ChapterId).ToArray();

    // Holds only the rows it built; disposable so the page releases its models alike.
    public void Dispose()
    {
    }

    /// <summary>One chapter row; its flags come from the quests of the chapter's mission rows.</summary>
    public struct ChapterGroupDTO : IQuestGroupDTO
    {
        private MainquestChapter? chapter;

        public int ChapterId { get; init; }
        public bool IsRelease { get; init; }
        public bool IsView { get; init; }
        public bool IsNew { get; init; }
        public bool IsClear { get; init; }
        public bool IsComplete { get; init; }

        public MainquestChapter? mMainquestChapter => chapter ??= MainquestChapter.Get(ChapterId);

        public static ChapterGroupDTO Of(int chapterId, Zarne.Player.UserQuestProgressHelper progress)
        {
            var flags = QuestGroupFlags.Of(MainquestMission.Gets(chapterId).Select(m => m.quest_id).ToArray(), progress);
            return new ChapterGroupDTO
            {
                ChapterId = chapterId, IsRelease = flags.IsRelease, IsView = flags.IsRelease, IsNew = flags.IsNew,
                IsClear = flags.IsClear, IsComplete = flags.IsComplete,
            };
        }
    }
}
